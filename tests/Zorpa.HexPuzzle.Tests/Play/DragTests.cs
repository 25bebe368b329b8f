/*
 * Plays the game scene with pointer input and checks what happens to pieces, slots and stored
 * progress. A piece goes from OnBottom to Dragging, then through OnTween while it glides, and ends
 * OnBoard or back OnBottom. Slots and progress change at the moment of the press or release, not
 * at the end of the glide, so several tests look before any time is stepped. Where a test steps
 * the host after a release, it is to let the glide or the completion effects finish.
 */
using System.Numerics;

namespace Zorpa.HexPuzzle.Tests;

public sealed class DragTests
{
    [Fact]
    public void A_piece_dropped_on_its_place_snaps_covers_its_slots_and_is_saved()
    {
        using var run = HexHost.Start(HexScenes.Game);
        var piece = run.Piece(0);

        // The piece is kept held, because the highlights under it are lit only during the drag;
        // there must be one for each of its tiles.
        run.Drag(piece, piece.center, release: false);
        Assert.Equal(piece.tiles.Count, run.Region.LitHighlights);
        run.Host.PointerUp(run.Region.ToScreen(piece.Position));
        run.Host.Step(0.6f);

        Assert.Equal(PieceStatus.OnBoard, piece.status);
        Assert.All(piece.defaultPositions, c => Assert.True(run.Region.slots[c].hasCover));
        Assert.Equal(0, run.Region.LitHighlights);
        // Only the piece on the board is saved, by its id and the board position of its centre.
        var saved = Assert.Single(run.SavedLayout().piecesPrefs);
        Assert.Equal((0, piece.center.ToString()), (saved.id, saved.boardPosition));
    }

    [Fact]
    public void A_piece_dropped_off_the_board_glides_back_to_the_tray_at_half_size()
    {
        using var run = HexHost.Start(HexScenes.Game);
        var piece = run.Piece(1);
        var home = piece.Position;

        // The target is 600 units away from the piece's own slot, which takes it clear of the
        // board.
        run.DragToStage(piece, run.Region.SlotPosition(piece.center) + new Vector2(0, 600));

        Assert.Equal(PieceStatus.OnBottom, piece.status);
        Assert.Equal(home, piece.Position);
        Assert.Equal(Const.SCALED_TILE, piece.Scale);
        Assert.DoesNotContain(run.Region.slots.Values, s => s.hasCover);
    }

    [Fact]
    public void A_piece_only_partly_over_free_slots_goes_back_and_leaves_them_free()
    {
        using var run = HexHost.Start(HexScenes.Game);
        var first = run.Piece(0);
        run.Drag(first, first.center);
        var second = run.Piece(2);

        // The second piece's own place overlaps nothing, but the first piece's place is taken.
        run.Drag(second, first.center);

        Assert.Equal(PieceStatus.OnBottom, second.status);
        // The count still equals the first piece's tiles, so the refused drop neither took further
        // slots nor freed any of the first piece's.
        Assert.Equal(first.tiles.Count, run.Region.slots.Values.Count(s => s.hasCover));
    }

    [Fact]
    public void Picking_a_piece_up_from_the_board_frees_its_slots_at_once()
    {
        using var run = HexHost.Start(HexScenes.Game);
        var piece = run.Piece(0);
        run.Drag(piece, piece.center);

        // No time is stepped after the press, so the slots must be freed by the press itself.
        run.Host.PointerDown(run.ScreenOf(piece));

        Assert.Equal(PieceStatus.Dragging, piece.status);
        Assert.DoesNotContain(run.Region.slots.Values, s => s.hasCover);
        run.Host.PointerUp(run.ScreenOf(piece));
    }

    [Fact]
    public void Two_pieces_cannot_take_one_slot_while_the_first_still_glides_in()
    {
        using var run = HexHost.Start(HexScenes.Game);
        var first = run.Piece(0);
        var second = run.Piece(1);
        // The offset of 30 is near enough to snap but leaves a way to glide. Without it the piece
        // might be in place at once and the OnTween state would not be seen.
        run.DragToStage(first, run.Region.SlotPosition(first.center) + new Vector2(30, 0), release: false);
        run.Host.PointerUp(run.Region.ToScreen(first.Position));

        // Still gliding in, yet its slots are taken already.
        Assert.Equal(PieceStatus.OnTween, first.status);
        Assert.All(first.defaultPositions, c => Assert.True(run.Region.slots[c].hasCover));
        // The slots belong to the first piece from its release, so the second is turned away. The
        // time this drag takes also lets the first finish its glide.
        run.Drag(second, first.center);

        Assert.Equal(PieceStatus.OnBoard, first.status);
        Assert.Equal(PieceStatus.OnBottom, second.status);
        Assert.Equal(first.tiles.Count, run.Region.slots.Values.Count(s => s.hasCover));
    }

