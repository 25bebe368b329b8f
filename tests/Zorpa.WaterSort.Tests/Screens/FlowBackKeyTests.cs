/*
 * Presses Escape in the different states of the game scene and checks which screen reacts. Each
 * test starts a FlowScenes, brings the state about by a win, a message or an ad, lets some time
 * pass, presses the key and steps again before reading the screens. Several also check that the
 * pause panel stayed hidden, because a key press that slips past the open screen would bring it
 * up.
 */
using Zorpa.Engine;
using Zorpa.WaterSort.Tests.Screens.Support;

namespace Zorpa.WaterSort.Tests.Screens;

/// <summary>Esc in the game scene closes the topmost open screen, and pauses only during play.</summary>
public sealed class FlowBackKeyTests
{
    [Fact]
    public void Escape_opens_the_pause_panel_and_a_second_escape_closes_it()
    {
        using var scenes = new FlowScenes().Start();

        scenes.Host.Key(Key.Escape);
        scenes.Host.Step(0.5f);
        Assert.True(scenes.Screens.Pause.Showing);

        scenes.Host.Key(Key.Escape);
        scenes.Host.Step(0.5f);
        Assert.False(scenes.Screens.Pause.Showing);
    }

    [Fact]
    public void Escape_under_a_full_screen_ad_leaves_the_screens_alone()
    {
        using var scenes = new FlowScenes().Start();
        scenes.Prefs.SetInt("ChallengeMode", 1);
        scenes.Game.Win(scenes.Prefs);
        scenes.Host.Step(1f);
        var mystery = Find(scenes, "MysteryScreen");
        mystery.SetActive(true);
        scenes.Host.StepFrames(2);
        Zorpa.Common.Ads.AdsManager.Instance!.ShowInterstitial();
        scenes.Host.StepFrames(2);
        // Makes sure the ad is really up before the key is pressed; without it, the mystery screen
        // staying open would prove nothing.
        Assert.NotNull(scenes.Service.FullScreen);

        scenes.Host.Key(Key.Escape);
        scenes.Host.StepFrames(2);
        Assert.True(mystery.ActiveSelf);

        // The same key closes the screen once the ad is gone, which shows that only the ad was
        // holding it back.
        scenes.CloseAd();
        scenes.Host.Key(Key.Escape);
        scenes.Host.StepFrames(2);
        Assert.False(mystery.ActiveSelf);
    }

    [Fact]
    public void Escape_on_the_end_of_mode_message_acts_as_its_ok_and_returns_to_the_hub()
    {
        using var scenes = new FlowScenes(withAds: false).Start();
        // Standing on the last level leaves no next one to load, so LoadNextLevel brings up the
        // end message instead.
        scenes.Game.LevelNumber = scenes.Game.LastLevel;
        scenes.Screens.Flow.LoadNextLevel(0);
        scenes.Host.Step(0.5f);
        Assert.True(scenes.Screens.PopUp.Showing);

        scenes.Host.Key(Key.Escape);
        scenes.Host.Step(0.5f);

        Assert.False(scenes.Screens.PopUp.Showing);
        Assert.False(scenes.Screens.Pause.Showing);
        // Picks the latest log line that is a single character, so longer messages written in
        // between don't matter.
        Assert.Equal("4", scenes.Log.Lines.Last(l => l.Length == 1));
        scenes.Host.Step(3f);
        Assert.Equal(FlowScenes.MenuScene, scenes.Scene);
    }

    [Fact]
    public void Escape_answers_a_question_with_no()
    {
        using var scenes = new FlowScenes().Start();
        // Starts as null so that a callback that never runs is told apart from a "no":
        // Assert.False fails on null.
        bool? answer = null;
        scenes.Screens.PopUp.ShowAsConfirmation("Quit?", "Really?", yes => answer = yes);
        scenes.Host.Step(0.5f);

        scenes.Host.Key(Key.Escape);
        scenes.Host.Step(0.5f);

        Assert.False(answer);
        Assert.False(scenes.Screens.PopUp.Showing);
    }

    [Theory]
    [InlineData("MysteryScreen")]
    [InlineData("MultiplierScreen")]
    [InlineData("RewardedPanel")]
    public void Escape_closes_a_reward_screen_over_the_panel_and_leaves_the_panel(string screen)
    {
        using var scenes = new FlowScenes().Start();
        // With this setting the level complete panel is up soon after the win. Without it the rank
        // pop-up comes first, as the last test shows.
        scenes.Prefs.SetInt("ChallengeMode", 1);
        scenes.Game.Win(scenes.Prefs);
        scenes.Host.Step(1f);
        var target = Find(scenes, screen);
        target.SetActive(true);
        scenes.Host.Step(0.5f);

        scenes.Host.Key(Key.Escape);
        scenes.Host.Step(0.5f);

        Assert.False(target.ActiveSelf);
        Assert.True(scenes.Screens.Complete.Showing);
        Assert.False(scenes.Screens.Pause.Showing);
    }

    [Fact]
    public void Escape_on_the_level_complete_panel_or_during_the_rank_pop_up_does_nothing()
    {
        using var scenes = new FlowScenes().Start();
        scenes.Game.Win(scenes.Prefs);
        scenes.Host.Step(1f);
        Assert.True(scenes.Screens.ProgressionPopUp.ActiveSelf);

        scenes.Host.Key(Key.Escape);
        scenes.Host.Step(0.5f);
        Assert.False(scenes.Screens.Pause.Showing);
        Assert.True(scenes.Screens.ProgressionPopUp.ActiveSelf);

        // After these 4 seconds the rank pop-up has given way to the level complete panel, and the
        // key is tried again there.
        scenes.Host.Step(4f);
        Assert.True(scenes.Screens.Complete.Showing);
        scenes.Host.Key(Key.Escape);
        scenes.Host.Step(0.5f);
        Assert.False(scenes.Screens.Pause.Showing);
        Assert.True(scenes.Screens.Complete.Showing);
    }

    /// <summary>
    /// The mystery screen sits inside the level complete panel and may be hidden, so the search
    /// includes inactive objects. Any other name ends up in that last arm too, so a new screen
    /// needs its own.
    /// </summary>
    private static GameObject Find(FlowScenes scenes, string screen) => screen switch
    {
        "MultiplierScreen" => scenes.Screens.Multiplier,
        "RewardedPanel" => scenes.Screens.RewardedPanel,
        _ => scenes.Screens.Complete.GetComponentInChildren<MysterPopUp>(includeInactive: true)!.GameObject,
    };
}
