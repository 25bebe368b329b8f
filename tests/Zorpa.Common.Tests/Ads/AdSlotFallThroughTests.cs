/*
 * Exercises what happens when ad units stay unfilled: a show request has to move on from slot 1 to
 * slots 2 and 3, and end quietly when none can serve. The tests mark units as unfilled in the
 * simulated service, ask the manager or an offer for an ad, and read the unit that reached the
 * screen. Timing matters, since loads finish only as the host steps. The last two tests cover the
 * app open ad on a return to the app, driven by pausing and resuming a lifecycle object.
 */
using Zorpa.Common.Ads;
using Zorpa.Common.Tests.Support;
using Zorpa.Engine;
using Zorpa.Platform.Ads;
using Zorpa.Platform.Lifecycle;

namespace Zorpa.Common.Tests.Ads;

public sealed class AdSlotFallThroughTests
{
    /// <summary>
    /// Marks the first slots of a unit family as unfilled and loads the hub. Slot 1 has the bare
    /// name and later ones a number: "zorpa-banner" with 2 slots gives "zorpa-banner" and
    /// "zorpa-banner-2", so "zorpa-banner-3" is the one left to serve. With 0 slots the list is
    /// empty. The frequency cap is off so that it cannot be the reason an ad is missing.
    /// </summary>
    private static AdScenes Unfilled(string unit, int slots, Action<ServiceRegistry>? more = null)
    {
        var units = new List<string>();
        for (var k = 1; k <= slots; k++) units.Add(k == 1 ? unit : unit + "-" + k);
        return new AdScenes(new AdServiceOptions { UnfilledUnits = units, FrequencyCap = AdFrequencyCap.None }, more).AtHubLoaded();
    }

    [Theory]
    [InlineData(0, "zorpa-interstitial")]
    [InlineData(1, "zorpa-interstitial-2")]
    [InlineData(2, "zorpa-interstitial-3")]
    [InlineData(3, null)]
    public void An_interstitial_falls_through_slot_1_to_2_to_3(int unfilled, string? shownUnit)
    {
        using var ads = Unfilled("zorpa-interstitial", unfilled);

        AdsManager.Instance!.ShowInterstitial();

        Assert.Equal(shownUnit, ads.Service.FullScreen?.UnitId);
        // Each slot passed over logs one error: with 2 unfilled there are two lines before slot 3
        // shows, with 3 there are three and no ad.
        Assert.Equal(unfilled, ads.Log.Lines.Count(l => l == "error: Interstitial ad is not ready yet."));
    }

    [Theory]
    [InlineData(0, "zorpa-rewarded")]
    [InlineData(1, "zorpa-rewarded-2")]
    [InlineData(2, "zorpa-rewarded-3")]
    public void A_rewarded_video_falls_through_and_pays_the_pending_offer_whichever_slot_shows_it(int unfilled, string shownUnit)
    {
        using var ads = Unfilled("zorpa-rewarded", unfilled);
        var offer = ads.Host.World.CreateObject("Offer").AddComponent<RewardedVideoOffer>();

        offer.ShowRewardedVideo();
        // Payment follows the recorded impression, which comes in a frame after the show call, so
        // the frames must run before TimesPaid is read.
        ads.Host.StepFrames(2);

        Assert.Equal(shownUnit, ads.Service.FullScreen?.UnitId);
        Assert.Equal(1, offer.TimesPaid);
        Assert.False(AdsManager.Instance!.Notice!.Visible);
    }

    [Fact]
    public void A_rewarded_show_that_no_slot_can_serve_says_so_and_pays_nothing()
    {
        using var ads = Unfilled("zorpa-rewarded", 3);
        var offer = ads.Host.World.CreateObject("Offer").AddComponent<RewardedVideoOffer>();
        var told = 0;
        AdsManager.Instance!.NoVideoAvailable += () => told++;

        offer.ShowRewardedVideo();
        ads.Host.StepFrames(2);

        Assert.Null(ads.Service.FullScreen);
        Assert.Equal(0, offer.TimesPaid);
        Assert.Equal(1, told);
        Assert.True(AdsManager.Instance.Notice!.Visible);
        Assert.Equal("No video available right now", AdsManager.Instance.Notice.Message);
        // The notice takes itself down after AdNotice.Seconds; the extra 0.1 steps just past that
        // limit.
        ads.Host.Step(AdNotice.Seconds + 0.1f);
        Assert.False(AdsManager.Instance.Notice.Visible);
    }

