/*
 * Checks that a board offers a move at the start, after a direct Reshuffle and at the end of a
 * move. Fresh boards are tried over many seeds; the stuck ones come from a formula that leaves no
 * legal swap, so the reshuffle has real work to do.
 */
namespace Zorpa.MatchBlocks.Tests.Rules;

public sealed class StartAndShuffleTests
{
    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    public void A_fresh_board_has_no_ready_match_and_a_move(int colours)
    {
        for (var seed = 0; seed < 40; seed++)
        {
            var board = new Board(colours, seed);
            board.FillFresh();
            Assert.False(board.HasReadyMatch(), $"seed {seed}");
            Assert.True(board.HasMove(), $"seed {seed}");
        }
    }

    /// <summary>Colour (column + 2 row) mod 5 puts no two equal blocks within reach of one swap.</summary>
    private static Board Stuck()
    {
        var board = new Board(5, 3);
        // Row 0 reads 01234012 and row 1 reads 23401234: each row is the one above moved on by
        // two, so equal colours never touch.
        for (var cell = 0; cell < Board.Cells; cell++) board.Set(cell, (Board.Column(cell) + 2 * Board.Row(cell)) % 5);
        return board;
    }

    [Fact]
    public void A_stuck_board_is_reshuffled_into_one_with_a_move_and_the_same_blocks()
    {
        var board = Stuck();
        Assert.False(board.HasMove());
        // Sorted, because a reshuffle may move the blocks but must keep the number of each colour.
        var before = Enumerable.Range(0, Board.Cells).Select(board.ColourAt).Order().ToArray();

        board.Reshuffle();

        Assert.True(board.HasMove());
        Assert.False(board.HasReadyMatch());
        Assert.Equal(1, board.Reshuffles);
        Assert.Equal(before, Enumerable.Range(0, Board.Cells).Select(board.ColourAt).Order());
    }

    [Fact]
    public void A_move_that_leaves_the_board_stuck_ends_with_a_reshuffle()
    {
        // The same pattern as Stuck, written as the digit rows a level takes.
        var rows = Enumerable.Range(0, Board.Size)
            .Select(r => string.Concat(Enumerable.Range(0, Board.Size).Select(c => (char)('0' + (c + 2 * r) % 5)))).ToArray();
        var level = new CandyLevelData(1, 10, 5, GoalKind.Score, 10_000, -1, [1, 2, 3], rows, Levels.Plain, 1);
        var run = new LevelRun(level, 1);

        // EndMove is called without a swap, since a stuck board has no legal one to play. It must
        // notice the lack of moves itself.
        Assert.True(run.EndMove());
        Assert.True(run.Board.HasMove());
    }
}
