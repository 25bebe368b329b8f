/*
 * Checks challenge play, where a level has a move budget and a clock and is paid for in advance.
 * The terms come in through settings written by Challenge before the scene starts, and the game
 * reads them from there. A challenge ends by time, by the last move or by sorting the board, and
 * the tests step just short of and just past each delay to pin when a panel appears. PingPong
 * supplies a board for the failure tests that a pour between the first two bottles does not sort.
 */
using Zorpa.Engine;
using static Zorpa.WaterSort.Tests.Play.Colours;

namespace Zorpa.WaterSort.Tests.Play;

public class ChallengeTests
{
    /// <summary>
    /// Returns the seeding step for PlayHost.Start. The worth is the entry price the prize is
    /// worked out from, and the 100 coins are the balance before any prize.
    /// </summary>
    private static Action<ISettingsStore> Challenge(int moves, int minutes, int worth = 40) => prefs =>
    {
        prefs.SetInt("ChallengeMode", 1);
        prefs.SetInt("TotalMoves", moves);
        prefs.SetInt("TotalTime", minutes);
        prefs.SetInt("LevelWorth", worth);
        prefs.SetInt("TotalCoins", 100);
    };

    // Red goes back and forth between the first two bottles; the blue stays split, so it never sorts.
    private static Level PingPong() => PlayHost.Board(7, [Red], [Red], [Blue, Blue], [Blue, Blue]);

    [Fact]
    public void The_clock_counts_down_from_the_budget_and_running_out_shows_the_failure()
    {
        using var play = PlayHost.Start(PingPong(), Challenge(moves: 30, minutes: 2));
        var clock = play.Manager.TimeTxt!;
        Assert.True(play.IsShown("Timer"));
        Assert.False(play.IsShown("ProgressBar"));
        Assert.True(play.Analytics.Sent("WaterSort  Challenge Level 7 Started "));
        // The first second is already gone when play starts: 2 minutes are 120 seconds, and 119
        // are left.
        Assert.Equal("01:59", clock.Value);

        play.Step(119f);
        Assert.Equal("00:00", clock.Value);
        // Reaching 00:00 is not yet the failure; that comes one second later.
        Assert.False(play.Manager.Isfai);

        play.Step(1f);
        Assert.True(play.Manager.Isfai);
        // The panel follows the failure with a delay: still hidden after 1.5 seconds and shown
        // after 1.7.
        play.Step(1.5f);
        Assert.False(play.IsShown("LevelFailPanal"));
        play.Step(0.2f);
        Assert.True(play.IsShown("LevelFailPanal"));
    }

    [Fact]
    public void The_last_move_of_an_unsorted_challenge_shows_the_failure_panel_after_1_6_seconds()
    {
        using var play = PlayHost.Start(PingPong(), Challenge(moves: 5, minutes: 5));
        Assert.Equal("5", play.Manager.MoveCounterTxt!.Value);
        for (var move = 0; move < 5; move++)
        {
            // Even moves pour from bottle 0 to 1 and odd ones back, so the source holds red each
            // time.
            play.Pour(move % 2, 1 - move % 2);
            Assert.True(play.Host.StepUntil(() => !play.Manager.IsPouring), "a pour did not end");
            // In a challenge MoveCount runs down: after the first of five moves it is 4, after the
            // last 0.
            Assert.Equal(4 - move, play.Manager.MoveCount);
            // No pause after the last move, because the panel's delay is timed from the end of
            // that pour.
            if (move < 4) play.Step(0.5f);
        }
        Assert.Equal("0", play.Manager.MoveCounterTxt.Value);

        play.Step(1.5f);
        Assert.False(play.IsShown("LevelFailPanal"));
        play.Step(0.2f);
        Assert.True(play.IsShown("LevelFailPanal"));
        Assert.Equal(LevelManager.State.Playing, play.Manager.CurrentState);
    }

    [Fact]
    public void A_sorted_challenge_ends_play_stops_the_clock_and_pays_three_times_its_price()
    {
        // With a budget of one move, the winning pour also uses up the last move, and the win has
        // to take precedence over the failure.
        using var play = PlayHost.Start(PlayHost.Board(7, [Red, Red], [Red, Red], [Blue, Blue, Blue, Blue]), Challenge(moves: 1, minutes: 2));
        play.Pour(0, 1);
        Assert.True(play.Host.StepUntil(() => play.Manager.CurrentState == LevelManager.State.Over), "the win was not seen");
        var stopped = play.Manager.TimeTxt!.Value;
        Assert.False(play.Manager.ClockRunning);
        Assert.True(play.Analytics.Sent("WaterSort  Challenge Level 7 Completed "));
        Assert.Equal(1, play.Prefs.GetInt("ChallengeLevels", 0));
        // The prize is stored with the win, before the panel shows it: a kill now keeps both.
        var store = (MemorySettingsStore)play.Prefs;
        Assert.Equal(1, store.Committed.GetInt("ChallengeLevels", 0));
        // The prize is three times the worth, 3 * 40 = 120, added to the 100 coins in hand.
        Assert.Equal(220, store.Committed.GetInt("TotalCoins", 0));

        play.Step(1.8f);
        Assert.True(play.IsShown("CompletePanel"));
        Assert.Equal("120", play.Manager.ChallengeCompleteCoin!.Value);
        // Still 220 once the panel is up, so showing the prize does not pay it a second time.
        Assert.Equal(220, play.Prefs.GetInt("TotalCoins", 0));

        // 125 seconds is more than the whole 2-minute budget, so a clock left running would reach
        // the failure here.
        play.Step(125f);
        Assert.Equal(stopped, play.Manager.TimeTxt.Value);
        Assert.False(play.Manager.Isfai);
        Assert.False(play.IsShown("LevelFailPanal"));
        // A challenge win counts in ChallengeLevels and leaves the ordinary level progress alone.
        Assert.Equal(0, play.Prefs.GetInt("WaterSortGame", 0));
    }

    [Fact]
    public void Continue_on_the_failure_panel_returns_to_the_menu_behind_the_loading_overlay()
    {
        using var play = PlayHost.Start(PingPong(), Challenge(moves: 1, minutes: 5));
        play.Pour(0, 1);
        play.Settle();
        play.Step(1.7f);
        play.Host.TapUi("ContinueButton");
        Assert.True(play.IsShown("LoadingPnl"));
        Assert.False(play.IsShown("LevelFailPanal"));
        // The menu opens about five seconds after the tap: the game scene is still active at 4.8
        // seconds and gone by 5.2.
        play.Step(4.8f);
        Assert.Equal(MainGameScene.Name, play.World.Scenes.ActiveScene.Name);
        play.Step(0.4f);
        Assert.Equal("MainMenu", play.World.Scenes.ActiveScene.Name);
    }
}
