namespace Zorpa.Engine.Tests.UI;

/// <summary>Counts the pointer events an object gets, world collider or UI element alike.</summary>
internal sealed class PressRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public int Downs { get; private set; }
    public int Ups { get; private set; }
    public int Clicks { get; private set; }

    public void OnPointerDown(PointerEventData e) => Downs++;
    public void OnPointerUp(PointerEventData e) => Ups++;
    public void OnPointerClick(PointerEventData e) => Clicks++;
}
