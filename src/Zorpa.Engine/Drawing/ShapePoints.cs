using System.Numerics;

namespace Zorpa.Engine;

/// <summary>
/// Outlines for <see cref="SpriteCanvas.FillPolygon(IReadOnlyList{Vector2}, Paint, FillRule)"/> and
/// <see cref="SpriteCanvas.StrokePolyline"/>. Angles are degrees, 0 pointing right, growing clockwise on screen (y down).
/// </summary>
public static class ShapePoints
{
    /// <summary>Points along an arc, dense enough that the chords stay within a tenth of a pixel of the curve.</summary>
    public static Vector2[] Arc(Vector2 centre, float radius, float startDegrees, float sweepDegrees)
    {
        var sweep = sweepDegrees * MathF.PI / 180;
        var segments = SegmentsFor(radius, MathF.Abs(sweep));
        var points = new Vector2[segments + 1];
        var start = startDegrees * MathF.PI / 180;
        for (var i = 0; i <= segments; i++)
            points[i] = OnCircle(centre, radius, start + sweep * i / segments);
        return points;
    }

    /// <summary>A closed circle outline.</summary>
    public static Vector2[] Circle(Vector2 centre, float radius)
    {
        var segments = SegmentsFor(radius, 2 * MathF.PI);
        var points = new Vector2[segments];
        for (var i = 0; i < segments; i++)
            points[i] = OnCircle(centre, radius, 2 * MathF.PI * i / segments);
        return points;
    }

    /// <summary>A regular polygon with its first corner at <paramref name="rotationDegrees"/> (-90 puts it straight up).</summary>
    public static Vector2[] Regular(Vector2 centre, float radius, int sides, float rotationDegrees = -90)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sides, 3);
        var points = new Vector2[sides];
        var start = rotationDegrees * MathF.PI / 180;
        for (var i = 0; i < sides; i++)
            points[i] = OnCircle(centre, radius, start + 2 * MathF.PI * i / sides);
        return points;
    }

    /// <summary>A star alternating between outer and inner radius; the first tip points at <paramref name="rotationDegrees"/>.</summary>
    public static Vector2[] Star(Vector2 centre, float outerRadius, float innerRadius, int tips = 5, float rotationDegrees = -90)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(tips, 2);
        var points = new Vector2[tips * 2];
        var start = rotationDegrees * MathF.PI / 180;
        for (var i = 0; i < points.Length; i++)
            points[i] = OnCircle(centre, i % 2 == 0 ? outerRadius : innerRadius, start + MathF.PI * i / tips);
        return points;
    }

    /// <summary>Scales unit coordinates (0..1 of a square) to pixels and moves them to <paramref name="origin"/>.</summary>
    public static Vector2[] Scaled(IReadOnlyList<Vector2> unitPoints, float size, Vector2 origin = default)
    {
        var points = new Vector2[unitPoints.Count];
        for (var i = 0; i < points.Length; i++) points[i] = origin + unitPoints[i] * size;
        return points;
    }

    private static Vector2 OnCircle(Vector2 centre, float radius, float radians) =>
        centre + new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * radius;

    private static int SegmentsFor(float radius, float radians)
    {
        // Chord error r(1 - cos(a/2)) <= 0.1 px.
        var step = 2 * MathF.Acos(Math.Clamp(1 - 0.1f / MathF.Max(radius, 0.1f), -1, 1));
        return Math.Clamp((int)MathF.Ceiling(radians / MathF.Max(step, 1e-3f)), 3, 1024);
    }
}
