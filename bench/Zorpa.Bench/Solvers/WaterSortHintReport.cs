using System.Diagnostics;
using Zorpa.WaterSort;

namespace Zorpa.Bench;

/// <summary>
/// How long the in-game hint takes to answer: the search the hint runs (shortest solution, the quick search when
/// that grows too large) from boards a player has messed up with a few pours of their own, over a spread of levels.
/// </summary>
public static class WaterSortHintReport
{
    private static readonly int[] Levels = [10, 30, 100, 200, 400, 600, 800, 1000];

    public static void Run(TextWriter output, BenchTargets targets)
    {
        var file = Path.Combine(AppContext.BaseDirectory, "assets", "watersort", "Easy.json");
        if (!File.Exists(file))
        {
            output.WriteLine("  " + targets.NotMeasured("water sort hint level set", "none at " + file));
            return;
        }
        var read = LevelAssetReader.ReadFile(file);
        var times = new List<double>();
        var slowest = (Ms: 0.0, No: 0);
        foreach (var no in Levels)
        {
            if (no > read.Group.levels.Count) continue;
            foreach (var board in MessedUp(read.Group.levels[no - 1], seeds: 5))
            {
                var clock = Stopwatch.StartNew();
                var result = BackgroundSolve.SolveNow(board, shortest: true);
                var ms = clock.Elapsed.TotalMilliseconds;
                if (!result.IsSolved) continue;
                times.Add(ms);
                if (ms > slowest.Ms) slowest = (ms, no);
            }
        }
        if (times.Count == 0) return;
        times.Sort();
        output.WriteLine(
            $"  hint from {times.Count} messed-up boards (levels {string.Join(", ", Levels)}): median {times[times.Count / 2]:F2} ms, " +
            $"p90 {times[times.Count * 9 / 10]:F2} ms, slowest {slowest.Ms:F1} ms (level {slowest.No}); a frame is 16.7 ms");
    }

    // Six legal pours chosen at random that keep the board winnable, as a player who wandered off would leave it.
    private static IEnumerable<List<List<int>>> MessedUp(Level level, int seeds)
    {
        for (var seed = 0; seed < seeds; seed++)
        {
            var random = new Random(level.no * 31 + seed);
            var board = PourRules.BoardOf(level);
            for (var (made, tries) = (0, 0); made < 6 && tries < 500; tries++)
            {
                var from = random.Next(board.Count);
                var to = random.Next(board.Count);
                if (!PourRules.CanPour(board, from, to)) continue;
                var trial = board.Select(b => b.ToList()).ToList();
                PourRules.Pour(trial, from, to);
                if (!WaterSortSolver.FindSolution(trial, 200_000).IsSolved) continue;
                board = trial;
                made++;
            }
            yield return board;
        }
    }
}
