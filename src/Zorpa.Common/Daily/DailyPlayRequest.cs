using Zorpa.Common.Puzzles;

namespace Zorpa.Common.Daily;

/// <summary>A daily puzzle to play: the level and the day it belongs to.</summary>
public sealed record DailyPlayRequest(PuzzleLevel Level, DateOnly Date)
{
    /// <summary>The play screen's title: "Daily · 3 January".</summary>
    public string Title => DailyCalendar.Title(Date);
}
