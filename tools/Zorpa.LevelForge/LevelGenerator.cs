using Zorpa.WaterSort;

namespace Zorpa.LevelForge;

/// <summary>
/// Deals random levels along <see cref="LevelPlan"/> and keeps only those the solver proves. Each level number has
/// its own seeded generator, so levels can be made in parallel and the set is the same on every run.
/// </summary>
internal static class LevelGenerator
{
    public const ulong Seed = 0x5EED_2025_0A7E_5027UL;

    // Boards the proof may take while generating; a deal that needs more is too tangled to ship.
    private const int ProofBoards = 150_000;

    private const int SingleEmptyTries = 1000;

    public static List<GeneratedLevel> Generate()
    {
        var made = new GeneratedLevel[LevelPlan.LevelCount];
        made[0] = LessonLevels.First();
        made[1] = LessonLevels.Second();
        Parallel.For(3, LevelPlan.LevelCount + 1, no => made[no - 1] = Deal(no));
        return Order(made);
    }

    /// <summary>The last band ordered by the pours of the solution found, so the first levels grow harder ten by ten.</summary>
    private const int LastRampBand = 4;

    /// <summary>Orders each band from easiest to hardest and numbers the levels by position.</summary>
    private static List<GeneratedLevel> Order(GeneratedLevel[] made)
    {
        var ordered = made
            .Select((g, i) => (g, band: LevelPlan.Band(i + 1)))
            .OrderBy(x => x.band)
            .ThenBy(x => x.band <= 1 ? 0 : x.band <= LastRampBand ? x.g.SolutionLength : 0)
            .ThenBy(x => x.band <= 1 ? 0 : 2 - x.g.Empties)
            .ThenBy(x => x.band <= 1 ? 0 : x.g.VisitedBoards)
            .Select(x => x.g)
            .ToList();
        return ordered.Select((g, i) => g with { Level = g.Level with { no = i + 1 } }).ToList();
    }

    private static GeneratedLevel Deal(int no)
    {
        var rng = new SplitMix(Seed ^ ((ulong)no * 0x9E3779B97F4A7C15UL));
        var colours = LevelPlan.Colours(no);
        var empties = rng.Unit() < LevelPlan.SingleEmptyShare(no) ? 1 : 2;
        for (var attempt = 1; ; attempt++)
        {
            if (empties == 1 && attempt > SingleEmptyTries) empties = 2;
            var level = RandomLevel(rng, no, colours, empties);
            if (!IsFairStart(level) || WaterSortSolver.LowerBound(level) < LevelPlan.MinimumBound(no)) continue;
            var proof = WaterSortSolver.FindSolution(level, ProofBoards);
            if (proof.IsSolved)
                return new GeneratedLevel(level, empties, WaterSortSolver.LowerBound(level), proof.Moves.Count, proof.VisitedBoards, attempt);
        }
    }

    /// <summary>Full bottles of a shuffled deal of <paramref name="colours"/> colour ids from the palette, then the empties.</summary>
    public static Level RandomLevel(SplitMix rng, int no, int colours, int empties)
    {
        var ids = Enumerable.Range(0, LiquidPalette.Count).ToList();
        rng.Shuffle(ids);
        var units = ids.Take(colours).SelectMany(id => Enumerable.Repeat(id, PourRules.Capacity)).ToList();
        rng.Shuffle(units);
        var map = units.Chunk(PourRules.Capacity).Select(c => new LevelColumn(c.ToList())).ToList();
        for (var i = 0; i < empties; i++) map.Add(new LevelColumn());
        return new Level(no, map);
    }

    /// <summary>No bottle may start full of one colour, and the board may not start sorted.</summary>
    public static bool IsFairStart(Level level)
    {
        var fullAndSorted = level.map.Any(c => c.values.Count == PourRules.Capacity && c.values.All(v => v == c.values[0]));
        return !fullAndSorted && !PourRules.IsSolved(PourRules.BoardOf(level));
    }
}
