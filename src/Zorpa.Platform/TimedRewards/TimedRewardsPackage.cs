using Zorpa.Engine;
using Zorpa.Platform.Time;

namespace Zorpa.Platform.TimedRewards;

/// <summary>
/// The timed-rewards and daily-rewards package: a small prize table of each kind, when each may be claimed, and
/// a claim event per kind. A daily prize may be claimed once per UTC day, the next one of the table after a
/// claim the day before and the first one after a day missed; a timed prize every <see cref="TimedInterval"/>,
/// the table in turn. Its claim marks live in the settings store the claim is given, so a claim and what it
/// grants reach the store in the same commit.
/// </summary>
public sealed class TimedRewardsPackage
{
    /// <summary>The time of the last timed claim, as ISO-8601 UTC text.</summary>
    public const string TimedClaimedAtKey = "TimedRewardsTimedAt";

    /// <summary>The index of the next timed prize.</summary>
    public const string TimedNextKey = "TimedRewardsTimedNext";

    /// <summary>The UTC day ("yyyy-MM-dd") of the last daily claim.</summary>
    public const string DailyDayKey = "TimedRewardsDailyDay";

    /// <summary>The index of the daily prize claimed last.</summary>
    public const string DailyIndexKey = "TimedRewardsDailyIndex";

    /// <summary>The wait between two timed prizes.</summary>
    public static readonly TimeSpan TimedInterval = TimeSpan.FromHours(4);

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

    /// <summary>Claims a timed prize by index, whatever the wait; an index outside the table is ignored.</summary>
    public void ClaimTimed(int index)
    {
        if (GetTimedPrize(index) != null) TimedPrizeClaimed?.Invoke(index);
    }

    /// <summary>Claims a daily prize by index, whatever the day; an index outside the table is ignored.</summary>
    public void ClaimDaily(int index)
    {
        if (GetDailyPrize(index) != null) DailyPrizeClaimed?.Invoke(index);
    }

    /// <summary>
    /// The wait until the next timed prize: zero when one may be claimed now. A clock set back never makes it
    /// longer than <see cref="TimedInterval"/>; a mark that cannot be read counts as no claim yet.
    /// </summary>
    public TimeSpan TimedWait(ISettingsStore store, DateTimeOffset now)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (!WallClock.TryParse(store.GetString(TimedClaimedAtKey, ""), out var last)) return TimeSpan.Zero;
        var left = last + TimedInterval - now;
        if (left <= TimeSpan.Zero) return TimeSpan.Zero;
        return left > TimedInterval ? TimedInterval : left;
    }

    /// <summary>The index of the timed prize a claim now would give.</summary>
    public int NextTimedIndex(ISettingsStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var next = store.GetInt(TimedNextKey, 0);
        return next >= 0 && next < TimedPrizes.Count ? next : 0;
    }

    /// <summary>True when today's daily prize has not been claimed. A different stored day, even a later one, counts as not today.</summary>
    public bool DailyReady(ISettingsStore store, DateTimeOffset now)
    {
        ArgumentNullException.ThrowIfNull(store);
        return !IsDay(store.GetString(DailyDayKey, ""), now);
    }

    /// <summary>True when a daily or a timed prize may be claimed now. Allocates nothing, so a badge may ask often.</summary>
    public bool AnyReady(ISettingsStore store, DateTimeOffset now) => DailyReady(store, now) || TimedWait(store, now) <= TimeSpan.Zero;

    /// <summary>The index of the daily prize a claim now would give: the next after a claim yesterday, else the first.</summary>
    public int NextDailyIndex(ISettingsStore store, DateTimeOffset now)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (!IsDay(store.GetString(DailyDayKey, ""), now.AddDays(-1))) return 0;
        var last = store.GetInt(DailyIndexKey, -1);
        return last >= 0 && last < DailyPrizes.Count ? (last + 1) % DailyPrizes.Count : 0;
    }

    /// <summary>The wait until the next UTC day begins.</summary>
    public static TimeSpan UntilTomorrow(DateTimeOffset now) => now.UtcDateTime.Date.AddDays(1) - now.UtcDateTime;

    /// <summary>
    /// Claims the timed prize when its wait is over: the claim mark is written, <paramref name="grant"/> writes
    /// what the prize gives, the claim event is raised, and the store is saved once, so all of it is kept or none.
    /// Returns the prize, or null when the wait is not over.
    /// </summary>
    public Prize? TryClaimTimed(ISettingsStore store, DateTimeOffset now, Action<Prize>? grant = null)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (TimedWait(store, now) > TimeSpan.Zero) return null;
        var index = NextTimedIndex(store);
        var prize = TimedPrizes[index];
        store.SetString(TimedClaimedAtKey, WallClock.Format(now));
        store.SetInt(TimedNextKey, (index + 1) % TimedPrizes.Count);
        grant?.Invoke(prize);
        TimedPrizeClaimed?.Invoke(index);
        store.Save();
        return prize;
    }

    /// <summary>Claims today's daily prize, as <see cref="TryClaimTimed"/> does; null when today's is already claimed.</summary>
    public Prize? TryClaimDaily(ISettingsStore store, DateTimeOffset now, Action<Prize>? grant = null)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (!DailyReady(store, now)) return null;
        var index = NextDailyIndex(store, now);
        var prize = DailyPrizes[index];
        store.SetString(DailyDayKey, Day(now));
        store.SetInt(DailyIndexKey, index);
        grant?.Invoke(prize);
        DailyPrizeClaimed?.Invoke(index);
        store.Save();
        return prize;
    }

    private static string Day(DateTimeOffset moment) => moment.UtcDateTime.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);

    // Compares "yyyy-MM-dd" text with a moment's UTC day digit by digit, so the check makes no text of its own.
    private static bool IsDay(string text, DateTimeOffset moment)
    {
        var day = moment.UtcDateTime;
        return text.Length == 10 && text[4] == '-' && text[7] == '-'
            && Number(text, 0, 4) == day.Year && Number(text, 5, 2) == day.Month && Number(text, 8, 2) == day.Day;
    }

    private static int Number(string text, int start, int length)
    {
        var value = 0;
        for (var i = start; i < start + length; i++)
        {
            if (text[i] is < '0' or > '9') return -1;
            value = value * 10 + (text[i] - '0');
        }
        return value;
    }
}
