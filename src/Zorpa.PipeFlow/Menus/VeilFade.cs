/*
 * Lowers the alpha of its object's image evenly from its starting value to 0 in unscaled time,
 * then deactivates the object.
 */
using Zorpa.Engine;

namespace Zorpa.PipeFlow;

/// <summary>Fades a screen's entry veil away over a moment, then hides it.</summary>
public sealed class VeilFade : Component
{
    public float Seconds = 0.3f;
    /// <summary>
    /// Negative until Start runs, which keeps Update idle.
    /// </summary>
    private float _left = -1;
    private float _alpha;

    protected override void Start()
    {
        _left = Seconds;
        _alpha = GetComponent<Image>()?.Color.A ?? 0;
    }

    protected override void Update()
    {
        if (_left < 0 || GetComponent<Image>() is not { } image) return;
        _left -= Time.UnscaledDeltaTime;
        image.Color = image.Color.WithAlpha(_alpha * Math.Max(0, _left) / Seconds);
        if (_left <= 0) GameObject.SetActive(false);
    }
}
