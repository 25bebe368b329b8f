namespace Zorpa.Engine;

/// <summary>A number animated from <paramref name="From"/> to <paramref name="To"/> along an ease over a clip.</summary>
public readonly record struct FloatTrack(float From, float To, Ease Ease = Ease.Linear)
{
    public float Evaluate(float t) => Easing.Interpolate(From, To, t, Ease);
}
