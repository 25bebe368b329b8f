using System.Numerics;

namespace Zorpa.Engine;

/// <summary>
/// A scroll view: <see cref="Content"/>, a child of <see cref="Viewport"/> (this object when unset), is panned
/// by dragging and by the mouse wheel, kept inside the viewport's edges and clipped to it. A drag that starts
/// on a button inside the content scrolls instead of clicking. Give the viewport a raycast target (an image,
/// clear if need be) so drags on empty space are caught.
/// </summary>
public sealed class ScrollRect : UiBehaviour, IDragHandler, IDragStartEndHandler, IScrollHandler
{
    private RectTransform? _viewport;
    private bool _dragging;

    public RectTransform? Content { get; set; }

    /// <summary>The window onto the content; it gets a <see cref="RectClip"/> so nothing shows outside it.</summary>
    public RectTransform? Viewport
    {
        get => _viewport;
        set
        {
            _viewport = value;
            if (IsActiveAndEnabled) EnsureClip();
        }
    }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>Keeps moving after a drag, slowing by <see cref="DecelerationRate"/>.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Reference units moved per notch of the mouse wheel.</summary>
    public float ScrollSensitivity { get; set; } = 80f;

    /// <summary>Coasting speed in reference units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>0 shows the content's bottom, 1 its top; 1 when the content fits.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            if (!Bounds(out var view, out var content) || content.Height <= view.Height) return 1f;
            return Math.Clamp((view.Y - content.Y) / (content.Height - view.Height), 0f, 1f);
        }
        set
        {
            if (Content == null || !Bounds(out var view, out var content)) return;
            var wanted = view.Y - Math.Clamp(value, 0f, 1f) * MathF.Max(0, content.Height - view.Height);
            Content.AnchoredPosition += new Vector2(0, wanted - content.Y);
        }
    }

    /// <summary>0 shows the content's left edge, 1 its right edge.</summary>
    public float HorizontalNormalizedPosition
    {
        get
        {
            if (!Bounds(out var view, out var content) || content.Width <= view.Width) return 0f;
            return Math.Clamp((view.X - content.X) / (content.Width - view.Width), 0f, 1f);
        }
        set
        {
            if (Content == null || !Bounds(out var view, out var content)) return;
            var wanted = view.X - Math.Clamp(value, 0f, 1f) * MathF.Max(0, content.Width - view.Width);
            Content.AnchoredPosition += new Vector2(wanted - content.X, 0);
        }
    }

    public void OnBeginDrag(PointerEventData e)
    {
        _dragging = true;
        Velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData e)
    {
        var scale = RectTransform.ScaleFactor;
        var step = new Vector2(e.Delta.X, -e.Delta.Y) / scale;
        Move(step);
        var dt = Time.UnscaledDeltaTime;
        if (dt > 0) Velocity = Vector2.Lerp(Velocity, Mask(step) / dt, 0.5f);
    }

    public void OnEndDrag(PointerEventData e)
    {
        _dragging = false;
        if (!Inertia) Velocity = Vector2.Zero;
    }

    public void OnScroll(PointerEventData e, float wheel)
    {
        Velocity = Vector2.Zero;
        Move(Vertical ? new Vector2(0, -wheel * ScrollSensitivity) : new Vector2(wheel * ScrollSensitivity, 0));
    }

    /// <summary>Moves the content by a step in reference units (y up) and keeps it inside the viewport.</summary>
    public void Move(Vector2 step)
    {
        if (Content == null) return;
        var m = Mask(step);
        if (m != Vector2.Zero) Content.AnchoredPosition += m;
        Clamp();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EnsureClip();
    }

    protected override void LateUpdate()
    {
        if (Content == null) return;
        var v = Velocity;
        if (!_dragging && v != Vector2.Zero)
        {
            var dt = Time.UnscaledDeltaTime;
            Content.AnchoredPosition += Mask(v * dt);
            v *= MathF.Pow(DecelerationRate, dt);
            Velocity = v.LengthSquared() < 1f ? Vector2.Zero : v;
        }
        Clamp();
    }

    private Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0, Vertical ? v.Y : 0);

    private void Clamp()
    {
        if (Content == null || !Bounds(out var view, out var content)) return;
        var fix = new Vector2(Fix(view.X, view.XMax, content.X, content.XMax, alignMax: false),
            Fix(view.Y, view.YMax, content.Y, content.YMax, alignMax: true));
        if (fix == Vector2.Zero) return;
        Content.AnchoredPosition += fix;
        var v = Velocity;
        Velocity = new Vector2(fix.X != 0 ? 0 : v.X, fix.Y != 0 ? 0 : v.Y);
    }

    // Content smaller than the view sticks to the top (or left); larger content may not leave a gap at either edge.
    private static float Fix(float viewMin, float viewMax, float min, float max, bool alignMax)
    {
        if (max - min <= viewMax - viewMin) return alignMax ? viewMax - max : viewMin - min;
        if (min > viewMin) return viewMin - min;
        if (max < viewMax) return viewMax - max;
        return 0;
    }

    /// <summary>The viewport's rect and the content's bounds, both in the viewport's local units.</summary>
    private bool Bounds(out Rect view, out Rect content)
    {
        var vp = _viewport ?? RectTransform;
        view = vp.LocalRect;
        content = default;
        if (Content == null || !Content.IsActiveAndEnabled) return false;
        if (!Matrix3x2.Invert(vp.LocalToScreen, out var toView)) return false;
        content = Rect.Bounds(Content.LocalRect, Content.LocalToScreen * toView);
        return true;
    }

    private void EnsureClip()
    {
        var vp = _viewport ?? RectTransform;
        if (vp.GameObject.GetComponent<RectClip>() == null) vp.GameObject.AddComponent<RectClip>();
    }
}
