using System.Numerics;

namespace Zorpa.WaterSort;

/// <summary>
/// Builds an outline point by point in sprite pixels (y down): straight runs, cubic curves, arcs and any
/// sampled curve. Angles are degrees, 0 pointing right and growing clockwise on screen, as on the sprite canvas.
/// </summary>
internal sealed class OutlinePath
{
    private readonly List<Vector2> _points = [];

    public OutlinePath(float x, float y) => _points.Add(new Vector2(x, y));

    public IReadOnlyList<Vector2> Points => _points;

    public Vector2 Last => _points[^1];

    public OutlinePath LineTo(float x, float y)
    {
        _points.Add(new Vector2(x, y));
        return this;
    }

    public OutlinePath CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y, int steps = 18)
    {
        var p0 = Last;
        var c1 = new Vector2(c1x, c1y);
        var c2 = new Vector2(c2x, c2y);
        var p3 = new Vector2(x, y);
        for (var i = 1; i <= steps; i++)
        {
            var t = (float)i / steps;
            var u = 1 - t;
            _points.Add(u * u * u * p0 + 3 * u * u * t * c1 + 3 * u * t * t * c2 + t * t * t * p3);
        }
        return this;
    }

    /// <summary>Follows a circle from one angle to another; the path should already stand near the start.</summary>
    public OutlinePath ArcAround(float cx, float cy, float radius, float fromDegrees, float toDegrees, int steps = 24)
    {
        for (var i = 0; i <= steps; i++)
        {
            var a = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * MathF.PI / 180f;
            _points.Add(new Vector2(cx + radius * MathF.Cos(a), cy + radius * MathF.Sin(a)));
        }
        return this;
    }

    /// <summary>Samples a curve given as a function of t from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public OutlinePath Follow(Func<float, Vector2> curve, float from, float to, int steps = 32)
    {
        for (var i = 0; i <= steps; i++) _points.Add(curve(from + (to - from) * i / steps));
        return this;
    }

    /// <summary>
    /// The whole outline of a shape symmetric about x = <paramref name="axis"/>, given its right side from the top
    /// down to the axis: the right side, then its mirror image back up.
    /// </summary>
    public static Vector2[] Mirrored(IReadOnlyList<Vector2> rightSide, float axis)
    {
        var all = new List<Vector2>(rightSide.Count * 2);
        all.AddRange(rightSide);
        for (var i = rightSide.Count - 1; i >= 0; i--)
        {
            var p = rightSide[i];
            if (MathF.Abs(p.X - axis) < 0.01f) continue;
            all.Add(new Vector2(2 * axis - p.X, p.Y));
        }
        return [.. all];
    }
}
