/*
 * Drives the board's undo and redo, and play with the keys alone, through a headless game scene.
 * The helpers at the top turn a step into key presses followed by enough simulated time for the
 * pieces to settle, and the tests compare snapshots from Region.Layout() taken before and after.
 * Pieces are placed with PlaceByKeys or with the host's pointer drags. Layouts, slot covers, piece
 * status and the saved layout are checked against one another, so a step that restores one but not
 * the others fails.
 */
using Zorpa.Engine;

namespace Zorpa.HexPuzzle.Tests;

public sealed class HistoryTests
{
    private static void Press(HexHost run, Key key, params Key[] held)
    {
        // The held keys go down before the main key and come up after it, so Ctrl is already down
        // when Z or Y arrives.
        foreach (var k in held) run.World.Input.FeedKey(k, true);
        run.Host.Key(key);
        foreach (var k in held) run.World.Input.FeedKey(k, false);
        run.Host.StepFrames();
    }

    private static void Undo(HexHost run)
    {
        Press(run, Key.Z, Key.LeftControl);
        // An undone piece has to travel home; checking or undoing again before it settles would
        // catch it on the way.
        run.Host.Step(0.6f);
    }

    private static void Redo(HexHost run)
    {
        Press(run, Key.Y, Key.LeftControl);
        run.Host.Step(0.6f);
    }

    // Takes up the piece with Tab and walks it with the arrows to its place, nearest step first.
    private static void PlaceByKeys(HexHost run, Piece piece)
    {
        var cursor = run.World.FindObjectOfType<HexCursor>()!;
        // The bound turns a piece that Tab cannot reach into a failed assertion instead of an
        // endless loop.
        for (var i = 0; i < 20 && cursor.Held != piece; i++) Press(run, Key.Tab);
        Assert.Same(piece, cursor.Held);
        for (var i = 0; i < 30 && cursor.Target != piece.center; i++)
        {
            // Each press follows the axis with the larger distance left, read afresh from the
            // cursor's present target. With d = (30, -50) the vertical part wins and Down is
            // pressed; a tie also goes to the vertical keys.
            var d = run.Region.SlotPosition(piece.center) - run.Region.SlotPosition(cursor.Target);
            Press(run, MathF.Abs(d.X) > MathF.Abs(d.Y) ? (d.X > 0 ? Key.Right : Key.Left) : (d.Y > 0 ? Key.Up : Key.Down));
        }
        Assert.Equal(piece.center, cursor.Target);
        Press(run, Key.Enter);
        run.Host.Step(0.6f);
    }

    [Fact]
    public void The_level_placed_with_the_keys_alone_is_completed()
    {
        using var run = HexHost.Start(HexScenes.Game);
        foreach (var p in run.Region.pieces.Where(p => !p.isExtra).ToList()) PlaceByKeys(run, p);
        run.Host.Step(1f);
        Assert.True(run.Region.IsComplete);
    }

    [Fact]
    public void Esc_puts_a_held_piece_back_and_stays_on_the_level()
    {
        using var run = HexHost.Start(HexScenes.Game);
        var cursor = run.World.FindObjectOfType<HexCursor>()!;
        Press(run, Key.Tab);
        var held = cursor.Held!;
        Assert.Equal(PieceStatus.Dragging, held.status);
        Press(run, Key.Escape);
        run.Host.Step(0.6f);
        Assert.Null(cursor.Held);
        Assert.Equal(PieceStatus.OnBottom, held.status);
        Assert.Equal(HexScenes.Game, run.World.Scenes.ActiveScene.BuildIndex);
        // Taking a piece up and putting it back changes nothing on the board, so it must leave no
        // undo step behind.
        Assert.Equal(0, run.Region.UndoCount);
    }

    [Fact]
    public void A_level_undone_to_its_start_and_redone_ends_complete()
    {
        using var run = HexHost.Start(HexScenes.Game);
        var real = run.Region.pieces.Where(p => !p.isExtra).ToList();
        var start = run.Region.Layout();
        // A pick-up and a move count too: the first piece goes on, off again, and on once more.
        run.Drag(real[0], real[0].center);
        // Dropping the piece 900 units above its own slot takes it off the board again, which must
        // be recorded as a step of its own.
        run.DragToStage(real[0], run.Region.SlotPosition(real[0].center) + new System.Numerics.Vector2(0, 900));
        foreach (var p in real.SkipLast(1)) run.Drag(p, p.center);
        var nearly = run.Region.Layout();
        var steps = run.Region.UndoCount;
        // The first piece gives two steps, on and off, and the loop gives Count - 1 more. With 4
        // real pieces that is 2 + 3 = 5, or Count + 1.
        Assert.Equal(real.Count + 1, steps);

        for (var i = 0; i < steps; i++) Undo(run);
        Assert.Equal(start, run.Region.Layout());
        Assert.DoesNotContain(run.Region.slots.Values, s => s.hasCover);
        Assert.All(run.Region.pieces, p => Assert.Equal(PieceStatus.OnBottom, p.status));

        for (var i = 0; i < steps; i++) Redo(run);
        Assert.Equal(nearly, run.Region.Layout());
        // The covered slots must equal the tiles of the placed pieces: fewer means a redo left a
        // slot unmarked, more means an undone move left its cover behind.
        Assert.Equal(real.SkipLast(1).Sum(p => p.tiles.Count), run.Region.slots.Values.Count(s => s.hasCover));
        Assert.Equal(0, run.Region.RedoCount);

        // The last piece was held back so that the whole history ran on an unfinished level;
        // placing it now shows the redone board can still be won.
        run.Drag(real[^1], real[^1].center);
        run.Host.Step(1f);
        Assert.True(run.Region.IsComplete);
        Assert.Single(run.SavedLayout().piecesPrefs, p => p.id == real[^1].id);
    }

    [Fact]
    public void A_replay_can_be_undone_and_a_hint_taken_is_not_given_back()
    {
        using var run = HexHost.Start(HexScenes.Game, setup: _ => GameState.hint.SetValue(3));
        var real = run.Region.pieces.Where(p => !p.isExtra).ToList();
        run.Drag(real[0], real[0].center);
        run.Drag(real[1], real[1].center);
        var played = run.Region.Layout();
        // The hint comes after the layout was captured and must not become a history step, as the
        // count of undos below depends on it.
        MainController.instance!.ShowHint();
        Assert.Equal(2, GameState.hint.GetValue());

        MainController.instance!.Replay();
        run.Host.Step(1f);
        Assert.All(run.Region.pieces, p => Assert.Equal(PieceStatus.OnBottom, p.status));
        Undo(run);
        Assert.Equal(played, run.Region.Layout());
        // The first undo took back the replay, so these two take back the two drags. Had the hint
        // been recorded, one piece would still be on the board.
        Undo(run);
        Undo(run);
        Assert.All(run.Region.Layout(), c => Assert.Null(c));
        Assert.Equal(2, GameState.hint.GetValue());
        Redo(run);
        Redo(run);
        Assert.Equal(played, run.Region.Layout());
        // Layout() holds null for a piece off the board, so its non-null entries must match the
        // number of pieces saved after the redo.
        Assert.Equal(played.Count(c => c != null), run.SavedLayout().piecesPrefs.Count);
    }
}
