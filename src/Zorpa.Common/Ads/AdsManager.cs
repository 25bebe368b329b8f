using Zorpa.Common.Sequences;
using Zorpa.Engine;
using Zorpa.Platform.Ads;
using Zorpa.Platform.Purchases;

namespace Zorpa.Common.Ads;

/// <summary>
/// The one ad wrapper every game goes through. The first one created becomes <see cref="Instance"/> for
/// the whole run; every copy is kept across scene loads, but a later one never replaces the first.
/// None of the operations reads the removed-ads flag: callers do (see <see cref="AdGate"/>). Each
/// operation returns at once; an ad that is not ready is never waited for.
/// </summary>
public class AdsManager : Component
{
    /// <summary>Real seconds after a full-screen ad closes before an app-open ad may show again.</summary>
    public const float AppOpenPause = 30f;

    /// <summary>Real seconds an app-open ad stays fresh after it loaded (4 hours).</summary>
    public const double AppOpenExpiry = 4 * 60 * 60;

    private static AdsManager? _instance;

    static AdsManager() => GameStatics.Register(static () => _instance = null);

    /// <summary>The first ad manager of the run, or null before the scene that holds it has started.</summary>
    public static AdsManager? Instance => GameStatics.IsLive(_instance) ? _instance : null;

    /// <summary>Every slot uses the ad service's test unit of its kind instead of its configured unit.</summary>
    public bool TestMode;

    /// <summary>The ad units of the slots; settings of the app.</summary>
    public string BannerUnitId = "zorpa-banner";
    public string AdaptiveUnitId = "zorpa-adaptive";
    public string BigBannerUnitId = "zorpa-mrec";
    public string InterstitialUnitId = "zorpa-interstitial";
    public string RewardedUnitId = "zorpa-rewarded";
    public string AppOpenUnitId = "zorpa-appopen";

    /// <summary>Seconds of real time after start before the app-open slot begins loading.</summary>
    public float AppOpenStartDelay = 6f;

    /// <summary>True while an app-open ad may show on return to the app.</summary>
    public bool AppOpenState = true;

    /// <summary>The ad service in use; null when the host offers none, and every operation then does nothing.</summary>
    public IAdService? Service { get; private set; }

    public BannerAdSlot? Banner { get; private set; }
    public BannerAdSlot? AdaptiveBanner { get; private set; }
    public BannerAdSlot? BigBanner { get; private set; }
    public FullScreenAdSlot? Interstitial { get; private set; }
    public FullScreenAdSlot? Rewarded { get; private set; }
    public FullScreenAdSlot? AppOpen { get; private set; }

    /// <summary>Set once the bottom banner has loaded an ad.</summary>
    public bool Banner1Active => Banner?.HasLoaded == true;

    /// <summary>Set once the medium rectangle has loaded an ad.</summary>
    public bool BigBanner1Active => BigBanner?.HasLoaded == true;

    /// <summary>True when a paid removal of ads holds: banners and interstitials are then refused here, whoever asks.</summary>
    public bool AdsPaidAway => AdsRemoval.Paid(World);

    /// <summary>Shows the bottom banner if one has loaded; otherwise nothing, not even a load.</summary>
    public void ShowBanner()
    {
        if (AdsPaidAway) return;
        if (Banner1Active) Banner!.Show();
    }

    /// <summary>Hides the bottom and the top banners.</summary>
    public void HideBanner()
    {
        Banner?.Hide();
        if (AdaptiveBanner == null) return;
        Log.Info("Hiding banner view.");
        AdaptiveBanner.Hide();
    }

    /// <summary>Shows the full-width top banner, or requests one when there is none.</summary>
    public void ShowAdaptive()
    {
        if (!AdsPaidAway) AdaptiveBanner?.Show();
    }

