namespace Zorpa.Engine;

/// <summary>
/// A pressable control: <see cref="OnClick"/> is raised when a press that began on the button is released
/// over it while it is interactable. Labels and icons inside it pass their hits up to it.
/// </summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>Raised on each click, listeners in the order they subscribed.</summary>
    public event Action? OnClick;

    public void RemoveAllListeners() => OnClick = null;

    public void OnPointerClick(PointerEventData e) => Click();

    /// <summary>Clicks the button from code; nothing happens while it is not interactable.</summary>
    public void Click()
    {
        if (IsInteractable()) OnClick?.Invoke();
    }
}
