using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>The small motions the reward screens share: popping things in and giving them a bump.</summary>
public static class RewardMotion
{
    /// <summary>Grows an object from nothing to full size with a springy overshoot.</summary>
    public static Tween PopIn(GameObject go, float duration = 0.35f, float delay = 0)
    {
        ArgumentNullException.ThrowIfNull(go);
        go.Transform.LocalScale = new Vector3(0, 0, 1);
        return go.Transform.ScaleTo(new Vector3(1, 1, 1), duration).SetEase(Ease.OutBack).SetDelay(delay);
    }

    /// <summary>Shows an object and pops it in.</summary>
    public static void Show(GameObject? go)
    {
        if (go == null) return;
        go.SetActive(true);
        PopIn(go);
    }

    /// <summary>A quick springy bump of the scale that settles back where it was.</summary>
    public static Tween Bump(GameObject go, float amount = 0.18f) =>
        go.Transform.PunchScale(new Vector3(amount, amount, 0), 0.35f, 4);

    /// <summary>Rocks an object about z a few times with a fading swing, ending level; UI rects ignore position shakes, so this is the shake they get.</summary>
    public static Tween Wiggle(GameObject go, float degrees = 8, float duration = 0.4f, int swings = 3)
    {
        ArgumentNullException.ThrowIfNull(go);
        var t = go.Transform;
        return go.World.Tweens.Value(0f, 1f, duration, k => t.LocalAngle = degrees * MathF.Sin(k * MathF.PI * 2 * swings) * (1 - k))
            .SetEase(Ease.Linear).SetTarget(go).OnComplete(() => t.LocalAngle = 0);
    }
}
