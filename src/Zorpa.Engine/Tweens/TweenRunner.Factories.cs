using System.Numerics;

namespace Zorpa.Engine;

/// <summary>The tweens a world can start; the extension methods on transforms and renderers call these.</summary>
public sealed partial class TweenRunner
{
    /// <summary>Moves a transform to a world position (or local position when <paramref name="local"/>).</summary>
    public Tween Move(Transform transform, Vector3 to, float duration, bool local = false) =>
        Add(new Tween(local ? TweenChannel.LocalPosition : TweenChannel.Position, duration).For(transform).Towards(new Vector4(to, 0)));

    /// <summary>Moves only the x coordinate, leaving y and z free for other tweens or code.</summary>
    public Tween MoveX(Transform transform, float to, float duration, bool local = false) =>
        Add(new Tween(local ? TweenChannel.LocalPositionX : TweenChannel.PositionX, duration).For(transform).Towards(new Vector4(to, 0, 0, 0)));

    /// <summary>Moves only the y coordinate, leaving x and z free for other tweens or code.</summary>
    public Tween MoveY(Transform transform, float to, float duration, bool local = false) =>
        Add(new Tween(local ? TweenChannel.LocalPositionY : TweenChannel.PositionY, duration).For(transform).Towards(new Vector4(to, 0, 0, 0)));

    /// <summary>Scales a transform's local scale to <paramref name="to"/>.</summary>
    public Tween Scale(Transform transform, Vector3 to, float duration) =>
        Add(new Tween(TweenChannel.Scale, duration).For(transform).Towards(new Vector4(to, 0)));

    /// <summary>
    /// Turns a transform about z to <paramref name="degrees"/>. The angle is tweened as a number, so going from 0
    /// to 360 makes a full turn and the direction follows the sign of the difference.
    /// </summary>
    public Tween Rotate(Transform transform, float degrees, float duration, bool local = false) =>
        Add(new Tween(local ? TweenChannel.LocalAngle : TweenChannel.Angle, duration).For(transform).Towards(new Vector4(degrees, 0, 0, 0)));

    /// <summary>Blends a renderer's colour, alpha included, to <paramref name="to"/>.</summary>
    public Tween Tint(Renderer renderer, Color to, float duration) =>
        Add(new Tween(TweenChannel.Tint, duration).For(renderer).Towards(Tween.ToVector(to)));

    /// <summary>Fades a renderer's alpha to <paramref name="alpha"/>, leaving its colour channels alone.</summary>
    public Tween Fade(Renderer renderer, float alpha, float duration) =>
        Add(new Tween(TweenChannel.Alpha, duration).For(renderer).Towards(new Vector4(alpha, 0, 0, 0)));

    /// <summary>
    /// Swings the local scale by up to <paramref name="punch"/> and back, <paramref name="vibrato"/> times over
    /// the duration with a fading swing; it ends exactly at the scale it started from. Linear unless an ease is set.
    /// A punch still running on the transform is finished first, so repeated punches do not creep.
    /// </summary>
    public Tween PunchScale(Transform transform, Vector3 punch, float duration, int vibrato = 3, float elasticity = 0.5f)
    {
        FinishRunning(transform, TweenChannel.PunchScale);
        var t = new Tween(TweenChannel.PunchScale, duration).For(transform).Towards(new Vector4(punch, 0)).SetEase(Ease.Linear);
        t.Vibrato = Math.Max(vibrato, 1);
        t.Elasticity = Math.Clamp(elasticity, 0f, 1f);
        return Add(t);
    }

    /// <summary>
    /// Shakes the local position in x and y by up to <paramref name="strength"/>, fading out, and ends exactly at
    /// the position it started from. Linear unless an ease is set. A shake still running on the transform is
    /// finished first.
    /// </summary>
    public Tween ShakePosition(Transform transform, float strength, float duration, int vibrato = 10)
    {
        FinishRunning(transform, TweenChannel.ShakePosition);
        var t = new Tween(TweenChannel.ShakePosition, duration).For(transform).Towards(new Vector4(strength, 0, 0, 0)).SetEase(Ease.Linear);
        t.Vibrato = Math.Max(vibrato, 1);
        t.Seed = NextShakeSeed();
        return Add(t);
    }

    /// <summary>Tweens a number from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="setter"/>.</summary>
    public Tween Value(float from, float to, float duration, Action<float> setter)
    {
        var t = new Tween(TweenChannel.Float, duration).Between(new Vector4(from, 0, 0, 0), new Vector4(to, 0, 0, 0));
        t.FloatSetter = setter;
        return Add(t);
    }

    public Tween Value(Vector3 from, Vector3 to, float duration, Action<Vector3> setter)
    {
        var t = new Tween(TweenChannel.Vector, duration).Between(new Vector4(from, 0), new Vector4(to, 0));
        t.VectorSetter = setter;
        return Add(t);
    }

    public Tween Value(Color from, Color to, float duration, Action<Color> setter)
    {
        var t = new Tween(TweenChannel.Color, duration).Between(Tween.ToVector(from), Tween.ToVector(to));
        t.ColorSetter = setter;
        return Add(t);
    }

    /// <summary>
    /// Tweens any number property: <paramref name="getter"/> is read once when the delay ends, then
    /// <paramref name="setter"/> gets every value up to <paramref name="to"/>.
    /// </summary>
    public Tween To(Func<float> getter, Action<float> setter, float to, float duration)
    {
        var t = new Tween(TweenChannel.Float, duration).Towards(new Vector4(to, 0, 0, 0));
        t.FloatGetter = getter;
        t.FloatSetter = setter;
        return Add(t);
    }

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration)
    {
        var t = new Tween(TweenChannel.Vector, duration).Towards(new Vector4(to, 0));
        t.VectorGetter = getter;
        t.VectorSetter = setter;
        return Add(t);
    }

    public Tween To(Func<Color> getter, Action<Color> setter, Color to, float duration)
    {
        var t = new Tween(TweenChannel.Color, duration).Towards(Tween.ToVector(to));
        t.ColorGetter = getter;
        t.ColorSetter = setter;
        return Add(t);
    }
}
