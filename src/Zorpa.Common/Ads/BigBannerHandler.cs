using Zorpa.Engine;

namespace Zorpa.Common.Ads;

/// <summary>
/// Shows the medium-rectangle banner while its screen object is enabled and hides it when disabled. The caller
/// rule holds: nothing shows with "ADS" set or without an ad manager.
/// </summary>
public sealed class BigBannerHandler : Component
{
    protected override void OnEnable()
    {
        if (AdGate.AdsRemoved(Prefs)) return;
        AdsManager.Instance?.ShowBigBanner();
    }

    protected override void OnDisable() => AdsManager.Instance?.HideBigBanner();
}
