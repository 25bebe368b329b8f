using System.Globalization;
using Zorpa.Engine;
using Zorpa.Platform.Time;

namespace Zorpa.WaterSort;

/// <summary>
/// The daily reward rules on the settings store: the start date, the day index, which days pay, what they pay
/// and the wait for the next day. Each 24 hours since the start is one day; a day pays once, on its first
/// check, and "RewardGiven" + day records it. A clock set back before the start pays nothing.
/// </summary>
public static class DailyRewardCalendar
{
    public const string DateInitialized = "DateInitialized";
    public const string RewardGiven = "RewardGiven";
    public const string ReceivedDate = "ReceivedDate";
    public const string DebugTime = "DebugTime";

    /// <summary>The number of calendar days.</summary>
    public const int Days = 30;

    /// <summary>The days (0-based) that pay: the first week, day 15 and day 30.</summary>
    public static bool HasReward(int day) => day is >= 0 and <= 6 or 14 or 29;

    /// <summary>The stored start, or now (stored) when there is none or it cannot be read.</summary>
    public static DateTimeOffset StartDate(ISettingsStore prefs, ILog log, DateTimeOffset now)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(log);
        var text = prefs.GetString(DateInitialized, "");
        if (WallClock.TryParse(text, out var start))
        {
            log.Debug("Starting Date is set : " + text);
            return start;
        }
        if (text.Length > 0) log.Warning($"The daily reward start '{text}' cannot be read; the calendar starts again today.");
        var stored = WallClock.Format(now);
        log.Debug("Starting Date get : " + stored);
        prefs.SetString(DateInitialized, stored);
        return now;
    }

    /// <summary>Whole days since the start; -1 when the clock reads earlier than the start.</summary>
    public static int DayIndex(DateTimeOffset start, DateTimeOffset now)
    {
        var elapsed = now - start;
        return elapsed < TimeSpan.Zero ? -1 : (int)Math.Floor(elapsed.TotalDays);
    }

    /// <summary>True when day <paramref name="day"/> has been paid.</summary>
    public static bool Given(ISettingsStore prefs, int day) => prefs.GetInt(Key(day), 0) == 1;

    /// <summary>The "RewardGiven" key of a day.</summary>
    public static string Key(int day) => RewardGiven + day.ToString(CultureInfo.InvariantCulture);

    /// <summary>True when the day can pay now: it exists, pays, and has not been paid.</summary>
    public static bool Waiting(ISettingsStore prefs, int day) => day is >= 0 and < Days && HasReward(day) && !Given(prefs, day);

    /// <summary>
    /// True when a reward waits for the player: the calendar was never opened, or today's day pays and is unpaid.
    /// </summary>
    public static bool RewardWaits(ISettingsStore prefs, DateTimeOffset now)
    {
        if (!WallClock.TryParse(prefs.GetString(DateInitialized, ""), out var start)) return true;
        return Waiting(prefs, DayIndex(start, now));
    }

    /// <summary>The wait until the next day begins, clamped to 0 .. 24 hours.</summary>
    public static TimeSpan UntilNextDay(DateTimeOffset start, DateTimeOffset now)
    {
        var day = Math.Max(DayIndex(start, now), -1);
        var left = start + TimeSpan.FromDays(day + 1) - now;
        if (left < TimeSpan.Zero) return TimeSpan.Zero;
        return left > TimeSpan.FromDays(1) ? TimeSpan.FromDays(1) : left;
    }

    /// <summary>"Next reward in: HH:MM:SS" of a wait.</summary>
    public static string GetFormattedTime(TimeSpan span)
    {
        if (span < TimeSpan.Zero) span = TimeSpan.Zero;
        var hours = span >= TimeSpan.FromDays(1) ? 24 : span.Hours;
        return string.Format(CultureInfo.InvariantCulture, "Next reward in: {0:D2}:{1:D2}:{2:D2}", hours, span.Minutes, span.Seconds);
    }

    /// <summary>
    /// Pays day <paramref name="day"/> into the store: coins, gems or owned skins, never the selection. Days 15
    /// and 30 own every wallpaper and every bottle of the skin catalogue. Returns the heading, or null for a day
    /// that pays nothing.
    /// </summary>
    public static DailyPrize? Pay(ISettingsStore prefs, int day)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        var prize = Prize(day);
        if (prize == null) return null;
        switch (day)
        {
            case 0: Wallet.Add(prefs, RewardKeys.TotalCoins, 100); break;
            case 1: Wallet.Add(prefs, RewardKeys.TotalGems, 10); break;
            case 2: Wallet.Add(prefs, RewardKeys.TotalCoins, 500); break;
            case 3: Own(prefs, RewardKeys.SelectBottle, 18); break;
            case 4: Own(prefs, RewardKeys.SelectWallPaper, 3); break;
            case 5: Own(prefs, RewardKeys.SelectCap, 5); break;
            case 6:
                Own(prefs, RewardKeys.SelectCap, 6, 7);
                Own(prefs, RewardKeys.SelectBottle, 17, 16);
                Own(prefs, RewardKeys.SelectWallPaper, 5);
                break;
            case 14: Own(prefs, RewardKeys.SelectWallPaper, Enumerable.Range(0, SkinCatalog.WallPapers.Count).ToArray()); break;
            case 29: Own(prefs, RewardKeys.SelectBottle, Enumerable.Range(0, SkinCatalog.Bottles.Count).ToArray()); break;
        }
        return prize;
    }

    /// <summary>What day <paramref name="day"/> pays, for the calendar tiles and the reward panel; null when nothing.</summary>
    public static DailyPrize? Prize(int day) => day switch
    {
        0 => new("Day 1 reward", "100 Coins", DailyPrizeKind.Coins),
        1 => new("Day 2 reward", "10 Gems", DailyPrizeKind.Gems),
        2 => new("Day 3 reward", "500 Coins", DailyPrizeKind.Coins),
        3 => new("Day 4 reward", "Bottle: " + SkinCatalog.BottleNames[18], DailyPrizeKind.Bottle),
        4 => new("Day 5 reward", "Wallpaper: " + SkinCatalog.WallpaperNames[3], DailyPrizeKind.WallPaper),
        5 => new("Day 6 reward", "Cap: " + SkinCatalog.CapNames[5], DailyPrizeKind.Cap),
        6 => new("Day 7 reward", "2 caps, 2 bottles and a wallpaper", DailyPrizeKind.Bundle),
        14 => new("Day 15 reward", "Every wallpaper", DailyPrizeKind.WallPaper),
        29 => new("Day 30 reward", "Every bottle", DailyPrizeKind.Bottle),
        _ => null,
    };

    private static void Own(ISettingsStore prefs, string family, params int[] indexes)
    {
        foreach (var i in indexes) prefs.SetInt(RewardKeys.Indexed(family, i), 1);
    }
}
