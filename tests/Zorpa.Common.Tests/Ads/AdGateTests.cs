/*
 * Checks when the ad gate lets a banner or interstitial through, by setting the stored ADS flag
 * with or without an ads manager and comparing the gate's answers with what the ad service has on
 * screen.
 */
using Zorpa.Common.Ads;
using Zorpa.Common.Tests.Support;
using Zorpa.Platform.Ads;

namespace Zorpa.Common.Tests.Ads;

public sealed class AdGateTests
{
    [Theory]
    [InlineData(0, true, true)]
    [InlineData(1, true, false)]
    [InlineData(2, true, false)]
    [InlineData(0, false, false)]
    public void Interstitials_and_banners_show_only_with_ADS_0_and_an_ad_manager(int adsFlag, bool withManager, bool shown)
    {
        using var ads = new AdScenes();
        // Starting at Consent leaves AdsManager.Instance null, so this branch is the case without
        // a manager, which the gate has to refuse.
        if (withManager) ads.AtHubLoaded();
        else ads.Host.Start("Consent");
        ads.Prefs.SetInt("ADS", adsFlag);

        var askedInterstitial = AdGate.Interstitial(ads.Prefs);
        var askedBanner = AdGate.Banner(ads.Prefs);

        Assert.Equal(shown, askedInterstitial);
        Assert.Equal(shown, askedBanner);
        Assert.Equal(shown ? AdFormat.Interstitial : null, ads.Service.FullScreen?.Format);
        Assert.Equal(shown, ads.Service.BannersOnScreen.Any(b => b.Format == AdFormat.Banner));
        // FirstAdSkip must still read 0 after a refusal; it becomes 1 only in the row where the
        // interstitial really shows.
        Assert.Equal(shown ? 1 : 0, ads.Prefs.GetInt("FirstAdSkip"));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_unguarded_interstitial_ignores_ADS_but_not_a_missing_manager(bool withManager, bool shown)
    {
        using var ads = new AdScenes();
        if (withManager) ads.AtHubLoaded();
        else ads.Host.Start("Consent");
        // Both rows use the flag value that the guarded calls refuse, so here the manager alone
        // decides the result.
        ads.Prefs.SetInt("ADS", 1);

        Assert.Equal(shown, AdGate.InterstitialIfManager());
        Assert.Equal(shown, ads.Service.FullScreen != null);
    }
}
