using Zorpa.Engine;

namespace Zorpa.Common.Ads;

/// <summary>
/// Put on a screen whose controls sit where the bottom banner shows: while the screen is up (with
/// <see cref="noBanner"/> set) every banner is hidden; when it closes, the banner comes back by the usual
/// rule ("ADS" 0 and an ad manager) if <see cref="ShowAgainOnClose"/> is set, for the screen below that had it.
/// </summary>
public sealed class NoBanner : Component
{
    /// <summary>Hide the banners while this screen is up.</summary>
    public bool noBanner = true;

    /// <summary>Ask for the banner again when this screen closes.</summary>
    public bool ShowAgainOnClose = true;

    protected override void OnEnable()
    {
        if (noBanner) AdsManager.Instance?.HideBanner();
    }

    protected override void OnDisable()
    {
        if (noBanner && ShowAgainOnClose && !GameObject.IsDestroyed) AdGate.Banner(Prefs);
    }
}
