namespace Zorpa.Platform.TimedRewards;

/// <summary>
/// The timed-rewards and daily-rewards package: a small prize table of each kind and a claim event per kind.
/// A claim names a prize by its index; listeners look the prize up and grant it.
/// </summary>
public sealed class TimedRewardsPackage
{
    /// <summary>The timed prizes, by index.</summary>
    public IReadOnlyList<Prize> TimedPrizes { get; } = [new("Coins", 50), new("Coins", 100), new("Coins", 250)];

    /// <summary>The daily prizes, by index.</summary>
    public IReadOnlyList<Prize> DailyPrizes { get; } = [new("Coins", 100), new("Coins", 200), new("Coins", 300), new("Coins", 500)];

    /// <summary>Raised with the prize index when a timed prize is claimed.</summary>
    public event Action<int>? TimedPrizeClaimed;

    /// <summary>Raised with the prize index when a daily prize is claimed.</summary>
    public event Action<int>? DailyPrizeClaimed;

    /// <summary>The timed prize at <paramref name="index"/>, or null.</summary>
    public Prize? GetTimedPrize(int index) => index >= 0 && index < TimedPrizes.Count ? TimedPrizes[index] : null;

    /// <summary>The daily prize at <paramref name="index"/>, or null.</summary>
    public Prize? GetDailyPrize(int index) => index >= 0 && index < DailyPrizes.Count ? DailyPrizes[index] : null;

    /// <summary>Claims a timed prize; an index outside the table is ignored.</summary>
    public void ClaimTimed(int index)
    {
        if (GetTimedPrize(index) != null) TimedPrizeClaimed?.Invoke(index);
    }

    /// <summary>Claims a daily prize; an index outside the table is ignored.</summary>
    public void ClaimDaily(int index)
    {
        if (GetDailyPrize(index) != null) DailyPrizeClaimed?.Invoke(index);
    }
}
