using Zorpa.Common.Generation;

namespace Zorpa.HexPuzzle;

/// <summary>Grows compact boards and cuts them into connected polyhex pieces, from a seeded generator.</summary>
internal static class HexBoardShapes
{
    /// <summary>A connected blob of <paramref name="count"/> cells inside the board limits, grown from the middle, preferring cells with many neighbours in it.</summary>
    public static List<HexCell> Blob(SplitMix rng, int count, int columns, int rows)
    {
        var start = new HexCell(columns / 2 & ~1, rows / 2);
        var blob = new HashSet<HexCell> { start };
        while (blob.Count < count)
        {
            var frontier = blob.SelectMany(c => c.Neighbours()).Where(c => Inside(c, columns, rows) && !blob.Contains(c)).Distinct().ToList();
            if (frontier.Count == 0) break;
            var weights = frontier.Select(c => Math.Pow(c.Neighbours().Count(blob.Contains), 2.2)).ToList();
            blob.Add(frontier[Pick(rng, weights)]);
        }
        return [.. blob.Order()];
    }

    /// <summary>Cuts <paramref name="cells"/> into <paramref name="pieces"/> connected regions by growing them side by side; null when the sizes come out of range.</summary>
    public static List<List<HexCell>>? Cut(SplitMix rng, IReadOnlyList<HexCell> cells, int pieces, int minSize, int maxSize)
    {
        var free = cells.ToHashSet();
        var regions = new List<List<HexCell>>();
        var seeds = new List<HexCell> { cells[rng.Below(cells.Count)] };
        while (seeds.Count < pieces)
        {
            // Farthest-point seeds spread the pieces over the board.
            var next = cells.Where(c => !seeds.Contains(c)).OrderByDescending(c => seeds.Min(s => Distance(s, c)) + rng.Unit()).First();
            seeds.Add(next);
        }
        foreach (var s in seeds)
        {
            regions.Add([s]);
            free.Remove(s);
        }
        var target = cells.Count / (double)pieces;
        while (free.Count > 0)
        {
            var grown = false;
            foreach (var region in regions.OrderBy(r => r.Count + rng.Unit()))
            {
                if (region.Count >= maxSize) continue;
                var options = region.SelectMany(c => c.Neighbours()).Where(free.Contains).Distinct().ToList();
                if (options.Count == 0) continue;
                var weights = options.Select(c => 1 + c.Neighbours().Count(region.Contains) * 1.5).ToList();
                var cell = options[Pick(rng, weights)];
                region.Add(cell);
                free.Remove(cell);
                grown = true;
                if (region.Count < target || rng.Unit() < 0.5) break;
            }
            if (!grown) return null;
        }
        if (regions.Any(r => r.Count < minSize || r.Count > maxSize)) return null;
        return [.. regions.Select(r => r.Order().ToList())];
    }

    /// <summary>A random connected polyhex of <paramref name="size"/> cells, listed in column order.</summary>
    public static List<HexCell> RandomShape(SplitMix rng, int size)
    {
        var shape = new HashSet<HexCell> { new(2, 2) };
        while (shape.Count < size)
        {
            var frontier = shape.SelectMany(c => c.Neighbours()).Where(c => !shape.Contains(c) && c.C >= 0 && c.R >= 0).Distinct().ToList();
            shape.Add(frontier[rng.Below(frontier.Count)]);
        }
        return [.. shape.Order()];
    }

    public static bool Connected(IReadOnlyCollection<HexCell> cells)
    {
        if (cells.Count == 0) return true;
        var set = cells.ToHashSet();
        var seen = new HashSet<HexCell> { cells.First() };
        var queue = new Queue<HexCell>(seen);
        while (queue.Count > 0)
            foreach (var n in queue.Dequeue().Neighbours())
                if (set.Contains(n) && seen.Add(n)) queue.Enqueue(n);
        return seen.Count == set.Count;
    }

    /// <summary>Moves cells so the leftmost column is 0 and the lowest row 0, keeping the shape (odd column moves shift rows as the grid needs).</summary>
    public static List<HexCell> Normalise(IReadOnlyList<HexCell> cells, out Func<HexCell, HexCell> move)
    {
        var ordered = cells.Order().ToList();
        var first = ordered[0];
        var offsets = HexGeometry.Offsets(ordered);
        var moved = HexGeometry.MatchPositions(offsets, first.C, new HexCell(0, 0));
        var rowShift = -moved.Min(c => c.R);
        var map = new Dictionary<HexCell, HexCell>();
        for (var i = 0; i < ordered.Count; i++) map[ordered[i]] = moved[i] with { R = moved[i].R + rowShift };
        move = c => map[c];
        return [.. ordered.Select(c => map[c])];
    }

    private static bool Inside(HexCell c, int columns, int rows) => c.C >= 0 && c.R >= 0 && c.C < columns && c.R < rows;

    private static double Distance(HexCell a, HexCell b)
    {
        var pa = HexGeometry.GetLocalPosition(a);
        var pb = HexGeometry.GetLocalPosition(b);
        return (pa - pb).Length();
    }

    private static int Pick(SplitMix rng, List<double> weights)
    {
        var roll = rng.Unit() * weights.Sum();
        for (var i = 0; i < weights.Count; i++)
        {
            roll -= weights[i];
            if (roll <= 0) return i;
        }
        return weights.Count - 1;
    }
}
