/*
 * Drives a 5 x 5 board with pointer drags and reads back each colour's path, its linked mark and
 * the colour of single cells. Drag with release: false leaves the press held, so a test can go on
 * with PointerDrag and finish with PointerUp; a cut can heal only within that held press. The
 * arrays paths and linkedLines are indexed by colour number, while ColorData is indexed by cell
 * and holds 0 for a free cell.
 */
namespace Zorpa.ConnectDots.Tests.Board;

/// <summary>
/// A path cut by another colour's drag comes back when that drag leaves its cells again before the press ends;
/// the line under the board counts pairs, the share of the board filled and the moves.
/// </summary>
public sealed class CutPathTests : IDisposable
{
    private const int A = 1, B = 2;
    private readonly TestLevels _levels = new(TestLevels.Rows, TestLevels.Rows);
    private readonly DotsHost _run;

    public CutPathTests() => _run = DotsHost.Start(assets: _levels.Path).Open("btneasy", 1);

    /// <summary>
    /// Cells count along the rows, five to a row: (2, 2) is 2 + 2 * 5 = 12.
    /// </summary>
    private static int Cell(int x, int y) => x + y * 5;

    private static readonly int[] RowB = [Cell(0, 2), Cell(1, 2), Cell(2, 2), Cell(3, 2), Cell(4, 2)];

    [Fact]
    public void A_cut_path_regrows_as_the_cutting_drag_backs_off_it_and_is_linked_again()
    {
        _run.Drag(RowB);
        Assert.Equal(1, _run.Data.linkedLines[B]);

        // A enters row 2 at (1, 2), so B keeps only its dot at (0, 2) and the cells beyond the cut
        // become free.
        _run.Drag([Cell(0, 0), Cell(0, 1), Cell(1, 1), Cell(1, 2), Cell(1, 3)], release: false);
        Assert.Equal([Cell(0, 0), Cell(0, 1), Cell(1, 1), Cell(1, 2), Cell(1, 3)], _run.Data.paths[A]);
        Assert.Equal([Cell(0, 2)], _run.Data.paths[B]);
        Assert.Equal(0, _run.Data.linkedLines[B]);
        Assert.Equal(0, _run.Data.ColorData[Cell(2, 2)]);

        _run.Host.PointerDrag(_run.CellPoint(Cell(1, 2)));
        // The step before left A still holding (1, 2). Only this one frees that cell, and B then
        // takes back all five cells and its link.
        _run.Host.PointerDrag(_run.CellPoint(Cell(1, 1)));
        Assert.Equal([Cell(0, 0), Cell(0, 1), Cell(1, 1)], _run.Data.paths[A]);
        Assert.Equal(RowB, _run.Data.paths[B]);
        Assert.All(RowB, c => Assert.Equal(B, _run.Data.ColorData[c]));
        Assert.Equal(1, _run.Data.linkedLines[B]);
        _run.Host.PointerUp(_run.CellPoint(Cell(1, 1)));
        Assert.Equal(RowB, _run.Data.paths[B]);
    }

    [Fact]
    public void A_cut_path_grows_back_only_up_to_the_cells_the_drag_still_holds()
    {
        _run.Drag(RowB);
        // A crosses row B at column 1 and runs along row 3 under column 3, cutting B at column 1.
        _run.Drag([Cell(0, 0), Cell(0, 1), Cell(1, 1), Cell(1, 2), Cell(1, 3), Cell(2, 3)], release: false);
        Assert.Equal([Cell(0, 2)], _run.Data.paths[B]);

        // A gives up (2, 3) but still holds (1, 2), the very cell where B was cut, so nothing can
        // grow back.
        _run.Host.PointerDrag(_run.CellPoint(Cell(1, 3)));
        Assert.Equal([Cell(0, 2)], _run.Data.paths[B]);
        _run.Host.PointerUp(_run.CellPoint(Cell(1, 3)));
    }

    [Fact]
    public void Once_the_press_ends_the_cut_stays()
    {
        _run.Drag(RowB);
        _run.Drag([Cell(0, 0), Cell(0, 1), Cell(1, 1), Cell(1, 2), Cell(1, 3)]);
        Assert.Equal([Cell(0, 2)], _run.Data.paths[B]);

        // A new press on A's end backs off the crossing, but the cut was made under an earlier
        // press, so B stays short.
        _run.Drag([Cell(1, 3), Cell(1, 2), Cell(1, 1)]);
        Assert.Equal([Cell(0, 0), Cell(0, 1), Cell(1, 1)], _run.Data.paths[A]);
        Assert.Equal([Cell(0, 2)], _run.Data.paths[B]);
    }

    [Fact]
    public void The_line_under_the_board_counts_pairs_joined_the_share_filled_and_the_moves()
    {
        var line = _run.World.Find("lb_stats")!.GetComponent<Zorpa.Engine.Text>()!;
        _run.Host.StepFrames();
        Assert.Equal("Pairs 0/3   ·   Filled 0%   ·   Moves 0", line.Value);

        _run.Drag(RowB);
        _run.Drag([Cell(0, 0), Cell(1, 0)]);
        _run.Host.StepFrames();
        // B's five cells and A's two make 7 of 25, which is 28%. The unfinished A counts towards
        // the share filled but not the pairs, and each drag is one move.
        Assert.Equal("Pairs 1/3   ·   Filled 28%   ·   Moves 2", line.Value);
    }

    public void Dispose()
    {
        _run.Dispose();
        _levels.Dispose();
    }
}
