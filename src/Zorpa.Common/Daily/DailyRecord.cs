using System.Globalization;
using Zorpa.Engine;

namespace Zorpa.Common.Daily;

/// <summary>
/// The daily puzzles in the settings store: each day's level once made, which of them were solved, and the streak.
/// The streak is counted as the player wins (a solve on its own day extends it or starts it again), never by scanning
/// the days back.
/// </summary>
/// <remarks>
/// Keys: <c>DailyLevel_20270103_WaterSort</c> (the level text), <c>DailySolved_20270103_WaterSort</c> (1 once won),
/// <c>DailyOnTime_20270103</c> (1 when a puzzle of that day was won on that day), <c>DailyStreak</c>,
/// <c>DailyBestStreak</c> and <c>DailyStreakDay</c> (the last day that counted, as 20270103).
/// </remarks>
public static class DailyRecord
{
    public const string StreakKey = "DailyStreak";
    public const string BestStreakKey = "DailyBestStreak";
    public const string StreakDayKey = "DailyStreakDay";

    /// <summary>The longest level text kept; longer stored text is taken as damage and made again.</summary>
    public const int MaxLevelText = 64 * 1024;

    public static string LevelKey(DateOnly date, string gameId) => $"DailyLevel_{DailyCalendar.Key(date)}_{gameId}";

    public static string SolvedKey(DateOnly date, string gameId) => $"DailySolved_{DailyCalendar.Key(date)}_{gameId}";

    public static string OnTimeKey(DateOnly date) => $"DailyOnTime_{DailyCalendar.Key(date)}";

    /// <summary>The kept level text of the day, or null when it was not made yet.</summary>
    public static string? StoredLevel(ISettingsStore store, DateOnly date, string gameId)
    {
        ArgumentNullException.ThrowIfNull(store);
        var text = store.GetString(LevelKey(date, gameId));
        return text.Length == 0 || text.Length > MaxLevelText ? null : text;
    }

    /// <summary>Keeps a made level of the day.</summary>
    public static void KeepLevel(ISettingsStore store, DateOnly date, string gameId, string text)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.SetString(LevelKey(date, gameId), text);
    }

    /// <summary>True when the game's puzzle of the day was won, on the day or later.</summary>
    public static bool Solved(ISettingsStore store, DateOnly date, string gameId) =>
        store.GetInt(SolvedKey(date, gameId)) == 1;

    /// <summary>True when a puzzle of the day was won on that day, the kind that counts for the streak.</summary>
    public static bool SolvedOnTime(ISettingsStore store, DateOnly date) => store.GetInt(OnTimeKey(date)) == 1;

    /// <summary>
    /// Stores a win of the game's puzzle of <paramref name="date"/> on <paramref name="today"/>. A win on its own day
    /// counts for the streak: the day after the last counted day adds one, a later day starts again at one. Returns
    /// true when this was the first win of that puzzle.
    /// </summary>
    public static bool Won(ISettingsStore store, DateOnly date, string gameId, DateOnly today)
    {
        ArgumentNullException.ThrowIfNull(store);
        var first = !Solved(store, date, gameId);
        store.SetInt(SolvedKey(date, gameId), 1);
        if (date != today || SolvedOnTime(store, date)) return first;
        store.SetInt(OnTimeKey(date), 1);
        var last = LastCountedDay(store);
        var streak = last == date.AddDays(-1) ? store.GetInt(StreakKey) + 1 : 1;
        store.SetInt(StreakKey, streak);
        store.SetInt(StreakDayKey, int.Parse(DailyCalendar.Key(date), CultureInfo.InvariantCulture));
        if (streak > store.GetInt(BestStreakKey)) store.SetInt(BestStreakKey, streak);
        return first;
    }

    /// <summary>The streak as of <paramref name="today"/>: days in a row ending today or yesterday with a daily won on its day.</summary>
    public static int Streak(ISettingsStore store, DateOnly today)
    {
        ArgumentNullException.ThrowIfNull(store);
        var last = LastCountedDay(store);
        return last == today || last == today.AddDays(-1) ? Math.Max(0, store.GetInt(StreakKey)) : 0;
    }

    /// <summary>The longest streak so far.</summary>
    public static int BestStreak(ISettingsStore store) => Math.Max(0, store.GetInt(BestStreakKey));

    private static DateOnly? LastCountedDay(ISettingsStore store)
    {
        var key = store.GetInt(StreakDayKey);
        return DateOnly.TryParseExact(key.ToString(CultureInfo.InvariantCulture), "yyyyMMdd", CultureInfo.InvariantCulture,
            DateTimeStyles.None, out var day) ? day : null;
    }
}
