/*
 * Separates the two things that can stop ads: a paid receipt in the purchase service and the ADS
 * flag in the preferences. With the receipt, banners and interstitials stay away whoever asks,
 * while rewarded videos still play; without it, the flag decides at the places that check it. A
 * second class ties the medium rectangle to the life of the screen that carries its handler.
 */
using Zorpa.Common.Ads;
using Zorpa.Common.Tests.Support;
using Zorpa.Engine;
using Zorpa.Platform.Ads;
using Zorpa.Platform.Purchases;

namespace Zorpa.Common.Tests.Ads;

public sealed class PaidAdRemovalTests
{
    [Fact]
    public void With_a_remove_ads_receipt_no_banner_or_interstitial_shows_whoever_asks_but_videos_stay()
    {
        var store = new SimulatedPurchaseService();
        using var ads = new AdScenes(null, s => s.Add<IPurchaseService>(store)).AtHubLoaded();
        var manager = AdsManager.Instance!;
        // A banner is up before the purchase, so the empty screen afterwards proves that buying
        // also takes down what is already showing.
        manager.ShowBanner();
        Assert.NotEmpty(ads.Service.BannersOnScreen);

        store.Purchase("zorpa.removeads");
        ads.Host.StepFrames();
        store.Confirm();
        // Puts the flag back to the value that allows ads, so that only the receipt can be what
        // blocks them below.
        ads.Prefs.SetInt("ADS", 0);

        Assert.Empty(ads.Service.BannersOnScreen);
        Assert.True(AdsRemoval.Paid(ads.Host.World));
        manager.ShowBanner();
        manager.ShowBigBanner();
        manager.ShowAdaptive();
        AdGate.InterstitialIfManager();
        manager.ShowInterstitial();
        ads.Host.Step(0.5f);
        Assert.Empty(ads.Service.BannersOnScreen);
        Assert.Null(ads.Service.FullScreen);

        Assert.True(manager.ShowRewarded());
        Assert.Equal(AdFormat.Rewarded, ads.Service.FullScreen?.Format);
    }

    [Fact]
    public void Without_a_receipt_the_flag_alone_decides_as_before()
    {
        var store = new SimulatedPurchaseService();
        using var ads = new AdScenes(null, s => s.Add<IPurchaseService>(store)).AtHubLoaded();
        ads.Prefs.SetInt("ADS", 1);

        Assert.False(AdsRemoval.Paid(ads.Host.World));
        // Without a receipt a reset yields 0, although the stored flag is 1 at this moment.
        Assert.Equal(0, AdsRemoval.FlagAfterReset(ads.Host.World));
        AdGate.InterstitialIfManager();

        Assert.Equal(AdFormat.Interstitial, ads.Service.FullScreen?.Format);
    }
}

/// <summary>
/// The handler shows the rectangle when its object becomes active and hides it when the object is
/// switched off; with ADS at 1 it shows nothing.
/// </summary>
public sealed class BigBannerHandlerTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_medium_rectangle_shows_while_its_screen_is_up_and_hides_with_it(int adsFlag, bool shows)
    {
        using var ads = new AdScenes().AtHubLoaded();
        ads.Prefs.SetInt("ADS", adsFlag);
        var screen = ads.Host.World.CreateObject("QuitPopup");
        // Switched off before the handler is added, so the handler's first activation is the
        // SetActive(true) below.
        screen.SetActive(false);
        screen.AddComponent<BigBannerHandler>();

        screen.SetActive(true);
        ads.Host.StepFrames();
        Assert.Equal(shows, ads.Service.BannersOnScreen.Any(b => b.Format == AdFormat.MediumRectangle));

        screen.SetActive(false);
        ads.Host.StepFrames();
        Assert.Empty(ads.Service.BannersOnScreen);
    }
}
