/*
 * Tests of the cap that limits how often interstitials may be shown, run against a simulated ad
 * service in a headless host whose time moves only when a test steps it. Started builds the host
 * and service pair, Loaded brings an ad past its load latency, and WatchToTheEnd plays a rewarded
 * video through. The first tests set the win count in the host's prefs and step to just before and
 * just after a limit. The later ones read the cap from a settings asset and count the warnings it
 * logs.
 */
using Zorpa.Common.Tests.Support;
using Zorpa.Engine;
using Zorpa.Platform.Ads;

namespace Zorpa.Common.Tests.Platform;

public sealed class AdFrequencyCapTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it. The service has to be started on the
    /// host's world before any ad is loaded, since stepping that world is what moves its loads and
    /// timers on.
    /// </summary>
    private static (HeadlessHost Host, SimulatedAdService Ads) Started(AdFrequencyCap cap)
    {
        var host = GameHost.Empty();
        var ads = new SimulatedAdService(new AdServiceOptions { LoadLatency = 1f, FrequencyCap = cap });
        ads.Start(host.World);
        return (host, ads);
    }

    /// <summary>
    /// Steps 1.1 s, just over the 1 s latency set in Started, so the ad has finished loading on
    /// return. Tests that measure a wait must count this 1.1 s as part of it.
    /// </summary>
    private static AdHandle Loaded(HeadlessHost host, SimulatedAdService ads, AdFormat format)
    {
        var ad = ads.Load(format, format.ToString());
        host.Step(1.1f);
        return ad;
    }

    /// <summary>
    /// Steps 0.1 s past the rewarded length before closing, so the video counts as watched; the
    /// extra frame lets the close take effect before the next load.
    /// </summary>
    private static void WatchToTheEnd(HeadlessHost host, SimulatedAdService ads, AdHandle ad)
    {
        Assert.True(ads.Show(ad));
        host.Step(ads.Options.RewardedLength + 0.1f);
        Assert.True(ads.Close());
        host.StepFrames(1);
    }

    [Fact]
    public void No_interstitial_fills_before_the_third_win_then_one_every_two_minutes()
    {
        var (host, ads) = Started(AdFrequencyCap.Defaults);
        using var _ = host;
        host.Prefs.SetInt("WaterSortGame", 2);
        var first = Loaded(host, ads, AdFormat.Interstitial);
        Assert.Equal(AdState.Loaded, first.State);
        // Loading and showing are separate: the ad is loaded, yet two wins are one short of the
        // three the default cap asks for.
        Assert.False(first.CanShow);
        Assert.False(ads.Show(first));

        host.Prefs.SetInt("WaterSortGame", 3);
        // The same handle becomes showable once the stored count reaches 3, so the cap is checked
        // at the time of showing and not fixed at load.
        Assert.True(ads.Show(first));
        host.Step(3.1f);
        Assert.True(ads.Close());

        var second = Loaded(host, ads, AdFormat.Interstitial);
        Assert.False(ads.Show(second));
        // The two minutes run from the moment the first ad was shown. 3.1 s of viewing, 1.1 s of
        // loading and this 115.6 s step make 119.8 s, still too early; the next 0.3 s makes 120.1
        // s.
        host.Step(120f - 3.1f - 1.1f - 0.2f);
        Assert.False(second.CanShow);
        host.Step(0.3f);
        Assert.True(ads.Show(second));
    }

    [Fact]
    public void Rewarded_videos_are_never_capped_and_hold_interstitials_back_for_a_minute()
    {
        var (host, ads) = Started(AdFrequencyCap.Defaults);
        using var _ = host;
        // Zero wins would hold back an interstitial, but both rewarded videos below show, and back
        // to back.
        host.Prefs.SetInt("WaterSortGame", 0);
        WatchToTheEnd(host, ads, Loaded(host, ads, AdFormat.Rewarded));
        WatchToTheEnd(host, ads, Loaded(host, ads, AdFormat.Rewarded));

        // Ten wins clear the win rule, so only the wait after the rewarded video can hold this
        // interstitial back.
        host.Prefs.SetInt("WaterSortGame", 10);
        var inter = Loaded(host, ads, AdFormat.Interstitial);
        // The minute runs from the close of the last video: 1.1 s of loading and 58.7 s here make
        // 59.8 s, and 0.3 s more passes 60 s.
        host.Step(60f - 1.1f - 0.2f);
        Assert.False(inter.CanShow);
        host.Step(0.3f);
        Assert.True(inter.CanShow);
    }

    [Fact]
    public void A_capped_interstitial_is_the_slots_not_ready_case()
    {
        var (host, ads) = Started(AdFrequencyCap.Defaults);
        using var _ = host;
        var slot = new Zorpa.Common.Ads.FullScreenAdSlot(ads, host.World.Log, AdFormat.Interstitial, "inter", "Interstitial ad");
        slot.Load();
        // The load has finished by now, so what makes the slot not ready is the cap, with no wins
        // stored, and not the latency.
        host.Step(1.1f);

        Assert.False(slot.IsReady);
        Assert.False(slot.Show());
        // Held back by the cap is the normal case: said at info, not as an error.
        Assert.Contains("Interstitial ad is not ready yet.", host.Log().Lines);
        Assert.DoesNotContain("error: Interstitial ad is not ready yet.", host.Log().Lines);
        Assert.Null(ads.FullScreen);
    }

    /// <summary>
    /// Each member falls back on its own: in the second row the negative count, empty key and
    /// non-numeric wait take their defaults with one warning each, while the valid 10 is kept. A
    /// missing object or unparsable text gives the whole default cap with a single warning.
    /// </summary>
    [Theory]
    [InlineData("""{"_adFrequencyCap": {"interstitialAfterWins": 5, "winsKey": "Wins", "secondsBetweenInterstitials": 30, "secondsAfterRewarded": 10}}""", 5, "Wins", 30f, 10f, 0)]
    [InlineData("""{"_adFrequencyCap": {"interstitialAfterWins": -1, "winsKey": "", "secondsBetweenInterstitials": "soon", "secondsAfterRewarded": 10}}""", 3, "WaterSortGame", 120f, 10f, 3)]
    [InlineData("""{"_other": 1}""", 3, "WaterSortGame", 120f, 60f, 1)]
    [InlineData("""not json""", 3, "WaterSortGame", 120f, 60f, 1)]
    public void The_cap_is_read_from_the_settings_asset_with_each_bad_member_falling_back(
        string json, int wins, string key, float between, float afterRewarded, int warnings)
    {
        using var folder = new TempFolder("cap-");
        File.WriteAllText(Path.Combine(folder.Path, AdFrequencyCap.SettingsAsset), json);
        var log = new MemoryLog();
        var cap = AdFrequencyCap.Load(new Assets(folder.Path), log);
        Assert.Equal(new AdFrequencyCap(wins, key, between, afterRewarded), cap);
        Assert.Equal(warnings, log.Lines.Count);
    }

    [Fact]
    public void A_missing_settings_asset_gives_the_built_in_cap()
    {
        var log = new MemoryLog();
        using var folder = new TempFolder();
        // The path lies inside a fresh temp folder but is never created, so the asset cannot be
        // found there.
        var cap = AdFrequencyCap.Load(new Assets(folder.File("no-such-folder")), log);
        Assert.Equal(AdFrequencyCap.Defaults, cap);
        Assert.Single(log.Lines);
    }

    [Fact]
    public void The_shipped_settings_asset_holds_the_built_in_cap()
    {
        // Climbs from the build output (configuration and framework folders under bin) through the
        // test project and tests folders to the repository root. A different output layout would
        // break this path.
        var assets = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../../assets"));
        var log = new MemoryLog();
        Assert.Equal(AdFrequencyCap.Defaults, AdFrequencyCap.Load(new Assets(assets), log));
        Assert.Empty(log.Lines);
    }
}
