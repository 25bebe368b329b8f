using System.Numerics;

namespace Zorpa.Engine;

/// <summary>
/// Signed distances (negative inside) from a point to the canvas's basic shapes, all in pixels.
/// Coverage of a pixel is then roughly 0.5 - distance, which gives smooth edges at any size.
/// </summary>
public static class ShapeDistance
{
    /// <summary>A rounded rectangle given by its centre, half size and radii (y down: top corners have negative y).</summary>
    public static float RoundedBox(Vector2 p, Vector2 centre, Vector2 half, CornerRadii radii)
    {
        var q = p - centre;
        var r = q.X < 0
            ? (q.Y < 0 ? radii.TopLeft : radii.BottomLeft)
            : (q.Y < 0 ? radii.TopRight : radii.BottomRight);
        r = Math.Clamp(r, 0, MathF.Min(half.X, half.Y));
        var d = Vector2.Abs(q) - half + new Vector2(r);
        return MathF.Min(MathF.Max(d.X, d.Y), 0) + Vector2.Max(d, Vector2.Zero).Length() - r;
    }

    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    /// <summary>An axis-aligned ellipse; exact on circles, a close first-order estimate near the rim otherwise.</summary>
    public static float Ellipse(Vector2 p, Vector2 centre, Vector2 radii)
    {
        var q = p - centre;
        if (MathF.Abs(radii.X - radii.Y) < 1e-4f) return q.Length() - radii.X;
        var k0 = (q / radii).Length();
        var k1 = (q / (radii * radii)).Length();
        return k1 < 1e-12f ? -MathF.Min(radii.X, radii.Y) : k0 * (k0 - 1) / k1;
    }

    /// <summary>A thick segment with round ends: every point within <paramref name="radius"/> of the segment a-b.</summary>
    public static float Capsule(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        var pa = p - a;
        var ba = b - a;
        var len2 = ba.LengthSquared();
        var h = len2 > 1e-12f ? Math.Clamp(Vector2.Dot(pa, ba) / len2, 0, 1) : 0;
        return (pa - ba * h).Length() - radius;
    }

    /// <summary>
    /// A regular hexagon around <paramref name="centre"/> with the given inner radius (centre to the
    /// middle of a side). Pointy-top has corners straight up and down; otherwise flat edges are at top and bottom.
    /// </summary>
    public static float Hexagon(Vector2 p, Vector2 centre, float innerRadius, bool pointyTop)
    {
        const float kx = -0.866025404f, ky = 0.5f, kz = 0.577350269f;
        var q = Vector2.Abs(p - centre);
        if (pointyTop) q = new Vector2(q.Y, q.X);
        var dot = MathF.Min(kx * q.X + ky * q.Y, 0);
        q -= 2 * dot * new Vector2(kx, ky);
        q -= new Vector2(Math.Clamp(q.X, -kz * innerRadius, kz * innerRadius), innerRadius);
        return q.Length() * MathF.Sign(q.Y);
    }
}
