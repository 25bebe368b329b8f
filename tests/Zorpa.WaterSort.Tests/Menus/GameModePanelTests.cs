/*
 * Checks the panel where a game mode is chosen: when the choice brings an interstitial, what it
 * records, and how it fills the level list. Tests start a headless menu with stored settings, tap
 * through it, and read counts from the ads, the analytics lines and the log.
 */
namespace Zorpa.WaterSort.Tests;

public class GameModePanelTests
{
    /// <summary>
    /// Of the stored FirstSkip values 0, 1 and 2, only 1 brings the ad, and then only with ads on
    /// and an ad manager present.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, 0)]
    [InlineData(1, 0, true, 1)]
    [InlineData(1, 1, true, 0)]
    [InlineData(2, 0, true, 0)]
    [InlineData(1, 0, false, 0)]
    public void Choosing_classic_offers_an_interstitial_only_after_the_first_level_complete_with_ads_on(
        int firstSkip, int adsRemoved, bool adManager, int interstitials)
    {
        using var run = MenuHost.Start(p =>
        {
            p.SetInt("FirstSkip", firstSkip);
            p.SetInt("ADS", adsRemoved);
        }, adManager).OpenMenu();
        run.Tap("Play");

        run.Tap("Classic");

        Assert.Equal(interstitials, run.Ads.Interstitials);
        // The level list must open in every row, whether or not an ad came first.
        Assert.True(run.Levels.Showing);
        Assert.Equal(GameMode.Easy, run.Levels.GameMode);
    }

    [Fact]
    public void Choosing_a_mode_records_the_play_click_in_the_analytics_file()
    {
        using var run = MenuHost.Start().OpenMenu();
        run.Tap("Play");

        run.Tap("Classic");

        var line = Assert.Single(run.AnalyticsLines(), l => l.Contains("Play Click"));
        Assert.Contains("Start", line);
    }

    [Fact]
    public void Loading_all_levels_fills_the_list_without_showing_it()
    {
        using var run = MenuHost.Start(p => p.SetInt("Easy_Level_Complete", 7));
        var modes = run.Find<MainMenu.GameModePanel>();

        modes.LoadAllLevels();

        Assert.False(run.Levels.Showing);
        Assert.Equal(1000, run.Levels._tiles.Count);
        // Seven levels complete make index 7, which is level 8, the next one.
        Assert.True(run.Levels.LevelsSelect[7].IsNext);
        // Filling the list directly is not a choice of mode, so no play click may be recorded.
        Assert.DoesNotContain(run.AnalyticsLines(), l => l.Contains("Play Click"));
    }

    [Fact]
    public void Filling_the_list_twice_wires_each_tile_once()
    {
        using var run = MenuHost.Start().OpenLevels();
        // Setting the mode again fills the list a second time. A handler attached twice would log
        // the line below twice for one tap.
        run.Levels.GameMode = GameMode.Easy;
        var clicks = 0;
        run.Levels.LevelsSelect[0].Clicked += _ => clicks++;

        run.Tap(run.Levels.LevelsSelect[0].GameObject);
        // Runs past the five-second loading wait, after which the tap is acted on and logged.
        run.Host.Step(5.2f);

        Assert.Equal(1000, run.Levels._tiles.Count);
        Assert.Equal(1, clicks);
        Assert.Equal(1, run.Log.Lines.Count(l => l == "Level Not Locked"));
    }
}