    /// <summary>Notes "FirstAdSkip", shows an interstitial if one is ready and stops app-open ads for now.</summary>
    public void ShowInterstitial()
    {
        if (AdsPaidAway)
        {
            Log.Info("Ads were removed by purchase; no interstitial.");
            return;
        }
        Prefs.SetInt("FirstAdSkip", 1);
        Interstitial?.Show();
        AppOpenState = false;
    }

    /// <summary>Shows a rewarded video; what it pays is the pending offer's (see <see cref="RewardedManager"/>).</summary>
    public void ShowRewarded() => Rewarded?.Show();

    /// <summary>Shows the medium rectangle if one has loaded.</summary>
    public void ShowBigBanner()
    {
        if (AdsPaidAway) return;
        if (BigBanner1Active) BigBanner!.Show();
    }

    /// <summary>Hides the medium rectangle.</summary>
    public void HideBigBanner() => BigBanner?.Hide();

    /// <summary>Shows the app-open ad if it is ready and fresh; otherwise starts a new load.</summary>
    public void ShowAppOpen()
    {
        if (AppOpen == null) return;
        if (AppOpen.IsReady && Time.RealTime - AppOpen.Ad!.LoadedAt < AppOpenExpiry) AppOpen.Show();
        else AppOpen.Load();
    }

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
        if (World.Services.Get<IPurchaseService>() is { } store) store.Granted += HideWhenPaidAway;
        Service = World.Services.Get<IAdService>();
        if (Service == null)
        {
            Log.Warning("The host offers no ad service; ads are off.");
            return;
        }
        Log.Info("Starting the ad service.");
        Service.Start(World);
        Banner = new BannerAdSlot(Service, Log, AdFormat.Banner, Unit(AdFormat.Banner, BannerUnitId));
        AdaptiveBanner = new BannerAdSlot(Service, Log, AdFormat.AdaptiveBanner, Unit(AdFormat.AdaptiveBanner, AdaptiveUnitId));
        BigBanner = new BannerAdSlot(Service, Log, AdFormat.MediumRectangle, Unit(AdFormat.MediumRectangle, BigBannerUnitId));
        Interstitial = new FullScreenAdSlot(Service, Log, AdFormat.Interstitial, Unit(AdFormat.Interstitial, InterstitialUnitId), "Interstitial ad");
        Rewarded = new FullScreenAdSlot(Service, Log, AdFormat.Rewarded, Unit(AdFormat.Rewarded, RewardedUnitId), "Rewarded ad");
        AppOpen = new FullScreenAdSlot(Service, Log, AdFormat.AppOpen, Unit(AdFormat.AppOpen, AppOpenUnitId), "App open ad");
        Interstitial.Closed += ResumeAppOpenLater;
        Rewarded.Closed += ResumeAppOpenLater;
        Rewarded.Impression += OnRewardedImpression;
        Rewarded.Rewarded += reward => Log.Info($"Rewarded ad granted a reward: {reward.Amount} {reward.Type}");
        Banner.Load();
        AdaptiveBanner.Load();
        BigBanner.Load();
        Interstitial.Load();
        Rewarded.Load();
        SimpleSequence.Create(GameObject).Delay(AppOpenStartDelay, AppOpen.Load, realtime: true);
    }

    protected override void OnDestroy()
    {
        if (World.Services.Get<IPurchaseService>() is { } store) store.Granted -= HideWhenPaidAway;
    }

    // A removal bought while a banner is up takes it down at once.
    private void HideWhenPaidAway(Product product)
    {
        if (!AdsPaidAway) return;
        HideBanner();
        HideBigBanner();
    }

    private string Unit(AdFormat format, string configured) => TestMode ? AdUnits.Test(format) : configured;

    private void OnRewardedImpression()
    {
        Log.Info("Rewarded ad recorded an impression.");
        RewardedManager.instance?.RewardAfterAd();
    }

    private void ResumeAppOpenLater() =>
        SimpleSequence.Create(GameObject).Delay(AppOpenPause, () => AppOpenState = true, realtime: true);
}
