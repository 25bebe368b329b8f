/*
 * Does for timed claims what its sibling does for daily ones; OnDisable removes the handler, so
 * enabling again does not count a claim twice.
 */
namespace Zorpa.WaterSort;

/// <summary>Counts the package's timed prizes in "MY_REWARD_KEY".</summary>
public sealed class IntegrationTimedRewards : PackagePrizes
{
    public void OnClaimPrizeTimedRewards(int index) => Grant(Package?.GetTimedPrize(index));

    protected override void OnEnable()
    {
        if (Package is { } package) package.TimedPrizeClaimed += OnClaimPrizeTimedRewards;
    }

    protected override void OnDisable()
    {
        if (Package is { } package) package.TimedPrizeClaimed -= OnClaimPrizeTimedRewards;
    }
}