    [Fact]
    public void While_one_piece_is_dragged_a_second_press_on_another_is_ignored()
    {
        using var run = HexHost.Start(HexScenes.Game);
        var first = run.Piece(0);
        var second = run.Piece(1);
        run.Host.PointerDown(run.ScreenOf(first));

        // A second finger on another piece.
        second.OnPointerDown(new Zorpa.Engine.PointerEventData());

        Assert.Equal(PieceStatus.Dragging, first.status);
        Assert.Equal(PieceStatus.OnBottom, second.status);
        Assert.Same(first, run.Region.dragging);
    }

    [Fact]
    public void Filling_the_board_completes_the_level_unlocks_the_next_and_shows_the_dialog()
    {
        using var run = HexHost.Start(HexScenes.Game);

        run.SolveAll();
        // Gives the completion effects time to run: the dialog must be open and the board tiles
        // faded to an alpha of 0, to three decimals.
        run.Host.Step(1.5f);

        Assert.False(GameState.canPlay);
        Assert.Equal(2, LevelController.GetUnlockLevel(1));
        Assert.Equal(1, run.Prefs.GetInt("Honeyrush", 0));
        Assert.True(run.Dialogs.IsDialogShowing(DialogType.Complete));
        Assert.All(run.Region.GetTileOnBoard(), t => Assert.Equal(0f, t.Color.A, 3));
    }

    [Fact]
    public void The_win_is_stored_when_the_last_piece_is_let_go_before_it_has_glided_in()
    {
        using var run = HexHost.Start(HexScenes.Game);
        // Extra pieces have no part in the solution, so the board is full without them.
        var pieces = run.Region.pieces.Where(p => !p.isExtra).ToList();
        foreach (var p in pieces.SkipLast(1)) run.Drag(p, p.center);
        // With one piece still missing, nothing may have been unlocked yet.
        Assert.Equal(1, LevelController.GetUnlockLevel(1));

        var last = pieces[^1];
        // Let go a little off its place, so it still snaps there but has a way to glide.
        run.DragToStage(last, run.Region.SlotPosition(last.center) + new Vector2(Piece.SnapDistance * 0.9f, 0), release: false);
        run.Host.PointerUp(run.Region.ToScreen(last.Position));

        // Closed now, mid-glide, the game must come back with the next level open.
        Assert.Equal(PieceStatus.OnTween, last.status);
        // IsComplete is still false during the glide although the progress is stored. Code that
        // needs to know whether the win is saved cannot rely on it.
        Assert.False(run.Region.IsComplete);
        Assert.Equal(2, LevelController.GetUnlockLevel(1));
        Assert.Equal(1, run.Prefs.GetInt("Honeyrush", 0));
    }

    [Fact]
    public void Replay_from_the_complete_dialog_brings_the_pieces_back_and_the_level_completes_again()
    {
        using var run = HexHost.Start(HexScenes.Game);
        run.SolveAll();
        run.Host.Step(1.5f);

        run.Tap("Replay");
        // Time for the pieces to return to the tray and for the faded tiles to get back their full
        // alpha, extra pieces included.
        run.Host.Step(0.8f);
        Assert.True(GameState.canPlay);
        Assert.All(run.Region.pieces, p => Assert.Equal(PieceStatus.OnBottom, p.status));
        Assert.All(run.Region.pieces.SelectMany(p => p.tiles), t => Assert.Equal(1f, t.Color.A));

        run.SolveAll();
        run.Host.Step(1.5f);
        Assert.True(run.Dialogs.IsDialogShowing(DialogType.Complete));
    }

    [Fact]
    public void Completing_an_earlier_level_again_unlocks_nothing_more()
    {
        // Level 9 is already open when level 1 is won. The stored value must not drop to 2, nor
        // rise to 10.
        using var run = HexHost.Start(HexScenes.Game, setup: _ => LevelController.SetUnlockLevel(1, 9));

        run.SolveAll();
        run.Host.Step(1.5f);

        Assert.Equal(9, LevelController.GetUnlockLevel(1));
    }
}
