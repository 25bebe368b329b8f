using System.Numerics;

namespace Zorpa.HexPuzzle;

/// <summary>
/// Where flat-topped hex cells sit (canvas units, y up) and how a piece's shape moves across columns of
/// the other parity.
/// </summary>
public static class HexGeometry
{
    public const float WIDTH = 84f;
    public const float HEIGHT = 72.744f;
    public const float EDGE_SIZE = 42f;

    /// <summary>The local position of cell (c, r): x = 42 + 63c; y = (r + 0.5) h in even columns, (r + 1) h in odd ones.</summary>
    public static Vector2 GetLocalPosition(int c, int r)
    {
        var x = (1.5f * c + 1) * EDGE_SIZE;
        var y = ((c & 1) == 0 ? r + 0.5f : r + 1f) * HEIGHT;
        return new Vector2(x, y);
    }

    public static Vector2 GetLocalPosition(HexCell cell) => GetLocalPosition(cell.C, cell.R);

    /// <summary>
    /// The cells a shape covers with its centre cell on <paramref name="target"/>. <paramref name="offsets"/> are the
    /// shape's cells minus its centre, whose column is <paramref name="centreColumn"/>. An odd move in columns
    /// shifts the rows of the odd-offset cells by one, up when the target column is odd.
    /// </summary>
    public static HexCell[] MatchPositions(IReadOnlyList<HexCell> offsets, int centreColumn, HexCell target)
    {
        var result = new HexCell[offsets.Count];
        var dx = target.C - centreColumn;
        var odd = (dx & 1) == 1;
        var s = target.OddColumn ? 1 : -1;
        for (var i = 0; i < offsets.Count; i++)
        {
            var o = offsets[i];
            if (odd && (o.C & 1) == 1) o = o with { R = o.R + s };
            result[i] = o + target;
        }
        return result;
    }

    /// <summary>The offsets of a shape given by its cells, the first being the centre.</summary>
    public static HexCell[] Offsets(IReadOnlyList<HexCell> cells)
    {
        var result = new HexCell[cells.Count];
        for (var i = 0; i < cells.Count; i++) result[i] = cells[i] - cells[0];
        return result;
    }

    /// <summary>The shape moved so that its centre sits on (0, 0): equal for two pieces exactly when one is a translation of the other.</summary>
    public static HexCell[] Canonical(IReadOnlyList<HexCell> cells)
    {
        var moved = MatchPositions(Offsets(cells), cells[0].C, new HexCell(0, 0));
        Array.Sort(moved);
        return moved;
    }
}
