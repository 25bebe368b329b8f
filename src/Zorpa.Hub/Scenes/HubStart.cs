using Zorpa.Common.Ads;
using Zorpa.Engine;
using Zorpa.WaterSort;

namespace Zorpa.Hub;

/// <summary>The run-long objects every start-up scene makes sure of, so any of them can be the first scene.</summary>
public static class HubStart
{
    /// <summary>Creates the ad manager and the rewarded-video payer when the run has none yet.</summary>
    public static void EnsureServices(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (AdsManager.Instance == null) world.CreateObject("AdsManager").AddComponent<AdsManager>().AddComponent<Zorpa.Common.CrashReportingSetup>();
        VideoRewards.Ensure(world);
    }
}
