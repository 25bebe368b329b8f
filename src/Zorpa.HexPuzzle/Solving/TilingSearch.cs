using System.Numerics;

namespace Zorpa.HexPuzzle;

/// <summary>
/// Exact cover of a board's slots by polyhex pieces that move without turning. Pieces of the same shape are
/// interchangeable, so a tiling is a way to cut the board into the given shapes, counted once however the equal
/// pieces are swapped. Slots are bits of a 64-bit mask; the search always covers the lowest free slot next.
/// </summary>
public sealed class TilingSearch
{
    /// <summary>The most slots a board may have.</summary>
    public const int MaxSlots = 64;

    private readonly Dictionary<HexCell, int> _slotIndex = [];
    private readonly List<ShapeClass> _classes = [];
    private readonly ulong _full;
    private long _nodes;

    /// <summary>Prepares the placements of every shape on the board of <paramref name="slots"/>.</summary>
    public TilingSearch(IReadOnlyList<HexCell> slots, IEnumerable<PieceData> pieces)
    {
        ArgumentNullException.ThrowIfNull(slots);
        if (slots.Count > MaxSlots) throw new ArgumentException($"A board has at most {MaxSlots} slots.", nameof(slots));
        var ordered = slots.Distinct().Order().ToList();
        for (var i = 0; i < ordered.Count; i++) _slotIndex[ordered[i]] = i;
        _full = ordered.Count == 64 ? ulong.MaxValue : (1UL << ordered.Count) - 1;
        // A decoy of a real shape stays a class of its own, so the decoy check sees it fit.
        foreach (var group in pieces.GroupBy(p => (p.IsExtra ? "r " : "") + string.Join(" ", HexGeometry.Canonical(p.Cells))))
        {
            var sample = group.First();
            _classes.Add(new ShapeClass(sample, group.Count(), sample.IsExtra, Placements(sample, ordered.Count)));
        }
    }

    /// <summary>Search steps taken by the last count.</summary>
    public long Nodes => _nodes;

    /// <summary>The number of distinct shape classes.</summary>
    public int ShapeCount => _classes.Count;

    /// <summary>Counts the tilings by the real pieces, stopping at <paramref name="limit"/>.</summary>
    public int CountTilings(int limit)
    {
        _nodes = 0;
        var left = _classes.Select(c => c.IsExtra ? 0 : c.Count).ToArray();
        var found = 0;
        Count(0, left, limit, ref found, needExtra: false, usedExtra: false);
        return found;
    }

    /// <summary>True when some tiling of the board, from all pieces each used at most once, uses a decoy.</summary>
    public bool DecoyFitsSomeTiling()
    {
        _nodes = 0;
        var left = _classes.Select(c => c.Count).ToArray();
        var found = 0;
        Count(0, left, 1, ref found, needExtra: true, usedExtra: false);
        return found > 0;
    }

    /// <summary>True when the cells form a placement on the board: all slots, none twice.</summary>
    public bool IsPlacement(IEnumerable<HexCell> cells, out ulong mask)
    {
        mask = 0;
        foreach (var cell in cells)
        {
            if (!_slotIndex.TryGetValue(cell, out var i)) return false;
            var bit = 1UL << i;
            if ((mask & bit) != 0) return false;
            mask |= bit;
        }
        return true;
    }

    /// <summary>The mask of every slot.</summary>
    public ulong FullMask => _full;

    private void Count(ulong covered, int[] left, int limit, ref int found, bool needExtra, bool usedExtra)
    {
        _nodes++;
        if (covered == _full)
        {
            if (!needExtra || usedExtra) found++;
            return;
        }
        var slot = BitOperations.TrailingZeroCount(~covered);
        for (var k = 0; k < _classes.Count && found < limit; k++)
        {
            if (left[k] == 0) continue;
            var shape = _classes[k];
            left[k]--;
            foreach (var mask in shape.ByLowestSlot[slot])
            {
                if ((mask & covered) != 0) continue;
                Count(covered | mask, left, limit, ref found, needExtra, usedExtra || shape.IsExtra);
                if (found >= limit) break;
            }
            left[k]++;
        }
    }

    private List<ulong>[] Placements(PieceData sample, int slotCount)
    {
        var byLowest = new List<ulong>[Math.Max(slotCount, 1)];
        for (var i = 0; i < byLowest.Length; i++) byLowest[i] = [];
        foreach (var target in _slotIndex.Keys)
        {
            if (!IsPlacement(sample.CellsAt(target), out var mask)) continue;
            var lowest = BitOperations.TrailingZeroCount(mask);
            if (!byLowest[lowest].Contains(mask)) byLowest[lowest].Add(mask);
        }
        return byLowest;
    }

    private sealed record ShapeClass(PieceData Sample, int Count, bool IsExtra, List<ulong>[] ByLowestSlot);
}
