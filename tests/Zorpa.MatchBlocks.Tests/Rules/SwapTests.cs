/*
 * Checks what a single swap does on a known board: whether it is taken, what it clears, which
 * specials it leaves or sets off, and what falls. Each test starts from the calm board, which has
 * no runs, and changes only the rows or cells it needs. TrySwap does the first clear and fall, and
 * the counts describe that step; ResolveAll carries on with what follows. In the row texts 0 is
 * the colour that makes the run, as the calm board has none.
 */
namespace Zorpa.MatchBlocks.Tests.Rules;

public sealed class SwapTests
{
    private static Board Calm(params (int Row, string Line)[] rows)
    {
        // With returns a changed copy, so the shared calm rows stay as they are.
        var lines = Boards.Calm;
        foreach (var (row, line) in rows) lines = Boards.With(lines, row, line);
        return Boards.From(7, lines);
    }

    [Fact]
    public void A_swap_that_makes_no_run_is_refused_and_the_board_stays_as_it_was()
    {
        var board = Calm();
        var before = Enumerable.Range(0, Board.Cells).Select(board.ColourAt).ToArray();

        Assert.False(board.TrySwap(Board.At(0, 0), Board.At(0, 1)));

        Assert.Equal(before, Enumerable.Range(0, Board.Cells).Select(board.ColourAt));
        Assert.Equal(0, board.Score);
    }

    /// <summary>
    /// The cases are two apart in a row, diagonal, and far apart on a diagonal.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 2)]
    [InlineData(0, 0, 1, 1)]
    [InlineData(3, 3, 5, 5)]
    public void Cells_that_are_not_side_by_side_cannot_be_swapped(int r1, int c1, int r2, int c2)
    {
        // The row already holds the run 000, so the refusal must come from the distance of the
        // cells, not from the lack of a run.
        var board = Calm((7, "00021234"));
        Assert.False(board.TrySwap(Board.At(r1, c1), Board.At(r2, c2)));
    }

    [Fact]
    public void A_run_of_three_clears_scores_and_the_blocks_above_fall_in()
    {
        var board = Calm((7, "00201234"));

        // Swapping the 2 and the 0 turns 00201234 into 00021234.
        Assert.True(board.TrySwap(Board.At(7, 2), Board.At(7, 3)));

        Assert.Equal(3, board.PoppedCount);
        Assert.True(board.WasPopped(Board.At(7, 0)) && board.WasPopped(Board.At(7, 2)));
        Assert.Equal(3 * Board.PointsPerBlock, board.Score);
        Assert.Equal(3, board.Collected(0));
        // The row a block came from: the cells of row 7 are filled from row 6. A block that is new
        // to the board has no such row and gives -1, as at the top.
        Assert.Equal(6, board.FallFrom(Board.At(7, 0)));
        Assert.Equal(-1, board.FallFrom(Board.At(0, 0)));
        Assert.Equal(Power.None, board.SpecialAt(Board.At(7, 2)));
    }

    [Theory]
    [InlineData("four in a row", 6, "12341234", 7, "00304123", 7, 2, Power.LineColumn)]
    [InlineData("five in a row", 6, "12341234", 7, "00300412", 7, 2, Power.ColourBomb)]
    public void Long_runs_leave_a_special_where_the_moved_block_landed(string shape, int row1, string line1, int row2, string line2,
        int landRow, int landColumn, Power made)
    {
        // The shape only labels the case in the list of tests.
        _ = shape;
        // Row 6 gets a 0 in column 2, right above the 3 in row 7. The swap drops it in, so
        // 00304123 becomes 00004123 with four zeros, and 00300412 becomes 00000412 with five.
        var board = Calm((row1, line1.Remove(2, 1).Insert(2, "0")), (row2, line2));

        Assert.True(board.TrySwap(Board.At(6, 2), Board.At(7, 2)));

        var land = Board.At(landRow, landColumn);
        Assert.Equal(made, board.SpecialAt(land));
    }

    [Fact]
    public void An_L_makes_a_bomb_on_its_corner()
    {
        var board = Calm((5, "34023412"), (6, "12041234"), (7, "00304123"));

        // Row 7 becomes 00034123, and column 2 already has zeros in rows 5 and 6. The two runs of
        // three meet in (7,2).
        Assert.True(board.TrySwap(Board.At(7, 3), Board.At(7, 2)));

        Assert.Equal(Power.Bomb, board.SpecialAt(Board.At(7, 2)));
        // The corner belongs to both runs but scores once: 3 + 3 - 1 = 5.
        Assert.Equal(5 * Board.PointsPerBlock + Board.SpecialBonus(Power.Bomb), board.Score);
    }

