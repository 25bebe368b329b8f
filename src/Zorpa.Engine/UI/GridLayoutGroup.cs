/*
 * Lays children out in equal cells, with the column count coming from the inner width or from a
 * fixed setting. Arrange and PreferredHeight both go through Columns and then Used, so the height
 * reported for a width matches the rows placed at that width. Setters store the value and mark the
 * layout dirty.
 */
using System.Numerics;

namespace Zorpa.Engine;

/// <summary>Places children in cells of one size, row by row from the top-left corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100, 100);
    private Vector2 _spacing;
    private GridConstraint _constraint;
    private int _count = 2;

    public Vector2 CellSize { get => _cellSize; set { _cellSize = value; SetLayoutDirty(); } }

    /// <summary>Gaps between columns (x) and rows (y) in reference units.</summary>
    public Vector2 Spacing { get => _spacing; set { _spacing = value; SetLayoutDirty(); } }

    public GridConstraint Constraint { get => _constraint; set { _constraint = value; SetLayoutDirty(); } }

    /// <summary>The column count for <see cref="GridConstraint.FixedColumnCount"/>.</summary>
    public int ConstraintCount { get => _count; set { _count = Math.Max(1, value); SetLayoutDirty(); } }

    /// <summary>The number of columns at a given inner width.</summary>
    public int Columns(float innerWidth)
    {
        if (_constraint == GridConstraint.FixedColumnCount) return _count;
        var step = _cellSize.X + _spacing.X;
        // A row has one gap fewer than it has columns, so one spacing is added before dividing:
        // cells of 100 with gaps of 10 in 320 give 330 / 110 = 3. The small bias stops float
        // rounding from losing a column that fits exactly.
        return step <= 0 ? 1 : Math.Max(1, (int)MathF.Floor((innerWidth + _spacing.X) / step + 1e-4f));
    }

    internal override void Arrange(RectTransform self)
    {
        var n = CountChildren();
        if (n == 0) return;
        var r = self.LocalRectNow;
        var pad = Padding;
        var innerW = r.Width - pad.Horizontal;
        var innerH = r.Height - pad.Vertical;
        var cols = Columns(innerW);
        var used = Used(n, cols);
        var x0 = pad.Left + (innerW - used.X) * AlignX(ChildAlignment);
        var y0 = pad.Top + (innerH - used.Y) * AlignY(ChildAlignment);
        var t = Transform;
        // Counts only the children LayoutChild returns, so a skipped one leaves no empty cell.
        // With 3 columns, k = 4 lands in column 1, row 1.
        var k = 0;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = LayoutChild(t, i);
            if (child == null) continue;
            var col = k % cols;
            var row = k / cols;
            PlaceAt(child, x0 + col * (_cellSize.X + _spacing.X), y0 + row * (_cellSize.Y + _spacing.Y), _cellSize);
            k++;
        }
    }

    internal override void Fit(RectTransform self) => self.FitHeight(PreferredHeight(self.LocalRectNow.Width));

    internal override float PreferredHeight(float width)
    {
        var n = CountChildren();
        return Padding.Vertical + (n == 0 ? 0 : Used(n, Columns(width - Padding.Horizontal)).Y);
    }

    internal override float PreferredWidth(float height)
    {
        var n = CountChildren();
        // No width is given to wrap at, so a flexible grid asks for a single row of all its
        // children.
        var cols = Math.Min(_constraint == GridConstraint.FixedColumnCount ? _count : n, n);
        return Padding.Horizontal + (n == 0 ? 0 : Used(n, Math.Max(cols, 1)).X);
    }

    private Vector2 Used(int n, int cols)
    {
        // Callers rule out n = 0, which would make the gap counts negative. Rows round up: 7
        // children in 3 columns give (7 + 2) / 3 = 3.
        var usedCols = Math.Min(cols, n);
        var rows = (n + cols - 1) / cols;
        return new Vector2(usedCols * _cellSize.X + (usedCols - 1) * _spacing.X, rows * _cellSize.Y + (rows - 1) * _spacing.Y);
    }
}
