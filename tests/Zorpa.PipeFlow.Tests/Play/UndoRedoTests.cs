/*
 * Exercises the undo history of the play screen through its keyboard shortcuts, taps and the
 * replay button. Each test compares snapshots of cell rotations taken before and after a run of
 * steps, and some also read the remaining moves and the lengths of the undo and redo lists. Ctrl+Z
 * and U undo, Ctrl+Y and Shift+U redo, and Enter turns the cell under the cursor.
 */
using Zorpa.Engine;
using Zorpa.PipeFlow.Tests.Levels;
using Zorpa.PipeFlow.Tests.Support;

namespace Zorpa.PipeFlow.Tests.Play;

public class UndoRedoTests
{
    /// <summary>
    /// Held keys go down before the main key and up after it, so the game sees them as a
    /// combination. The extra frame lets the screen act on the press before the test reads it.
    /// </summary>
    private static void Press(PipeHost play, Key key, params Key[] held)
    {
        foreach (var k in held) play.World.Input.FeedKey(k, true);
        play.Host.Key(key);
        foreach (var k in held) play.World.Input.FeedKey(k, false);
        play.Frames(1);
    }

    /// <summary>
    /// A snapshot of all rotations by position, so two boards can be compared as arrays.
    /// </summary>
    private static int[] Turns(PipeHost play) => Enumerable.Range(0, HexGrid.Size).Select(play.Game.Board!.Rotation).ToArray();

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 1)]
    public void A_level_undone_turn_by_turn_to_its_start_and_redone_ends_won(int section, int number)
    {
        using var play = PipeHost.Start(PlayScene.Name, section, number);
        play.CloseOpeningDialogs();
        var start = Turns(play);
        var moves = GameScript.rotateCount;
        var solution = ShippedLevels.Solution(section, number);
        // With a single tap nothing would be left to undo once the winning tap is held back.
        Assert.True(solution.Length >= 2);
        // The last tap is held back so that the level is not yet won while its turns are undone
        // and redone. A solution of 5 taps gives 4 undos and 4 redos.
        foreach (var cell in solution.SkipLast(1))
        {
            play.TapCell(cell);
            play.Frames(2);
        }
        var nearly = Turns(play);

        for (var i = 0; i < solution.Length - 1; i++) Press(play, Key.Z, Key.LeftControl);
        Assert.Equal(start, Turns(play));
        // Undoing must also return the spent moves, not just the rotations.
        Assert.Equal(moves, GameScript.rotateCount);
        Assert.Equal(0, play.Game.UndoCount);

        for (var i = 0; i < solution.Length - 1; i++) Press(play, Key.U, Key.LeftShift);
        Assert.Equal(nearly, Turns(play));
        Assert.Equal(0, play.Game.RedoCount);

        play.TapCell(solution[^1]);
        play.Frames(3);
        Assert.True(GameScript.isComplete);
    }

    [Fact]
    public void An_undo_gives_the_move_back_even_after_the_moves_ran_out()
    {
        using var play = PipeHost.Start(PlayScene.Name, 2, 1);
        // Not a third game, so the loss shows the banner rather than the game-over dialog.
        MenuScript.gamePlayedCount = 1;
        var limit = ShippedLevels.Level(2, 1).Turn;
        var board = play.Game.Board!;
        var cell = Enumerable.Range(0, HexGrid.Size).First(p => board.IsShown(p) && board.CanTurn(p));
        // Turns one cell as many times as the limit allows, so the moves run out and the last of
        // these turns is the one undone below.
        for (var i = 0; i < limit; i++) play.TapCell(cell);
        play.Step(0.2f);
        Assert.True(GameScript.isGameOver);
        Assert.True(play.IsActive("OutOfMoves"));

        Press(play, Key.U);
        Assert.False(GameScript.isGameOver);
        Assert.Equal("Moves: 1", play.Game.lblRotateCount.Value);
        Assert.False(play.IsActive("OutOfMoves"));
        // Read again after the undo, because the cell has gone back one turn.
        var rotation = board.Rotation(cell);
        play.TapCell(cell);
        Assert.Equal((rotation + 1) % 6, board.Rotation(cell));
    }

    [Fact]
    public void The_cursor_turns_its_cell_both_ways_and_shows_only_after_a_key()
    {
        using var play = PipeHost.Start(PlayScene.Name, 1, 3);
        play.CloseOpeningDialogs();
        var cursor = play.World.FindObjectOfType<CellCursor>()!;
        Assert.False(cursor.Showing);
        Press(play, Key.Right);
        Assert.True(cursor.Showing);
        var cell = cursor.Position;
        var board = play.Game.Board!;
        var before = board.Rotation(cell);
        Press(play, Key.Enter);
        Assert.Equal((before + 1) % 6, board.Rotation(cell));
        // Enter gives one turn forward and the two Shift+Enter presses give two back, which is one
        // back overall. Adding 5 and taking the remainder says the same: from 2 the cell goes to
        // 3, 2 and then 1.
        Press(play, Key.Enter, Key.LeftShift);
        Press(play, Key.Enter, Key.LeftShift);
        Assert.Equal((before + 5) % 6, board.Rotation(cell));
        // Backward turns are recorded as steps of their own and do not remove the forward one.
        Assert.Equal(3, play.Game.UndoCount);
        play.TapCell(cell);
        Assert.False(cursor.Showing);
    }

    [Fact]
    public void A_replay_can_be_undone_back_to_the_turns_before_it()
    {
        using var play = PipeHost.Start(PlayScene.Name, 1, 3);
        play.CloseOpeningDialogs();
        var start = Turns(play);
        var solution = ShippedLevels.Solution(1, 3);
        play.TapCell(solution[0]);
        play.Frames(2);
        var played = Turns(play);

        // The replay resets the board but enters the history as one step. The first undo therefore
        // restores the board as it was before the replay, and the second takes back the tap.
        play.Tap("Replay");
        play.Frames(3);
        play.CloseOpeningDialogs();
        Assert.Equal(start, Turns(play));
        Press(play, Key.Z, Key.LeftControl);
        Assert.Equal(played, Turns(play));
        Press(play, Key.Z, Key.LeftControl);
        Assert.Equal(start, Turns(play));
        // The first redo repeats the tap and the second repeats the replay, so the board ends at
        // its start again with nothing left to redo.
        Press(play, Key.Y, Key.LeftControl);
        Press(play, Key.Y, Key.LeftControl);
        Assert.Equal(start, Turns(play));
        Assert.Equal(0, play.Game.RedoCount);
    }
}
