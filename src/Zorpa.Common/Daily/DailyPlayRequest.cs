using Zorpa.Common.Puzzles;

namespace Zorpa.Common.Daily;

/// <summary>
/// A level the hub asks a game's play screen to play on its own, without move limit, timer, ad or prize: a daily
/// puzzle and the day it belongs to, or a shared level (no day) from a share code.
/// </summary>
public sealed record DailyPlayRequest(PuzzleLevel Level, DateOnly? Date)
{
    /// <summary>The play screen's title of a shared level.</summary>
    public const string SharedTitle = "Shared level";

    /// <summary>The play screen's title: "Daily · 3 January", or "Shared level".</summary>
    public string Title => Date is { } date ? DailyCalendar.Title(date) : SharedTitle;

    /// <summary>True for a shared level: its win is rated but counts for no day, streak or level list.</summary>
    public bool IsShared => Date == null;
}
