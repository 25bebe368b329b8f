using System.Numerics;

namespace Zorpa.Engine;

/// <summary>
/// Turns the primary pointer into events on world colliders: down on the collider under it, over every
/// frame, drag while held, up (and click) delivered to the object that was pressed; and the secondary button
/// into secondary clicks. UI gets first pick.
/// </summary>
public sealed class PointerRouter
{
    private readonly World _world;
    private readonly PointerEventData _event = new();
    private GameObject? _pressed;
    private GameObject? _over;
    private GameObject? _secondaryPressed;
    private bool _dragging;

    // The calls made once with the type rather than on first use: the first hover of a game would otherwise
    // allocate its delegate in the middle of play.
    private static readonly Action<IPointerEnterExitHandler, PointerEventData> ExitCall = static (h, e) => h.OnPointerExit(e);
    private static readonly Action<IPointerEnterExitHandler, PointerEventData> EnterCall = static (h, e) => h.OnPointerEnter(e);
    private static readonly Action<IPointerOverHandler, PointerEventData> OverCall = static (h, e) => h.OnPointerOver(e);
    private static readonly Action<IPointerDownHandler, PointerEventData> DownCall = static (h, e) => h.OnPointerDown(e);
    private static readonly Action<IDragStartEndHandler, PointerEventData> BeginDragCall = static (h, e) => h.OnBeginDrag(e);
    private static readonly Action<IDragHandler, PointerEventData> DragCall = static (h, e) => h.OnDrag(e);
    private static readonly Action<IPointerUpHandler, PointerEventData> UpCall = static (h, e) => h.OnPointerUp(e);
    private static readonly Action<IDragStartEndHandler, PointerEventData> EndDragCall = static (h, e) => h.OnEndDrag(e);
    private static readonly Action<IPointerClickHandler, PointerEventData> ClickCall = static (h, e) => h.OnPointerClick(e);
    private static readonly Action<ISecondaryClickHandler, PointerEventData> SecondaryClickCall = static (h, e) => h.OnSecondaryClick(e);

    // Explicit, so the calls above are made before the first router exists, not on the first frame that uses one.
    static PointerRouter()
    {
    }

    internal PointerRouter(World world) => _world = world;

    /// <summary>The world object under the pointer this frame, if any.</summary>
    public GameObject? Over => _over;

    internal void Route(bool uiTookPointer)
    {
        var input = _world.Input;
        var cam = _world.MainCamera;
        _event.Position = input.MousePosition;
        _event.Delta = input.MouseDelta;
        _event.Used = false;
        _event.WorldPosition = cam == null ? input.MousePosition : Flat(cam.ScreenToWorldPoint(input.MousePosition));

        GameObject? hit = null;
        if (!uiTookPointer && cam != null && input.PointerInside)
            hit = _world.Physics.OverlapPoint(_event.WorldPosition)?.GameObject;

        if (hit != _over)
        {
            if (_over is { IsDestroyed: false }) Send(_over, ExitCall);
            _over = hit;
            if (hit != null) Send(hit, EnterCall);
        }
        if (hit != null) Send(hit, OverCall);

        if (input.PrimaryDown && hit != null)
        {
            _pressed = hit;
            _dragging = false;
            _event.PressPosition = input.MousePosition;
            _event.PressedObject = hit;
            Send(hit, DownCall);
        }

        if (_pressed is { IsDestroyed: true }) _pressed = _event.PressedObject = null;
        if (_pressed != null && input.PrimaryHeld && !input.PrimaryDown && input.MouseDelta != Vector2.Zero)
        {
            if (!_dragging)
            {
                _dragging = true;
                _event.Dragging = true;
                Send(_pressed, BeginDragCall);
            }
            Send(_pressed, DragCall);
        }

        RouteSecondary(input, hit);

        if (_pressed != null && input.PrimaryUp)
        {
            var pressed = _pressed;
            _pressed = null;
            Send(pressed, UpCall);
            if (_dragging) Send(pressed, EndDragCall);
            if (hit == pressed) Send(pressed, ClickCall);
            _dragging = false;
            _event.Dragging = false;
            // Kept past the press, the object would hold its whole scene alive after the scene was left.
            _event.PressedObject = null;
        }
    }

    // The right button clicks a world object when pressed and released over it; it drags nothing.
    private void RouteSecondary(InputState input, GameObject? hit)
    {
        if (input.GetMouseButtonDown(1)) _secondaryPressed = hit;
        if (_secondaryPressed is { IsDestroyed: true }) _secondaryPressed = null;
        if (!input.GetMouseButtonUp(1) || _secondaryPressed == null) return;
        var pressed = _secondaryPressed;
        _secondaryPressed = null;
        if (hit == pressed) Send(pressed, SecondaryClickCall);
    }

    private void Send<T>(GameObject target, Action<T, PointerEventData> call) where T : class
    {
        var comps = target.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is T h && comps[i].IsActiveAndEnabled) call(h, _event);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