    [Fact]
    public void A_T_makes_a_bomb_where_the_moved_block_joined_both_runs()
    {
        var board = Calm((4, "12041234"), (5, "30403412"), (6, "12041234"), (7, "34023412"));

        // The 0 moves down from row 4, so row 5 becomes 30003412 and meets the zeros of column 2
        // in rows 6 and 7.
        Assert.True(board.TrySwap(Board.At(4, 2), Board.At(5, 2)));

        // The bomb is left on the junction, then falls into the two cleared cells of the stem below it.
        Assert.Equal(Power.Bomb, board.SpecialAt(Board.At(7, 2)));
        Assert.Equal(5, board.FallFrom(Board.At(7, 2)));
        // The junction is counted once among the five, even though the bomb is left there.
        Assert.Equal(5, board.PoppedCount);
    }

    [Fact]
    public void A_line_blaster_in_a_run_clears_its_whole_row()
    {
        var board = Calm((7, "r0304123"));
        board.Set(Board.At(7, 0), 0, Power.LineRow);

        // Row 7 becomes r0034123. The blaster has colour 0, so it is part of the run and takes the
        // other five blocks of the row with it.
        Assert.True(board.TrySwap(Board.At(7, 2), Board.At(7, 3)));

        Assert.Equal(Board.Size, board.PoppedCount);
        Assert.Equal(1, board.FiredCount);
        Assert.Equal((Board.At(7, 0), Power.LineRow), board.Fired(0));
    }

    /// <summary>
    /// The counts on a board of 8 by 8: 15 is a row and a column that share a cell, 8 + 8 - 1,
    /// whichever way the two blasters point. 39 is three rows and three columns, 24 + 24 - 9. 25 is
    /// a square of 5 by 5, and 64 is the whole board.
    /// </summary>
    [Theory]
    [InlineData(Power.LineRow, Power.LineColumn, 15)]
    [InlineData(Power.LineRow, Power.LineRow, 15)]
    [InlineData(Power.LineRow, Power.Bomb, 39)]
    [InlineData(Power.Bomb, Power.Bomb, 25)]
    [InlineData(Power.ColourBomb, Power.ColourBomb, 64)]
    public void Two_specials_swapped_together_set_each_other_off(Power moving, Power standing, int cleared)
    {
        var board = Calm();
        board.Set(Board.At(3, 3), 1, moving);
        board.Set(Board.At(3, 4), 2, standing);

        Assert.True(board.TrySwap(Board.At(3, 3), Board.At(3, 4)));

        Assert.Equal(cleared, board.PoppedCount);
    }

    [Fact]
    public void A_colour_bomb_swapped_with_a_block_clears_every_block_of_that_colour()
    {
        var board = Calm();
        board.Set(Board.At(3, 3), 0, Power.ColourBomb);
        var colour = board.ColourAt(Board.At(3, 4));
        // Counted before the swap, as the refill brings in new blocks of the colour.
        var ofColour = Enumerable.Range(0, Board.Cells).Count(c => board.ColourAt(c) == colour);

        Assert.True(board.TrySwap(Board.At(3, 3), Board.At(3, 4)));

        // Each calm row holds each colour twice, so 16 blocks go, and the bomb itself makes 17.
        // The bomb stands on colour 0 and so is not collected with them.
        Assert.Equal(ofColour + 1, board.PoppedCount);
        Assert.Equal(ofColour, board.Collected(colour));
    }

    [Fact]
    public void A_colour_bomb_with_a_line_blaster_turns_that_colour_into_blasters()
    {
        var board = Calm();
        board.Set(Board.At(3, 3), 0, Power.ColourBomb);
        board.Set(Board.At(3, 4), 2, Power.LineRow);

        Assert.True(board.TrySwap(Board.At(3, 3), Board.At(3, 4)));

        // Counted in the calm text, which still gives the right number: the colour bomb covers a 2
        // at (3,3), but the blaster put at (3,4) is a 2 in place of a 3. That leaves 16, and the
        // colour bomb is the one more that fires.
        var blasters = Enumerable.Range(0, Board.Cells).Count(c => Boards.Calm[Board.Row(c)][Board.Column(c)] == '2');
        Assert.Equal(blasters + 1, board.FiredCount);
        Assert.True(board.PoppedCount > blasters + 1);
    }

    [Fact]
    public void The_same_seed_refills_the_same_way_and_another_seed_differently()
    {
        static int[] After(int seed)
        {
            var lines = Boards.With(Boards.Calm, 7, "00201234");
            var board = Boards.From(seed, lines);
            board.TrySwap(Board.At(7, 2), Board.At(7, 3));
            // Cascades draw further blocks from the seed, so the boards are compared only when all
            // has come to rest.
            board.ResolveAll();
            return Enumerable.Range(0, Board.Cells).Select(board.ColourAt).ToArray();
        }
        Assert.Equal(After(11), After(11));
        // Ten other seeds are tried and one different board is enough, so a chance match of a
        // single seed does not fail the test.
        Assert.Contains(Enumerable.Range(12, 10), s => !After(s).SequenceEqual(After(11)));
    }
}
