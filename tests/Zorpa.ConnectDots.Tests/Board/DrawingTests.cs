/*
 * Checks the rules of drawing with the pointer: growing, shortening, reopening, linking and
 * cutting paths, then winning. Each test gets a newly opened first easy level, drags through a
 * list of cells and reads the board data. With release: false the press is still down when the
 * checks run, which shows the state in the middle of a drag. Colour 0 means none, both for a cell
 * and for the colour being drawn.
 */
namespace Zorpa.ConnectDots.Tests.Board;

/// <summary>Drawing on a board of three straight rows: pairs A (row 0), B (row 2) and C (row 4) of a 5 x 5 board.</summary>
public sealed class DrawingTests : IDisposable
{
    private const int A = 1, B = 2;
    private readonly TestLevels _levels = new(TestLevels.Rows, TestLevels.Rows);
    private readonly DotsHost _run;

    public DrawingTests() => _run = DotsHost.Start(assets: _levels.Path).Open("btneasy", 1);

    private static int Cell(int x, int y) => x + y * 5;

    /// <summary>
    /// Compares link pieces by colour: a drawn link has its path's colour and an unused one has
    /// colour 0.
    /// </summary>
    private string LinkColourOf(string piece) => _run.World.Find(piece)!.GetComponent<Zorpa.Engine.Image>()!.Color.ToString();

    [Fact]
    public void A_drag_from_a_dot_grows_the_path_cell_by_cell_and_shows_its_links()
    {
        _run.Drag([Cell(0, 0), Cell(1, 0), Cell(2, 0)], release: false);

        Assert.Equal([Cell(0, 0), Cell(1, 0), Cell(2, 0)], _run.Data.paths[A]);
        Assert.Equal(A, _run.Data.ColorData[Cell(2, 0)]);
        Assert.Equal(_run.Data.colors[A].ToString(), LinkColourOf("linkr0_0"));
        Assert.Equal(_run.Data.colors[A].ToString(), LinkColourOf("linkr1_0"));
        // A piece is coloured on the cell the path leaves, so the last cell, (2, 0), has no link
        // to its right yet.
        Assert.Equal(_run.Data.colors[0].ToString(), LinkColourOf("linkr2_0"));
    }

    [Fact]
    public void Going_back_over_the_path_shortens_it()
    {
        // Out to (2, 1) and back: re-entering (2, 0) drops (2, 1), then re-entering (1, 0) drops
        // (2, 0), which leaves two cells.
        _run.Drag([Cell(0, 0), Cell(1, 0), Cell(2, 0), Cell(2, 1), Cell(2, 0), Cell(1, 0)], release: false);

        Assert.Equal([Cell(0, 0), Cell(1, 0)], _run.Data.paths[A]);
        Assert.Equal(0, _run.Data.ColorData[Cell(2, 0)]);
        Assert.Equal(_run.Data.colors[0].ToString(), LinkColourOf("linkr1_0"));
    }

    [Fact]
    public void Moving_back_onto_the_starting_dot_cuts_the_path_back_to_the_dot_alone()
    {
        _run.Drag([Cell(0, 0), Cell(0, 1), Cell(1, 1), Cell(0, 1), Cell(0, 0)], release: false);

        Assert.Equal([Cell(0, 0)], _run.Data.paths[A]);
    }

    [Fact]
    public void Pressing_a_cell_of_a_linked_path_reopens_it_there_and_pressing_a_dot_starts_it_again()
    {
        _run.Drag([Cell(0, 0), Cell(1, 0), Cell(2, 0), Cell(3, 0), Cell(4, 0)]);

        // Pressing (2, 0) cuts off (3, 0) and (4, 0), which undoes the link, and the drag then
        // adds (2, 1) to what is left.
        _run.Drag([Cell(2, 0), Cell(2, 1)], release: true);
        Assert.Equal(0, _run.Data.linkedLines[A]);
        Assert.Equal([Cell(0, 0), Cell(1, 0), Cell(2, 0), Cell(2, 1)], _run.Data.paths[A]);

        // A press on either dot of the pair starts afresh from that dot, so the path from (0, 0)
        // goes away entirely.
        _run.Drag([Cell(4, 0)]);
        Assert.Equal([Cell(4, 0)], _run.Data.paths[A]);
        Assert.Equal(0, _run.Data.ColorData[Cell(2, 1)]);
    }

    [Fact]
    public void Reaching_the_other_dot_links_the_pair_and_further_moves_draw_nothing()
    {
        _run.Drag([Cell(0, 0), Cell(1, 0), Cell(2, 0), Cell(3, 0), Cell(4, 0), Cell(4, 1)], release: false);

        Assert.Equal(1, _run.Data.linkedLines[A]);
        // Linking puts the colour down while the button is still held, so the later move to (4, 1)
        // has nothing to draw with.
        Assert.Equal(0, _run.Data.pickColor);
        Assert.Equal(5, _run.Data.paths[A].Count);
        Assert.Equal(0, _run.Data.ColorData[Cell(4, 1)]);
    }

