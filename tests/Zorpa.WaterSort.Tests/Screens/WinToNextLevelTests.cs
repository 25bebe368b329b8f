/*
 * Drives the level-complete flow over FlowScenes, from Win through the complete panel to the next
 * level or the hub. Prefs and level numbers are set before Win, since they decide which branch
 * runs. Time moves only when the host is stepped, so the step lengths are part of what is checked.
 */
using Zorpa.WaterSort.Tests.Screens.Support;

namespace Zorpa.WaterSort.Tests.Screens;

/// <summary>The level-complete flow played through from the win to the scene that follows.</summary>
public sealed class WinToNextLevelTests
{
    [Fact]
    public void A_new_best_level_pops_the_rank_then_continue_pays_shows_an_ad_and_loads_the_next_level()
    {
        using var scenes = new FlowScenes();
        scenes.Start();
        // Best 4 against level 5 makes this win a new best, so the rank pop-up comes before the
        // complete panel.
        scenes.Prefs.SetInt("WaterSortGame", 4);
        scenes.Prefs.SetInt("TotalCoins", 300);
        scenes.Prefs.SetInt("ADS", 1);
        scenes.Game.LevelNumber = 5;

        scenes.Game.Win(scenes.Prefs);
        scenes.Host.Step(2f);
        Assert.True(scenes.Screens.ProgressionPopUp.ActiveSelf);
        scenes.Host.Step(3f);
        Assert.True(scenes.Screens.Complete.Showing);

        scenes.TapOnPanel();
        scenes.Host.StepFrames(2);
        // Continue pays 150, so 300 becomes 450, and the ADS flag drops from 1 to 0 as the
        // interstitial shows.
        Assert.Equal(450, scenes.Prefs.GetInt("TotalCoins", 0));
        Assert.Equal(0, scenes.Prefs.GetInt("ADS", 1));
        Assert.Equal(1, scenes.InterstitialsShown);
        Assert.True(scenes.Screens.Loading.ActiveSelf);

        scenes.Host.Step(3.1f);
        Assert.Equal(["game 6 loading=True speed=1"], scenes.Game.Loads);
        Assert.Equal(" 6", scenes.Screens.Bar._lvlTxt!.Value);
        Assert.False(scenes.Screens.Complete.Showing);
    }

    /// <summary>
    /// The reward of 150 would take 2147483600 to 2147483750, which is 103 above int.MaxValue, so
    /// the balance must stop at int.MaxValue. The second row starts at the limit and must stay
    /// there.
    /// </summary>
    [Theory]
    [InlineData(2147483600, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void Continue_on_a_huge_balance_saturates_instead_of_wrapping(int before, int after)
    {
        using var scenes = new FlowScenes();
        scenes.Start();
        scenes.Prefs.SetInt("WaterSortGame", 4);
        scenes.Prefs.SetInt("TotalCoins", before);
        scenes.Prefs.SetInt("ADS", 1);
        scenes.Game.LevelNumber = 5;

        scenes.Game.Win(scenes.Prefs);
        scenes.Host.Step(5f);
        scenes.TapOnPanel();
        scenes.Host.StepFrames(2);

        Assert.Equal(after, scenes.Prefs.GetInt("TotalCoins", 0));
    }

    [Fact]
    public void An_old_level_skips_the_rank_and_the_last_level_ends_in_the_hub()
    {
        using var scenes = new FlowScenes();
        scenes.Start();
        scenes.Game.LevelNumber = 10;
        // With LevelNumber equal to LastLevel there is no next level, so continue leads to the
        // pop-up.
        scenes.Game.LastLevel = 10;
        scenes.Prefs.SetInt("WaterSortGame", 12);

        scenes.Game.Win(scenes.Prefs);
        scenes.Host.Step(1.5f);
        Assert.False(scenes.Screens.ProgressionPopUp.ActiveSelf);
        Assert.True(scenes.Screens.Complete.Showing);

        scenes.TapOnPanel();
        scenes.Host.Step(0.5f);
        scenes.CloseAd();
        Assert.True(scenes.Screens.PopUp.Showing);
        scenes.Host.TapUi(scenes.Screens.PopUp._buttons[0].GameObject);
        scenes.Host.Step(3.1f);

        Assert.Equal(FlowScenes.MenuScene, scenes.Scene);
    }
}
