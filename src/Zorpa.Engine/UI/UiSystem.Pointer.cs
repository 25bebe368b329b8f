using System.Numerics;

namespace Zorpa.Engine;

public sealed partial class UiSystem
{
    private readonly PointerEventData _event = new();
    private GameObject? _hovered;
    private GameObject? _pressed;
    private GameObject? _dragTarget;
    private bool _pressActive;
    private bool _dragging;
    private bool _eligibleForClick;

    /// <summary>Screen pixels the pointer must travel from the press before a drag begins (and a click is off).</summary>
    public float DragThreshold { get; set; } = 8f;

    /// <summary>The object that got the pointer's enter event and has not had its exit yet.</summary>
    public GameObject? Hovered => _hovered;

    /// <summary>The object the held press went to, if the press began on the UI.</summary>
    public GameObject? Pressed => _pressActive ? _pressed : null;

    /// <summary>True when a screen point is over a graphic that takes the pointer.</summary>
    public bool IsPointerOver(Vector2 screen) => Raycast(screen) != null;

    /// <summary>Routes the frame's pointer to the UI; true when the pointer is over a raycast target.</summary>
    internal bool Route()
    {
        Refresh();
        var input = _world.Input;
        var pos = input.MousePosition;
        var hit = input.PointerInside ? RaycastNow(pos) : null;
        // A hit inside a non-interactable group still blocks the world but reaches no handler.
        // A button arming inside a panel that is not interactable yet still takes the press, to keep its click.
        var target = hit != null && (hit.RectTransform.GroupInteractable || IsArmingButton(hit.GameObject)) ? hit.GameObject : null;
        _event.Position = pos;
        _event.Delta = input.MouseDelta;
        _event.Used = false;
        var cam = _world.MainCamera;
        if (cam != null)
        {
            var w = cam.ScreenToWorldPoint(pos);
            _event.WorldPosition = new Vector2(w.X, w.Y);
        }

        UpdateHover(target);
        if (target != null && FindUp<IPointerOverHandler>(target) is { } over)
            Send<IPointerOverHandler>(over, static (h, e) => h.OnPointerOver(e));
        if (input.PrimaryDown && target != null) Press(target, pos);
        if (_pressActive && _pressed is { ActiveInHierarchy: false }) CancelPress();
        if (_pressActive && input.PrimaryHeld && !input.PrimaryDown) Drag(pos);
        if (_pressActive && input.PrimaryUp) Release(target);
        if (input.MouseWheel != 0 && target != null)
        {
            var scroller = FindUp<IScrollHandler>(target);
            if (scroller != null)
            {
                var wheel = input.MouseWheel;
                var comps = scroller.Components;
                for (var i = 0; i < comps.Count; i++)
                    if (comps[i] is IScrollHandler h && comps[i].IsActiveAndEnabled) h.OnScroll(_event, wheel);
            }
        }
        Focus.Route(input);
        return hit != null;
    }

    private static bool IsArmingButton(GameObject from) =>
        FindPressTarget(from)?.GetComponent<Button>() is { Arming: true };

    private void UpdateHover(GameObject? target)
    {
        var enter = target == null ? null : FindUp<IPointerEnterExitHandler>(target);
        if (enter == _hovered) return;
        if (_hovered is { IsDestroyed: false }) Send<IPointerEnterExitHandler>(_hovered, static (h, e) => h.OnPointerExit(e));
        _hovered = enter;
        if (enter != null) Send<IPointerEnterExitHandler>(enter, static (h, e) => h.OnPointerEnter(e));
    }

    private void Press(GameObject target, Vector2 pos)
    {
        if (_pressActive) CancelPress();
        _pressed = FindPressTarget(target);
        _dragTarget = FindDragTarget(target);
        _pressActive = _pressed != null || _dragTarget != null;
        _dragging = false;
        _eligibleForClick = true;
        _event.PressPosition = pos;
        _event.PressedObject = _pressed;
        _event.Dragging = false;
        if (_pressed != null) Send<IPointerDownHandler>(_pressed, static (h, e) => h.OnPointerDown(e));
    }

    private void Drag(Vector2 pos)
    {
        if (_dragTarget is { ActiveInHierarchy: false }) _dragTarget = null;
        if (_dragTarget == null) return;
        if (!_dragging)
        {
            if (Vector2.Distance(pos, _event.PressPosition) < DragThreshold) return;
            _dragging = true;
            _eligibleForClick = false;
            _event.Dragging = true;
            Send<IDragStartEndHandler>(_dragTarget, static (h, e) => h.OnBeginDrag(e));
        }
        if (_event.Delta != Vector2.Zero) Send<IDragHandler>(_dragTarget, static (h, e) => h.OnDrag(e));
    }

    private void Release(GameObject? target)
    {
        var pressed = _pressed;
        var dragTarget = _dragTarget;
        var dragged = _dragging;
        var click = _eligibleForClick && pressed != null && target != null && FindPressTarget(target) == pressed;
        ClearPress();
        if (pressed != null) Send<IPointerUpHandler>(pressed, static (h, e) => h.OnPointerUp(e));
        if (dragged && dragTarget is { IsDestroyed: false }) Send<IDragStartEndHandler>(dragTarget, static (h, e) => h.OnEndDrag(e));
        if (click) Send<IPointerClickHandler>(pressed!, static (h, e) => h.OnPointerClick(e));
        _event.Dragging = false;
        // Kept past the press, the object would hold its whole scene alive after the scene was left.
        _event.PressedObject = null;
    }

    private void CancelPress()
    {
        var pressed = _pressed;
        ClearPress();
        if (pressed is { IsDestroyed: false }) Send<IPointerUpHandler>(pressed, static (h, e) => h.OnPointerUp(e));
        _event.PressedObject = null;
    }

    private void ClearPress()
    {
        _pressActive = false;
        _dragging = false;
        _pressed = null;
        _dragTarget = null;
    }

    private static GameObject? FindPressTarget(GameObject from) => FindUp(from, static c => c is IPointerDownHandler or IPointerUpHandler or IPointerClickHandler);

    private static GameObject? FindDragTarget(GameObject from) => FindUp(from, static c => c is IDragHandler or IDragStartEndHandler);

    private static GameObject? FindUp<T>(GameObject from) where T : class => FindUp(from, static c => c is T);

    // Walks up to the canvas: the first object with an enabled handler gets the event.
    private static GameObject? FindUp(GameObject from, Func<Component, bool> handles)
    {
        for (var t = from.Transform; t != null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (var i = 0; i < comps.Count; i++)
                if (comps[i].IsActiveAndEnabled && handles(comps[i])) return t.GameObject;
            if (t.GameObject.GetComponent<Canvas>() != null) break;
        }
        return null;
    }

    private void Send<T>(GameObject target, Action<T, PointerEventData> call) where T : class
    {
        var comps = target.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is T h && comps[i].IsActiveAndEnabled) call(h, _event);
    }
}
