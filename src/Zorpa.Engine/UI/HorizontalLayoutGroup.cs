/*
 * Builds one row in two passes: PreferredWidth totals the child widths and gaps, then Arrange uses
 * that total to align the row and steps through the children again. Both passes must pick the same
 * height for ChildWidth, or the aligned start would not match the widths placed.
 */
using System.Numerics;

namespace Zorpa.Engine;

/// <summary>Lines children up left to right, each at its own width; heights follow the group when asked.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _controlHeight = true;

    public float Spacing { get => _spacing; set { _spacing = value; SetLayoutDirty(); } }

    /// <summary>Stretches every child to the group's inner height; otherwise each keeps its own height.</summary>
    public bool ControlChildHeight { get => _controlHeight; set { _controlHeight = value; SetLayoutDirty(); } }

    internal override void Arrange(RectTransform self)
    {
        var r = self.LocalRectNow;
        var pad = Padding;
        var innerW = r.Width - pad.Horizontal;
        var innerH = r.Height - pad.Vertical;
        // PreferredWidth takes the full height and includes horizontal padding, which is removed
        // here to leave the content alone. With 300 inside, 200 of content and an alignment factor
        // of 0.5, the row starts 50 past the left padding.
        var x = pad.Left + (innerW - (PreferredWidth(r.Height) - pad.Horizontal)) * AlignX(ChildAlignment);
        var ay = AlignY(ChildAlignment);
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = LayoutChild(t, i);
            if (child == null) continue;
            var h = _controlHeight ? innerH : child.SizeDelta.Y;
            var w = ChildWidth(child, h);
            // When the group controls heights, h equals innerH and the vertical alignment has no
            // effect.
            PlaceAt(child, x, pad.Top + (innerH - h) * ay, new Vector2(w, h));
            x += w + _spacing;
        }
    }

    internal override void Fit(RectTransform self) => self.FitWidth(PreferredWidth(self.LocalRectNow.Height));

    internal override float PreferredWidth(float height)
    {
        var innerH = height - Padding.Vertical;
        var t = Transform;
        var total = 0f;
        var n = 0;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = LayoutChild(t, i);
            if (child == null) continue;
            total += ChildWidth(child, _controlHeight ? innerH : child.SizeDelta.Y);
            n++;
        }
        // Gaps lie only between children: three with a spacing of 10 add 20, while one or none
        // adds nothing.
        return Padding.Horizontal + total + (n > 1 ? (n - 1) * _spacing : 0);
    }

    internal override float PreferredHeight(float width)
    {
        var t = Transform;
        var tallest = 0f;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = LayoutChild(t, i);
            // Reads the child's own height even when the group stretches its children; the width
            // argument plays no part because the row does not wrap.
            if (child != null) tallest = MathF.Max(tallest, child.SizeDelta.Y);
        }
        return Padding.Vertical + tallest;
    }
}
