/*
 * Times the connect-dots solver on each difficulty's level set and checks that its levels have
 * exactly one solution. Run reads a set, rebuilds each level from its dots alone, counts solutions
 * and prints a row, then adds the set's figures to the grand totals for the last line.
 */
using System.Diagnostics;
using Zorpa.ConnectDots;

namespace Zorpa.Bench;

/// <summary>The connect-dots solver proving every shipped level unique, per difficulty and in total.</summary>
public static class ConnectDotsReport
{
    public static void Run(TextWriter output, BenchTargets targets)
    {
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        var total = TimeSpan.Zero;
        var proven = 0;
        var levels = 0;
        for (var d = 0; d < GameData.totalLevel.Length; d++)
        {
            var set = Datas.Read(assets, "linkdots", d);
            var time = TimeSpan.Zero;
            var slowest = (Level: 0, Time: TimeSpan.Zero, Nodes: 0L);
            var unique = 0;
            for (var i = 0; i < set.Levels.Count; i++)
            {
                // A null level is skipped here but still counts in set.Levels.Count, so it lowers
                // the unique share instead of vanishing.
                if (set.Levels[i] is not { } level) continue;
                var dots = new DotLevel(level.Side, level.Pairs.Select(p => new DotPair([p.First, p.Last])).ToList());
                // The clock covers building the solver as well as the search, but not the
                // conversion above.
                var clock = Stopwatch.StartNew();
                var solver = new FillSolver(dots);
                var count = solver.Count(2);
                clock.Stop();
                time += clock.Elapsed;
                // Counts of 0 and 2 both leave the level unproven.
                if (count == 1) unique++;
                if (clock.Elapsed > slowest.Time) slowest = (i + 1, clock.Elapsed, solver.Nodes);
            }
            levels += set.Levels.Count;
            proven += unique;
            total += time;
            output.WriteLine($"  {set.FileName,-12} {set.Levels.Count,5} levels  {unique,5} unique  total {time.TotalMilliseconds,8:F1} ms" +
                $"  slowest: level {slowest.Level} {slowest.Time.TotalMilliseconds:F2} ms, {slowest.Nodes} nodes" +
                (set.Problems.Count > 0 ? $"  ({set.Problems.Count} problems)" : ""));
        }
        output.WriteLine($"  all {levels} levels: {proven} proven unique in {total.TotalMilliseconds:F1} ms");
    }
}
