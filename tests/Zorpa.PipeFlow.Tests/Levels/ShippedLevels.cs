/*
 * Loads the built-in levels and their recorded taps from the assets folder beside the test
 * binaries. A level is read and parsed again on each call, while the taps are parsed once, on
 * first use, and kept.
 */
using System.Globalization;

namespace Zorpa.PipeFlow.Tests.Levels;

/// <summary>The shipped level files and their recorded winning taps, read as the game reads them.</summary>
public static class ShippedLevels
{
    public static string Assets => Path.Combine(AppContext.BaseDirectory, "assets");

    public static PipeLevel Level(int section, int number)
    {
        var path = PipeLevelNames.BuiltInPath(Assets, section, number);
        Assert.True(PipeLevelReader.TryRead(MapHandler.readTextFile(path), out var level, out var reason), reason);
        return level;
    }

    /// <summary>
    /// A line such as "x:5,10,5" gives key x and taps 5, 10, 5, in order and with repeats. Lines
    /// starting with # are skipped; a line without a colon or a repeated key throws.
    /// </summary>
    private static readonly Lazy<Dictionary<string, int[]>> SolutionTable = new(() => File
        .ReadAllLines(Path.Combine(Assets, "pipeflow", "Solutions.txt"))
        .Where(l => !l.StartsWith('#'))
        .Select(l => l.Split(':', 2))
        .ToDictionary(p => p[0], p => p[1].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(t => int.Parse(t, CultureInfo.InvariantCulture)).ToArray()));

    /// <summary>
    /// Throws when the level has no line in the table.
    /// </summary>
    public static int[] Solution(int section, int number) => SolutionTable.Value[PipeLevelNames.FileName(section, number)];

    public static TheoryData<int, int> All
    {
        get
        {
            var data = new TheoryData<int, int>();
            for (var s = 1; s <= PipeLevelNames.Sections; s++)
            {
                for (var n = 1; n <= PipeLevelNames.LevelsPerSection; n++) data.Add(s, n);
            }
            return data;
        }
    }
}
