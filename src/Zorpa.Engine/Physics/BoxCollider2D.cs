/*
 * Tests points against an axis-aligned rectangle in the collider's local frame and gives its
 * corners in world space for overlap tests.
 */
using System.Numerics;

namespace Zorpa.Engine;

/// <summary>A rectangle of <see cref="Size"/> centred on the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    protected override bool ContainsLocal(Vector2 p) =>
        MathF.Abs(p.X) <= Size.X * 0.5f && MathF.Abs(p.Y) <= Size.Y * 0.5f;

    public override void GetWorldPolygon(List<Vector2> into)
    {
        var h = Size * 0.5f;
        // The corners follow the perimeter, since PolygonMath joins neighbouring points into
        // edges.
        into.Add(ToWorld(new Vector2(-h.X, -h.Y)));
        into.Add(ToWorld(new Vector2(h.X, -h.Y)));
        into.Add(ToWorld(new Vector2(h.X, h.Y)));
        into.Add(ToWorld(new Vector2(-h.X, h.Y)));
    }
}
