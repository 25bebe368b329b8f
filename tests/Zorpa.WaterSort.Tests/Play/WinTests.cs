using static Zorpa.WaterSort.Tests.Play.Colours;

namespace Zorpa.WaterSort.Tests.Play;

public class WinTests
{
    // One pour of the red into the other red sorts it.
    private static Level OnePourFromWin(int no) => PlayHost.Board(no, [Red, Red], [Red, Red], [Blue, Blue, Blue, Blue], []);

    [Theory]
    [InlineData(3, 10, 10)]
    [InlineData(12, 10, 12)]
    [InlineData(10, 10, 10)]
    public void A_won_level_raises_the_best_level_only_upwards(int level, int stored, int expected)
    {
        using var play = PlayHost.Start(OnePourFromWin(level), prefs => prefs.SetInt("WaterSortGame", stored));
        var raised = 0;
        LevelManager.LevelCompleted += () => raised++;
        play.Pour(0, 1);
        play.Settle();
        play.Step(1f);

        Assert.Equal(LevelManager.State.Over, play.Manager.CurrentState);
        Assert.Equal(expected, play.Prefs.GetInt("WaterSortGame", 0));
        Assert.Equal(1, raised);
        Assert.True(play.Log.Contains("Xong 1 chai"));
        Assert.True(play.Analytics.Sent("WaterSort  Level " + level + " Completed "));
        Assert.Equal(1, play.Audio.Count("win"));
        Assert.True(play.IsShown("WinPanel"));
    }

    [Fact]
    public void The_win_is_recorded_as_completed_and_play_stops()
    {
        using var play = PlayHost.Start(OnePourFromWin(1));
        Assert.True(play.Analytics.Sent("WaterSort  Level 1 Started "));
        play.Pour(0, 1);
        play.Settle();
        play.Step(1f);

        Assert.Equal(1, ResourceManager.GetCompletedLevel(GameMode.Easy));
        play.Tap(2);
        Assert.False(play.Bottle(2).IsPending);
    }

    [Fact]
    public void A_board_with_a_colour_split_over_two_bottles_is_not_won()
    {
        using var play = PlayHost.Start(PlayHost.Board(3, [Red], [Red], [Blue, Blue], [Blue, Blue]));
        play.Pour(0, 1);
        play.Settle();
        play.Step(1.5f);

        Assert.Equal(LevelManager.State.Playing, play.Manager.CurrentState);
        Assert.False(play.Log.Contains("Xong 1 chai"));
        Assert.Equal(4, play.Log.Lines.Count(l => l == "Checking4"));
    }

    [Fact]
    public void Next_on_the_win_panel_loads_the_following_level()
    {
        using var play = PlayHost.Start(OnePourFromWin(3));
        play.Pour(0, 1);
        play.Settle();
        play.Step(1f);
        play.Host.TapUi("NextButton");
        Assert.True(play.Host.StepUntil(() => LevelManager.Instance is { Level.no: 4 }, 5), "level 4 did not load");
        Assert.Equal(ShippedLevelsMap(4), LevelManager.Instance!.Level.map.Count);
    }

    private static int ShippedLevelsMap(int no) => ShippedLevels.Get(no).map.Count;
}
