using System.Numerics;

namespace Zorpa.Engine;

/// <summary>
/// The UI of a world: its canvases, the layout of their trees, the graphics in draw order, and the pointer
/// routing that gives UI elements first pick. Reached as <see cref="World.Ui"/>. Layout and the draw order
/// are rebuilt once per frame before routing and before drawing, and on a read after a change; the lists
/// are reused, so a steady frame allocates nothing.
/// </summary>
public sealed partial class UiSystem
{
    private readonly World _world;
    private readonly List<Canvas> _canvases = [];
    private readonly List<Canvas> _sorted = [];
    private readonly List<Graphic> _graphics = [];
    private readonly List<Selectable> _selectables = [];
    private FocusNavigator? _focus;
    private bool _dirty = true;
    private bool _refreshing;
    private int _stamp = -1;
    private int _screenW;
    private int _screenH;

    internal UiSystem(World world) => _world = world;

    /// <summary>The enabled canvases, in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>The graphics drawn in the last layout, back to front.</summary>
    public IReadOnlyList<Graphic> DrawOrder => _graphics;

    /// <summary>Keyboard focus and the focus ring over this UI's controls.</summary>
    public FocusNavigator Focus => _focus ??= new FocusNavigator(this);

    /// <summary>The controls laid out in the last layout, in hierarchy order.</summary>
    internal IReadOnlyList<Selectable> Selectables => _selectables;

    /// <summary>How many layouts ran so far; tests and benchmarks read it.</summary>
    public int LayoutCount { get; private set; }

    /// <summary>Creates an object with a rect under <paramref name="parent"/>.</summary>
    public RectTransform CreateRect(string name, Transform? parent)
    {
        var go = _world.CreateObject(name, parent);
        return go.AddComponent<RectTransform>();
    }

    /// <summary>Creates a rect under <paramref name="parent"/> that fills it, less margins.</summary>
    public RectTransform CreateStretched(string name, Transform parent, float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        var rt = CreateRect(name, parent);
        rt.Stretch(left, top, right, bottom);
        return rt;
    }

    /// <summary>Creates a rect under <paramref name="parent"/> pinned at <paramref name="anchor"/> (its pivot there too).</summary>
    public RectTransform CreatePinned(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var rt = CreateRect(name, parent);
        rt.SetAnchors(anchor, size, position);
        return rt;
    }

    /// <summary>Creates a root object with a canvas.</summary>
    public Canvas CreateCanvas(string name, int sortingOrder = 0)
    {
        var canvas = CreateRect(name, null).GameObject.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>Asks for a new layout before the next read, routing or drawing.</summary>
    public void MarkDirty() => _dirty = true;

    /// <summary>Lays the UI out again if something changed since the last layout or the frame or screen moved on.</summary>
    public void EnsureLayout()
    {
        if (_refreshing) return;
        var screen = _world.Screen;
        if (_dirty || _stamp != _world.Time.FrameCount || screen.Width != _screenW || screen.Height != _screenH) Refresh();
    }

    /// <summary>The topmost graphic with <see cref="Graphic.RaycastTarget"/> under a screen point, if any.</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        EnsureLayout();
        return RaycastNow(screen);
    }

    internal void Register(Canvas c)
    {
        if (!_canvases.Contains(c)) _canvases.Add(c);
        _dirty = true;
    }

    internal void Unregister(Canvas c)
    {
        _canvases.Remove(c);
        _dirty = true;
    }

    internal void Refresh()
    {
        _refreshing = true;
        try
        {
            var screen = _world.Screen;
            _screenW = screen.Width;
            _screenH = screen.Height;
            var size = new Vector2(_screenW, _screenH);
            SortCanvases();
            _graphics.Clear();
            _selectables.Clear();
            foreach (var canvas in _sorted)
            {
                var root = canvas.RectTransform;
                root.LayoutAsRoot(canvas, size);
                Visit(root, null, 1f, Color.White, Vector4.Zero, true, true);
            }
            _stamp = _world.Time.FrameCount;
            _dirty = false;
            LayoutCount++;
        }
        finally
        {
            _refreshing = false;
        }
    }

    internal void Draw(DrawList list)
    {
        Refresh();
        if (_graphics.Count == 0) return;
        list.BeginPass(new DrawPass { Kind = PassKind.Ui });
        foreach (var g in _graphics)
            if (g.IsActiveAndEnabled) g.Populate(list);
        _focus?.Draw(list);
        list.EndPass();
    }

    private void Visit(RectTransform rt, RectTransform? parent, float alpha, Color tint, Vector4 clip, bool blocks, bool interactable)
    {
        var group = rt.Group;
        if (group != null)
        {
            alpha *= group.Alpha;
            blocks &= group.BlocksRaycasts;
            interactable &= group.Interactable;
        }
        var sel = rt.Selectable;
        if (sel != null)
        {
            tint *= sel.TintFor(interactable);
            _selectables.Add(sel);
        }

        var layout = rt.Layout;
        if (layout is { FitToContent: true } && parent != null)
        {
            layout.Fit(rt);
            rt.LayoutIn(parent);
        }
        if (rt.Clipper != null)
        {
            var s = rt.ScreenRectNow;
            var bounds = clip.Z > 0 ? Rect.Intersect(s, new Rect(clip.X, clip.Y, clip.Z, clip.W)) : s;
            // An empty clip would read as "no clip" to the host, so nothing below is drawn at all.
            if (bounds.Width <= 0 || bounds.Height <= 0) return;
            clip = new Vector4(bounds.X, bounds.Y, bounds.Width, bounds.Height);
        }
        rt.InheritedAlpha = alpha;
        rt.InheritedTint = tint;
        rt.Clip = clip;
        rt.BlocksRaycasts = blocks;
        rt.GroupInteractable = interactable;
        if (rt.Graphic != null) _graphics.Add(rt.Graphic);
        layout?.Arrange(rt);

        var t = rt.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var go = t.GetChild(i).GameObject;
            if (!go.ActiveInHierarchy) continue;
            var child = go.GetComponent<RectTransform>();
            if (child == null || child.OwnCanvas != null) continue;
            child.LayoutIn(rt);
            Visit(child, rt, alpha, tint, clip, blocks, interactable);
        }
    }

    /// <summary>The topmost raycast target under a screen point, on the layout already made this frame.</summary>
    internal Graphic? RaycastAt(Vector2 screen) => RaycastNow(screen);

    private Graphic? RaycastNow(Vector2 screen)
    {
        for (var i = _graphics.Count - 1; i >= 0; i--)
        {
            var g = _graphics[i];
            if (!g.RaycastTarget || !g.IsActiveAndEnabled) continue;
            var rt = g.RectTransform;
            if (!rt.BlocksRaycasts) continue;
            var c = rt.Clip;
            if (c.Z > 0 && !new Rect(c.X, c.Y, c.Z, c.W).Contains(screen)) continue;
            if (g.HitTest(screen)) return g;
        }
        return null;
    }

    // Insertion sort: stable for equal orders and allocation-free.
    private void SortCanvases()
    {
        _sorted.Clear();
        foreach (var c in _canvases)
        {
            var i = _sorted.Count;
            _sorted.Add(c);
            while (i > 0 && _sorted[i - 1].SortingOrder > c.SortingOrder)
            {
                _sorted[i] = _sorted[i - 1];
                i--;
            }
            _sorted[i] = c;
        }
    }
}
