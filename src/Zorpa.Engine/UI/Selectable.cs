namespace Zorpa.Engine;

/// <summary>
/// Base of controls: interactable or not (greyed through <see cref="DisabledTint"/>, with its children),
/// pressed and hovered state, and a quick dip in size while pressed over it.
/// </summary>
public abstract class Selectable : UiBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterExitHandler
{
    private const float DipSeconds = 0.06f;
    private float _dip = 1f;

    /// <summary>Whether the control reacts to the pointer; a canvas group above can also switch it off.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Multiplied into this control and everything below it while it is not interactable.</summary>
    public Color DisabledTint { get; set; } = new(0.62f, 0.62f, 0.62f, 0.8f);

    /// <summary>The scale the control dips to while pressed; 1 turns the dip off.</summary>
    public float PressedScale { get; set; } = 0.95f;

    /// <summary>True while a press that began on this control is held.</summary>
    public bool IsPressed { get; private set; }

    public bool IsPointerOver { get; private set; }

    /// <summary>The dip scale applied this frame.</summary>
    public float CurrentDip => _dip;

    /// <summary>True when the control and every canvas group above it are interactable.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && RectTransform.GroupInteractable;

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (IsInteractable()) IsPressed = true;
    }

    public virtual void OnPointerUp(PointerEventData e) => IsPressed = false;

    public virtual void OnPointerEnter(PointerEventData e) => IsPointerOver = true;

    public virtual void OnPointerExit(PointerEventData e) => IsPointerOver = false;

    internal Color TintFor(bool groupInteractable) => Interactable && groupInteractable ? Color.White : DisabledTint;

    protected override void Update()
    {
        var target = IsPressed && IsPointerOver && IsInteractable() ? PressedScale : 1f;
        if (_dip == target) return;
        var step = MathF.Max(MathF.Abs(1f - PressedScale), 0.01f) * Time.UnscaledDeltaTime / DipSeconds;
        _dip = _dip < target ? MathF.Min(_dip + step, target) : MathF.Max(_dip - step, target);
        RectTransform.DipScale = _dip;
    }

    protected override void OnDisable()
    {
        IsPressed = false;
        IsPointerOver = false;
        _dip = 1f;
        RectTransform.DipScale = 1f;
        base.OnDisable();
    }
}
