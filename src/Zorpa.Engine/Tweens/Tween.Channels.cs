/*
 * Moves the animated value between its property or delegate and the four-number form the rest of
 * the tween works in. Begin calls Read once after the delay, unless a start was given, and Advance
 * and Finish then call Write with eased progress. Channel selects the case in both, and so decides
 * which of the target and delegate fields must be set before the tween runs.
 */
using System.Numerics;

namespace Zorpa.Engine;

/// <summary>Reading and writing the animated value; every channel keeps its numbers in a <see cref="Vector4"/>.</summary>
public sealed partial class Tween
{
    internal Transform? Transform;
    internal Renderer? Renderer;
    internal Action<float>? FloatSetter;
    /// <summary>
    /// Getters may be null: tweens created with an explicit start have none, and Read then returns
    /// From.
    /// </summary>
    internal Func<float>? FloatGetter;
    internal Action<Vector3>? VectorSetter;
    internal Func<Vector3>? VectorGetter;
    internal Action<Color>? ColorSetter;
    internal Func<Color>? ColorGetter;
    /// <summary>
    /// The start value; for a punch or shake, the rest value the swing is added to.
    /// </summary>
    internal Vector4 From;
    /// <summary>
    /// The end value, except that a punch keeps its swing size per axis here and a shake its
    /// strength in X.
    /// </summary>
    internal Vector4 To;
    /// <summary>
    /// Set by Between; makes Begin keep From instead of reading the current value.
    /// </summary>
    internal bool HasFrom;

    /// <summary>Oscillations of a punch or shake over its duration.</summary>
    internal float Vibrato;

    /// <summary>How far a punch swings back past its rest value, 0..1.</summary>
    internal float Elasticity;

    /// <summary>Phase offset that makes two shakes started together move differently.</summary>
    internal float Seed;

    /// <summary>
    /// Single numbers always go in X, even for the Y channels, and Write takes them from there.
    /// </summary>
    private Vector4 Read() => Channel switch
    {
        TweenChannel.Position => new Vector4(Transform!.Position, 0),
        TweenChannel.LocalPosition or TweenChannel.ShakePosition => new Vector4(Transform!.LocalPosition, 0),
        TweenChannel.PositionX => new Vector4(Transform!.Position.X, 0, 0, 0),
        TweenChannel.PositionY => new Vector4(Transform!.Position.Y, 0, 0, 0),
        TweenChannel.LocalPositionX => new Vector4(Transform!.LocalPosition.X, 0, 0, 0),
        TweenChannel.LocalPositionY => new Vector4(Transform!.LocalPosition.Y, 0, 0, 0),
        TweenChannel.Scale or TweenChannel.PunchScale => new Vector4(Transform!.LocalScale, 0),
        TweenChannel.Angle => new Vector4(Transform!.Angle, 0, 0, 0),
        TweenChannel.LocalAngle => new Vector4(Transform!.LocalAngle, 0, 0, 0),
        TweenChannel.Tint => ToVector(Renderer!.Color),
        TweenChannel.Alpha => new Vector4(Renderer!.Color.A, 0, 0, 0),
        TweenChannel.Float => new Vector4(FloatGetter?.Invoke() ?? From.X, 0, 0, 0),
        TweenChannel.Vector => VectorGetter != null ? new Vector4(VectorGetter(), 0) : From,
        TweenChannel.Color => ColorGetter != null ? ToVector(ColorGetter()) : From,
        _ => From,
    };

    /// <summary>Writes the value at eased progress <paramref name="e"/>; exactly 0 and 1 give the exact start and end.</summary>
    private void Write(float e)
    {
        // Punch and shake ignore this blend and work from From and To directly.
        var v = Lerp(From, To, e);
        switch (Channel)
        {
            case TweenChannel.Position:
                Transform!.Position = Xyz(v);
                break;
            case TweenChannel.LocalPosition:
                Transform!.LocalPosition = Xyz(v);
                break;
            case TweenChannel.PositionX:
                // The current position is read again on each write, so changes made to the other
                // axes by other tweens or code survive.
                Transform!.Position = Transform.Position with { X = v.X };
                break;
            case TweenChannel.PositionY:
                Transform!.Position = Transform.Position with { Y = v.X };
                break;
            case TweenChannel.LocalPositionX:
                Transform!.LocalPosition = Transform.LocalPosition with { X = v.X };
                break;
            case TweenChannel.LocalPositionY:
                Transform!.LocalPosition = Transform.LocalPosition with { Y = v.X };
                break;
            case TweenChannel.Scale:
                Transform!.LocalScale = Xyz(v);
                break;
            case TweenChannel.Angle:
                Transform!.Angle = v.X;
                break;
            case TweenChannel.LocalAngle:
                Transform!.LocalAngle = v.X;
                break;
            case TweenChannel.Tint:
                Renderer!.Color = new Color(v.X, v.Y, v.Z, v.W);
                break;
            case TweenChannel.Alpha:
                Renderer!.Color = Renderer.Color with { A = v.X };
                break;
            case TweenChannel.Float:
                FloatSetter!(v.X);
                break;
            case TweenChannel.Vector:
                VectorSetter!(Xyz(v));
                break;
            case TweenChannel.Color:
                ColorSetter!(new Color(v.X, v.Y, v.Z, v.W));
                break;
            case TweenChannel.PunchScale:
                // Built from the stored rest scale, not the current one, so offsets do not add up
                // from frame to frame.
                Transform!.LocalScale = Xyz(From) + Xyz(To) * PunchCurve(e);
                break;
            case TweenChannel.ShakePosition:
                Transform!.LocalPosition = Xyz(From) + ShakeOffset(e);
                break;
        }
    }

    /// <summary>A decaying swing that starts and ends at 0; swings below rest are scaled by the elasticity.</summary>
    private float PunchCurve(float t)
    {
        // An overshooting ease can pass 1, where the fade factor below would turn negative and
        // flip the swing.
        if (t >= 1f) return 0f;
        // With Vibrato 3 and Elasticity 0.5, t = 0.25 gives sin(1.5π) * 0.75 = -0.75, which is
        // halved to -0.375.
        var s = MathF.Sin(t * Vibrato * 2f * MathF.PI) * (1f - t);
        return s < 0 ? s * Elasticity : s;
    }

    /// <summary>
    /// Both axes fade linearly with t, but y oscillates 1.37 times as fast as x with a different
    /// phase, so the motion does not follow one straight line. Z is never offset.
    /// </summary>
    private Vector3 ShakeOffset(float t)
    {
        if (t >= 1f) return Vector3.Zero;
        var phase = t * Vibrato * 2f * MathF.PI;
        var strength = To.X * (1f - t);
        return new Vector3(MathF.Sin(phase + Seed) * strength, MathF.Sin(phase * 1.37f + Seed * 2.1f) * strength, 0);
    }

    /// <summary>
    /// The ends are returned as they are because a + (b - a) can differ from b by rounding.
    /// Progress is not clamped, so back and elastic eases carry the value beyond either end.
    /// </summary>
    private static Vector4 Lerp(Vector4 a, Vector4 b, float t) => t == 0f ? a : t == 1f ? b : a + (b - a) * t;

    private static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);

    /// <summary>
    /// The component order must match the Color constructor calls in Write.
    /// </summary>
    internal static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);
}
