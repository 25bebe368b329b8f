/*
 * Tests points against the exact circle, while overlap tests see a 24-sided polygon whose corners
 * lie on it.
 */
using System.Numerics;

namespace Zorpa.Engine;

/// <summary>A circle of <see cref="Radius"/> centred on the offset.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    protected override bool ContainsLocal(Vector2 p) => p.LengthSquared() <= Radius * Radius;

    public override void GetWorldPolygon(List<Vector2> into)
    {
        const int sides = 24;
        for (var i = 0; i < sides; i++)
        {
            // Steps of 15 degrees; i = 6 gives the point at a quarter turn.
            var a = i * MathF.Tau / sides;
            into.Add(ToWorld(new Vector2(MathF.Cos(a), MathF.Sin(a)) * Radius));
        }
    }
}
