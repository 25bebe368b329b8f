using Zorpa.Common.Puzzles;

namespace Zorpa.HexPuzzle;

/// <summary>
/// Undo and redo of the pieces: each placement, pick-up (a piece dropped back in the tray) and replay is one
/// step, kept as where every piece sat before and after. Undo and redo glide the pieces that differ to their
/// places; hints taken stay taken.
/// </summary>
public sealed partial class TileRegion
{
    private readonly UndoHistory<HexStep> _history = new();
    private HexCell?[]? _moveBefore;

    public int UndoCount => _history.UndoCount;
    public int RedoCount => _history.RedoCount;

    /// <summary>True while no piece is held or gliding, so the pieces may be moved by undo and redo.</summary>
    public bool AtRest => dragging == null && pieces.All(p => p.status is PieceStatus.OnBoard or PieceStatus.OnBottom);

    /// <summary>Where every piece's centre sits now (or is gliding to), by id; null in the tray.</summary>
    public HexCell?[] Layout()
    {
        var layout = new HexCell?[pieces.Count == 0 ? 0 : pieces.Max(p => p.id) + 1];
        foreach (var p in pieces)
            if (p.HeadingForBoard && p.boardPositions.Count > 0) layout[p.id] = p.boardPositions[0];
        return layout;
    }

    /// <summary>A piece is taken up: the layout before the move is kept.</summary>
    public void BeginMove() => _moveBefore = Layout();

    /// <summary>A piece was let go: a move that changed the layout becomes a step.</summary>
    public void EndMove()
    {
        if (_moveBefore is not { } before) return;
        _moveBefore = null;
        Record(before, Layout());
    }

    /// <summary>Records a change of layout made at once (a replay).</summary>
    public void Record(HexCell?[] before, HexCell?[] after)
    {
        if (!before.AsSpan().SequenceEqual(after)) _history.Record(new HexStep(before, after));
    }

    /// <summary>Takes back the newest step; refused while a piece moves or once the level is complete.</summary>
    public bool Undo()
    {
        if (IsComplete || !AtRest || !_history.TryUndo(out var step)) return false;
        Arrange(step.Before);
        return true;
    }

    /// <summary>Plays the undone step again; the last placement completes the level as a drop would.</summary>
    public bool Redo()
    {
        if (IsComplete || !AtRest || !_history.TryRedo(out var step)) return false;
        Arrange(step.After);
        return true;
    }

    // Sends the pieces that must leave their place home first, so their slots are free, then lands the rest.
    private void Arrange(HexCell?[] layout)
    {
        ResetMatchColor();
        var now = Layout();
        foreach (var p in pieces)
        {
            var want = p.id < layout.Length ? layout[p.id] : null;
            var have = p.id < now.Length ? now[p.id] : null;
            if (want != have && have != null) p.MoveToBottom();
        }
        foreach (var p in pieces)
        {
            var want = p.id < layout.Length ? layout[p.id] : null;
            var have = p.id < now.Length ? now[p.id] : null;
            if (want != have && want is { } cell) p.GlideOnto(cell);
        }
        PiecesMoved?.Invoke();
    }
}
