using Zorpa.Engine;
using Zorpa.Platform.Ads;
using Zorpa.Platform.Purchases;

namespace Zorpa.Common.Ads;

/// <summary>
/// The one ad wrapper every game goes through. The first one created becomes <see cref="Instance"/> for
/// the whole run; every copy is kept across scene loads, but a later one never replaces the first.
/// Each kind of ad has three slots, and a show that the first cannot serve falls through to the second and
/// third. None of the operations reads the removed-ads flag: callers do (see <see cref="AdGate"/>). A paid
/// removal (a store receipt) is the exception: with one, no banner and no interstitial shows, whoever asks.
/// Each operation returns at once; an ad that is not ready is never waited for.
/// </summary>
public partial class AdsManager : Component
{
    /// <summary>Real seconds after a full-screen ad closes before an app-open ad may show again.</summary>
    public const float AppOpenPause = 30f;

    /// <summary>Real seconds an app-open ad stays fresh after it loaded (4 hours).</summary>
    public const double AppOpenExpiry = 4 * 60 * 60;

    /// <summary>What the player is told when no rewarded slot has a video.</summary>
    public const string NoVideoMessage = "No video available right now";

    private static AdsManager? _instance;

    static AdsManager() => GameStatics.Register(static () => _instance = null);

    /// <summary>The first ad manager of the run, or null before the scene that holds it has started.</summary>
    public static AdsManager? Instance => GameStatics.IsLive(_instance) ? _instance : null;

    /// <summary>The identifier of the developers' test device, a setting of the app.</summary>
    public const string TestDeviceId = "zorpa-dev-7f3a2c91";

    /// <summary>The devices served test ads: any emulator and the developers' device. Installed when the manager starts.</summary>
    public static IReadOnlyList<string> TestDeviceIds { get; } = [AdRequestConfiguration.EmulatorMarker, TestDeviceId];

    /// <summary>Every slot uses the ad service's test unit of its kind instead of its configured unit.</summary>
    public bool TestMode;

    /// <summary>The ad units of the first slots; the second and third add "-2" and "-3". Settings of the app.</summary>
    public string BannerUnitId = "zorpa-banner";
    public string AdaptiveUnitId = "zorpa-adaptive";
    public string BigBannerUnitId = "zorpa-mrec";
    public string InterstitialUnitId = "zorpa-interstitial";
    public string RewardedUnitId = "zorpa-rewarded";
    public string AppOpenUnitId = "zorpa-appopen";
    public string RewardedInterstitialUnitId = "zorpa-rewarded-interstitial";

    /// <summary>Seconds of real time after start before the app-open slot begins loading.</summary>
    public float AppOpenStartDelay = 6f;

    /// <summary>True while an app-open ad may show on return to the app.</summary>
    public bool AppOpenState = true;

    /// <summary>The ad service in use; null when the host offers none, and every operation then does nothing.</summary>
    public IAdService? Service { get; private set; }

    public BannerAdSlot? Banner { get; private set; }
    public BannerAdSlot? Banner2 { get; private set; }
    public BannerAdSlot? Banner3 { get; private set; }
    public AdaptiveBannerSlot? AdaptiveBanner { get; private set; }
    public BannerAdSlot? BigBanner { get; private set; }
    public BannerAdSlot? BigBanner2 { get; private set; }
    public BannerAdSlot? BigBanner3 { get; private set; }
    public FullScreenAdSlot? Interstitial { get; private set; }
    public FullScreenAdSlot? Interstitial2 { get; private set; }
    public FullScreenAdSlot? Interstitial3 { get; private set; }
    public FullScreenAdSlot? Rewarded { get; private set; }
    public FullScreenAdSlot? Rewarded2 { get; private set; }
    public FullScreenAdSlot? Rewarded3 { get; private set; }
    public FullScreenAdSlot? AppOpen { get; private set; }
    public FullScreenAdSlot? AppOpen2 { get; private set; }
    public FullScreenAdSlot? AppOpen3 { get; private set; }

    /// <summary>A rewarded interstitial kept loaded; no operation shows it.</summary>
    public FullScreenAdSlot? RewardedInterstitial { get; private set; }

    /// <summary>Gathers consent before ads are requested; set at start.</summary>
    public AdConsentController? Consent { get; private set; }

