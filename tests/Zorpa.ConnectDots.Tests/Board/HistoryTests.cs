/*
 * Checks the undo history and the keyboard cursor on a real level. Each finished drag, keyboard
 * path, retry or tip is one step in the board's rules, and undo and redo move through those steps.
 * The tests save the paths with Paths() before a change and compare them afterwards. Pair i of
 * dotPoses is colour i + 1 in paths and linkedLines, so the first pair is read at index 1.
 */
using Zorpa.Engine;

namespace Zorpa.ConnectDots.Tests.Board;

/// <summary>Undo, redo and the keyboard on the shipped first easy level.</summary>
public sealed class HistoryTests : IDisposable
{
    private readonly DotsHost _run = DotsHost.Start().Open("btneasy", 1);

    private DotCursor Cursor => _run.World.FindObjectOfType<DotCursor>()!;

    /// <summary>
    /// Holds the given keys down around one press of the main key and lets them go afterwards, so
    /// that a modifier does not leak into the next press.
    /// </summary>
    private void Press(Key key, params Key[] held)
    {
        foreach (var k in held) _run.World.Input.FeedKey(k, true);
        _run.Host.Key(key);
        foreach (var k in held) _run.World.Input.FeedKey(k, false);
        _run.Host.StepFrames();
    }

    // Walks the cursor to a cell with the arrows (board rows count from the bottom).
    private void MoveTo(int cell)
    {
        // With n = 5, cell 13 is column 3 (13 % 5) in row 2 (13 / 5). Columns are walked before
        // rows; while drawing, the callers pass the pair's cells one after another, so the walk
        // follows the solution.
        var n = GameData.bsize;
        while (Cursor.Cell % n < cell % n) Press(Key.Right);
        while (Cursor.Cell % n > cell % n) Press(Key.Left);
        while (Cursor.Cell / n < cell / n) Press(Key.Up);
        while (Cursor.Cell / n > cell / n) Press(Key.Down);
        Assert.Equal(cell, Cursor.Cell);
    }

    /// <summary>
    /// Tests keep these arrays while the board goes on changing, so they rely on a result that
    /// later moves leave alone.
    /// </summary>
    private int[][] Paths() => _run.Board.Rules.Paths();

    [Fact]
    public void The_level_played_with_the_keys_alone_is_won()
    {
        Press(Key.Left);
        Assert.True(Cursor.Showing);
        foreach (var pair in _run.Data.dotPoses)
        {
            MoveTo(pair.Cells[0]);
            Press(Key.Enter);
            Assert.True(Cursor.Drawing);
            for (var i = 1; i < pair.Cells.Count; i++) MoveTo(pair.Cells[i]);
            // Reaching the second dot can already end the path; a further Enter is pressed only if
            // the cursor is still drawing.
            if (Cursor.Drawing) Press(Key.Enter);
        }
        _run.Host.Step(0.5f);
        Assert.True(_run.Data.isWin);
        Assert.Equal(1, _run.Prefs.GetInt(GameData.LevelKey(0, 0)));
    }

    [Fact]
    public void Esc_ends_a_keyboard_path_without_leaving_the_board()
    {
        var pair = _run.Data.dotPoses[0];
        MoveTo(pair.Cells[0]);
        Press(Key.Enter);
        MoveTo(pair.Cells[1]);
        Press(Key.Escape);
        Assert.False(Cursor.Drawing);
        Assert.Equal([pair.Cells[0], pair.Cells[1]], _run.Data.paths[1]);
        // Time enough for a slide to show: had Esc also meant Back, the play screen would have
        // moved off its place at x 0.
        _run.Host.Step(0.6f);
        Assert.True(_run.Main.all_game.AnchoredPosition.X <= 1, "Esc took the board away");
        // The path cut short by Esc still counts as one finished step.
        Assert.Equal(1, _run.Board.Rules.UndoCount);
    }

