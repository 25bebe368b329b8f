using System.Globalization;
using Zorpa.Common.Daily;
using Zorpa.Common.Puzzles;
using Zorpa.Engine;

namespace Zorpa.Common.Stats;

/// <summary>
/// The statistics of play, counted in the settings store as the player plays (nothing is recounted by scanning):
/// per game the levels won, dailies solved, perfect solutions and seconds played; puzzles solved per day; the moves
/// and the solver's best of the last wins; and each level's best stars.
/// </summary>
/// <remarks>
/// Keys: <c>StatsWon_WaterSort</c>, <c>StatsDailies_WaterSort</c>, <c>StatsPerfect_WaterSort</c>,
/// <c>StatsSeconds_WaterSort</c> (a float), <c>StatsDay_20270103</c> (puzzles won that day, dailies included),
/// <c>StatsRecent</c> (the last <see cref="RecentCount"/> wins as "W:moves:best" separated by spaces) and
/// <c>Stars_WaterSort_Easy_12</c> (the best stars of a level; dailies as <c>Daily20270103</c>).
/// </remarks>
public static class PlayStats
{
    /// <summary>Wins kept for the moves chart.</summary>
    public const int RecentCount = 20;

    public const string RecentKey = "StatsRecent";

    public static string WonKey(string gameId) => "StatsWon_" + gameId;

    public static string DailiesKey(string gameId) => "StatsDailies_" + gameId;

    public static string PerfectKey(string gameId) => "StatsPerfect_" + gameId;

    public static string SecondsKey(string gameId) => "StatsSeconds_" + gameId;

    public static string DayKey(DateOnly date) => "StatsDay_" + DailyCalendar.Key(date);

    public static string StarsKey(string gameId, string levelKey) => $"Stars_{gameId}_{levelKey}";

    /// <summary>The level key of a daily in <see cref="StarsKey"/>.</summary>
    public static string DailyLevelKey(DateOnly date) => "Daily" + DailyCalendar.Key(date);

    /// <summary>Counts a win the moment it happens: a level won (or a daily solved) and a puzzle solved today.</summary>
    public static void CountWin(ISettingsStore store, string gameId, bool daily, DateOnly today)
    {
        ArgumentNullException.ThrowIfNull(store);
        Add(store, daily ? DailiesKey(gameId) : WonKey(gameId), 1);
        Add(store, DayKey(today), 1);
    }

    /// <summary>
    /// Keeps what the rating of a win says: the level's best stars, a perfect solution, and the moves beside the best
    /// in the recent list. Returns the stars the level now shows (the best of every win).
    /// </summary>
    public static int KeepRating(ISettingsStore store, PuzzleGameInfo game, string levelKey, PuzzleRating rating)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(rating);
        var key = StarsKey(game.Id, levelKey);
        var stars = Math.Max(Stars(store, game.Id, levelKey), rating.Stars);
        store.SetInt(key, stars);
        if (rating.Perfect) Add(store, PerfectKey(game.Id), 1);
        var recent = Recent(store).Append(new RecentWin(game.Letter, rating.Score, rating.Best)).TakeLast(RecentCount);
        store.SetString(RecentKey, string.Join(" ", recent.Select(r => r.ToString())));
        return stars;
    }

    /// <summary>The best stars shown for a level, 0 when never won (or when the stored value is out of range).</summary>
    public static int Stars(ISettingsStore store, string gameId, string levelKey)
    {
        ArgumentNullException.ThrowIfNull(store);
        var stars = store.GetInt(StarsKey(gameId, levelKey));
        return stars is >= 0 and <= 3 ? stars : 0;
    }

    /// <summary>Adds played seconds to the time kept under <paramref name="secondsKey"/> (see <see cref="SecondsKey"/>).</summary>
    public static void AddSeconds(ISettingsStore store, string secondsKey, float seconds)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (!(seconds > 0) || float.IsInfinity(seconds)) return;
        store.SetFloat(secondsKey, ReadSeconds(store, secondsKey) + seconds);
    }

    /// <summary>A game's seconds played.</summary>
    public static float Seconds(ISettingsStore store, string gameId) => ReadSeconds(store, SecondsKey(gameId));

    private static float ReadSeconds(ISettingsStore store, string key)
    {
        var s = store.GetFloat(key);
        return s > 0 && !float.IsInfinity(s) ? s : 0;
    }

    /// <summary>A non-negative counter.</summary>
    public static int Count(ISettingsStore store, string key) => Math.Max(0, store.GetInt(key));

    /// <summary>The recent wins, oldest first; damaged entries are left out.</summary>
    public static IReadOnlyList<RecentWin> Recent(ISettingsStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var list = new List<RecentWin>();
        foreach (var part in store.GetString(RecentKey).Split(' ', StringSplitOptions.RemoveEmptyEntries))
            if (RecentWin.TryParse(part, out var win)) list.Add(win);
        return list.TakeLast(RecentCount).ToList();
    }

    private static void Add(ISettingsStore store, string key, int amount)
    {
        var now = Count(store, key);
        store.SetInt(key, now > int.MaxValue - amount ? int.MaxValue : now + amount);
    }
}
