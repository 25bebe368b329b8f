using Zorpa.Common.Generation;

namespace Zorpa.ConnectDots;

/// <summary>
/// Makes connect-dots levels from a seed: random path covers of the board, kept only when the game's solver
/// proves the dots have exactly one full-board solution (the cover itself). Within a band of one board size the
/// shipped levels are ordered by how many search nodes the proof took.
/// </summary>
public static class DotsGenerator
{
    /// <summary>The seed of the shipped levels.</summary>
    public const ulong Seed = 20261224;

    /// <summary>Proofs that need more nodes than this are dropped: they would be slow to prove, and unfair.</summary>
    public const long NodeBudget = 200_000;

    /// <summary>The shipped file of a difficulty under assets/: one level a line.</summary>
    public static string AssetPath(int difficulty) => $"connectdots/linkdots/{difficulty}.txt";

    /// <summary>The shipped file holding <paramref name="levels"/> of <paramref name="difficulty"/>.</summary>
    public static GeneratedAsset Asset(int difficulty, IEnumerable<DotLevel> levels) =>
        new(AssetPath(difficulty), DotLevelWriter.File(levels));

    /// <summary>The <see cref="DotsPlan.LevelsPerDifficulty"/> levels of one difficulty, each with the nodes its proof took.</summary>
    public static List<(DotLevel Level, long Nodes)> Difficulty(int difficulty, ulong seed, Action<string>? report = null)
    {
        var random = new SplitMix(seed + (ulong)difficulty * 7919);
        var levels = new List<(DotLevel, long)>();
        foreach (var (side, count, minPairs, maxPairs) in DotsPlan.Bands(difficulty))
        {
            var band = new List<(DotLevel Level, long Nodes)>();
            var seen = new HashSet<string>();
            var tries = 0;
            while (band.Count < count)
            {
                tries++;
                if (TryLevel(random, side, minPairs, maxPairs) is not { } made || !seen.Add(DotLevelWriter.Line(made.Level))) continue;
                band.Add(made);
            }
            report?.Invoke($"difficulty {difficulty}: {count} levels of {side}x{side} from {tries} covers");
            levels.AddRange(band.OrderBy(l => l.Nodes));
        }
        return levels;
    }

    /// <summary>
    /// One level from <paramref name="seed"/> on the board of the hardest band of <paramref name="difficulty"/>
    /// (0 easy to <see cref="DotsPlan.Difficulties"/> - 1 expert), with its solution paths and the nodes its proof took.
    /// </summary>
    public static (DotLevel Level, long Nodes) Make(ulong seed, int difficulty)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(difficulty);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(difficulty, DotsPlan.Difficulties);
        var random = new SplitMix(seed);
        var (side, _, minPairs, maxPairs) = DotsPlan.Bands(difficulty)[^1];
        while (true)
        {
            if (TryLevel(random, side, minPairs, maxPairs) is { } made) return made;
        }
    }

    /// <summary>The level as a player sees it: just the dots.</summary>
    public static DotLevel DotsOnly(DotLevel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        return new(level.Side, level.Pairs.Select(p => new DotPair([p.First, p.Last])).ToList());
    }

    /// <summary>A random cover made into a level when its dots have exactly one full-board solution, else null.</summary>
    private static (DotLevel Level, long Nodes)? TryLevel(SplitMix random, int side, int minPairs, int maxPairs)
    {
        var pairs = minPairs + random.Below(maxPairs - minPairs + 1);
        var cover = PathCover.Make(side, pairs, random);
        if (cover == null) return null;
        random.Shuffle(cover);
        var level = new DotLevel(side, cover.Select(p => new DotPair(random.Below(2) == 0 ? p : Enumerable.Reverse(p).ToList())).ToList());
        var solver = new FillSolver(DotsOnly(level));
        if (solver.Count(2, NodeBudget) != 1 || solver.GaveUp) return null;
        return (level, solver.Nodes);
    }
}
