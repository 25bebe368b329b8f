/*
 * Checks where the grid, vertical and horizontal layout groups place their children, by comparing
 * screen rects after a stepped frame. GridScene builds a pinned grid with a chosen number of
 * cells, and its callback can change the grid's settings before the cells are added. The two
 * linear groups build their own scenes. Expected values are worked out in canvas units and halved
 * for the screen.
 */
using System.Numerics;

namespace Zorpa.Engine.Tests.UI;

public class LayoutGroupTests
{
    // A 400 x 600 grid at the canvas's top-left corner (screen scale 0.5): 3 columns of 100 x 100 cells.
    private static HeadlessHost GridScene(int children, out GridLayoutGroup grid, out List<RectTransform> cells, Action<GridLayoutGroup>? setup = null)
    {
        GridLayoutGroup g = null!;
        var list = new List<RectTransform>();
        var host = UiScene.Start(world =>
        {
            var root = world.Ui.CreateCanvas("Canvas").Transform;
            var rt = UiScene.Pinned(world, root, "Levels", new Vector2(0, 1), new Vector2(400, 600));
            g = rt.GameObject.AddComponent<GridLayoutGroup>();
            g.CellSize = new Vector2(100, 100);
            g.Spacing = new Vector2(10, 20);
            // The arguments go left, right, top, bottom: the first cell starts 5 units in and 7
            // units down.
            g.Padding = new RectPadding(5, 0, 7, 0);
            g.Constraint = GridConstraint.FixedColumnCount;
            g.ConstraintCount = 3;
            setup?.Invoke(g);
            for (var i = 0; i < children; i++)
            {
                var cell = world.Ui.CreateRect("Level" + i, rt.Transform);
                // Pivots alternate between the left and right edge, so a group that placed pivots
                // instead of edges would put the odd cells in the wrong place.
                cell.Pivot = new Vector2(i % 2, 0.5f);
                list.Add(cell);
            }
        });
        grid = g;
        cells = list;
        return host;
    }

    /// <summary>
    /// A column step is 100 + 10 units and a row step 100 + 20. Index 3 wraps to column 0 of row 1,
    /// with its top at (7 + 120) x 0.5 = 63.5 pixels.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(2, 2, 0)]
    [InlineData(3, 0, 1)]
    [InlineData(6, 0, 2)]
    public void Grid_cells_run_left_to_right_then_down_from_the_top_left(int index, int col, int row)
    {
        using var host = GridScene(7, out _, out var cells);
        host.StepFrames();

        UiScene.Near(new Rect((5 + col * 110) * 0.5f, (7 + row * 120) * 0.5f, 50, 50), cells[index].ScreenRect);
    }

    /// <summary>
    /// n columns need 110n - 10 units of the width left after 5 of padding. 395 holds three (320)
    /// but not four (430), and 595 holds five (540). 85 holds none, yet the count stays at one.
    /// </summary>
    [Theory]
    [InlineData(400f, 3)]
    [InlineData(600f, 5)]
    [InlineData(90f, 1)]
    public void A_flexible_grid_fits_as_many_columns_as_the_width_allows(float width, int columns)
    {
        using var host = GridScene(7, out var grid, out var cells, g =>
        {
            g.Constraint = GridConstraint.Flexible;
            g.RectTransform.SizeDelta = new Vector2(width, 600);
        });
        host.StepFrames();

        Assert.Equal(columns, grid.Columns(width - 5));
        var firstRow = cells[0].ScreenRect.Y;
        UiScene.Near(firstRow, cells[columns - 1].ScreenRect.Y);
        // The cell after the last column opens the next row, 120 units or 60 pixels lower.
        UiScene.Near(firstRow + 60, cells[columns].ScreenRect.Y);
    }

    [Fact]
    public void A_grid_that_fits_its_content_takes_the_height_of_its_rows_and_skips_inactive_children()
    {
        using var host = GridScene(7, out var grid, out var cells, g => g.FitToContent = true);
        host.StepFrames();
        // Seven cells in three columns make three rows with two gaps between them, 347 units in
        // all.
        UiScene.Near(7 + 3 * 100 + 2 * 20, grid.RectTransform.Size.Y);

        cells[0].GameObject.SetActive(false);
        host.StepFrames();

        // Without the inactive cell six remain, which fill two rows, 227 units. The second cell
        // moves up into the first slot.
        UiScene.Near(7 + 2 * 100 + 20, grid.RectTransform.Size.Y);
        UiScene.Near(new Rect(2.5f, 3.5f, 50, 50), cells[1].ScreenRect);
    }

    [Fact]
    public void A_vertical_group_stacks_children_at_their_heights_across_its_width()
    {
        var items = new List<RectTransform>();
        using var host = UiScene.Start(world =>
        {
            var root = world.Ui.CreateCanvas("Canvas").Transform;
            var list = UiScene.Pinned(world, root, "Menu", new Vector2(0, 1), new Vector2(600, 1000));
            var group = list.GameObject.AddComponent<VerticalLayoutGroup>();
            group.Spacing = 10;
            // Left 40 and right 60 leave 500 of the 600 units, so rows start at 20 pixels and are
            // 250 wide, although their own width is 0. Tops follow from the heights: 10, then 10 +
            // 50 + 5 = 65, then 65 + 25 + 5 = 95.
            group.Padding = new RectPadding(40, 60, 20, 0);
            foreach (var h in new[] { 100f, 50f, 80f })
            {
                var item = world.Ui.CreateRect("Row", list.Transform);
                item.SizeDelta = new Vector2(0, h);
                items.Add(item);
            }
        });
        host.StepFrames();

        Assert.Equal([10f, 65f, 95f], items.Select(i => i.ScreenRect.Y));
        Assert.All(items, i => UiScene.Near(20f, i.ScreenRect.X));
        Assert.All(items, i => UiScene.Near(250f, i.ScreenRect.Width));
    }

    [Fact]
    public void A_horizontal_group_lines_children_up_centred_when_asked()
    {
        var items = new List<RectTransform>();
        using var host = UiScene.Start(world =>
        {
            var root = world.Ui.CreateCanvas("Canvas").Transform;
            var bar = UiScene.Centered(world, root, "Bar", new Vector2(1000, 200));
            var group = bar.GameObject.AddComponent<HorizontalLayoutGroup>();
            group.Spacing = 20;
            group.ChildAlignment = TextAlign.Center;
            // With height control off the icons keep their own 100 units and are centred in the
            // 200-unit bar, so their top is at 455 and not at the bar's 430.
            group.ControlChildHeight = false;
            foreach (var w in new[] { 200f, 100f })
            {
                var item = world.Ui.CreateRect("Icon", bar.Transform);
                item.SizeDelta = new Vector2(w, 100);
                items.Add(item);
            }
        });
        host.StepFrames();

        // 320 units of icons in a 1000-unit bar leave 340 on each side.
        UiScene.Near(new Rect(20 + 170, 455, 100, 50), items[0].ScreenRect);
        UiScene.Near(new Rect(20 + 170 + 110, 455, 50, 50), items[1].ScreenRect);
    }
}
