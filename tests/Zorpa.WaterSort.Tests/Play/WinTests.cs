/*
 * Checks what a win stores, when it stores it, and what the player then sees. Most tests start one
 * pour from the win with a chosen best level in the settings, pour bottle 0 into 1 and read the
 * store, the log or the manager's state. The order in time matters: the win is stored while the
 * last pour still runs, the state turns to Over after it, and the complete panel comes some
 * seconds later. Other boards show that an unsorted one stores nothing and does not end the level.
 */
using Zorpa.Engine;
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
        // Level 12 lifts a stored 10 to 12, while level 3 leaves it at 10. The event, the sound
        // and the analytics line are expected in all three cases, as a replayed level is still a
        // win.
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
        // The panel is looked for only after five more seconds, since it does not come up together
        // with the Over state.
        play.Step(5f);
        Assert.True(play.IsShown("LevelCompletePanel"));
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
    public void The_coins_the_complete_panel_shows_are_stored_with_the_win_so_quitting_on_the_panel_keeps_them()
    {
        using var play = PlayHost.Start(OnePourFromWin(7), prefs =>
        {
            prefs.SetInt("WaterSortGame", 6);
            // Both sides must be true or both false. The start, level 6 with 40 coins, passes;
            // level 7 with 40 coins would break the rule, and level 7 with the coins added passes
            // again.
            prefs.SetInt("TotalCoins", 40);
            ((MemorySettingsStore)prefs).Require("a won level comes with its coins",
                c => (c.GetInt("WaterSortGame") == 7) == (c.GetInt("TotalCoins") == 40 + Game.UIManager.LevelCoins));
        });
        var store = (MemorySettingsStore)play.Prefs;
        play.Pour(0, 1);
        play.Settle();
        play.Step(6f);
        Assert.True(play.IsShown("LevelCompletePanel"));

        // Quit here (or killed): no CONTINUE.
        Assert.Equal(190, store.Committed.GetInt("TotalCoins"));
        Assert.Equal(7, store.Committed.GetInt(LevelBook.CompletionKey(GameMode.Easy)));
        Assert.Empty(store.BrokenRules);
    }

    [Fact]
    public void The_last_pour_stores_the_win_as_it_starts_while_the_water_still_flows()
    {
        using var play = PlayHost.Start(OnePourFromWin(7), prefs => prefs.SetInt("WaterSortGame", 6));
        play.Pour(0, 1);
        Assert.True(play.Host.StepUntil(() => play.Manager.IsPouring, 2), "the pour did not start");
        play.Host.StepFrames(2);

        // Closed now, mid-pour, the game must come back with the level won.
        Assert.True(play.Manager.IsPouring);
        // The manager still counts the level as being played, so the stored 7 cannot come from the
        // end of the pour.
        Assert.Equal(LevelManager.State.Playing, play.Manager.CurrentState);
        Assert.Equal(7, play.Prefs.GetInt("WaterSortGame", 0));
        Assert.Equal(7, play.Prefs.GetInt(LevelBook.CompletionKey(GameMode.Easy), 0));
    }

    [Fact]
    public void A_pour_that_leaves_the_board_unsorted_stores_nothing()
    {
        // The pour makes three red in bottle 1, but a fourth red stays in bottle 3, so the colour
        // is not yet together and the stored 6 must remain.
        using var play = PlayHost.Start(PlayHost.Board(7, [Red, Red], [Red], [Blue, Blue, Blue, Blue], [Red]), prefs => prefs.SetInt("WaterSortGame", 6));
        play.Pour(0, 1);
        play.Settle();

        Assert.Equal(LevelManager.State.Playing, play.Manager.CurrentState);
        Assert.Equal(6, play.Prefs.GetInt("WaterSortGame", 0));
    }

    [Fact]
    public void The_best_level_and_the_mode_s_completion_are_written_in_the_same_frame()
    {
        using var play = PlayHost.Start(OnePourFromWin(7), prefs => prefs.SetInt("WaterSortGame", 6));
        play.Pour(0, 1);
        // Steps until the best level turns 7, for at most 600 frames, and stops in that very
        // frame. The completion is then read without another step, so a write one frame later
        // would fail.
        var frames = 0;
        while (play.Prefs.GetInt("WaterSortGame", 0) != 7 && frames++ < 600) play.Host.StepFrames();

        Assert.Equal(7, play.Prefs.GetInt("WaterSortGame", 0));
        // A kill after this frame's commit must not leave the hub and the level list disagreeing.
        Assert.Equal(7, play.Prefs.GetInt(LevelBook.CompletionKey(GameMode.Easy), 0));
    }

    [Fact]
    public void A_board_with_a_colour_split_over_two_bottles_is_not_won()
    {
        // The pour brings the red together, but the blue stays as two and two. Each bottle then
        // holds a single colour, which alone must not count as a win.
        using var play = PlayHost.Start(PlayHost.Board(3, [Red], [Red], [Blue, Blue], [Blue, Blue]));
        play.Pour(0, 1);
        play.Settle();
        play.Step(1.5f);

        Assert.Equal(LevelManager.State.Playing, play.Manager.CurrentState);
        Assert.False(play.Log.Contains("Xong 1 chai"));
        // One pour must log this line exactly once, even though another 1.5 s pass after the board
        // has settled.
        Assert.Equal(1, play.Log.Lines.Count(l => l == "Checking4"));
    }

    [Fact]
    public void Continue_on_the_level_complete_panel_loads_the_following_level()
    {
        using var play = PlayHost.Start(OnePourFromWin(3));
        play.Pour(0, 1);
        play.Settle();
        play.Step(6f);
        Zorpa.WaterSort.Tests.Screens.Support.PanelButtons.Tap(play.Host, "ContinueButton");
        // The pattern also fails on a null instance, so frames without a manager during the scene
        // change simply count as waiting.
        Assert.True(play.Host.StepUntil(() => LevelManager.Instance is { Level.no: 4 }, 5), "level 4 did not load");
        // Compares the bottle count with the shipped level 4, to show that its own board was
        // loaded and not the made-up one again.
        Assert.Equal(ShippedLevelsMap(4), LevelManager.Instance!.Level.map.Count);
    }

    private static int ShippedLevelsMap(int no) => ShippedLevels.Get(no).map.Count;
}
