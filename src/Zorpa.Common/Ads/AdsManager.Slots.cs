/*
 * Brings the ad manager to life and tears it down. Awake claims the single instance, and Start, on
 * that instance only, hooks the store and app lifecycle, takes the ad service and asks for
 * consent. StartAds runs once consent allows requests and builds three slots per ad kind, sharing
 * _initialised as its run-once guard. Afterwards slot events and app resumes drive it: closings
 * re-enable app-open ads, and rewarded impressions trigger the payout.
 */
using Zorpa.Common.Sequences;
using Zorpa.Engine;
using Zorpa.Platform.Ads;
using Zorpa.Platform.Consent;
using Zorpa.Platform.Lifecycle;
using Zorpa.Platform.Purchases;

namespace Zorpa.Common.Ads;

public partial class AdsManager
{
    /// <summary>Registers the first manager and keeps every copy across loads.</summary>
    protected override void Awake()
    {
        GameStatics.EnsureCurrent(World);
        if (Instance == null)
        {
            _instance = this;
            if (GetComponent<RewardedManager>() == null) AddComponent<RewardedManager>();
        }
        World.DontDestroyOnLoad(GameObject);
    }

    /// <summary>Starts the ad service, builds the slots and loads them; the app-open slot follows later.</summary>
    protected override void Start()
    {
        // A later copy stops here with Service and its slots still null, so its show and hide
        // calls find nothing to act on.
        if (Instance != this) return;
        if (World.Services.Get<IPurchaseService>() is { } store) store.Granted += HideWhenPaidAway;
        if (World.Services.Get<AppLifecycle>() is { } lifecycle) lifecycle.PauseChanged += OnPauseChanged;
        Service = World.Services.Get<IAdService>();
        if (Service == null)
        {
            Log.Warning("The host offers no ad service; ads are off.");
            return;
        }
        Service.SetRequestConfiguration(new AdRequestConfiguration { TestDeviceIds = TestDeviceIds });
        Consent = new AdConsentController(World, World.Services.Get<IConsentService>());
        // When consent already allows requests, loading begins without waiting for the form; the
        // call after Gather covers consent given only now.
        if (Consent.CanRequestAds) StartAds();
        Consent.Gather(() =>
        {
            if (Consent.CanRequestAds) StartAds();
        });
    }

    // Starts the service and its slots once; a second call (consent gathered later) does nothing.
    private void StartAds()
    {
        // HasValue is already true while the service is still starting (false), so a second call
        // cannot build duplicate slots or subscribe twice.
        if (_initialised.HasValue || Service == null) return;
        _initialised = false;
        Log.Debug("Starting the ad service.");
        Notice = AdNotice.Create(World);
        var adaptive = new AdaptiveBannerSlot(Service, Log, [.. Units(AdFormat.AdaptiveBanner, AdaptiveUnitId)]);
        AdaptiveBanner = adaptive;
        Service.Start(World, () =>
        {
            _initialised = true;
            // The adaptive banner waits for the start callback, while the slots below are told to
            // load without waiting for it.
            adaptive.Request(1);
        });
        Banner = Banners(AdFormat.Banner, BannerUnitId, out var banner2, out var banner3);
        (Banner2, Banner3) = (banner2, banner3);
        BigBanner = Banners(AdFormat.MediumRectangle, BigBannerUnitId, out var big2, out var big3);
        (BigBanner2, BigBanner3) = (big2, big3);
        (Interstitial, Interstitial2, Interstitial3) = FullScreen(AdFormat.Interstitial, InterstitialUnitId, "Interstitial ad");
        (Rewarded, Rewarded2, Rewarded3) = FullScreen(AdFormat.Rewarded, RewardedUnitId, "Rewarded ad");
        (AppOpen, AppOpen2, AppOpen3) = FullScreen(AdFormat.AppOpen, AppOpenUnitId, "App open ad");
        RewardedInterstitial = new FullScreenAdSlot(Service, Log, AdFormat.RewardedInterstitial,
            Units(AdFormat.RewardedInterstitial, RewardedInterstitialUnitId)[0], "Rewarded interstitial ad");
        RewardedInterstitial.Load();
        foreach (var slot in new[] { Interstitial, Interstitial2, Interstitial3, Rewarded, Rewarded2, Rewarded3 })
        {
            // Subscribed before Load. ShowInterstitial turns AppOpenState off, and this handler is
            // what turns it back on.
            slot.Closed += ResumeAppOpenLater;
            slot.Load();
        }
        foreach (var slot in new[] { Rewarded, Rewarded2, Rewarded3 })
        {
            slot.Impression += OnRewardedImpression;
            slot.Rewarded += reward => Log.Debug($"Rewarded ad granted a reward: {reward.Amount} {reward.Type}");
        }
        // Only the first app-open slot is loaded, 6 real seconds after this point by default.
        SimpleSequence.Create(GameObject).Delay(AppOpenStartDelay, AppOpen.Load, realtime: true);
    }

