/*
 * Checks LoadNextLevel, the step taken when the player leaves a finished level, by the value of x
 * it is given. The table test covers coins, log lines, stored flags and the load that follows, and
 * the others cover the interstitial, the end of the last level and the rebuilt scene. Loads come
 * three seconds after the call, so the tests step to 2.9 s, expect nothing, then step past 3 s.
 * FakeGame has ten levels, so level 5 has a successor and level 10 has none.
 */
using Zorpa.WaterSort.Game;
using Zorpa.WaterSort.Tests.Screens.Support;

namespace Zorpa.WaterSort.Tests.Screens;

public sealed class LoadNextLevelTests
{
    /// <summary>
    /// An x of 0 goes on to the next level, to the hub in challenge mode, or nowhere by itself
    /// after level 10. An x of 1 or 2 only logs and sets "RA", and 3 pays 800 coins and goes to the
    /// hub. An empty load means that nothing loads and the loading panel stays down.
    /// </summary>
    public static TheoryData<int, bool, int, int, string[], int, string> Branches() => new()
    {
        // x, challenge, level (of last 10), coins added (a won level's coins come with the win), log lines, "RA", what loads 3 s later
        { 0, false, 5, 0, ["0", "1", "2", "NEW Loading works"], 0, "game 6 loading=True speed=1" },
        { 0, true, 5, 0, ["0", "1", "6", "NEW Loading works"], 0, "scene MainMenu loading=True speed=5" },
        { 0, false, 10, 0, ["0", "1", "2", "3"], 0, "" },
        { 1, false, 5, 0, ["7"], 1, "" },
        { 2, true, 5, 0, ["7"], 1, "" },
        { 3, false, 5, 800, ["NEW Loading works", "aftwer 2 level", "7"], 1, "scene MainMenu loading=True speed=5" },
    };

    [Theory]
    [MemberData(nameof(Branches))]
    public void Each_branch_pays_logs_and_loads_as_it_should(int x, bool challenge, int level, int coins, string[] lines, int ra, string load)
    {
        using var scenes = new FlowScenes();
        scenes.Start();
        scenes.Prefs.SetInt("TotalCoins", 1000);
        scenes.Prefs.SetInt("ADS", 1);
        scenes.Prefs.SetInt("ChallengeMode", challenge ? 1 : 0);
        scenes.Game.LevelNumber = level;

        scenes.Screens.Flow.LoadNextLevel(x);

        Assert.Equal(1, scenes.Prefs.GetInt("FirstSkip", 0));
        // The fallback is 1, so a missing key would fail too: the call has to store 0. "FirstSkip"
        // is read with fallback 0 for the same reason.
        Assert.Equal(0, scenes.Prefs.GetInt("ADS", 1));
        Assert.Equal(1000 + coins, scenes.Prefs.GetInt("TotalCoins", 0));
        Assert.Equal(lines, scenes.FlowLines);
        Assert.Equal(ra, scenes.Prefs.GetInt("RA", 0));
        Assert.Equal(load != "", scenes.Screens.Loading.ActiveSelf);
        scenes.Host.Step(2.9f);
        Assert.Empty(scenes.Game.Loads);
        scenes.Host.Step(0.2f);
        Assert.Equal(load == "" ? [] : [load], scenes.Game.Loads);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 1)]
    [InlineData(1, 0)]
    public void Continue_shows_an_interstitial_even_after_ads_were_bought(int x, int interstitials)
    {
        using var scenes = new FlowScenes();
        scenes.Start();
        scenes.Prefs.SetInt("ADS", 1);

        scenes.Screens.Flow.LoadNextLevel(x);
        scenes.Host.StepFrames(2);

        Assert.Equal(interstitials, scenes.InterstitialsShown);
        // The ad is still open here, and x 1 must leave the screen free of one.
        Assert.Equal(interstitials == 1, scenes.Service.FullScreen != null);
    }

    [Fact]
    public void After_the_last_level_the_congratulations_close_to_the_hub()
    {
        using var scenes = new FlowScenes();
        scenes.Start();
        scenes.Game.LevelNumber = scenes.Game.LastLevel;

        scenes.Screens.Flow.LoadNextLevel(0);
        scenes.Host.Step(0.5f);
        // An x of 0 opens an interstitial here as well, so it is closed before the pop-up is read
        // and tapped.
        scenes.CloseAd();

        var popUp = scenes.Screens.PopUp;
        Assert.True(popUp.Showing);
        Assert.Equal(UIManager.ModeDoneTitle, popUp._titleTxt!.Value);
        Assert.Equal("Congratulations!", popUp._titleTxt.Value);
        Assert.Equal("You have successfully completed this Game Mode", popUp._messageTxt!.Value);
        Assert.Empty(scenes.Game.Loads);

        scenes.Host.TapUi(popUp._buttons[0].GameObject);
        // The latest one-character line is the flow's last step, logged by the tap. The
        // three-second wait for the hub starts at that tap, not at LoadNextLevel.
        Assert.Equal("4", scenes.Log.Lines.Last(l => l.Length == 1));
        scenes.Host.Step(2.9f);
        Assert.Equal(FlowScenes.GameScene, scenes.Scene);
        scenes.Host.Step(0.2f);
        Assert.Equal(FlowScenes.MenuScene, scenes.Scene);
    }

    [Fact]
    public void The_next_level_loads_the_following_level_and_the_new_scene_shows_it()
    {
        using var scenes = new FlowScenes();
        scenes.Start();
        scenes.Game.LevelNumber = 5;

        scenes.Screens.Flow.LoadNextLevel(0);
        scenes.Host.Step(3.2f);

        Assert.Equal(FlowScenes.GameScene, scenes.Scene);
        Assert.Equal(6, scenes.Game.LevelNumber);
        // BuildGame replaces Screens when the scene loads again, so this reads the new bar, not
        // the one that was there before the call.
        Assert.Equal(" 6", scenes.Screens.Bar._lvlTxt!.Value);
        Assert.False(scenes.Screens.Loading.ActiveSelf);
    }
}
