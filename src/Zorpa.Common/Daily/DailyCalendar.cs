using System.Globalization;
using System.Text;
using Zorpa.Common.Generation;
using Zorpa.Engine;
using Zorpa.Platform.Time;

namespace Zorpa.Common.Daily;

/// <summary>
/// The daily puzzles' calendar: which day it is by the world's wall clock (its UTC date), each day's seed and
/// difficulty, and how days are written in keys and titles.
/// </summary>
public static class DailyCalendar
{
    /// <summary>How many days the calendar shows, today included.</summary>
    public const int CalendarDays = 35;

    /// <summary>Today: the UTC date of the world's wall clock.</summary>
    public static DateOnly Today(World world) => DateOnly.FromDateTime(WallClock.UtcNow(world).UtcDateTime);

    /// <summary>
    /// The seed of a game's puzzle on <paramref name="date"/>: a hash of the date's ISO text and the game's letter, so
    /// it is the same on every machine and in every version; <paramref name="attempt"/> moves on to another seed when
    /// a level made from the first is refused by the solver.
    /// </summary>
    public static ulong Seed(DateOnly date, char letter, int attempt = 0)
    {
        // FNV-1a over the text, then SplitMix's mixer: neighbouring days land far apart.
        var hash = 14695981039346656037UL;
        foreach (var b in Encoding.ASCII.GetBytes($"daily:{Key(date)}:{letter}:{attempt.ToString(CultureInfo.InvariantCulture)}"))
        {
            hash ^= b;
            hash *= 1099511628211UL;
        }
        return SplitMix.Hash(hash);
    }

    /// <summary>
    /// The difficulty of <paramref name="date"/> in a game with <paramref name="difficulties"/> steps: Monday the
    /// easiest, Sunday the hardest, the days between spread evenly over the range.
    /// </summary>
    public static int Difficulty(DateOnly date, int difficulties)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(difficulties, 1);
        var weekday = ((int)date.DayOfWeek + 6) % 7;
        return (int)Math.Round(weekday * (difficulties - 1) / 6.0, MidpointRounding.AwayFromZero);
    }

    /// <summary>The date as it appears in store keys: "20270103".</summary>
    public static string Key(DateOnly date) => date.ToString("yyyyMMdd", CultureInfo.InvariantCulture);

    /// <summary>The play screen's title of the day's puzzle: "Daily · 3 January".</summary>
    public static string Title(DateOnly date) => "Daily · " + date.ToString("d MMMM", CultureInfo.InvariantCulture);
}
