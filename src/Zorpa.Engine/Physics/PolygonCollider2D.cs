using System.Numerics;

namespace Zorpa.Engine;

/// <summary>A polygon given by its points in local space (convex or concave for point tests).</summary>
public sealed class PolygonCollider2D : Collider2D
{
    public Vector2[] Points { get; set; } = [];

    protected override bool ContainsLocal(Vector2 p) => PolygonMath.Contains(Points, p);

    public override void GetWorldPolygon(List<Vector2> into)
    {
        foreach (var p in Points) into.Add(ToWorld(p));
    }
}
