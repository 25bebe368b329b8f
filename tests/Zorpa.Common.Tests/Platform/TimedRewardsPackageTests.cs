/*
 * Tests of the daily and timed prizes, whose whole state lives in a settings store: the mark of
 * the last claim and the position in the prize table. The current time is passed into each call,
 * so tests move through days by adding to Noon without waiting. A claim returns the prize, or null
 * when it is not ready yet.
 */
using Zorpa.Engine;
using Zorpa.Platform.TimedRewards;

namespace Zorpa.Common.Tests.Platform;

public sealed class TimedRewardsPackageTests
{
    /// <summary>
    /// Midday UTC leaves twelve hours to the day's end, so small offsets fall clearly on either
    /// side of midnight.
    /// </summary>
    private static readonly DateTimeOffset Noon = new(2026, 12, 24, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the package and store start
    /// empty every time.
    /// </summary>
    private readonly TimedRewardsPackage _package = new();
    private readonly MemorySettingsStore _store = new();

    [Fact]
    public void A_daily_prize_is_claimed_once_a_utc_day_the_next_one_after_a_claim_yesterday_and_the_first_after_a_day_missed()
    {
        var claimed = new List<int>();
        _package.DailyPrizeClaimed += claimed.Add;

        Assert.Equal(100, _package.TryClaimDaily(_store, Noon)!.Amount);
        // 11.9 hours later is 23:54 on the same UTC day, so nothing is given; 12.1 hours is 00:06
        // on the next day, although less than 24 hours have passed.
        Assert.Null(_package.TryClaimDaily(_store, Noon.AddHours(11.9)));
        Assert.Equal(200, _package.TryClaimDaily(_store, Noon.AddHours(12.1))!.Amount);
        Assert.Equal(300, _package.TryClaimDaily(_store, Noon.AddDays(2))!.Amount);
        // The last claim was on the 26th and this is the 28th. The missed 27th sends the series
        // back to its first prize.
        Assert.Equal(100, _package.TryClaimDaily(_store, Noon.AddDays(4))!.Amount);

        Assert.Equal([0, 1, 2, 0], claimed);
    }

    [Fact]
    public void The_daily_prizes_go_round_after_the_last()
    {
        // The query is lazy: the claims run in day order while the assertion reads it. Reading it
        // twice would claim again and change the store.
        var amounts = Enumerable.Range(0, 6).Select(d => _package.TryClaimDaily(_store, Noon.AddDays(d))!.Amount);

        // Four prizes, so the fifth day in a row starts the table again at 100.
        Assert.Equal([100, 200, 300, 500, 100, 200], amounts);
    }

    [Fact]
    public void A_timed_prize_waits_four_hours_after_the_last_and_the_table_goes_round()
    {
        Assert.Equal(TimeSpan.Zero, _package.TimedWait(_store, Noon));
        Assert.Equal(50, _package.TryClaimTimed(_store, Noon)!.Amount);
        Assert.Equal(TimeSpan.FromHours(1), _package.TimedWait(_store, Noon.AddHours(3)));
        // A refused claim must not restart the wait, as the claim at four hours below succeeds.
        Assert.Null(_package.TryClaimTimed(_store, Noon.AddHours(3)));

        Assert.Equal(100, _package.TryClaimTimed(_store, Noon.AddHours(4))!.Amount);
        Assert.Equal(250, _package.TryClaimTimed(_store, Noon.AddHours(8))!.Amount);
        // Three prizes, so the fourth claim wraps round to 50.
        Assert.Equal(50, _package.TryClaimTimed(_store, Noon.AddHours(12))!.Amount);
    }

    [Fact]
    public void A_clock_set_back_never_makes_the_timed_wait_longer_and_an_unreadable_mark_counts_as_none()
    {
        _package.TryClaimTimed(_store, Noon);
        // Counting from the stored mark would give three days and four hours; the wait is limited
        // to one interval.
        Assert.Equal(TimedRewardsPackage.TimedInterval, _package.TimedWait(_store, Noon.AddDays(-3)));

        _store.SetString(TimedRewardsPackage.TimedClaimedAtKey, "yesterday-ish");
        // 99 lies far beyond the table of three, and the claim must still give a prize.
        _store.SetInt(TimedRewardsPackage.TimedNextKey, 99);
        Assert.Equal(TimeSpan.Zero, _package.TimedWait(_store, Noon));
        Assert.Equal(50, _package.TryClaimTimed(_store, Noon)!.Amount);
    }

    /// <summary>
    /// The mark must match today's date exactly: a trailing space or a damaged digit makes it count
    /// as no claim, so bad data never locks the player out.
    /// </summary>
    [Theory]
    [InlineData("2026-12-24", false)]
    [InlineData("2026-12-23", true)]
    [InlineData("2026-12-2x", true)]
    [InlineData("2026-12-24 ", true)]
    [InlineData("", true)]
    public void Only_a_mark_of_today_holds_the_daily_prize_back(string stored, bool ready)
    {
        _store.SetString(TimedRewardsPackage.DailyDayKey, stored);

        Assert.Equal(ready, _package.DailyReady(_store, Noon));
        Assert.Equal(ready, _package.TryClaimDaily(_store, Noon) != null);
    }

    [Fact]
    public void The_grant_and_the_listeners_write_before_the_claim_is_saved()
    {
        var seen = new List<string>();
        // Logs the length of the mark to show that it is already stored when listeners run. 28
        // characters fit a UTC stamp such as 2026-12-24T12:00:00.0000000Z.
        _package.TimedPrizeClaimed += i => seen.Add("listener " + _store.GetString(TimedRewardsPackage.TimedClaimedAtKey).Length);

        _package.TryClaimTimed(_store, Noon, prize =>
        {
            seen.Add("grant " + prize.Amount);
            _store.SetInt("TotalCoins", prize.Amount);
        });

        // The grant callback runs before the listeners, so they can already see the coins it
        // wrote.
        Assert.Equal(["grant 50", "listener 28"], seen);
        Assert.Equal(50, _store.GetInt("TotalCoins"));
    }

    [Fact]
    public void Until_tomorrow_is_the_wait_to_the_next_utc_midnight()
    {
        Assert.Equal(TimeSpan.FromHours(12), TimedRewardsPackage.UntilTomorrow(Noon));
    }
}
