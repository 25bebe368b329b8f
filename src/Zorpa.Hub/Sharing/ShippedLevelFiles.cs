using Zorpa.Common.Puzzles;
using Zorpa.ConnectDots;
using Zorpa.WaterSort;

namespace Zorpa.Hub;

/// <summary>
/// One puzzle level out of a shipped file: a level of an Easy.json, a line of a linkdots file, a whole pipe or hex
/// level file. <see cref="DailyFiles"/> writes a level back as level 1 in the shipped layout.
/// </summary>
public static class ShippedLevelFiles
{
    /// <summary>
    /// Level <paramref name="number"/> (from 1) of a shipped file's text: for water sort the level at that place,
    /// numbered 1, for connect dots that line; pipe and hex files hold one level, so the number must be 1 or absent.
    /// Null with the reason when the file has no such level.
    /// </summary>
    public static PuzzleLevel? LevelOf(string gameId, string text, int? number, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(text);
        problem = null;
        var n = number ?? 1;
        switch (gameId)
        {
            case WaterSortPuzzle.Id:
                var group = LevelAssetReader.Read(text, "file").Group.levels;
                if (n < 1 || n > group.Count) return Missing($"the file has levels 1 to {group.Count}, not {n}", out problem);
                return new PuzzleLevel(gameId, LevelAssetWriter.Write(new LevelGroup([group[n - 1] with { no = 1 }])));
            case ConnectDotsPuzzle.Id:
                var lines = DotLevelReader.Lines(text).Where(l => l.Trim().Length > 0).ToList();
                if (n < 1 || n > lines.Count) return Missing($"the file has lines 1 to {lines.Count}, not {n}", out problem);
                return new PuzzleLevel(gameId, lines[n - 1] + "\n");
            default:
                if (n != 1) return Missing("the file holds one level", out problem);
                return new PuzzleLevel(gameId, text);
        }
    }

    private static PuzzleLevel? Missing(string why, out string? problem)
    {
        problem = why;
        return null;
    }
}