    [Fact]
    public void A_won_level_undone_drag_by_drag_to_its_start_and_redone_is_won_again()
    {
        var empty = Paths();
        var drags = _run.Data.dotPoses.Count;
        _run.SolveByDragging();
        Assert.True(_run.Data.isWin);
        var won = Paths();
        var rules = _run.Board.Rules;
        Assert.Equal(drags, rules.UndoCount);

        for (var i = 0; i < drags; i++) Assert.True(rules.Undo());
        // With every step taken back, Undo reports false and leaves the board as it is.
        Assert.False(rules.Undo());
        Assert.Equal(empty, Paths());
        Assert.False(_run.Data.isWin);
        Assert.All(_run.Data.ColorData, c => Assert.Equal(0, c));

        for (var i = 0; i < drags; i++) Assert.True(rules.Redo());
        Assert.Equal(won, Paths());
        Assert.True(_run.Data.isWin);
        // Index 0 belongs to no colour, so the pairs start at 1.
        Assert.All(_run.Data.linkedLines.Skip(1).Take(drags), l => Assert.Equal(1, l));
    }

    [Fact]
    public void Undo_and_redo_keys_take_a_drag_back_and_play_it_again_and_a_new_drag_drops_the_redo()
    {
        var pair = _run.Data.dotPoses[0];
        _run.Drag(pair.Cells);
        var drawn = Paths();
        Press(Key.Z, Key.LeftControl);
        Assert.Empty(_run.Data.paths[1]);
        Press(Key.Z, Key.LeftControl, Key.LeftShift);
        Assert.Equal(drawn, Paths());
        Press(Key.U);
        Press(Key.U, Key.LeftShift);
        Assert.Equal(drawn, Paths());
        // Leaves one step to redo, which the new drag below must throw away.
        Press(Key.U);
        _run.Drag(_run.Data.dotPoses[1].Cells);
        Assert.Equal(0, _run.Board.Rules.RedoCount);
    }

    [Fact]
    public void A_retry_can_be_undone()
    {
        _run.Drag(_run.Data.dotPoses[0].Cells);
        _run.Drag(_run.Data.dotPoses[1].Cells);
        var drawn = Paths();
        _run.Tap("btnRetryB");
        _run.Host.Step(0.2f);
        Assert.Empty(_run.Data.paths[1]);

        Press(Key.Z, Key.LeftControl);
        Assert.Equal(drawn, Paths());
        // The first undo took back the retry; these two take back the second drag and then the
        // first, down to an empty board.
        Press(Key.Z, Key.LeftControl);
        Press(Key.Z, Key.LeftControl);
        Assert.All(Paths(), p => Assert.Empty(p));
        // Two of the three undone steps are redone, which stops just before the retry would clear
        // the board again.
        Press(Key.Y, Key.LeftControl);
        Press(Key.Y, Key.LeftControl);
        Assert.Equal(drawn, Paths());
    }

    [Fact]
    public void A_tip_is_a_step_to_undo_but_the_tip_spent_is_not_given_back()
    {
        // The second pair is drawn first, so the tip has the first pair left to solve.
        _run.Drag(_run.Data.dotPoses[1].Cells);
        var drawn = Paths();
        var tips = _run.Data.tipRemain;
        _run.Tap("btnTip");
        _run.Host.Step(1.2f);
        _run.Tap("btnYes");
        _run.Host.Step(1.5f);
        Assert.Equal(tips - 1, _run.Data.tipRemain);
        Assert.Equal(_run.Data.dotPoses[0].Cells, _run.Data.paths[1]);

        Press(Key.U);
        // Only the tip's path goes; the pair drawn by hand stays, and the count of tips stays
        // spent both in memory and in the store.
        Assert.Equal(drawn, Paths());
        Assert.Equal(tips - 1, _run.Data.tipRemain);
        Assert.Equal(tips - 1, _run.Prefs.GetInt("tipRemain"));
        Press(Key.U, Key.LeftShift);
        Assert.Equal(_run.Data.dotPoses[0].Cells, _run.Data.paths[1]);
    }

    public void Dispose() => _run.Dispose();
}
