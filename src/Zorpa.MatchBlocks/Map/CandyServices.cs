using Zorpa.Common.Ads;
using Zorpa.Engine;

namespace Zorpa.MatchBlocks;

/// <summary>The run-long objects the game needs, made when its scene is the first of the run.</summary>
public static class CandyServices
{
    public static void Ensure(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (AdsManager.Instance == null && world.FindObjectOfType<AdsManager>(includeInactive: true) == null)
            world.CreateObject("AdsManager").AddComponent<AdsManager>();
    }
}
