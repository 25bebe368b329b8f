/*
 * Hears daily claims only while enabled, looks each index up in the package and passes the prize
 * to Grant, which skips a null one.
 */
namespace Zorpa.WaterSort;

/// <summary>Counts the package's daily prizes in "MY_REWARD_KEY".</summary>
public sealed class IntegrationDailyRewards : PackagePrizes
{
    public void OnClaimPrizeDailyRewards(int index) => Grant(Package?.GetDailyPrize(index));

    protected override void OnEnable()
    {
        if (Package is { } package) package.DailyPrizeClaimed += OnClaimPrizeDailyRewards;
    }

    protected override void OnDisable()
    {
        if (Package is { } package) package.DailyPrizeClaimed -= OnClaimPrizeDailyRewards;
    }
}
