/*
 * Plays a level up to its last recorded tap, checks that no win is stored, then makes that tap and
 * stops at the frame that solves the board. The win must already be in the preferences while the
 * completion flag is still unset.
 */
using Zorpa.PipeFlow.Tests.Levels;
using Zorpa.PipeFlow.Tests.Support;

namespace Zorpa.PipeFlow.Tests.Play;

public class WinStoredAtOnceTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 5)]
    public void The_frame_that_finds_the_board_solved_has_stored_the_win(int section, int number)
    {
        using var play = PipeHost.Start(PlayScene.Name, section, number);
        play.CloseOpeningDialogs();
        var solution = ShippedLevels.Solution(section, number).ToList();
        foreach (var cell in solution.SkipLast(1))
        {
            play.TapCell(cell);
            play.Frames(2);
        }
        Assert.Equal(0, play.Prefs.GetInt(Constant.LevelDone(section, number)));

        play.TapCell(solution[^1]);
        // Advances a single frame at a time, at most ten, since larger steps could run past the
        // moment being checked.
        var frames = 0;
        while (!play.Game.Board!.IsSolved && frames++ < 10) play.Frames(1);

        // The completion dialog comes a frame later; a window closed now must not lose the level.
        Assert.True(play.Game.Board.IsSolved);
        Assert.False(GameScript.isComplete);
        Assert.Equal(1, play.Prefs.GetInt(Constant.LevelDone(section, number)));
        Assert.Equal(number, play.Prefs.GetInt(Constant.PROGRESS));
    }
}
