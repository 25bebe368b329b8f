using System.Numerics;

namespace Zorpa.Engine;

/// <summary>
/// Turns the primary pointer into events on world colliders: down on the collider under it, over every
/// frame, drag while held, up (and click) delivered to the object that was pressed. UI gets first pick.
/// </summary>
public sealed class PointerRouter
{
    private readonly World _world;
    private readonly PointerEventData _event = new();
    private GameObject? _pressed;
    private GameObject? _over;
    private bool _dragging;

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
            if (_over is { IsDestroyed: false }) Send<IPointerEnterExitHandler>(_over, static (h, e) => h.OnPointerExit(e));
            _over = hit;
            if (hit != null) Send<IPointerEnterExitHandler>(hit, static (h, e) => h.OnPointerEnter(e));
        }
        if (hit != null) Send<IPointerOverHandler>(hit, static (h, e) => h.OnPointerOver(e));

        if (input.PrimaryDown && hit != null)
        {
            _pressed = hit;
            _dragging = false;
            _event.PressPosition = input.MousePosition;
            _event.PressedObject = hit;
            Send<IPointerDownHandler>(hit, static (h, e) => h.OnPointerDown(e));
        }

        if (_pressed is { IsDestroyed: true }) _pressed = _event.PressedObject = null;
        if (_pressed != null && input.PrimaryHeld && !input.PrimaryDown && input.MouseDelta != Vector2.Zero)
        {
            if (!_dragging)
            {
                _dragging = true;
                _event.Dragging = true;
                Send<IDragStartEndHandler>(_pressed, static (h, e) => h.OnBeginDrag(e));
            }
            Send<IDragHandler>(_pressed, static (h, e) => h.OnDrag(e));
        }

        if (_pressed != null && input.PrimaryUp)
        {
            var pressed = _pressed;
            _pressed = null;
            Send<IPointerUpHandler>(pressed, static (h, e) => h.OnPointerUp(e));
            if (_dragging) Send<IDragStartEndHandler>(pressed, static (h, e) => h.OnEndDrag(e));
            if (hit == pressed) Send<IPointerClickHandler>(pressed, static (h, e) => h.OnPointerClick(e));
            _dragging = false;
            _event.Dragging = false;
            // Kept past the press, the object would hold its whole scene alive after the scene was left.
            _event.PressedObject = null;
        }
    }

    private void Send<T>(GameObject target, Action<T, PointerEventData> call) where T : class
    {
        var comps = target.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is T h && comps[i].IsActiveAndEnabled) call(h, _event);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
