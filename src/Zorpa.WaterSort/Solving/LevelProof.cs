using System.Diagnostics;

namespace Zorpa.WaterSort;

/// <summary>Proves every level of a set solvable with the quick search, timing each level on the calling thread.</summary>
public static class LevelProof
{
    /// <summary>Solves every level of the group in order and reports the outcome and time of each.</summary>
    public static LevelProofReport Prove(LevelGroup group, int maxBoards = WaterSortSolver.DefaultSolutionBoards)
    {
        var entries = new List<LevelProofEntry>(group.levels.Count);
        var total = TimeSpan.Zero;
        foreach (var level in group)
        {
            var clock = Stopwatch.StartNew();
            var result = level.map.Count == 0
                ? new SolveResult(SolveOutcome.Unsolvable, [], 0)
                : WaterSortSolver.FindSolution(level, maxBoards);
            var time = clock.Elapsed;
            total += time;
            entries.Add(new LevelProofEntry(level.no, result.Outcome, result.Moves.Count, result.VisitedBoards, time));
        }
        return new LevelProofReport(entries, total);
    }
}
