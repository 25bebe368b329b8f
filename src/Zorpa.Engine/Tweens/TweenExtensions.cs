using System.Numerics;

namespace Zorpa.Engine;

/// <summary>Starts tweens from the thing they animate: <c>transform.MoveTo(target, 0.3f)</c>, <c>sprite.FadeTo(0, 0.2f)</c>.</summary>
public static class TweenExtensions
{
    /// <summary>Moves to a world position, or a local one when <paramref name="local"/>.</summary>
    public static Tween MoveTo(this Transform t, Vector3 to, float duration, bool local = false) =>
        Runner(t).Move(t, to, duration, local);

    public static Tween MoveXTo(this Transform t, float x, float duration, bool local = false) =>
        Runner(t).MoveX(t, x, duration, local);

    public static Tween MoveYTo(this Transform t, float y, float duration, bool local = false) =>
        Runner(t).MoveY(t, y, duration, local);

    public static Tween ScaleTo(this Transform t, Vector3 to, float duration) => Runner(t).Scale(t, to, duration);

    /// <summary>Scales to the same factor on every axis.</summary>
    public static Tween ScaleTo(this Transform t, float to, float duration) => Runner(t).Scale(t, new Vector3(to), duration);

    /// <summary>Turns about z to an angle in degrees (world, or local when <paramref name="local"/>).</summary>
    public static Tween RotateTo(this Transform t, float degrees, float duration, bool local = false) =>
        Runner(t).Rotate(t, degrees, duration, local);

    /// <summary>A springy bump of the scale that settles back; see <see cref="TweenRunner.PunchScale"/>.</summary>
    public static Tween PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 3, float elasticity = 0.5f) =>
        Runner(t).PunchScale(t, punch, duration, vibrato, elasticity);

    /// <summary>A fading shake of the local position; see <see cref="TweenRunner.ShakePosition"/>.</summary>
    public static Tween ShakePosition(this Transform t, float strength, float duration, int vibrato = 10) =>
        Runner(t).ShakePosition(t, strength, duration, vibrato);

    /// <summary>Kills the tweens of this transform's object, finishing them first when asked.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => Runner(t).KillAll(t.GameObject, complete);

    public static Tween MoveTo(this GameObject go, Vector3 to, float duration, bool local = false) =>
        go.Transform.MoveTo(to, duration, local);

    public static Tween MoveXTo(this GameObject go, float x, float duration, bool local = false) =>
        go.Transform.MoveXTo(x, duration, local);

    public static Tween MoveYTo(this GameObject go, float y, float duration, bool local = false) =>
        go.Transform.MoveYTo(y, duration, local);

    public static Tween ScaleTo(this GameObject go, Vector3 to, float duration) => go.Transform.ScaleTo(to, duration);

    public static Tween ScaleTo(this GameObject go, float to, float duration) => go.Transform.ScaleTo(to, duration);

    public static Tween RotateTo(this GameObject go, float degrees, float duration, bool local = false) =>
        go.Transform.RotateTo(degrees, duration, local);

    public static Tween PunchScale(this GameObject go, Vector3 punch, float duration, int vibrato = 3, float elasticity = 0.5f) =>
        go.Transform.PunchScale(punch, duration, vibrato, elasticity);

    public static Tween ShakePosition(this GameObject go, float strength, float duration, int vibrato = 10) =>
        go.Transform.ShakePosition(strength, duration, vibrato);

    public static int KillTweens(this GameObject go, bool complete = false) => go.World.Tweens.KillAll(go, complete);

    /// <summary>Blends the renderer's colour, alpha included.</summary>
    public static Tween TintTo(this Renderer r, Color to, float duration) => r.World.Tweens.Tint(r, to, duration);

    /// <summary>Fades the renderer's alpha only.</summary>
    public static Tween FadeTo(this Renderer r, float alpha, float duration) => r.World.Tweens.Fade(r, alpha, duration);

    private static TweenRunner Runner(Transform t) => t.GameObject.World.Tweens;
}
