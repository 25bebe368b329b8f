namespace Zorpa.Engine;

/// <summary>Receives the mouse wheel while the pointer is over the element.</summary>
public interface IScrollHandler
{
    /// <summary>Called with the wheel's turn this frame; positive is a turn away from the user.</summary>
    void OnScroll(PointerEventData e, float wheel);
}