    /// <summary>Unset until the ad service start is asked for, false while it starts, true once it has.</summary>
    public bool? Initialised => _initialised;

    private bool? _initialised;

    /// <summary>The notice that tells the player when no video can be shown.</summary>
    public AdNotice? Notice { get; private set; }

    /// <summary>Raised when a rewarded show found no slot with a video.</summary>
    public event Action? NoVideoAvailable;

    public bool Banner1Active => Banner?.HasLoaded == true;
    public bool Banner2Active => Banner2?.HasLoaded == true;
    public bool Banner3Active => Banner3?.HasLoaded == true;
    public bool BigBanner1Active => BigBanner?.HasLoaded == true;
    public bool BigBanner2Active => BigBanner2?.HasLoaded == true;
    public bool BigBanner3Active => BigBanner3?.HasLoaded == true;

    /// <summary>True when a paid removal of ads holds: banners and interstitials are then refused here, whoever asks.</summary>
    public bool AdsPaidAway => AdsRemoval.Paid(World);

    /// <summary>Shows the first standard banner that has loaded (1, 2, 3); with none, nothing, not even a load.</summary>
    public void ShowBanner()
    {
        if (AdsPaidAway) return;
        FirstLoaded(Banner, Banner2, Banner3)?.Show();
    }

    /// <summary>Hides the three bottom banners and the top banner.</summary>
    public void HideBanner()
    {
        Banner?.Hide();
        Banner2?.Hide();
        Banner3?.Hide();
        if (AdaptiveBanner == null) return;
        Log.Debug("Hiding banner view.");
        AdaptiveBanner.Hide();
    }

    /// <summary>Shows the full-width top banner, or requests one when there is none.</summary>
    public void ShowAdaptive()
    {
        if (!AdsPaidAway) AdaptiveBanner?.Show();
    }

    /// <summary>Notes "FirstAdSkip", shows the first interstitial a slot can serve and stops app-open ads for now.</summary>
    public void ShowInterstitial()
    {
        if (AdsPaidAway)
        {
            Log.Debug("Ads were removed by purchase; no interstitial.");
            return;
        }
        Prefs.SetInt("FirstAdSkip", 1);
        ShowFirst(Interstitial, Interstitial2, Interstitial3);
        AppOpenState = false;
    }

    /// <summary>
    /// Shows a rewarded video from the first slot that has one; what it pays is the pending offer's (see
    /// <see cref="RewardedManager"/>). When none has, the player is told so and nothing is paid. True when one showed.
    /// </summary>
    public bool ShowRewarded()
    {
        if (Service == null) return false;
        if (ShowFirst(Rewarded, Rewarded2, Rewarded3)) return true;
        Log.Info(NoVideoMessage);
        Notice?.Show(NoVideoMessage);
        NoVideoAvailable?.Invoke();
        return false;
    }

    /// <summary>Shows the first medium rectangle that has loaded (1, 2, 3); with none, nothing.</summary>
    public void ShowBigBanner()
    {
        if (AdsPaidAway) return;
        FirstLoaded(BigBanner, BigBanner2, BigBanner3)?.Show();
    }

    /// <summary>Hides the three medium rectangles.</summary>
    public void HideBigBanner()
    {
        BigBanner?.Hide();
        BigBanner2?.Hide();
        BigBanner3?.Hide();
    }

    /// <summary>Shows the app-open ad if it is ready and fresh; otherwise starts a new load.</summary>
    public void ShowAppOpen()
    {
        if (AppOpen == null) return;
        AppOpen.AdLoadedStatus?.SetActive(false);
        if (AppOpen.IsReady && Time.RealTime - AppOpen.Ad!.LoadedAt < AppOpenExpiry) AppOpen.Show();
        else AppOpen.Load();
    }

    private static BannerAdSlot? FirstLoaded(params BannerAdSlot?[] slots) => Array.Find(slots, s => s?.HasLoaded == true);

    // Each slot that cannot serve reloads, logs and hands the show on; true when one of them showed.
    private static bool ShowFirst(params FullScreenAdSlot?[] slots)
    {
        foreach (var slot in slots)
            if (slot?.Show() == true) return true;
        return false;
    }

    // A removal bought while a banner is up takes it down at once.
    private void HideWhenPaidAway(Product product)
    {
        if (!AdsPaidAway) return;
        HideBanner();
        HideBigBanner();
    }
}
