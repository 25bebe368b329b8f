using System.Numerics;

namespace Zorpa.Engine;

/// <summary>
/// Base of components that place their children during layout. The children are the active ones with a rect,
/// in sibling order; a group sets their anchors to its top-left corner and their size and position, so a
/// child's own <see cref="RectTransform.SizeDelta"/> is its size there.
/// </summary>
public abstract class LayoutGroup : UiBehaviour
{
    private RectPadding _padding;
    private TextAlign _alignment = TextAlign.TopLeft;
    private bool _fit;

    public RectPadding Padding { get => _padding; set { _padding = value; SetLayoutDirty(); } }

    /// <summary>Where the block of children sits when it is smaller than the group.</summary>
    public TextAlign ChildAlignment { get => _alignment; set { _alignment = value; SetLayoutDirty(); } }

    /// <summary>Resizes the group to hold its children along its stacking direction (height for grids and columns).</summary>
    public bool FitToContent { get => _fit; set { _fit = value; SetLayoutDirty(); } }

    internal abstract void Arrange(RectTransform self);

    internal abstract void Fit(RectTransform self);

    /// <summary>The height the children need at a given width.</summary>
    internal abstract float PreferredHeight(float width);

    /// <summary>The width the children need at a given height.</summary>
    internal abstract float PreferredWidth(float height);

    /// <summary>The child at <paramref name="index"/> if it takes part in layout.</summary>
    protected static RectTransform? LayoutChild(Transform parent, int index)
    {
        var go = parent.GetChild(index).GameObject;
        if (!go.ActiveInHierarchy) return null;
        var rt = go.GetComponent<RectTransform>();
        return rt == null || rt.OwnCanvas != null ? null : rt;
    }

    protected int CountChildren()
    {
        var t = Transform;
        var n = 0;
        for (var i = 0; i < t.ChildCount; i++)
            if (LayoutChild(t, i) != null) n++;
        return n;
    }

    /// <summary>Puts a child's rect at (x, y) from the group's top-left corner (y down) with a size.</summary>
    protected static void PlaceAt(RectTransform child, float x, float y, Vector2 size)
    {
        var pivot = child.Pivot;
        var top = new Vector2(0, 1);
        child.Place(top, top, size, new Vector2(x + pivot.X * size.X, -(y + (1 - pivot.Y) * size.Y)));
    }

    /// <summary>The height a child takes in a column: what its own group needs if it fits itself, else its size.</summary>
    protected static float ChildHeight(RectTransform child, float width) =>
        child.Layout is { FitToContent: true } g && g is not HorizontalLayoutGroup ? g.PreferredHeight(width) : child.SizeDelta.Y;

    protected static float ChildWidth(RectTransform child, float height) =>
        child.Layout is HorizontalLayoutGroup { FitToContent: true } g ? g.PreferredWidth(height) : child.SizeDelta.X;

    protected static float AlignX(TextAlign a) => a switch
    {
        TextAlign.Top or TextAlign.Center or TextAlign.Bottom => 0.5f,
        TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => 1f,
        _ => 0f,
    };

    /// <summary>0 for top, 0.5 for middle, 1 for bottom: the share of free height above the block.</summary>
    protected static float AlignY(TextAlign a) => a switch
    {
        TextAlign.Left or TextAlign.Center or TextAlign.Right => 0.5f,
        TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => 1f,
        _ => 0f,
    };
}
