/*
 * Generates the water sort levels, writes them as one asset, then prints a line of figures for
 * each band of the level plan. The summary comes from the levels in memory, not from the written
 * file, and checks nothing, so a run that gets to the end returns 0.
 */
using System.Diagnostics;
using Zorpa.WaterSort;

namespace Zorpa.LevelForge;

/// <summary>Makes the shipped water sort levels and writes them to assets/watersort/Easy.json.</summary>
internal static class GenerateCommand
{
    public static int Run()
    {
        var clock = Stopwatch.StartNew();
        var levels = LevelGenerator.Generate();
        var path = LevelGenerator.Asset(levels).WriteUnder(RepoPaths.Assets());
        Console.WriteLine($"wrote {levels.Count} levels to {path} in {clock.Elapsed.TotalSeconds:F1} s");
        // The generator numbers levels by their final position, so the first and last of a group
        // carry its lowest and highest number.
        foreach (var band in levels.GroupBy(l => LevelPlan.Band(l.Level.no)))
        {
            var first = band.First().Level.no;
            var last = band.Last().Level.no;
            Console.WriteLine(
                $"levels {first,4}-{last,4}: {LevelPlan.Colours(first),2} colours, " +
                $"bottles {band.Min(l => l.Level.map.Count)}-{band.Max(l => l.Level.map.Count)}, " +
                $"single empty {band.Count(l => l.Empties == 1),3}, " +
                $"bound {band.Min(l => l.Bound)}-{band.Max(l => l.Bound)}, " +
                $"found solution {band.Min(l => l.SolutionLength)}-{band.Max(l => l.SolutionLength)}, " +
                $"boards max {band.Max(l => l.VisitedBoards)}, deals tried {band.Sum(l => l.Attempts)}");
        }
        return 0;
    }
}
