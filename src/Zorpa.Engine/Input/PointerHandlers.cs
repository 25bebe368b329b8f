namespace Zorpa.Engine;

/// <summary>Receives a press on the object's collider or UI element.</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }

/// <summary>Receives the release of a press that began on this object, wherever the pointer is then.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }

/// <summary>Receives a press and release on the same object.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }

/// <summary>Receives a press and release of the secondary (right) mouse button on the same world object.</summary>
public interface ISecondaryClickHandler { void OnSecondaryClick(PointerEventData e); }

/// <summary>Receives every frame the pointer moves while a press that began on this object is held.</summary>
public interface IDragHandler { void OnDrag(PointerEventData e); }

/// <summary>Receives the start and end of a drag that began on this object.</summary>
public interface IDragStartEndHandler
{
    void OnBeginDrag(PointerEventData e);
    void OnEndDrag(PointerEventData e);
}

/// <summary>Told every frame the pointer rests over the object.</summary>
public interface IPointerOverHandler { void OnPointerOver(PointerEventData e); }

/// <summary>Told when the pointer comes over the object and when it leaves.</summary>
public interface IPointerEnterExitHandler
{
    void OnPointerEnter(PointerEventData e);
    void OnPointerExit(PointerEventData e);
}
