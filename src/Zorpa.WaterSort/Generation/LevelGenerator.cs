using Zorpa.Common.Generation;

namespace Zorpa.WaterSort;

/// <summary>
/// Deals random levels along <see cref="LevelPlan"/> and keeps only those the solver proves. Each level number has
/// its own seeded generator, so levels can be made in parallel and the set is the same on every run.
/// </summary>
public static class LevelGenerator
{
    /// <summary>The seed of the shipped level set.</summary>
    public const ulong Seed = 0x5EED_2025_0A7E_5027UL;

    /// <summary>Where the shipped level set lives under assets/.</summary>
    public const string AssetPath = "watersort/Easy.json";

    // Boards the proof may take while generating; a deal that needs more is too tangled to ship.
    private const int ProofBoards = 150_000;

    private const int SingleEmptyTries = 1000;

    /// <summary>The shipped level set, numbered 1 to <see cref="LevelPlan.LevelCount"/>, easiest first in each band.</summary>
    public static List<GeneratedLevel> Generate()
    {
        var made = new GeneratedLevel[LevelPlan.LevelCount];
        made[0] = LessonLevels.First();
        made[1] = LessonLevels.Second();
        Parallel.For(3, LevelPlan.LevelCount + 1, no => made[no - 1] = Deal(no));
        return Order(made);
    }

    /// <summary>The shipped asset file holding <paramref name="levels"/>.</summary>
    public static GeneratedAsset Asset(IEnumerable<GeneratedLevel> levels) =>
        new(AssetPath, LevelAssetWriter.Write(new LevelGroup(levels.Select(l => l.Level).ToList())));

    /// <summary>
    /// One level dealt from <paramref name="seed"/> as hard as <see cref="LevelPlan.DifficultyLevels"/> says for
    /// <paramref name="difficulty"/>, proven by the solver and numbered 1 (the first of a file of its own).
    /// </summary>
    public static GeneratedLevel Make(ulong seed, int difficulty)
    {
        var made = Deal(LevelPlan.ForDifficulty(difficulty), new SplitMix(seed));
        return made with { Level = made.Level with { no = 1 } };
    }

    /// <summary>Bands from this one on start on a level ending in 1, so they can be balanced ten levels at a time.</summary>
    private const int FirstTenAlignedBand = 5;

    /// <summary>
    /// Orders each band from easiest to hardest by the pours of the solution found, and numbers the levels by
    /// position. A band that starts a new ten is then dealt out ten by ten so every ten of it averages about the
    /// band's own pours, in rising order: the first ten of a band with more colours is then no easier, on
    /// average, than the last ten of the band before, as a strictly rising band's hardest ten would be.
    /// </summary>
    private static List<GeneratedLevel> Order(GeneratedLevel[] made)
    {
        var bands = made
            .Select((g, i) => (g, band: LevelPlan.Band(i + 1)))
            .GroupBy(x => x.band)
            .OrderBy(b => b.Key)
            .Select(b => b.Key <= 1 ? b.Select(x => x.g).ToList() : Rising(b.Select(x => x.g).ToList(), b.Key >= FirstTenAlignedBand));
        return bands.SelectMany(b => b).Select((g, i) => g with { Level = g.Level with { no = i + 1 } }).ToList();
    }

    private static List<GeneratedLevel> Rising(List<GeneratedLevel> band, bool balanceTens)
    {
        var sorted = band.OrderBy(g => g.SolutionLength).ThenBy(g => 2 - g.Empties).ThenBy(g => g.VisitedBoards).ToList();
        if (!balanceTens || sorted.Count % 10 != 0) return sorted;
        // Snake the sorted levels over the tens (0, 1, .., k, k, .., 1, 0, ...) so their sums come out even.
        var tens = Enumerable.Range(0, sorted.Count / 10).Select(_ => new List<GeneratedLevel>()).ToList();
        for (var i = 0; i < sorted.Count; i++)
        {
            var round = i / tens.Count;
            var slot = i % tens.Count;
            tens[round % 2 == 0 ? slot : tens.Count - 1 - slot].Add(sorted[i]);
        }
        return tens.OrderBy(t => t.Sum(g => g.SolutionLength)).ThenBy(t => t.Sum(g => g.VisitedBoards))
            .SelectMany(t => t.OrderBy(g => g.SolutionLength).ThenBy(g => g.VisitedBoards)).ToList();
    }

    private static GeneratedLevel Deal(int no) => Deal(no, new SplitMix(Seed ^ ((ulong)no * 0x9E3779B97F4A7C15UL)));

    private static GeneratedLevel Deal(int no, SplitMix rng)
    {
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
