/*
 * Runs one coroutine from Start that waits, notes the renderers' colours and then moves one shared
 * alpha ceiling each frame. Fading in wins when both flags are set. The object is not destroyed
 * here, so a cut-off piece keeps falling unseen until the play button clears the tagged blocks.
 */
using System.Collections;
using Zorpa.Engine;

namespace Zorpa.Tower;

/// <summary>
/// Fades an object's renderers out after a short delay (or in first, when asked); once invisible they are
/// switched off. The colours before fading are taken on first use.
/// </summary>
public sealed class FadeObjectInOut : Component
{
    public float fadeDelay = 0.2f;
    public float fadeTime = 0.3f;
    public bool fadeInOnStart;
    public bool fadeOutOnStart = true;
    public bool logInitialFadeSequence;
    public Color[]? colors;

    private List<Renderer>? _renderers;

    protected override void Start()
    {
        if (logInitialFadeSequence) Log.Debug($"FadeObjectInOut {Name}: fade in {fadeInOnStart}, fade out {fadeOutOnStart}");
        if (fadeInOnStart) StartCoroutine(FadeSequence(fadeIn: true));
        else if (fadeOutOnStart) StartCoroutine(FadeSequence(fadeIn: false));
    }

    private IEnumerator FadeSequence(bool fadeIn)
    {
        if (fadeDelay > 0) yield return new WaitForSeconds(fadeDelay);
        var renderers = Renderers();
        // Colours and renderers are paired by index, so a preset array needs an entry for each
        // renderer.
        var before = colors ??= [.. renderers.Select(r => r.Color)];
        var from = 0f;
        foreach (var c in before) from = MathF.Max(from, c.A);
        var alpha = fadeIn ? 0f : from;
        while (fadeIn ? alpha <= from : alpha >= 0)
        {
            // fadeTime covers a whole unit of alpha: from 0.5, a 0.3 s fade takes about 0.15 s.
            var rate = Time.DeltaTime / MathF.Max(fadeTime, 1e-4f);
            alpha += fadeIn ? rate : -rate;
            for (var i = 0; i < renderers.Count; i++)
                renderers[i].Color = before[i].WithAlpha(Math.Clamp(MathF.Min(before[i].A, alpha), 0f, 1f));
            yield return null;
        }
        if (!fadeIn)
            foreach (var r in renderers) r.Enabled = false;
    }

    private List<Renderer> Renderers() => _renderers ??= GameObject.GetComponentsInChildren<Renderer>(includeInactive: true);
}
