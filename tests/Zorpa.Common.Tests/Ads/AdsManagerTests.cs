/*
 * Covers the ads manager itself: its single instance across scene loads, showing and hiding each
 * ad format, reloading, and running without an ad service. The tests start scenes on a headless
 * host and move time on by hand, so they choose whether a request comes before or after a load has
 * finished. Results are read from the ad service, the manager's own state and the log. The exact
 * step lengths carry the meaning, because loads, the app open delay and the pause after an
 * interstitial are all measured in host time.
 */
using Zorpa.Common.Ads;
using Zorpa.Common.Tests.Support;
using Zorpa.Platform.Ads;

namespace Zorpa.Common.Tests.Ads;

public sealed class AdsManagerTests
{
    [Fact]
    public void Instance_is_empty_before_its_scene_and_the_first_one_is_kept_across_loads()
    {
        using var ads = new AdScenes();
        ads.Host.Start("Consent");
        Assert.Null(AdsManager.Instance);

        ads.Load("Hub");
        var first = AdsManager.Instance;
        ads.Load("Game");
        ads.Load("Hub");

        Assert.NotNull(first);
        // Hub is loaded twice, so two managers get built. The first stays the instance and
        // survives the loads, while the second is neither adopted nor destroyed.
        Assert.Same(ads.Built[0], first);
        Assert.Same(first, AdsManager.Instance);
        Assert.False(first.GameObject.IsDestroyed);
        Assert.Equal(2, ads.Built.Count);
        Assert.False(ads.Built[1].GameObject.IsDestroyed);
        Assert.NotNull(RewardedManager.instance);
        Assert.Same(first.GameObject, RewardedManager.instance.GameObject);
    }

    [Fact]
    public void ShowBanner_before_a_banner_loaded_shows_nothing_and_starts_no_load()
    {
        using var ads = new AdScenes();
        ads.Host.Start("Hub");
        // Long enough for the manager to exist but too short for a banner to load.
        ads.Host.Step(0.3f);
        var manager = AdsManager.Instance!;
        var loads = ads.Service.LoadsRequested;

        manager.ShowBanner();
        ads.Host.Step(1.6f);

        // The loads already under way have ended by now, yet nothing is on screen: an early
        // ShowBanner is neither remembered nor turned into a new request. Only the second call
        // below shows the banner.
        Assert.Equal(loads, ads.Service.LoadsRequested);
        Assert.True(manager.Banner1Active);
        Assert.Empty(ads.Service.BannersOnScreen);
        manager.ShowBanner();
        Assert.Equal([AdFormat.Banner], ads.Service.BannersOnScreen.Select(b => b.Format));
        manager.HideBanner();
        Assert.Empty(ads.Service.BannersOnScreen);
        Assert.Contains("Hiding banner view.", ads.Log.Lines);
    }

    [Fact]
    public void An_interstitial_returns_at_once_play_goes_on_and_app_open_ads_pause_for_30_seconds_after_it()
    {
        using var ads = new AdScenes().AtHubLoaded();
        var manager = AdsManager.Instance!;
        var frameBefore = ads.Host.World.Time.FrameCount;

        manager.ShowInterstitial();

        Assert.Equal(AdFormat.Interstitial, ads.Service.FullScreen?.Format);
        Assert.Equal(1, ads.Prefs.GetInt("FirstAdSkip"));
        Assert.False(manager.AppOpenState);
        Assert.Contains("Showing interstitial ad.", ads.Log.Lines);
        ads.Host.Step(3.1f);
        // More than 180 frames within 3.1 seconds means that the world kept stepping under the
        // full-screen ad.
        Assert.True(ads.Host.World.Time.FrameCount > frameBefore + 180);
        Assert.True(ads.Service.Close());
        ads.Host.StepFrames(1);
        Assert.Contains("Interstitial ad full screen content closed.", ads.Log.Lines);
        // Closing the ad makes its slot load the next one, already visible one frame later.
        Assert.Equal(AdState.Loading, manager.Interstitial!.Ad!.State);

        // One frame plus 29.5 seconds is still inside the 30-second pause; the further second ends
        // it.
        ads.Host.Step(29.5f);
        Assert.False(manager.AppOpenState);
        ads.Host.Step(1f);
        Assert.True(manager.AppOpenState);
    }

    [Fact]
    public void An_interstitial_that_is_not_ready_is_not_waited_for_and_its_slot_loads_again()
    {
        using var ads = new AdScenes();
        ads.Host.Start("Hub");
        ads.Host.StepFrames(1);
        var loads = ads.Service.LoadsRequested;

        AdsManager.Instance!.ShowInterstitial();

        Assert.Null(ads.Service.FullScreen);
        Assert.Contains("error: Interstitial ad is not ready yet.", ads.Log.Lines);
        // The request falls through all three interstitial slots. None is ready, so each starts a
        // load, which makes three more.
        Assert.Equal(loads + 3, ads.Service.LoadsRequested);
        ads.Host.Step(1.6f);
        Assert.True(AdsManager.Instance.Interstitial!.IsReady);
    }

    [Fact]
    public void The_app_open_slot_starts_loading_6_seconds_after_start_and_shows_when_asked()
    {
        using var ads = new AdScenes();
        ads.Host.Start("Hub");
        // Just short of the 6-second delay, so the slot must not hold an ad yet, not even one that
        // is loading.
        ads.Host.Step(5.9f);
        var manager = AdsManager.Instance!;
        Assert.Null(manager.AppOpen!.Ad);

        // Brings the time to 7.7 seconds, which leaves 1.7 seconds for the load that began at 6.
        ads.Host.Step(1.8f);
        manager.ShowAppOpen();

        Assert.Equal(AdFormat.AppOpen, ads.Service.FullScreen?.Format);
        Assert.Contains("Showing app open ad.", ads.Log.Lines);
    }

    [Fact]
    public void The_medium_rectangle_shows_and_hides_once_loaded()
    {
        using var ads = new AdScenes().AtHubLoaded();
        var manager = AdsManager.Instance!;

        manager.ShowBigBanner();
        Assert.Equal([AdFormat.MediumRectangle], ads.Service.BannersOnScreen.Select(b => b.Format));
        manager.ShowAdaptive();
        ads.Host.Step(0.3f);
        Assert.Equal(2, ads.Service.BannersOnScreen.Count());
        manager.HideBigBanner();
        // HideBanner also takes down the adaptive banner, so the two hide calls together clear
        // both formats.
        manager.HideBanner();

        Assert.Empty(ads.Service.BannersOnScreen);
    }

    [Fact]
    public void Without_an_ad_service_every_operation_does_nothing()
    {
        // Builds a bare host with just the manager, since AdScenes would bring an ad service
        // along. Every call below must then return without throwing.
        using var host = GameHost.Create(("Hub", w => w.CreateObject("AdsManager").AddComponent<AdsManager>())).Start("Hub");
        host.StepFrames(1);
        var manager = AdsManager.Instance!;

        manager.ShowBanner();
        manager.ShowInterstitial();
        manager.ShowRewarded();
        manager.ShowAppOpen();
        manager.HideBanner();

        Assert.Null(manager.Service);
        Assert.Contains("warning: The host offers no ad service; ads are off.", host.Log().Lines);
    }
}
