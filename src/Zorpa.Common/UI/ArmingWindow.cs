using Zorpa.Engine;

namespace Zorpa.Common;

/// <summary>
/// Holds the buttons under its object arming while a show animation runs (see <see cref="UiKit.AnimateIn(GameObject, float)"/>):
/// taps on them are kept, then acted on once when the time is up or <see cref="Ready"/> is called. Hiding the
/// object ends the window.
/// </summary>
public sealed class ArmingWindow : Component
{
    private readonly List<Button> _buttons = [];
    private float _left;

    /// <summary>True while the buttons are arming.</summary>
    public bool Running => _left > 0;

    /// <summary>Arms the buttons now under the object for <paramref name="seconds"/> of real time.</summary>
    public void Arm(float seconds)
    {
        Release();
        _left = MathF.Max(0, seconds);
        if (_left <= 0) return;
        _buttons.AddRange(GameObject.GetComponentsInChildren<Button>());
        foreach (var b in _buttons) b.Arming = true;
    }

    /// <summary>Arms the buttons now under the object until <see cref="Ready"/>, for a move whose end a callback tells.</summary>
    public void ArmUntilReady()
    {
        Release();
        _left = float.PositiveInfinity;
        _buttons.AddRange(GameObject.GetComponentsInChildren<Button>());
        foreach (var b in _buttons) b.Arming = true;
    }

    /// <summary>Ends the window now: a kept tap is acted on in the buttons' next update.</summary>
    public void Ready()
    {
        _left = 0;
        Release();
    }

    protected override void Update()
    {
        if (_left <= 0) return;
        _left -= Time.UnscaledDeltaTime;
        if (_left <= 0) Release();
    }

    protected override void OnDisable()
    {
        _left = 0;
        Release();
        base.OnDisable();
    }

    private void Release()
    {
        foreach (var b in _buttons)
            if (!b.IsDestroyed) b.Arming = false;
        _buttons.Clear();
    }
}
