using Zorpa.Engine;

namespace Zorpa.ConnectDots;

/// <summary>Full-screen fades through a black mask image, in real time so a paused game still fades.</summary>
public static class Fade
{
    public const float Seconds = 1f;

    /// <summary>Shows the mask and raises its alpha from 0 to 1, then runs <paramref name="done"/>.</summary>
    public static void Out(Image mask, Action done)
    {
        mask.GameObject.SetActive(true);
        mask.Color = new Color(0, 0, 0, 0);
        mask.World.Tweens.Value(0f, 1f, Seconds, a => mask.Color = new Color(0, 0, 0, a))
            .SetTarget(mask.GameObject).SetUnscaledTime().SetEase(Ease.Linear).OnComplete(done);
    }

    /// <summary>Shows the mask black and lowers its alpha to 0, then hides it.</summary>
    public static void In(Image mask)
    {
        mask.GameObject.SetActive(true);
        mask.Color = Color.Black;
        mask.World.Tweens.Value(1f, 0f, Seconds, a => mask.Color = new Color(0, 0, 0, a))
            .SetTarget(mask.GameObject).SetUnscaledTime().SetEase(Ease.Linear).OnComplete(() => mask.GameObject.SetActive(false));
    }
}
