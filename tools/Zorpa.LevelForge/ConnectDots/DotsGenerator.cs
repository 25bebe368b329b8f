using Zorpa.ConnectDots;

namespace Zorpa.LevelForge;

/// <summary>
/// Makes the connect-dots levels of one difficulty from a seed: random path covers of the board, kept only
/// when the game's solver proves the dots have exactly one full-board solution (the cover itself). Within a
/// band of one board size the levels are ordered by how many search nodes the proof took.
/// </summary>
internal static class DotsGenerator
{
    /// <summary>Proofs that need more nodes than this are dropped: they would be slow to prove, and unfair.</summary>
    public const long NodeBudget = 200_000;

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
                var pairs = minPairs + random.Below(maxPairs - minPairs + 1);
                var cover = PathCover.Make(side, pairs, random);
                if (cover == null) continue;
                random.Shuffle(cover);
                var level = new DotLevel(side, cover.Select(p => new DotPair(random.Below(2) == 0 ? p : Enumerable.Reverse(p).ToList())).ToList());
                var solver = new FillSolver(DotsOnly(level));
                if (solver.Count(2, NodeBudget) != 1 || solver.GaveUp) continue;
                if (!seen.Add(DotLevelWriter.Line(level))) continue;
                band.Add((level, solver.Nodes));
            }
            report?.Invoke($"difficulty {difficulty}: {count} levels of {side}x{side} from {tries} covers");
            levels.AddRange(band.OrderBy(l => l.Nodes));
        }
        return levels;
    }

    /// <summary>The level as a player sees it: just the dots.</summary>
    public static DotLevel DotsOnly(DotLevel level) =>
        new(level.Side, level.Pairs.Select(p => new DotPair([p.First, p.Last])).ToList());
}
