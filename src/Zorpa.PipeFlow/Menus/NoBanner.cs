using Zorpa.Common.Ads;
using Zorpa.Engine;

namespace Zorpa.PipeFlow;

/// <summary>Hides a bottom banner another screen left up, when its screen is created: the pipe screens use that space.</summary>
public sealed class NoBanner : Component
{
    public bool noBanner = true;

    protected override void Awake()
    {
        if (noBanner) AdsManager.Instance?.HideBanner();
    }

    /// <summary>Adds the switch to a screen.</summary>
    public static void On(World world) => world.CreateObject("NoBanner").AddComponent<NoBanner>();
}
