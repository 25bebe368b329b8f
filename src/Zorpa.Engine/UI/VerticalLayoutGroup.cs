/*
 * Stacks children in two steps driven by UiSystem.Visit: when FitToContent is set and the rect has
 * a parent, Fit first sizes it to its content, then Arrange places the children. Both rely on
 * PreferredHeight, so measuring and placing must agree on child widths and gaps. The property
 * setters mark the layout dirty, so a change shows at the next layout.
 */
using System.Numerics;

namespace Zorpa.Engine;

/// <summary>Stacks children top to bottom, each at its own height; widths follow the group when asked.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _controlWidth = true;

    public float Spacing { get => _spacing; set { _spacing = value; SetLayoutDirty(); } }

    /// <summary>Stretches every child to the group's inner width; otherwise each keeps its own width.</summary>
    public bool ControlChildWidth { get => _controlWidth; set { _controlWidth = value; SetLayoutDirty(); } }

    internal override void Arrange(RectTransform self)
    {
        var r = self.LocalRectNow;
        var pad = Padding;
        var innerW = r.Width - pad.Horizontal;
        var innerH = r.Height - pad.Vertical;
        // The alignment factor shares out the free height: with 460 inside, 300 of content and a
        // factor of 0.5, the stack starts 80 below the top padding.
        var y = pad.Top + (innerH - (PreferredHeight(r.Width) - pad.Vertical)) * AlignY(ChildAlignment);
        var ax = AlignX(ChildAlignment);
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = LayoutChild(t, i);
            if (child == null) continue;
            var w = _controlWidth ? innerW : child.SizeDelta.X;
            var h = ChildHeight(child, w);
            PlaceAt(child, pad.Left + (innerW - w) * ax, y, new Vector2(w, h));
            y += h + _spacing;
        }
    }

    internal override void Fit(RectTransform self) => self.FitHeight(PreferredHeight(self.LocalRectNow.Width));

    internal override float PreferredHeight(float width)
    {
        var innerW = width - Padding.Horizontal;
        var t = Transform;
        var total = 0f;
        var n = 0;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = LayoutChild(t, i);
            if (child == null) continue;
            total += ChildHeight(child, _controlWidth ? innerW : child.SizeDelta.X);
            n++;
        }
        // Gaps lie only between children, so three children add two spacings; the n > 1 test keeps
        // an empty group from adding minus one.
        return Padding.Vertical + total + (n > 1 ? (n - 1) * _spacing : 0);
    }

    internal override float PreferredWidth(float height)
    {
        var t = Transform;
        var widest = 0f;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = LayoutChild(t, i);
            if (child != null) widest = MathF.Max(widest, child.SizeDelta.X);
        }
        return Padding.Horizontal + widest;
    }
}
