using Zorpa.Common.Generation;

namespace Zorpa.PipeFlow;

/// <summary>
/// A pipe network under construction: which edges of which positions are open, grown as random trees from a
/// root (the source, or the far door), with each node's parent so pumps can be put ahead of purifiers.
/// </summary>
internal sealed class PipeNetwork
{
    public readonly int[] Open = new int[HexGrid.Size];
    public readonly int[] Parent = Enumerable.Repeat(-1, HexGrid.Size).ToArray();
    public readonly bool[] Used = new bool[HexGrid.Size];
    public readonly List<int> Nodes = [];

    public static int Degree(int mask) => System.Numerics.BitOperations.PopCount((uint)mask);

    /// <summary>Grows a tree of <paramref name="size"/> cells from <paramref name="root"/>; false when the board runs out of room.</summary>
    public bool Grow(int root, int size, SplitMix rng)
    {
        if (Used[root] || HexGrid.IsOffBoard(root)) return false;
        var tree = new List<int> { root };
        Used[root] = true;
        Nodes.Add(root);
        var tries = 0;
        while (tree.Count < size && tries++ < 2000)
        {
            // Half the time extend one of the newest cells, so trees get runs as well as branches.
            var u = rng.Below(2) == 0 ? tree[Math.Max(0, tree.Count - 1 - rng.Below(3))] : tree[rng.Below(tree.Count)];
            var limit = u == root ? 1 : 3;
            if (Degree(Open[u]) >= limit) continue;
            var d = rng.Below(HexGrid.Directions);
            var v = HexGrid.Neighbour(u, d);
            if (v < 0 || HexGrid.IsOffBoard(v) || Used[v]) continue;
            Open[u] |= 1 << d;
            Open[v] |= 1 << HexGrid.Opposite(d);
            Parent[v] = u;
            Used[v] = true;
            tree.Add(v);
            Nodes.Add(v);
        }
        return tree.Count == size;
    }

    /// <summary>The children of a node: its neighbours whose parent it is.</summary>
    public IEnumerable<int> Children(int p) => Nodes.Where(n => Parent[n] == p);

    /// <summary>The template and turn count whose openings are exactly the edges in <paramref name="mask"/>.</summary>
    public static (int Template, int Rotation) Fit(int mask, int[] candidates)
    {
        foreach (var t in candidates)
        {
            var openings = CellTemplates.Get(t).Openings;
            for (var r = 0; r < HexGrid.Directions; r++)
            {
                var m = 0;
                foreach (var d in openings) m |= 1 << ((d + r) % HexGrid.Directions);
                if (m == mask) return (t, r);
            }
        }
        throw new InvalidOperationException($"no cell template has the openings {mask}");
    }
}
