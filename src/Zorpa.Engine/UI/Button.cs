namespace Zorpa.Engine;

/// <summary>
/// A pressable control: <see cref="OnClick"/> is raised when a press that began on the button is released
/// over it while it is interactable. Labels and icons inside it pass their hits up to it. While the button
/// is <see cref="Arming"/> (on its way in), a click is kept and raised once, as soon as it is ready.
/// </summary>
public class Button : Selectable, IPointerClickHandler
{
    private bool _kept;

    /// <summary>Raised on each click, listeners in the order they subscribed.</summary>
    public event Action? OnClick;

    /// <summary>
    /// True while the button is shown but still animating in. A click (pointer or key) then is not lost: it is
    /// kept and raised once when the button is interactable and no longer arming, even if the panel it sits in
    /// is not interactable until then. Hiding the button drops a kept click.
    /// </summary>
    public bool Arming { get; set; }

    /// <summary>True while a click made during <see cref="Arming"/> waits to be raised.</summary>
    public bool HasKeptClick => _kept;

    public void RemoveAllListeners() => OnClick = null;

    public void OnPointerClick(PointerEventData e) => Press();

    /// <summary>Clicks the button from code; nothing happens while it is not interactable.</summary>
    public void Click()
    {
        if (IsInteractable()) OnClick?.Invoke();
    }

    /// <summary>A player's click: raised now when the button is ready, kept for later while it is arming.</summary>
    public void Press()
    {
        if (Arming && IsActiveAndEnabled) _kept = true;
        else Click();
    }

    protected override void Update()
    {
        base.Update();
        if (!_kept || Arming || !IsInteractable()) return;
        _kept = false;
        OnClick?.Invoke();
    }

    protected override void OnDisable()
    {
        _kept = false;
        base.OnDisable();
    }
}
