using System.Numerics;

namespace Zorpa.Engine;

/// <summary>
/// The rectangle of a UI object inside its parent's rectangle, in reference units of its canvas with y up.
/// The anchors are fractions of the parent's rect; <see cref="SizeDelta"/> is added to the span between them
/// and <see cref="AnchoredPosition"/> places the pivot relative to the anchor point. Rotation and scale come
/// from the object's <see cref="Transform.LocalAngle"/> and <see cref="Transform.LocalScale"/>; its
/// <see cref="Transform.LocalPosition"/> is not used. Layout runs once per frame before pointer routing and
/// before drawing, and again on a read after something changed. Every object between a canvas and a graphic
/// needs a rect (objects without one are skipped with their children), and inactive objects keep their last layout.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _anchoredPosition;
    private Vector2 _animatedOffset;
    private Rect _local;
    private Matrix3x2 _toScreen = Matrix3x2.Identity;
    private Rect _screen;

    public Vector2 AnchorMin { get => _anchorMin; set { _anchorMin = value; Changed(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { _anchorMax = value; Changed(); } }

    /// <summary>The point of the rect that <see cref="AnchoredPosition"/> places and that rotation and scale turn around; (0,0) is bottom-left.</summary>
    public Vector2 Pivot { get => _pivot; set { _pivot = value; Changed(); } }

    /// <summary>What is added to the span between the anchors to give the size; with equal anchors it is the size.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set { _sizeDelta = value; Changed(); } }

    /// <summary>The pivot's offset from the anchor point, in reference units, y up.</summary>
    public Vector2 AnchoredPosition { get => _anchoredPosition; set { _anchoredPosition = value; Changed(); } }

    /// <summary>An extra offset animations add to <see cref="AnchoredPosition"/>, so they never fight the layout.</summary>
    public Vector2 AnimatedOffset { get => _animatedOffset; set { _animatedOffset = value; Changed(); } }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var max = OffsetMax;
            _sizeDelta = max - value;
            _anchoredPosition = value + _sizeDelta * _pivot;
            Changed();
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var min = OffsetMin;
            _sizeDelta = value - min;
            _anchoredPosition = min + _sizeDelta * _pivot;
            Changed();
        }
    }

    /// <summary>The rect in local reference units around the pivot, y up: <see cref="Rect.X"/>, <see cref="Rect.Y"/> is the bottom-left corner.</summary>
    public Rect LocalRect { get { Fresh(); return _local; } }

    /// <summary>The laid-out size in reference units.</summary>
    public Vector2 Size => LocalRect.Size;

    /// <summary>The axis-aligned bounds on the screen in pixels, y down.</summary>
    public Rect ScreenRect { get { Fresh(); return _screen; } }

    /// <summary>Maps local reference units (y up, origin at the pivot) to screen pixels, rotation and scale included.</summary>
    public Matrix3x2 LocalToScreen { get { Fresh(); return _toScreen; } }

    /// <summary>Screen pixels per reference unit of the canvas this rect belongs to.</summary>
    public float ScaleFactor { get { Fresh(); return RootCanvas?.ScaleFactor ?? 1f; } }

    /// <summary>The canvas whose tree this rect was last laid out in.</summary>
    public Canvas? RootCanvas { get; private set; }

    internal Graphic? Graphic { get; private set; }
    internal LayoutGroup? Layout { get; private set; }
    internal CanvasGroup? Group { get; private set; }
    internal Canvas? OwnCanvas { get; private set; }
    internal RectClip? Clipper { get; private set; }
    internal Selectable? Selectable { get; private set; }

    /// <summary>Pressed buttons shrink through this, apart from the transform's own scale.</summary>
    internal float DipScale { get; set; } = 1f;

    internal float InheritedAlpha { get; set; } = 1f;
    internal Color InheritedTint { get; set; } = Color.White;
    internal Vector4 Clip { get; set; }
    internal bool BlocksRaycasts { get; set; } = true;
    internal bool GroupInteractable { get; set; } = true;

    /// <summary>Sets both anchors; equal anchors pin the rect to one point of the parent.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        _anchorMin = min;
        _anchorMax = max;
        Changed();
    }

    /// <summary>Pins the rect to one point of the parent with its pivot there, at a size and offset.</summary>
    public void SetAnchors(Vector2 anchor, Vector2 size, Vector2 position)
    {
        _anchorMin = _anchorMax = anchor;
        _pivot = anchor;
        _sizeDelta = size;
        _anchoredPosition = position;
        Changed();
    }

    /// <summary>Fills the parent's rect, less margins in reference units.</summary>
    public void Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = new Vector2(-(left + right), -(top + bottom));
        _anchoredPosition = new Vector2(left - (left + right) * _pivot.X, bottom - (top + bottom) * _pivot.Y);
        Changed();
    }

    /// <summary>A screen point in local reference units (y up, origin at the pivot).</summary>
    public Vector2 ScreenToLocal(Vector2 screen)
    {
        Fresh();
        return ScreenToLocalNow(screen);
    }

    /// <summary>True when a screen point falls inside the rect, rotation included.</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        Fresh();
        return ContainsNow(screen);
    }

    internal Rect LocalRectNow => _local;
    internal Rect ScreenRectNow => _screen;
    internal Matrix3x2 ToScreenNow => _toScreen;

    internal Vector2 ScreenToLocalNow(Vector2 screen) =>
        Matrix3x2.Invert(_toScreen, out var inv) ? Vector2.Transform(screen, inv) : new Vector2(float.NaN);

    internal bool ContainsNow(Vector2 screen) => _screen.Contains(screen) && _local.Contains(ScreenToLocalNow(screen));

    /// <summary>Maps a draw command's local rect [0,size] (y down) onto <paramref name="area"/> of this rect (local, y up).</summary>
    internal Matrix3x2 AreaToScreen(in Rect area, Vector2 size)
    {
        var sx = size.X == 0 ? 0 : area.Width / size.X;
        var sy = size.Y == 0 ? 0 : area.Height / size.Y;
        return new Matrix3x2(sx, 0, 0, -sy, area.X, area.YMax) * _toScreen;
    }

    internal void LayoutAsRoot(Canvas canvas, Vector2 screenSize)
    {
        RootCanvas = canvas;
        var scale = canvas.ScaleFactor;
        var size = screenSize / scale;
        _pivot = new Vector2(0.5f);
        _local = new Rect(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y);
        _toScreen = new Matrix3x2(scale, 0, 0, -scale, screenSize.X * 0.5f, screenSize.Y * 0.5f);
        _screen = Rect.Bounds(_local, _toScreen);
    }

    internal void LayoutIn(RectTransform parent)
    {
        RootCanvas = parent.RootCanvas;
        var p = parent._local;
        var aMin = new Vector2(p.X + _anchorMin.X * p.Width, p.Y + _anchorMin.Y * p.Height);
        var aMax = new Vector2(p.X + _anchorMax.X * p.Width, p.Y + _anchorMax.Y * p.Height);
        var size = Vector2.Max(aMax - aMin + _sizeDelta, Vector2.Zero);
        var pivotAt = aMin + (aMax - aMin) * _pivot + _anchoredPosition + _animatedOffset;
        _local = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        var t = Transform;
        var s = t.LocalScale;
        var local = Matrix3x2.CreateScale(s.X * DipScale, s.Y * DipScale);
        var angle = t.LocalAngle;
        if (angle != 0) local *= Matrix3x2.CreateRotation(angle * MathF.PI / 180f);
        local.Translation = pivotAt;
        _toScreen = local * parent._toScreen;
        _screen = Rect.Bounds(_local, _toScreen);
    }

    /// <summary>Layout groups and fitting set sizes and places without asking for another layout.</summary>
    internal void Place(Vector2 anchorMin, Vector2 anchorMax, Vector2 sizeDelta, Vector2 anchoredPosition)
    {
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _sizeDelta = sizeDelta;
        _anchoredPosition = anchoredPosition;
    }

    internal void FitHeight(float height) => _sizeDelta.Y += height - _local.Height;
    internal void FitWidth(float width) => _sizeDelta.X += width - _local.Width;

    internal void Attach(UiBehaviour b)
    {
        switch (b)
        {
            case Graphic g: Graphic ??= g; break;
            case LayoutGroup l: Layout ??= l; break;
            case CanvasGroup cg: Group ??= cg; break;
            case Canvas c: OwnCanvas ??= c; break;
            case RectClip r: Clipper ??= r; break;
            case Selectable s: Selectable ??= s; break;
        }
    }

    internal void Detach(UiBehaviour b)
    {
        if (Graphic == b) Graphic = Find<Graphic>(b);
        if (Layout == b) Layout = Find<LayoutGroup>(b);
        if (Group == b) Group = Find<CanvasGroup>(b);
        if (OwnCanvas == b) OwnCanvas = Find<Canvas>(b);
        if (Clipper == b) Clipper = Find<RectClip>(b);
        if (Selectable == b) Selectable = Find<Selectable>(b);
    }

    protected override void OnEnable() => World.Ui.MarkDirty();
    protected override void OnDisable() => World.Ui.MarkDirty();

    private T? Find<T>(UiBehaviour leaving) where T : UiBehaviour
    {
        var comps = GameObject.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is T t && t != leaving && t.IsActiveAndEnabled) return t;
        return null;
    }

    private void Changed()
    {
        if (GameObject != null) World.Ui.MarkDirty();
    }

    private void Fresh()
    {
        if (GameObject != null && !IsDestroyed) World.Ui.EnsureLayout();
    }
}