    protected override void OnDestroy()
    {
        // Removing a handler that was never added does nothing, so copies that left Start early
        // can run this too.
        if (World.Services.Get<IPurchaseService>() is { } store) store.Granted -= HideWhenPaidAway;
        if (World.Services.Get<AppLifecycle>() is { } lifecycle) lifecycle.PauseChanged -= OnPauseChanged;
    }

    // On return to the app, with app-open ads allowed and ads not removed, the app-open ad shows.
    private void OnPauseChanged(bool paused)
    {
        // Acts only on resume (paused is false). The "ADS" flag and the store receipt are checked
        // separately, because either one alone rules the ad out.
        if (paused || !AppOpenState || Prefs.GetInt(Settings.SharedKeys.Ads, 0) != 0 || AdsPaidAway) return;
        ShowAppOpen();
    }

    /// <summary>
    /// Builds three banner slots, chains them 1 to 2 to 3 and loads all three at once; the third
    /// gets no Next.
    /// </summary>
    private BannerAdSlot Banners(AdFormat format, string unit, out BannerAdSlot second, out BannerAdSlot third)
    {
        var units = Units(format, unit);
        var first = new BannerAdSlot(Service!, Log, format, units[0]);
        second = new BannerAdSlot(Service!, Log, format, units[1]);
        third = new BannerAdSlot(Service!, Log, format, units[2]);
        (first.Next, second.Next) = (second, third);
        first.Load();
        second.Load();
        third.Load();
        return first;
    }

    /// <summary>
    /// Only constructs the slots; the caller loads them, which leaves room to attach handlers
    /// first.
    /// </summary>
    private (FullScreenAdSlot, FullScreenAdSlot, FullScreenAdSlot) FullScreen(AdFormat format, string unit, string noun)
    {
        var units = Units(format, unit);
        return (new FullScreenAdSlot(Service!, Log, format, units[0], noun),
            new FullScreenAdSlot(Service!, Log, format, units[1], noun),
            new FullScreenAdSlot(Service!, Log, format, units[2], noun));
    }

    /// <summary>
    /// Returns exactly three units, as AdaptiveBannerSlot throws on any other count. "zorpa-banner"
    /// gives "zorpa-banner", "zorpa-banner-2" and "zorpa-banner-3"; in test mode all three are the
    /// same test unit.
    /// </summary>
    private string[] Units(AdFormat format, string configured)
    {
        if (TestMode) return [AdUnits.Test(format), AdUnits.Test(format), AdUnits.Test(format)];
        return [configured, configured + "-2", configured + "-3"];
    }

    /// <summary>
    /// The payout starts from the impression; the slot's Rewarded event is only logged.
    /// </summary>
    private void OnRewardedImpression()
    {
        Log.Debug("Rewarded ad recorded an impression.");
        RewardedManager.instance?.RewardAfterAd();
    }

    private void ResumeAppOpenLater() =>
        SimpleSequence.Create(GameObject).Delay(AppOpenPause, () => AppOpenState = true, realtime: true);
}
