using Zorpa.Common.Ads;
using Zorpa.Engine;
using Zorpa.WaterSort;

namespace Zorpa.WaterSort.Tests.Screens.Support;

/// <summary>The reward multiplier and the match-blocks life shop as components a scene can hold.</summary>
internal sealed class RewardTargets : Component, IRewardMultiplier, ILifeShop
{
    public int Stops { get; private set; }
    public int Lives { get; private set; }

    public void PlayStopFunction() => Stops++;

    public void RewardEarned() => Lives++;
}
