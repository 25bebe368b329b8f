/*
 * Measures two costs of the pipe game: the rules update that runs each frame, and the solver over
 * the level files found. Run loads the levels once, warms up and times one board built from the
 * largest level, then solves each level under its own stopwatch. Largest gives other code the same
 * choice of level from a World's assets path. Both rest on the Levels iterator and the Cells
 * count.
 */
using System.Diagnostics;
using Zorpa.Engine;
using Zorpa.PipeFlow;

namespace Zorpa.Bench;

/// <summary>
/// The pipe rules' frame update on the largest shipped board (it runs every frame, so: time and bytes per
/// evaluation), and the pipe solver over all 120 shipped levels.
/// </summary>
public static class PipeFlowReport
{
    private const int Evaluations = 200_000;
    private const double TargetMs = 0.05;

    public static void Run(TextWriter output, BenchTargets targets)
    {
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        // Levels is lazy, so the list keeps the files from being read again by each later pass.
        var levels = Levels(assets).ToList();
        if (levels.Count == 0)
        {
            output.WriteLine("  " + targets.NotMeasured("pipe levels", "none at " + assets));
            return;
        }
        // The sort is stable, so among equally large levels the lowest section and number wins.
        var (s, n, largest) = levels.OrderByDescending(l => Cells(l.Level)).First();
        var board = new PipeBoard(largest);
        // Warm-up calls keep JIT compilation and first-call work out of the figures below.
        for (var i = 0; i < 1000; i++) board.Evaluate();
        var clock = new Stopwatch();
        var before = GC.GetAllocatedBytesForCurrentThread();
        clock.Start();
        for (var i = 0; i < Evaluations; i++) board.Evaluate();
        clock.Stop();
        // Taken before any text is formatted, so the report's own strings are not counted.
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var perFrame = clock.Elapsed.TotalMilliseconds / Evaluations;
        // The mark tests total bytes, not the rounded average: 24 B over 200,000 frames would
        // print as 0.00 B per frame and still miss the target.
        output.WriteLine($"  rules frame update, level {s}-{n} ({Cells(largest)} cells): {perFrame * 1000:F2} us per frame, " +
            $"{(double)bytes / Evaluations:F2} B per frame ({bytes} B over {Evaluations} frames)  {targets.Mark("pipe rules frame update", perFrame < TargetMs && bytes == 0)} (< {TargetMs} ms, 0 B)");

        var total = TimeSpan.Zero;
        var slowest = (Name: "", Time: TimeSpan.Zero);
        var proven = 0;
        foreach (var (section, number, level) in levels)
        {
            var watch = Stopwatch.StartNew();
            var solution = PipeSolver.Solve(level);
            watch.Stop();
            total += watch.Elapsed;
            if (solution != null) proven++;
            if (watch.Elapsed > slowest.Time) slowest = ($"{section}-{number}", watch.Elapsed);
        }
        output.WriteLine($"  solver: {levels.Count} levels, {proven} proven in {total.TotalMilliseconds:F1} ms" +
            $"  slowest: level {slowest.Name} {slowest.Time.TotalMilliseconds:F2} ms");
    }

    /// <summary>The shipped level with the most cells on its board.</summary>
    public static (int Section, int Number, PipeLevel Level) Largest(World world) =>
        Levels(world.AssetsPath).OrderByDescending(l => Cells(l.Level)).First();

    private static int Cells(PipeLevel level) => level.Cells.Count(c => c.SoilId != CellTemplates.Empty);

    private static IEnumerable<(int Section, int Number, PipeLevel Level)> Levels(string assets)
    {
        for (var s = 1; s <= PipeLevelNames.Sections; s++)
        {
            for (var n = 1; n <= PipeLevelNames.LevelsPerSection; n++)
            {
                var path = PipeLevelNames.BuiltInPath(assets, s, n);
                if (File.Exists(path) && PipeLevelReader.TryRead(MapHandler.readTextFile(path), out var level, out _)) yield return (s, n, level);
            }
        }
    }
}
