/*
 * Plays each shipped level through the real screen with its recorded solution and checks the win
 * and what it stores. It shows that solution data, tap handling and saved progress agree.
 */
using Zorpa.PipeFlow.Tests.Levels;
using Zorpa.PipeFlow.Tests.Support;

namespace Zorpa.PipeFlow.Tests.Play;

public class ShippedLevelPlayTests
{
    [Theory]
    [MemberData(nameof(ShippedLevels.All), MemberType = typeof(ShippedLevels))]
    public void Clicking_the_recorded_solution_on_the_play_screen_wins_the_level(int section, int number)
    {
        using var play = PipeHost.Start(PlayScene.Name, section, number);
        play.CloseOpeningDialogs();
        Assert.False(play.Game.dialogTutorial.ActiveSelf, "tutorial still open");
        // The level must start unsolved, or the win would prove nothing about the taps.
        Assert.False(play.Game.Board!.IsSolved);
        foreach (var cell in ShippedLevels.Solution(section, number))
        {
            play.TapCell(cell);
            // Frames run between taps, so the flow is also worked out for the half-turned boards
            // on the way.
            play.Frames(2);
        }
        play.Frames(3);
        Assert.True(GameScript.isComplete, $"{section}-{number} not won");
        Assert.False(GameScript.isGameOver);
        Assert.Equal(1, play.Prefs.GetInt(Constant.LevelDone(section, number)));
        Assert.Equal(number, play.Prefs.GetInt(Constant.PROGRESS));
    }
}
