namespace Zorpa.Engine;

/// <summary>
/// Marks its object as a modal layer (a full-screen ad, a system dialog): while it is enabled, nothing under
/// it gets any input. The UI still routes the pointer and the focus keys, so the layer's own controls work
/// (its veil takes every tap); after that the frame's keys, buttons, touches, wheel and typed text read as
/// idle for every component, Esc included. Esc is told to the topmost layer alone, through <see cref="Back"/>.
/// </summary>
public sealed class ModalLayer : Component
{
    private bool _back;

    /// <summary>Raised in the layer's update when Esc went down while it was the topmost modal layer.</summary>
    public event Action? Back;

    /// <summary>True in the frame Esc went down while this was the topmost modal layer.</summary>
    public bool BackPressed { get; private set; }

    internal void TakeBack(bool pressed)
    {
        BackPressed = pressed;
        _back |= pressed;
    }

    protected override void OnEnable() => Input.OpenModal(this);

    protected override void OnDisable()
    {
        Input.CloseModal(this);
        _back = false;
        BackPressed = false;
    }

    protected override void Update()
    {
        if (!_back) return;
        _back = false;
        Back?.Invoke();
    }
}
