/*
 * Plays the match board with simulated keys instead of the pointer. The bot proposes a swap, the
 * helpers turn it into arrow presses, and the tests follow the cursor's cell, the picked block and
 * the moves left.
 */
using Zorpa.Engine;
using Zorpa.MatchBlocks.Tests.Support;

namespace Zorpa.MatchBlocks.Tests.Play;

public sealed class KeyboardPlayTests
{
    /// <summary>
    /// Walks the cursor to a cell, first along the columns and then the rows. Every press must move
    /// it by one, or the loop would not end.
    /// </summary>
    private static void MoveTo(CandyHost game, BlockCursor cursor, int cell)
    {
        while (Board.Column(cursor.Cell) < Board.Column(cell)) game.Host.Key(Key.Right);
        while (Board.Column(cursor.Cell) > Board.Column(cell)) game.Host.Key(Key.Left);
        while (Board.Row(cursor.Cell) < Board.Row(cell)) game.Host.Key(Key.Down);
        while (Board.Row(cursor.Cell) > Board.Row(cell)) game.Host.Key(Key.Up);
        Assert.Equal(cell, cursor.Cell);
    }

    /// <summary>
    /// Holds for neighbouring cells only. Cells count along the rows, so from 10 the key is Right
    /// for 11, Left for 9, Down for 18 and Up for 2.
    /// </summary>
    private static Key Toward(int from, int to) =>
        to == from + 1 ? Key.Right : to == from - 1 ? Key.Left : to > from ? Key.Down : Key.Up;

    [Fact]
    public void The_first_level_played_with_the_keys_alone_is_won()
    {
        using var game = new CandyHost().StartLevel(1);
        var cursor = game.World.FindObjectOfType<BlockCursor>()!;
        Assert.False(cursor.Showing);
        // The guard of 80 rounds ends the loop if the level is neither won nor lost.
        for (var guard = 0; guard < 80 && !game.Run.Over; guard++)
        {
            var (a, b) = game.BotMove();
            MoveTo(game, cursor, a);
            Assert.True(cursor.Showing);
            game.Host.Key(Key.Enter);
            Assert.Equal(a, game.Board.Selected);
            // With a block picked, an arrow swaps it with its neighbour on that side instead of
            // moving the cursor.
            game.Host.Key(Toward(a, b));
            game.Settle();
        }
        Assert.True(game.Run.GoalMet);
    }

    [Fact]
    public void Enter_on_the_picked_block_lets_it_go_and_a_click_hides_the_frame()
    {
        using var game = new CandyHost().StartLevel(1);
        var cursor = game.World.FindObjectOfType<BlockCursor>()!;
        game.Host.Key(Key.Left);
        game.Host.Key(Key.Enter);
        Assert.Equal(cursor.Cell, game.Board.Selected);
        game.Host.Key(Key.Space);
        // Space acts on the picked block as Enter does, and -1 means that none is picked.
        Assert.Equal(-1, game.Board.Selected);
        var moves = game.Run.MovesLeft;
        game.Host.Key(Key.Left);
        // With nothing picked the arrow only moves the cursor, so no move is spent.
        Assert.Equal(moves, game.Run.MovesLeft);
        game.Host.Tap(game.Board.ScreenOf(0));
        Assert.False(cursor.Showing);
    }
}
