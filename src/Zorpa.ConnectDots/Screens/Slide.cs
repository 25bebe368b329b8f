using Zorpa.Engine;

namespace Zorpa.ConnectDots;

/// <summary>Moves of whole panels to absolute places, so clicks during a move can never push a panel further.</summary>
public static class Slide
{
    /// <summary>Moves a rect's anchored position to <paramref name="x"/> (reference units) with an out-bounce.</summary>
    public static Tween X(RectTransform rect, float x, float seconds, float delay = 0, Action? done = null, Ease ease = Ease.OutBounce)
    {
        rect.GameObject.KillTweens();
        var tween = rect.World.Tweens.Value(rect.AnchoredPosition.X, x, seconds,
            v => rect.AnchoredPosition = new System.Numerics.Vector2(v, rect.AnchoredPosition.Y)).SetTarget(rect.GameObject).SetEase(ease).SetDelay(delay);
        if (done != null) tween.OnComplete(done);
        return tween;
    }

    /// <summary>Moves a rect's anchored position to <paramref name="y"/>.</summary>
    public static Tween Y(RectTransform rect, float y, float seconds, Action? done = null, Ease ease = Ease.OutQuad)
    {
        rect.GameObject.KillTweens();
        var tween = rect.World.Tweens.Value(rect.AnchoredPosition.Y, y, seconds,
            v => rect.AnchoredPosition = new System.Numerics.Vector2(rect.AnchoredPosition.X, v)).SetTarget(rect.GameObject).SetEase(ease);
        if (done != null) tween.OnComplete(done);
        return tween;
    }

    /// <summary>The width of the screen in the rect's reference units.</summary>
    public static float ScreenWidth(RectTransform rect) => (rect.Transform.Parent?.GameObject.GetComponent<RectTransform>() ?? rect).Size.X;

    /// <summary>The height of the screen in the rect's reference units.</summary>
    public static float ScreenHeight(RectTransform rect) => (rect.Transform.Parent?.GameObject.GetComponent<RectTransform>() ?? rect).Size.Y;
}