    [Fact]
    public void Drawing_through_another_path_cuts_it_there_and_takes_the_cell()
    {
        _run.Drag([Cell(0, 0), Cell(1, 0), Cell(2, 0), Cell(3, 0), Cell(4, 0)]);

        // B goes round through (0, 1) and (1, 1) into (1, 0), A's second cell, so A falls back to
        // its dot and loses its link.
        _run.Drag([Cell(0, 2), Cell(0, 1), Cell(1, 1), Cell(1, 0)], release: false);

        Assert.Equal([Cell(0, 0)], _run.Data.paths[A]);
        Assert.Equal(0, _run.Data.linkedLines[A]);
        Assert.Equal([Cell(0, 2), Cell(0, 1), Cell(1, 1), Cell(1, 0)], _run.Data.paths[B]);
        Assert.Equal(B, _run.Data.ColorData[Cell(1, 0)]);
    }

    [Fact]
    public void A_fast_drag_that_jumps_several_cells_in_one_frame_still_enters_each_of_them()
    {
        _run.Host.PointerDown(_run.CellPoint(0, 0));
        // One move from column 0 to column 4; the three cells between must be filled in for the
        // path to be unbroken and linked.
        _run.Host.PointerDrag(_run.CellPoint(4, 0));

        Assert.Equal([Cell(0, 0), Cell(1, 0), Cell(2, 0), Cell(3, 0), Cell(4, 0)], _run.Data.paths[A]);
        Assert.Equal(1, _run.Data.linkedLines[A]);
    }

    [Fact]
    public void The_path_follows_the_pointer_in_the_frame_it_moves()
    {
        _run.Host.PointerDown(_run.CellPoint(0, 0));
        // Feeds the pointer and runs a single update by hand, so a path that lagged one frame
        // behind would fail.
        _run.World.Input.FeedPointer(_run.CellPoint(0, 1));
        _run.World.Update(1f / 60);

        Assert.Equal([Cell(0, 0), Cell(0, 1)], _run.Data.paths[A]);
    }

    [Fact]
    public void A_press_on_an_empty_cell_starts_nothing_and_another_colours_dot_is_never_entered()
    {
        _run.Drag([Cell(1, 1)], release: false);
        Assert.False(_run.Data.isHolding);
        _run.Host.PointerUp(_run.CellPoint(1, 1));

        // B's dot at (0, 2) stops A at (0, 1), and (0, 3) beyond it is not joined on either.
        _run.Drag([Cell(0, 0), Cell(0, 1), Cell(0, 2), Cell(0, 3)], release: false);

        Assert.Equal([Cell(0, 0), Cell(0, 1)], _run.Data.paths[A]);
        // ColorData tells which path covers a cell and DotColorData which dot stands on it, so a
        // bare dot has 0 in the first and its colour in the second.
        Assert.Equal(0, _run.Data.ColorData[Cell(0, 2)]);
        Assert.Equal(B, _run.Data.DotColorData[Cell(0, 2)]);
    }

    [Fact]
    public void A_release_the_board_never_got_ends_the_drag_and_a_new_board_clears_it()
    {
        _run.Drag([Cell(0, 0), Cell(0, 1)], release: false);
        // The button goes up in the input state without a PointerUp, so the board has to notice by
        // itself during the next frames.
        _run.World.Input.FeedButton(0, false);
        _run.Host.StepFrames(2);
        Assert.False(_run.Data.isHolding);

        // Forces a drag left open, to show that building a new board clears it.
        _run.Data.isHolding = true;
        _run.Tap("btnRetryB");

        Assert.False(_run.Data.isHolding);
        Assert.Empty(_run.Data.paths[A]);
    }

    [Fact]
    public void Connecting_every_pair_wins_even_with_free_cells_left_as_the_instruction_says()
    {
        Assert.Equal("Join the two dots of each colour.\nEvery pair joined wins the level!", _run.Main.lbIns!.Value);
        _run.SolveByDragging();
        // Kept in the frame the last pair connects, before the win panel's animation.
        Assert.True(_run.Data.isWin);
        Assert.Equal(1, _run.Prefs.GetInt("linkdot_0_0"));
        // Gives the win panel time to come in before it is looked up; the same checks must still
        // hold then.
        _run.Host.Step(1.2f);

        Assert.True(_run.Data.isWin);
        // At least one cell is still free, so the win came from the pairs and not from a full
        // board.
        Assert.Contains(0, _run.Data.ColorData);
        Assert.True(_run.World.Find("panelWin")!.ActiveSelf);
        Assert.Equal(1, _run.Prefs.GetInt("linkdot_0_0"));
        Assert.Equal(1, _run.Prefs.GetInt("ConnectDot"));
        Assert.True(_run.Log.Contains("game win!!"));
    }

    public void Dispose()
    {
        _run.Dispose();
        _levels.Dispose();
    }
}
