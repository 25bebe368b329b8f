/*
 * Checks the two OK handlers of the flow, which go on at once instead of after the three seconds
 * LoadNextLevel takes. The stored "RA" flag decides about the interstitial: 1 means a reward was
 * just paid and none is shown, 0 lets one through. Where OKButton leads depends on challenge mode
 * and on whether a next level exists, while OKButton1 goes to the hub.
 */
using Zorpa.WaterSort.Tests.Screens.Support;

namespace Zorpa.WaterSort.Tests.Screens;

public sealed class OkButtonTests
{
    [Fact]
    public void Ok_on_a_challenge_pays_nothing_more_and_returns_to_the_hub()
    {
        using var scenes = new FlowScenes();
        scenes.Start();
        scenes.Prefs.SetInt("ChallengeMode", 1);
        scenes.Prefs.SetInt("TotalCoins", 40);

        scenes.Screens.Flow.OKButton();
        scenes.Host.StepFrames(1);

        // The wallet must stay at the 40 coins set above; OKButton only leaves the level.
        Assert.Equal(40, scenes.Prefs.GetInt("TotalCoins", 0));
        Assert.Equal(["scene MainMenu loading=True speed=5"], scenes.Game.Loads);
        Assert.Equal(FlowScenes.MenuScene, scenes.Scene);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void Ok_shows_an_interstitial_only_while_no_reward_was_just_paid(int ra, int interstitials)
    {
        using var scenes = new FlowScenes();
        scenes.Start();
        scenes.Prefs.SetInt("RA", ra);
        scenes.Prefs.SetInt("ADS", 1);
        scenes.Game.LevelNumber = 4;

        scenes.Screens.Flow.OKButton();
        scenes.Host.StepFrames(2);

        Assert.Equal(interstitials, scenes.InterstitialsShown);
        // OKButton reads the flag without clearing it, so a 1 is still stored afterwards. Level 4
        // leads to level 5 with or without an ad.
        Assert.Equal(ra, scenes.Prefs.GetInt("RA", 0));
        Assert.Equal(["game 5 loading=True speed=1"], scenes.Game.Loads);
    }

    [Fact]
    public void Ok_after_the_last_level_shows_the_congratulations_that_close_to_the_hub()
    {
        using var scenes = new FlowScenes();
        scenes.Start();
        // With the flag at 1 no interstitial opens, so the pop-up can be tapped without closing an
        // ad first.
        scenes.Prefs.SetInt("RA", 1);
        scenes.Game.LevelNumber = scenes.Game.LastLevel;

        scenes.Screens.Flow.OKButton();
        scenes.Host.Step(0.5f);

        Assert.True(scenes.Screens.PopUp.Showing);
        Assert.Equal("Congratulations!", scenes.Screens.PopUp._titleTxt!.Value);
        scenes.Host.TapUi(scenes.Screens.PopUp._buttons[0].GameObject);
        scenes.Host.StepFrames(1);
        Assert.Equal(["scene MainMenu loading=True speed=5"], scenes.Game.Loads);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void Ok1_goes_home(int ra, int interstitials)
    {
        using var scenes = new FlowScenes();
        scenes.Start();
        scenes.Prefs.SetInt("RA", ra);

        scenes.Screens.Flow.OKButton1();
        scenes.Host.StepFrames(2);

        Assert.Equal(interstitials, scenes.InterstitialsShown);
        Assert.Equal(FlowScenes.MenuScene, scenes.Scene);
    }
}
