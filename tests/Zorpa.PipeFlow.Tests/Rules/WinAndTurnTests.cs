/*
 * Checks when a board counts as solved and how turning a cell changes its openings. Boards come
 * from BoardSketch; Evaluate returns whether the board is solved after that frame, and Turn
 * returns whether the cell accepted the turn.
 */
using Zorpa.PipeFlow.Tests.Support;

namespace Zorpa.PipeFlow.Tests.Rules;

public class WinAndTurnTests
{
    [Fact]
    public void A_board_without_sprouts_is_solved_in_its_first_frame()
    {
        var board = new BoardSketch().Source(0, 3).Pipe(5, 0, 3).Board();
        // With no sprouts there is none left to water, so the condition holds from the start.
        Assert.True(board.Evaluate());
        Assert.Equal(0, board.SproutCount);
    }

    [Fact]
    public void Every_sprout_must_be_watered()
    {
        // The pipe opens up and to the lower right, so it feeds cell 6 but not cell 10 below it.
        var board = new BoardSketch().Source(0, 3).Pipe(5, 0, 2).Sprout(6, 5).Sprout(10, 0).Board();
        board.Evaluate();
        Assert.Equal(2, board.SproutCount);
        Assert.Equal(1, board.CountFreshSprouts());
        Assert.False(board.IsSolved);
    }

    [Fact]
    public void A_turn_moves_every_opening_one_step_clockwise_and_six_turns_come_back()
    {
        var board = new BoardSketch().Source(0, 3).Pipe(5, 0, 1).Sprout(10, 0).Board();
        Assert.Equal(1, board.OpeningDirection(5, 1));
        Assert.True(board.Turn(5));
        Assert.Equal(1, board.OpeningDirection(5, 0));
        Assert.Equal(2, board.OpeningDirection(5, 1));
        // Five more turns make six in all, and direction 0 is back at 0.
        for (var i = 0; i < 5; i++) board.Turn(5);
        Assert.Equal(0, board.OpeningDirection(5, 0));
    }

    /// <summary>
    /// Cell 31 is never placed and stays blank. Sprouts do turn, as cell 10 shows.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(31, false)]
    [InlineData(5, true)]
    [InlineData(10, true)]
    public void Sources_and_empty_places_refuse_turns(int cell, bool turns)
    {
        var board = new BoardSketch().Source(0, 3).Pipe(5, 0, 3).Sprout(10, 0).Board();
        Assert.Equal(turns, board.Turn(cell));
    }

    [Fact]
    public void Turning_the_pipe_in_place_waters_the_sprout()
    {
        var board = new BoardSketch().Source(0, 3).Pipe(5, 1, 4).Sprout(10, 0).Board();
        Assert.False(board.Evaluate());
        // Two turns take the openings 1 and 4 to 3 and 0, which joins the source above to the
        // sprout below.
        board.Turn(5);
        board.Turn(5);
        Assert.True(board.Evaluate());
    }
}
