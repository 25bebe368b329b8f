/*
 * Works on outlines given as points in order, with an edge from the last back to the first.
 * Overlap looks for a line that separates the two, trying the edge normals of each in turn; if
 * neither has one, they overlap.
 */
using System.Numerics;

namespace Zorpa.Engine;

/// <summary>Point-in-polygon and overlap tests on outlines.</summary>
public static class PolygonMath
{
    /// <summary>Even-odd point test; works for concave outlines.</summary>
    public static bool Contains(IReadOnlyList<Vector2> poly, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = poly.Count - 1; i < poly.Count; j = i++)
        {
            var a = poly[i];
            var b = poly[j];
            // Counts edges crossed by a ray to the right of p; the height check also keeps
            // horizontal edges out of the division. For the square (0,0) to (2,2) and p = (1,1),
            // only the edge x = 2 counts, so the point is inside.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }

    /// <summary>Separating-axis overlap of two convex outlines.</summary>
    public static bool Overlap(IReadOnlyList<Vector2> a, IReadOnlyList<Vector2> b)
    {
        if (a.Count == 0 || b.Count == 0) return false;
        return !HasSeparatingAxis(a, b) && !HasSeparatingAxis(b, a);
    }

    private static bool HasSeparatingAxis(IReadOnlyList<Vector2> a, IReadOnlyList<Vector2> b)
    {
        for (int i = 0, j = a.Count - 1; i < a.Count; j = i++)
        {
            var edge = a[i] - a[j];
            var axis = new Vector2(-edge.Y, edge.X);
            Project(a, axis, out var minA, out var maxA);
            Project(b, axis, out var minB, out var maxB);
            // Strict comparisons make outlines that just touch count as overlapping.
            if (maxA < minB || maxB < minA) return true;
        }
        return false;
    }

    private static void Project(IReadOnlyList<Vector2> poly, Vector2 axis, out float min, out float max)
    {
        min = float.MaxValue;
        max = float.MinValue;
        foreach (var p in poly)
        {
            var d = Vector2.Dot(p, axis);
            if (d < min) min = d;
            if (d > max) max = d;
        }
    }
}
