using System.Numerics;

namespace Zorpa.Engine;

/// <summary>
/// The root of a UI tree: it fills the screen and measures its children in reference units, scaled so a
/// layout made for <see cref="ReferenceResolution"/> fits any portrait screen. Canvases draw after every
/// world camera, in order of <see cref="SortingOrder"/>; a canvas inside another canvas's tree is a root of its own.
/// </summary>
public sealed class Canvas : UiBehaviour
{
    private Vector2 _reference = new(1080, 1920);
    private float _match = 0.5f;
    private int _sortingOrder;
    private bool _fitInside;

    /// <summary>The screen size the layout is made for, in reference units.</summary>
    public Vector2 ReferenceResolution
    {
        get => _reference;
        set { _reference = Vector2.Max(value, Vector2.One); SetLayoutDirty(); }
    }

    /// <summary>0 scales by the width ratio, 1 by the height ratio, values between blend them logarithmically.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set { _match = Math.Clamp(value, 0f, 1f); SetLayoutDirty(); }
    }

    /// <summary>
    /// When set, the scale is the smaller of the width and height ratios, so the whole reference rect fits on
    /// the screen at every aspect (rows laid out to the reference width never overlap on narrow screens).
    /// </summary>
    public bool FitInside
    {
        get => _fitInside;
        set { _fitInside = value; SetLayoutDirty(); }
    }

    /// <summary>Canvases with a higher order draw on top and get the pointer first.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set { _sortingOrder = value; SetLayoutDirty(); }
    }

    /// <summary>Screen pixels per reference unit for the current screen.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = new Vector2(World.Screen.Width, World.Screen.Height);
            return _fitInside
                ? MathF.Min(screen.X / _reference.X, screen.Y / _reference.Y)
                : ComputeScale(screen, _reference, _match);
        }
    }

    /// <summary>The screen's size in reference units: the rect the canvas's children are laid out in.</summary>
    public Vector2 Size => new Vector2(World.Screen.Width, World.Screen.Height) / ScaleFactor;

    /// <summary>The scale that blends the width and height ratios in log space, so a 2x and a 0.5x ratio meet at 1.</summary>
    public static float ComputeScale(Vector2 screen, Vector2 reference, float match)
    {
        var logW = MathF.Log2(screen.X / reference.X);
        var logH = MathF.Log2(screen.Y / reference.Y);
        return MathF.Pow(2f, logW + (logH - logW) * Math.Clamp(match, 0f, 1f));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        World.Ui.Register(this);
    }

    protected override void OnDisable()
    {
        World.Ui.Unregister(this);
        base.OnDisable();
    }
}
