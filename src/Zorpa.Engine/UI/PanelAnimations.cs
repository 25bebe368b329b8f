namespace Zorpa.Engine;

/// <summary>Ready-made show and hide clips for panels and the animator that plays them.</summary>
public static class PanelAnimations
{
    public const string Show = "Show";
    public const string Hide = "Hide";

    /// <summary>The usual panel length in seconds.</summary>
    public const float DefaultDuration = 0.25f;

    /// <summary>Grows from 0.8 to full size with a slight overshoot while fading in.</summary>
    public static AnimationClip PopIn(float duration = DefaultDuration) => new()
    {
        Duration = duration,
        Scale = new FloatTrack(0.8f, 1f, Ease.OutBack),
        Alpha = new FloatTrack(0f, 1f, Ease.OutQuad),
    };

    /// <summary>The reverse of <see cref="PopIn"/>: shrinks to 0.8 while fading out.</summary>
    public static AnimationClip PopOut(float duration = DefaultDuration) => new()
    {
        Duration = duration,
        Scale = new FloatTrack(1f, 0.8f, Ease.InBack),
        Alpha = new FloatTrack(1f, 0f, Ease.InQuad),
    };

    public static AnimationClip FadeIn(float duration = DefaultDuration) => new()
    {
        Duration = duration,
        Alpha = new FloatTrack(0f, 1f, Ease.OutQuad),
    };

    public static AnimationClip FadeOut(float duration = DefaultDuration) => new()
    {
        Duration = duration,
        Alpha = new FloatTrack(1f, 0f, Ease.InQuad),
    };

    /// <summary>
    /// Adds an animator with states "Show" (played whenever the panel is activated) and "Hide", reached also by
    /// the triggers of the same names. With <paramref name="deactivateOnHide"/> the panel switches itself off
    /// when "Hide" ends, so the next activation shows it again.
    /// </summary>
    public static Animator AddShowHide(GameObject panel, bool pop = true, bool deactivateOnHide = true, float duration = DefaultDuration)
    {
        var animator = panel.GetComponent<Animator>() ?? panel.AddComponent<Animator>();
        animator.AddState(Show, pop ? PopIn(duration) : FadeIn(duration))
            .AddState(Hide, pop ? PopOut(duration) : FadeOut(duration))
            .AddTransition(null, Show, Show)
            .AddTransition(null, Hide, Hide);
        animator.DefaultState = Show;
        if (deactivateOnHide)
            animator.StateFinished += state =>
            {
                if (state == Hide) panel.SetActive(false);
            };
        if (animator.IsActiveAndEnabled && animator.CurrentStateName == null) animator.Play(Show);
        return animator;
    }
}