    [Theory]
    [InlineData(0, "zorpa-banner", true, true, true)]
    [InlineData(1, "zorpa-banner-2", false, true, true)]
    [InlineData(2, "zorpa-banner-3", false, false, true)]
    [InlineData(3, null, false, false, false)]
    public void The_bottom_banner_shows_the_first_slot_that_loaded(int unfilled, string? shownUnit, bool first, bool second, bool third)
    {
        using var ads = Unfilled("zorpa-banner", unfilled);
        var manager = AdsManager.Instance!;

        manager.ShowBanner();

        // The flags mark slots that have not failed, not the one on screen. With 1 unfilled they
        // read false, true, true, although only slot 2 is visible. SingleOrDefault would throw if
        // two bottom banners were up at once.
        Assert.Equal((first, second, third), (manager.Banner1Active, manager.Banner2Active, manager.Banner3Active));
        Assert.Equal(shownUnit, ads.Service.BannersOnScreen.SingleOrDefault(b => b.Format == AdFormat.Banner)?.UnitId);
    }

    [Fact]
    public void A_banner_shown_before_loading_passes_the_show_on_when_its_load_fails()
    {
        using var ads = new AdScenes(new AdServiceOptions { UnfilledUnits = ["zorpa-mrec"] });
        // The hub is started by hand and stepped one frame, because AtHubLoaded would let the
        // loads finish and the show could no longer come before the failure.
        ads.Host.Start("Hub");
        ads.Host.StepFrames(1);
        var manager = AdsManager.Instance!;

        manager.BigBanner!.Show();
        // Gives the pending loads time to end. Slot 1 then fails while its show is still wanted,
        // and slot 2 has to take that show over.
        ads.Host.Step(1.6f);

        Assert.Equal("zorpa-mrec-2", ads.Service.BannersOnScreen.Single().UnitId);
        Assert.Equal((false, true, true), (manager.BigBanner1Active, manager.BigBanner2Active, manager.BigBanner3Active));
    }

    [Theory]
    [InlineData(0, "zorpa-adaptive")]
    [InlineData(1, "zorpa-adaptive-2")]
    [InlineData(2, "zorpa-adaptive-3")]
    public void The_top_banner_requests_the_next_unit_when_one_fails(int unfilled, string shownUnit)
    {
        using var ads = Unfilled("zorpa-adaptive", unfilled);
        // Units are requested one after another, so the wait grows by 1.6 seconds for each
        // failure: with 2 unfilled it is 3.6 seconds.
        ads.Host.Step(1.6f * unfilled + 0.4f);
        var manager = AdsManager.Instance!;

        manager.ShowAdaptive();

        // LoadedView counts from 1, so with no failures it is 1 and after two failures it is 3.
        Assert.Equal(unfilled + 1, manager.AdaptiveBanner!.LoadedView);
        Assert.Equal(shownUnit, ads.Service.BannersOnScreen.Single().UnitId);
        manager.HideBanner();
        Assert.Empty(ads.Service.BannersOnScreen);
    }

    [Fact]
    public void Coming_back_to_the_app_shows_the_app_open_ad_unless_an_interstitial_closed_less_than_30_seconds_ago()
    {
        var lifecycle = new AppLifecycle();
        using var ads = new AdScenes(new AdServiceOptions { FrequencyCap = AdFrequencyCap.None }, s => s.Add(lifecycle)).AtHubLoaded();
        // The app open slot starts loading only 6 seconds after start. Without this wait, the
        // empty screen checked below could just mean that no ad was loaded.
        ads.Host.Step(6.5f);
        var manager = AdsManager.Instance!;

        manager.ShowInterstitial();
        ads.Host.Step(3.1f);
        Assert.True(ads.Service.Close());
        ads.Host.Step(5f);
        lifecycle.Pause();
        lifecycle.Resume();
        Assert.Null(ads.Service.FullScreen);

        // The first return came 5 seconds after the interstitial closed, within the 30-second
        // pause. These 26 seconds bring the total to 31, so the same pause and resume must now
        // show the ad.
        ads.Host.Step(26f);
        lifecycle.Pause();
        lifecycle.Resume();
        Assert.Equal(AdFormat.AppOpen, ads.Service.FullScreen?.Format);
    }

    [Fact]
    public void With_ads_removed_a_return_to_the_app_shows_nothing()
    {
        var lifecycle = new AppLifecycle();
        using var ads = new AdScenes(null, s => s.Add(lifecycle)).AtHubLoaded();
        ads.Host.Step(6.5f);
        // Set only after the app open slot has had its loading time, so that the flag is what
        // keeps the ad away.
        ads.Prefs.SetInt("ADS", 1);

        lifecycle.Pause();
        lifecycle.Resume();

        Assert.Null(ads.Service.FullScreen);
    }
}
