using Zorpa.Common.Settings;
using Zorpa.Engine;

namespace Zorpa.Common.Ads;

/// <summary>
/// The callers' rule before a banner or an interstitial: skip it when "ADS" (default 0) is not 0, or when
/// there is no ad manager; otherwise ask for it and carry on at once. Each call tells whether it asked.
/// </summary>
public static class AdGate
{
    /// <summary>True when the player bought the removal of ads.</summary>
    public static bool AdsRemoved(ISettingsStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        return prefs.GetInt(SharedKeys.Ads, 0) != 0;
    }

    /// <summary>True while a full-screen ad is up (or on its way up) over the game.</summary>
    public static bool FullScreenAdUp => AdsManager.Instance?.Service?.FullScreen != null;

    /// <summary>Shows the bottom banner unless ads were removed or there is no ad manager.</summary>
    public static bool Banner(ISettingsStore prefs)
    {
        if (AdsRemoved(prefs) || AdsManager.Instance is not { } ads) return false;
        ads.ShowBanner();
        return true;
    }

    /// <summary>Shows an interstitial unless ads were removed or there is no ad manager.</summary>
    public static bool Interstitial(ISettingsStore prefs)
    {
        if (AdsRemoved(prefs) || AdsManager.Instance is not { } ads) return false;
        ads.ShowInterstitial();
        return true;
    }

    /// <summary>
    /// Shows an interstitial whenever there is an ad manager, whatever "ADS" holds: for the few moments
    /// (leaving the shop, a level tile, a failed level) that skip the flag.
    /// </summary>
    public static bool InterstitialIfManager()
    {
        if (AdsManager.Instance is not { } ads) return false;
        ads.ShowInterstitial();
        return true;
    }
}
