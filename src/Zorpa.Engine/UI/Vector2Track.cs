using System.Numerics;

namespace Zorpa.Engine;

/// <summary>A 2D value animated from <paramref name="From"/> to <paramref name="To"/> along an ease over a clip.</summary>
public readonly record struct Vector2Track(Vector2 From, Vector2 To, Ease Ease = Ease.Linear)
{
    public Vector2 Evaluate(float t) => Vector2.Lerp(From, To, Easing.Evaluate(Ease, t));
}
