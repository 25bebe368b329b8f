/*
 * Checks the simulated ad service by stepping a headless world through load, show and close. Calls
 * such as Load and Show only make requests: the tests expect loading, opening and rewards to be
 * reported later, while frames run. Step lengths are therefore chosen to stop just short of a time
 * limit and then just past it. Ads come from a service that must be started on a world before it
 * can load anything.
 */
using Zorpa.Common.Tests.Support;
using Zorpa.Platform.Ads;

namespace Zorpa.Common.Tests.Platform;

public sealed class SimulatedAdServiceTests
{
    /// <summary>
    /// Starts the service on an empty world, with the options passed through
    /// AdTestOptions.Uncapped. The caller owns the returned host and disposes it.
    /// </summary>
    private static (Zorpa.Engine.HeadlessHost Host, SimulatedAdService Ads) Started(AdServiceOptions? options = null)
    {
        var host = GameHost.Empty();
        var ads = new SimulatedAdService(AdTestOptions.Uncapped(options));
        ads.Start(host.World);
        return (host, ads);
    }

    [Fact]
    public void A_banner_appears_only_after_the_load_latency_and_its_event_comes_from_the_frame_loop()
    {
        var (host, ads) = Started();
        using var _ = host;
        var loadedAt = -1.0;

        var banner = ads.Load(AdFormat.Banner, "bottom");
        banner.Loaded += _ => loadedAt = host.World.Time.RealTime;
        // Showing during loading is remembered: the banner comes on screen by itself once loaded,
        // with no second Show.
        ads.Show(banner);
        // 1.4 s stays under the 1.5 s load latency, and the further 0.2 s makes 1.6 s and passes
        // it. The range up to 1.55 allows for the event falling on a frame boundary.
        host.Step(1.4f);
        Assert.Empty(ads.BannersOnScreen);
        Assert.Equal(AdState.Loading, banner.State);

        host.Step(0.2f);

        Assert.Equal([banner], ads.BannersOnScreen);
        Assert.InRange(loadedAt, 1.5, 1.55);
        Assert.NotNull(banner.Creative);
        ads.Hide(banner);
        Assert.Empty(ads.BannersOnScreen);
    }

    [Fact]
    public void With_no_fill_every_load_fails_with_a_reason()
    {
        var (host, ads) = Started(new AdServiceOptions { FillRate = 0 });
        using var _ = host;
        string? error = null;

        var ad = ads.Load(AdFormat.Interstitial, "inter");
        ad.LoadFailed += (_, e) => error = e;
        // 1.6 s is long enough for a load to end, so Failed is the final outcome here and not a
        // load still pending.
        host.Step(1.6f);

        Assert.Equal(AdState.Failed, ad.State);
        Assert.StartsWith("No fill", error);
        Assert.False(ads.Show(ad));
        Assert.Null(ads.FullScreen);
    }

    [Fact]
    public void An_interstitial_shows_once_loaded_and_closes_only_after_its_countdown()
    {
        var (host, ads) = Started();
        using var _ = host;
        var events = new List<string>();
        var ad = ads.Load(AdFormat.Interstitial, "inter");
        ad.Opened += _ => events.Add("opened");
        ad.Impression += _ => events.Add("impression");
        ad.Closed += _ => events.Add("closed");
        // Unlike a banner, an interstitial that is still loading is refused, so a caller must
        // repeat Show after the load.
        Assert.False(ads.Show(ad));
        host.Step(1.6f);

        Assert.True(ads.Show(ad));
        // Show has accepted the ad, yet no event has fired; opened and impression arrive together
        // on the next frame.
        Assert.Empty(events);
        Assert.False(ads.Show(ads.Load(AdFormat.Interstitial, "other")));
        host.StepFrames(1);
        Assert.Equal(["opened", "impression"], events);
        Assert.Same(ad, ads.FullScreen);

        // About 2.9 s after opening, a small remainder is left and Close is refused. Another 0.15
        // s uses it up, which puts the countdown at roughly 3 s.
        host.Step(2.9f);
        Assert.InRange(ads.CloseCountdown, 0.01f, 0.2f);
        Assert.False(ads.Close());
        host.Step(0.15f);
        Assert.True(ads.Close());
        host.StepFrames(1);

        Assert.Equal(["opened", "impression", "closed"], events);
        Assert.Null(ads.FullScreen);
        Assert.Equal(AdState.Closed, ad.State);
        // A closed ad can't be shown again; another display needs a new Load.
        Assert.False(ads.Show(ad));
    }

    [Fact]
    public void A_rewarded_video_pays_when_watched_to_its_end()
    {
        var (host, ads) = Started(new AdServiceOptions { RewardedLength = 5f, Reward = new AdReward(10, "coins") });
        using var _ = host;
        AdReward? paid = null;
        var ad = ads.Load(AdFormat.Rewarded, "video");
        ad.Rewarded += (_, r) => paid = r;
        host.Step(1.6f);
        ads.Show(ad);

        // 4.9 s of the 5 s video pays nothing and can't be closed. The next 0.2 s brings it to 5.1
        // s, which pays the reward before Close is called.
        host.Step(4.9f);
        Assert.Null(paid);
        Assert.False(ads.Close());
        host.Step(0.2f);

        Assert.Equal(new AdReward(10, "coins"), paid);
        Assert.True(ads.Close());
    }

    [Fact]
    public void Starting_reports_ready_from_the_frame_loop_and_keeps_the_service_across_scene_loads()
    {
        var host = GameHost.Create(("A", _ => { }), ("B", _ => { })).Start("A");
        using var _ = host;
        var ads = new SimulatedAdService(AdTestOptions.Uncapped());
        var ready = 0;

        ads.Start(host.World, () => ready++);
        Assert.Equal(0, ready);
        // The scene changes while the start is still pending, so the ready callback and the
        // service's root object must both survive the load of B.
        host.World.Scenes.LoadScene("B");
        host.Step(0.3f);

        Assert.Equal(1, ready);
        Assert.True(ads.IsReady);
        Assert.False(ads.Root!.IsDestroyed);
        Assert.Throws<InvalidOperationException>(() => new SimulatedAdService().Load(AdFormat.Banner, "x"));
    }
}
