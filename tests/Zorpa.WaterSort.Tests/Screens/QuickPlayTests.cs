/*
 * Measures how long a win takes to lead to the next level, with quick play on and off, and checks
 * the pause card's switch for it. WinToNextLevel plays a board that is one pour from won, then
 * taps on a fixed rhythm while adding up game time, so both timing tests share the same player.
 * The setting is stored in the callback given to PlayHost.Start, before play begins.
 */
using System.Numerics;
using Zorpa.Common.Settings;
using Zorpa.Engine;
using Zorpa.WaterSort.Tests.Play;
using static Zorpa.WaterSort.Tests.Play.Colours;

namespace Zorpa.WaterSort.Tests.Screens;

/// <summary>Quick play: a tap skips each card, the buttons are there at once, and the next level loads when ready.</summary>
public sealed class QuickPlayTests
{
    /// <summary>
    /// Pouring bottle 0 into bottle 1 joins two and two reds into a full bottle of four. The blue
    /// one is full already, so that single pour wins.
    /// </summary>
    private static Level OnePourFromWin(int no) => PlayHost.Board(no, [Red, Red], [Red, Red], [Blue, Blue, Blue, Blue], []);

    // Plays the last pour, then taps as a hurried player does every 0.2 s: the way on when it shows, else the
    // middle of the screen. Returns the game seconds from the win to the next level's first frame of play.
    private static float WinToNextLevel(bool quick)
    {
        using var play = PlayHost.Start(OnePourFromWin(3), prefs =>
        {
            // A best of 2 makes level 3 a new best, so the gift tracks come up and the measured
            // way includes them.
            prefs.SetInt("WaterSortGame", 2);
            if (quick) SettingsService.Over(prefs).QuickPlay = true;
        });
        play.Pour(0, 1);
        Assert.True(play.Host.StepUntil(() => !play.Manager.IsPouring || play.Log.Contains("Xong 1 chai"), 5));
        Assert.True(play.Host.StepUntil(() => play.Log.Contains("Xong 1 chai"), 5), "the level was not won");
        var seconds = 0f;
        while (LevelManager.Instance is not { Level.no: 4, CurrentState: LevelManager.State.Playing } && seconds < 20)
        {
            // The gift button is tried first, and the continue button only when no gift button is
            // ready.
            var target = Visible(play, "GiftNextButton") ?? Visible(play, "ContinueButton");
            if (target != null) play.Host.TapUi(target);
            else play.Host.Tap(new Vector2(270, 480));
            play.Step(0.2f);
            // Counts the 0.2 s step plus two frames for the tap, about 0.233 s a pass. Under 3 s
            // therefore allows at most 12 passes (2.8 s), and over 6 s needs at least 26.
            seconds += 0.2f + 2 / 60f;
        }
        return seconds;
    }

    /// <summary>
    /// A button counts only once it has grown to full size and its group is not clear. Having no
    /// group at all is fine.
    /// </summary>
    private static GameObject? Visible(PlayHost play, string name) =>
        play.World.Find(name) is { } go && go.Transform.LocalScale.X > 0.99f && go.GetComponentInParent<CanvasGroup>() is not { Alpha: <= 0f } ? go : null;

    [Fact]
    public void With_quick_play_a_hurried_player_is_on_the_next_level_within_three_seconds_of_the_win()
    {
        var quick = WinToNextLevel(quick: true);
        Assert.True(quick < 3f, $"quick play took {quick:F1} s from the win to the next level");
    }

    [Fact]
    public void Without_quick_play_the_written_flow_keeps_its_waits()
    {
        var normal = WinToNextLevel(quick: false);
        Assert.True(normal > 6f, $"the written flow took only {normal:F1} s");
    }

    [Fact]
    public void With_quick_play_the_level_complete_buttons_are_there_on_the_card_s_first_frame()
    {
        using var play = PlayHost.Start(OnePourFromWin(3), prefs =>
        {
            // A best of 5 keeps level 3 from being a new best, so no gift tracks come before the
            // card's own buttons.
            prefs.SetInt("WaterSortGame", 5);
            SettingsService.Over(prefs).QuickPlay = true;
        });
        play.Pour(0, 1);
        Assert.True(play.Host.StepUntil(() => play.IsShown("LevelCompletePanel"), 5), "the card never came");
        // StepUntil stops on the first frame that shows the card, so any growing-in of the button
        // would leave its scale below 1 here.
        Assert.Equal(1f, play.World.Find("ContinueButton")!.Transform.LocalScale.X);
    }

    [Theory]
    [InlineData(false, "QUICK PLAY: OFF", "QUICK PLAY: ON", 1)]
    [InlineData(true, "QUICK PLAY: ON", "QUICK PLAY: OFF", 0)]
    public void The_pause_card_switch_stores_the_choice_and_says_it(bool stored, string before, string after, int storedAfter)
    {
        using var play = PlayHost.Start(OnePourFromWin(3), prefs => SettingsService.Over(prefs).QuickPlay = stored);
        play.Host.TapUi("PauseButton");
        play.Step(0.6f);
        Assert.Equal(before, play.World.Find("QuickPlayButton")!.GetComponentInChildren<Text>()!.Value);
        play.Host.TapUi("QuickPlayButton");
        play.Step(0.1f);
        Assert.Equal(after, play.World.Find("QuickPlayButton")!.GetComponentInChildren<Text>()!.Value);
        // The fallback of -1 tells a stored "off" (0) from a key that was never written.
        Assert.Equal(storedAfter, play.Prefs.GetInt(SettingsService.QuickPlayKey, -1));
    }
}
