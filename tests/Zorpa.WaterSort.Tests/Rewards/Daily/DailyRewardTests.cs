/*
 * Drives the daily reward screen through a headless menu whose clock the tests can move, and
 * checks what reaches the settings store. The usual path is Menu, which seeds the store and opens
 * the menu, then Open, which taps through to the screen and thereby claims the day, then Close
 * before the next visit. The day follows from the stored start date and the clock, while a
 * RewardGiven key per day, counted from 0, records the payment. Two tests go past that path: one
 * calls the countdown arithmetic directly, the other follows the menu badge through the bonuses as
 * well.
 */
using Zorpa.Engine;
using Zorpa.Platform.Time;

namespace Zorpa.WaterSort.Tests.Rewards.Daily;

public sealed class DailyRewardTests
{
    /// <summary>
    /// Stored start dates below are offsets from this instant, so the expected day numbers hold
    /// only while the menu clock opens at the same time.
    /// </summary>
    private static readonly DateTimeOffset Start = new(2026, 12, 24, 9, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The setup runs on the store before the menu opens, so a seeded start date or flag is already
    /// there when the screen first looks.
    /// </summary>
    private static MenuHost Menu(Action<ISettingsStore>? setup = null)
    {
        var menu = MenuHost.Start(setup);
        menu.OpenMenu();
        return menu;
    }

    /// <summary>
    /// Opening is itself the claim: the callers tap nothing more before they check the coins.
    /// </summary>
    private static CustomDailyReward Open(MenuHost menu)
    {
        menu.Tap("DailyReward");
        return menu.Find<CustomDailyReward>();
    }

    /// <summary>
    /// The reward panel has to be claimed away first when it shows; on a visit that paid nothing
    /// there is no panel, and the back button is tapped straight away.
    /// </summary>
    private static void Close(MenuHost menu, CustomDailyReward daily)
    {
        if (daily.RewardPanel is { ActiveSelf: true }) menu.Tap("Claim");
        menu.Tap(daily.Transform.Find("Header/Back")!.GameObject);
        menu.Host.Step(0.3f);
    }

    [Fact]
    public void Day_1_pays_100_coins_once_and_a_second_check_the_same_day_pays_nothing()
    {
        using var menu = Menu(p => p.SetInt("TotalCoins", 500));

        var daily = Open(menu);
        Assert.Equal(600, menu.Prefs.GetInt("TotalCoins"));
        Assert.Equal("Day 1 reward", daily.headingTxt!.Value);
        Assert.True(daily.RewardPanel!.ActiveSelf);
        Assert.Equal(1, menu.Prefs.GetInt("RewardGiven0"));
        Close(menu, daily);
        Assert.True(daily.rewards[0].Tick!.ActiveSelf);

        Assert.False(daily.comeBackNote!.ActiveSelf);

        // Twenty hours after a 09:00 start it is already the next date, but fewer than 24 hours
        // have passed, so this is still day 1. Days run from the stored start, not from midnight.
        menu.Clock.Advance(TimeSpan.FromHours(20));
        Open(menu);
        Assert.Equal(600, menu.Prefs.GetInt("TotalCoins"));
        Assert.False(daily.RewardPanel.ActiveSelf);
        // The second claim of the day says why nothing came.
        Assert.True(daily.comeBackNote.ActiveInHierarchy);
        Assert.Equal("Come back tomorrow", daily.comeBackNote.GetComponentInChildren<Text>()!.Value);
    }

    [Fact]
    public void Every_calendar_tile_shows_a_prize_and_the_days_without_their_own_lead_to_day_15_or_30()
    {
        using var menu = Menu();
        var daily = Open(menu);

        for (var day = 0; day < DailyRewardCalendar.Days; day++)
        {
            var face = daily.rewards[day].btnComponent!.Transform.Find("Face")!;
            var amount = face.Find("Amount")!.GameObject.GetComponentInChildren<Text>()!.Value;
            Assert.NotNull(face.Find("Prize"));
            // The loop counts from 0, so a tile without a prize at index 13 is day 14 and points
            // to day 15, while one at index 15 is day 16 and points to day 30.
            if (DailyRewardCalendar.Prize(day) != null) Assert.DoesNotContain("To day", amount);
            else Assert.Equal(day < 14 ? "To day 15" : "To day 30", amount);
        }
    }

    /// <summary>
    /// Coins start at 500, so day 1 ends at 600 and day 3, which pays 500, at 1000. The rule
    /// compares two yes-or-no answers: a commit holding neither flag nor prize passes, one holding
    /// just one of them breaks it.
    /// </summary>
    [Theory]
    [InlineData(0, "TotalCoins", 600)]
    [InlineData(1, "TotalGems", 10)]
    [InlineData(2, "TotalCoins", 1000)]
    [InlineData(3, "SelectBottle18", 1)]
    public void The_claimed_flag_reaches_the_store_in_the_commit_that_pays_the_day(int day, string key, int paid)
    {
        using var menu = Menu(p =>
        {
            p.SetInt("TotalCoins", 500);
            p.SetString(DailyRewardCalendar.DateInitialized, WallClock.Format(Start));
            ((MemorySettingsStore)p).Require("claimed flag and prize commit together",
                c => (c.GetInt("RewardGiven" + day) == 1) == (c.GetInt(key) == paid));
        });
        // The extra minute puts the clock clearly inside the wanted day instead of on its
        // boundary.
        menu.Clock.Advance(TimeSpan.FromDays(day) + TimeSpan.FromMinutes(1));

        Open(menu);

        // The committed values are read here, not the live ones, since a prize that was set but
        // not committed would look paid in the live store.
        var store = (MemorySettingsStore)menu.Prefs;
        Assert.Equal(1, store.Committed.GetInt("RewardGiven" + day));
        Assert.Equal(paid, store.Committed.GetInt(key));
        Assert.Empty(store.BrokenRules);
    }

    /// <summary>
    /// The start lies three hours back, so it is still day 1, and its flag is already set. The
    /// screen object is new and has paid nothing itself, so only the stored flag can keep the coins
    /// at 10.
    /// </summary>
    [Fact]
    public void The_stored_key_not_the_screen_decides_that_a_day_was_paid()
    {
        using var menu = Menu(p =>
        {
            p.SetString("DateInitialized", WallClock.Format(Start.AddHours(-3)));
            p.SetInt("RewardGiven0", 1);
            p.SetInt("TotalCoins", 10);
        });

        var daily = Open(menu);

        Assert.Equal(10, menu.Prefs.GetInt("TotalCoins"));
        Assert.Equal(0, daily.currentReward);
        Assert.False(daily.RewardPanel!.ActiveSelf);
        Assert.True(daily.rewards[0].Tick!.ActiveSelf);
    }

    [Theory]
    [InlineData(1, "Day 2 reward", "TotalGems", 10)]
    [InlineData(2, "Day 3 reward", "TotalCoins", 500)]
    [InlineData(3, "Day 4 reward", "SelectBottle18", 1)]
    [InlineData(4, "Day 5 reward", "SelectWallPaper3", 1)]
    [InlineData(5, "Day 6 reward", "SelectCap5", 1)]
    [InlineData(6, "Day 7 reward", "SelectBottle16", 1)]
    public void A_player_back_after_missed_days_gets_that_day_only(int days, string heading, string key, int value)
    {
        // Five minutes beyond the full days make the index come out as the number of days: 1 day
        // and 5 minutes gives index 1, shown as day 2.
        using var menu = Menu(p => p.SetString("DateInitialized", WallClock.Format(Start.AddDays(-days).AddMinutes(-5))));

        var daily = Open(menu);

        Assert.Equal(heading, daily.headingTxt!.Value);
        Assert.Equal(value, menu.Prefs.GetInt(key));
        // Missed days get no key at all, which keeps them apart from days that were paid.
        for (var d = 0; d < days; d++) Assert.False(menu.Prefs.HasKey("RewardGiven" + d));
        Assert.Equal(1, menu.Prefs.GetInt("RewardGiven" + days));
        // A bottle prize sets its own numbered key to 1; the plain key, which holds the bottle in
        // use, stays at 0.
        Assert.Equal(0, menu.Prefs.GetInt("SelectBottle", 0));
    }

    [Fact]
    public void Moving_the_clock_two_days_pays_the_day_3_coins()
    {
        using var menu = Menu(p => p.SetInt("TotalCoins", 0));
        var daily = Open(menu);
        Close(menu, daily);
        Assert.Equal(100, menu.Prefs.GetInt("TotalCoins"));

        // Two days on, index 2 pays 500 on top of the first 100, giving 600. Day 2 was skipped and
        // leaves no trace in the sum.
        menu.Clock.Advance(TimeSpan.FromDays(2));
        Open(menu);

        Assert.Equal(600, menu.Prefs.GetInt("TotalCoins"));
        Assert.Equal("Day 3 reward", daily.headingTxt!.Value);
    }

    /// <summary>
    /// Indexes 14 and 29 are days 15 and 30. The expected number of keys comes from the catalogue,
    /// so a skin added there must be granted here too.
    /// </summary>
    [Theory]
    [InlineData(14, "SelectWallPaper")]
    [InlineData(29, "SelectBottle")]
    public void Days_15_and_30_own_every_skin_of_the_catalogue(int day, string family)
    {
        using var menu = Menu(p => p.SetString("DateInitialized", WallClock.Format(Start.AddDays(-day).AddMinutes(-1))));

        Open(menu);

        var count = family == "SelectBottle" ? SkinCatalog.Bottles.Count : SkinCatalog.WallPapers.Count;
        for (var i = 0; i < count; i++) Assert.Equal(1, menu.Prefs.GetInt(family + i));
    }

    [Fact]
    public void A_clock_set_back_before_the_start_pays_nothing_and_shows_no_negative_wait()
    {
        // The stored start is three days ahead of the clock, which gives day index -1: no flag is
        // written and the 50 coins stay.
        using var menu = Menu(p =>
        {
            p.SetString("DateInitialized", WallClock.Format(Start.AddDays(3)));
            p.SetInt("TotalCoins", 50);
        });

        var daily = Open(menu);
        menu.Host.Step(0.2f);

        Assert.Equal(-1, daily.DayIndex);
        Assert.Equal(50, menu.Prefs.GetInt("TotalCoins"));
        Assert.False(menu.Prefs.HasKey("RewardGiven0"));
        Assert.DoesNotContain("-", daily.currentTimer!.Value);
        Assert.StartsWith("Next reward in: ", daily.currentTimer.Value);
    }

    /// <summary>
    /// The wait is the time left in the current 24 hours, so two days and 60 seconds leave
    /// 23:59:00. Before the start it runs to the start itself: 7200 seconds early shows two hours,
    /// and five days early is cut to 24 hours.
    /// </summary>
    [Theory]
    [InlineData(0, "Next reward in: 24:00:00")]
    [InlineData(3600, "Next reward in: 23:00:00")]
    [InlineData(86399, "Next reward in: 00:00:01")]
    [InlineData(86400 * 2 + 60, "Next reward in: 23:59:00")]
    [InlineData(-7200, "Next reward in: 02:00:00")]
    [InlineData(-86400 * 5, "Next reward in: 24:00:00")]
    public void The_countdown_shows_the_time_to_the_next_day_clamped(int secondsSinceStart, string shown)
    {
        var wait = DailyRewardCalendar.UntilNextDay(Start, Start.AddSeconds(secondsSinceStart));
        Assert.Equal(shown, DailyRewardCalendar.GetFormattedTime(wait));
    }

    [Fact]
    public void The_menu_badge_shows_while_a_day_or_a_bonus_waits_and_goes_once_all_are_claimed()
    {
        using var menu = Menu();
        var badge = menu.World.Find("DailyReward")!.Transform.Find("Badge")!.GameObject;
        Assert.True(badge.ActiveSelf);

        var daily = Open(menu);
        if (daily.RewardPanel is { ActiveSelf: true }) menu.Tap("Claim");
        menu.Host.Step(0.3f);
        menu.Tap("DailyBonus");
        Close(menu, daily);
        // The day and the daily bonus are claimed by now, but the timed bonus still waits, so the
        // badge must stay. The frames stepped give it time to look again.
        menu.Host.Step(0.6f);
        Assert.True(badge.ActiveSelf);

        Open(menu);
        menu.Tap("TimedBonus");
        Close(menu, daily);
        menu.Host.Step(0.6f);
        Assert.False(badge.ActiveSelf);

        // Four hours bring back the timed bonus alone, which is enough to light the badge again.
        menu.Clock.Advance(TimeSpan.FromHours(4));
        menu.Host.Step(0.6f);
        Assert.True(badge.ActiveSelf);
    }
}
