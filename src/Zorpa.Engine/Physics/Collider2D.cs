using System.Numerics;

namespace Zorpa.Engine;

/// <summary>
/// A 2D touch or contact area on an object, in its local frame. Disabled colliders are ignored by queries.
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>Local offset of the shape's centre.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Triggers report contacts instead of blocking; every collider here is queryable either way.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Higher values are picked first when several colliders lie under the pointer.</summary>
    public int PickOrder { get; set; }

    public bool OverlapPoint(Vector2 world)
    {
        var local = Transform.InverseTransformPoint(new Vector3(world, 0));
        return ContainsLocal(new Vector2(local.X, local.Y) - Offset);
    }

    /// <summary>The shape's outline in world space; circles give a 24-sided polygon.</summary>
    public abstract void GetWorldPolygon(List<Vector2> into);

    protected abstract bool ContainsLocal(Vector2 local);

    /// <summary>True when the two shapes overlap (separating-axis test on their outlines).</summary>
    public bool Overlaps(Collider2D other, List<Vector2> scratchA, List<Vector2> scratchB)
    {
        scratchA.Clear();
        scratchB.Clear();
        GetWorldPolygon(scratchA);
        other.GetWorldPolygon(scratchB);
        return PolygonMath.Overlap(scratchA, scratchB);
    }

    protected override void OnEnable() => World.Physics.Register(this);
    protected override void OnDisable() => World.Physics.Unregister(this);

    protected Vector2 ToWorld(Vector2 local)
    {
        var w = Transform.TransformPoint(new Vector3(local + Offset, 0));
        return new Vector2(w.X, w.Y);
    }
}
