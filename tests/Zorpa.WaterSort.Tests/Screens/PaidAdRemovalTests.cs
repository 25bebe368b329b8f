/*
 * Checks that a confirmed purchase of ad removal holds back interstitials and keeps the ADS flag,
 * while a flag without a receipt is cleared. Buy has to run after Start and before the flow method
 * under test.
 */
using Zorpa.Platform.Purchases;
using Zorpa.WaterSort.Tests.Screens.Support;

namespace Zorpa.WaterSort.Tests.Screens;

public sealed class PaidAdRemovalTests
{
    private static void Buy(FlowScenes scenes)
    {
        scenes.Store.Purchase("zorpa.removeads");
        scenes.Host.StepFrames();
        // The purchase stays open until it is confirmed, so a failed confirmation stops the test
        // here.
        Assert.True(scenes.Store.Confirm());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void With_a_receipt_the_next_level_step_keeps_ADS_and_shows_no_interstitial(int x)
    {
        using var scenes = new FlowScenes();
        scenes.Start();
        Buy(scenes);

        scenes.Screens.Flow.LoadNextLevel(x);
        scenes.Host.StepFrames(2);

        // Without a receipt, branches 0 and 3 would show an interstitial and this flag would drop
        // to 0.
        Assert.Equal(1, scenes.Prefs.GetInt("ADS"));
        Assert.Equal(0, scenes.InterstitialsShown);
        Assert.Null(scenes.Service.FullScreen);
    }

    [Fact]
    public void Without_a_receipt_the_step_clears_the_flag_as_written()
    {
        using var scenes = new FlowScenes();
        scenes.Start();
        scenes.Prefs.SetInt("ADS", 1);

        scenes.Screens.Flow.LoadNextLevel(0);

        Assert.Equal(0, scenes.Prefs.GetInt("ADS"));
    }

    [Fact]
    public void The_unguarded_moments_show_nothing_after_a_paid_removal()
    {
        using var scenes = new FlowScenes();
        scenes.Start();
        Buy(scenes);

        scenes.Screens.Flow.OKButton1();
        scenes.Host.StepFrames(2);

        Assert.Equal(0, scenes.InterstitialsShown);
        Assert.True(scenes.Store.Owns("zorpa.removeads"));
    }
}
