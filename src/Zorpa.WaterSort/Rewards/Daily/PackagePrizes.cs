using System.Globalization;
using Zorpa.Engine;
using Zorpa.Platform.TimedRewards;

namespace Zorpa.WaterSort;

/// <summary>
/// Adds the prizes claimed in the timed-rewards package to "MY_REWARD_KEY": listening while enabled, it looks
/// each claimed prize up, logs its unit and amount, adds the amount and saves. Nothing reads the key.
/// </summary>
public abstract class PackagePrizes : Component
{
    public const string RewardKey = "MY_REWARD_KEY";

    /// <summary>The package the claims come from.</summary>
    protected TimedRewardsPackage? Package => World.Services.Get<TimedRewardsPackage>();

    /// <summary>Adds the prize's amount to the counter key.</summary>
    protected void Grant(Prize? prize)
    {
        if (prize == null) return;
        Log.Debug(prize.Unit + " " + prize.Amount.ToString(CultureInfo.InvariantCulture));
        Wallet.Add(Prefs, RewardKey, prize.Amount);
        Prefs.Save();
    }
}
