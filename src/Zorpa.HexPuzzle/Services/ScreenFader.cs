using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>
/// The black veil of a puzzle scene: it starts covering the screen and fades in when the scene starts; before a
/// scene change it fades out (0.37 s) and then calls on. While it covers the screen it catches the pointer.
/// </summary>
public sealed class ScreenFader : Component
{
    public const float Duration = 0.37f;

    public Image? image;
    private float _alpha = 1f;
    private float _target;
    private Action? _onComplete;

    /// <summary>Set once a scene change is under way, so a second click does not start another.</summary>
    public bool Leaving { get; set; }

    /// <summary>True while the veil moves or covers the screen.</summary>
    public bool Busy => _alpha > 0.001f || _target > 0;

    public void FadeOut(Action? onComplete)
    {
        _target = 1f;
        _onComplete = onComplete;
    }

    public void FadeIn(Action? onComplete)
    {
        _target = 0f;
        _onComplete = onComplete;
    }

    protected override void Start() => Apply();

    protected override void Update()
    {
        var step = Time.UnscaledDeltaTime / Duration;
        var before = _alpha;
        _alpha = _alpha < _target ? MathF.Min(_target, _alpha + step) : MathF.Max(_target, _alpha - step);
        Apply();
        if (before != _alpha && _alpha == _target && _onComplete is { } done)
        {
            _onComplete = null;
            done();
        }
    }

    private void Apply()
    {
        if (image == null) return;
        image.Color = Color.Black.WithAlpha(_alpha);
        image.Enabled = _alpha > 0.001f;
    }
}
