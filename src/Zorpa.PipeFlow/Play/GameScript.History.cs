using Zorpa.Common.Puzzles;
using Zorpa.Engine;

namespace Zorpa.PipeFlow;

public sealed partial class GameScript
{
    private readonly UndoHistory<PipeStep> _history = new();
    private int[] _startTurns = [];

    /// <summary>The steps that can be undone and redone.</summary>
    public int UndoCount => _history.UndoCount;
    public int RedoCount => _history.RedoCount;

    /// <summary>
    /// Turns a cell a sixth clockwise (<paramref name="direction"/> 1) or counter-clockwise (-1) for the player,
    /// counting a move; refused after a loss, without moves left, under a dialog and for cells that cannot turn.
    /// </summary>
    public bool TryTurn(int position, int direction)
    {
        if (Board == null || isGameOver || (hasRotateCount && rotateCount <= 0) || DialogOpen) return false;
        if (position < 0 || position >= HexGrid.Size || !Board.CanTurn(position)) return false;
        var before = Turns();
        var movesBefore = rotateCount;
        Board.SetRotation(position, Board.Rotation(position) + (direction < 0 ? -1 : 1));
        if (rotateCount > 0) rotateCount--;
        turnsMade++;
        firstHint?.SetActive(false);
        _history.Record(new PipeStep(position, before, Turns(), movesBefore, rotateCount));
        return true;
    }

    /// <summary>Takes back the newest turn (its move is given back) or replay; false when there is none.</summary>
    public bool Undo()
    {
        if (!CanStepHistory || !_history.TryUndo(out var step)) return false;
        Apply(step.Before, step.MovesBefore);
        return true;
    }

    /// <summary>Plays the undone step again.</summary>
    public bool Redo()
    {
        if (!CanStepHistory || !_history.TryRedo(out var step)) return false;
        Apply(step.After, step.MovesAfter);
        return true;
    }

    /// <summary>The replay button: keeps the history for the fresh board, which can then undo the replay.</summary>
    public void KeepForReplay()
    {
        if (Board == null || _startTurns.Length == 0) return;
        var now = Turns();
        if (now.AsSpan().SequenceEqual(_startTurns) && _history.UndoCount == 0) return;
        ReplayMemory.Keep(Section, selectedLevel, [.. _history.Done, new PipeStep(-1, now, _startTurns, rotateCount, _startMoves)]);
    }

    private int _startMoves;

    // Called once the level is built: the start is kept, and a replay that led here can be undone.
    private void StartHistory()
    {
        _history.Clear();
        _startTurns = Turns();
        _startMoves = rotateCount;
        var kept = ReplayMemory.Take(Section, selectedLevel);
        // The replay wiped the board back to this start; a history kept for another board is dropped.
        if (kept == null || kept.Count == 0 || !kept[^1].After.AsSpan().SequenceEqual(_startTurns)) return;
        foreach (var step in kept)
        {
            if (step.Before.Length != HexGrid.Size || step.After.Length != HexGrid.Size) return;
            _history.Record(step);
        }
    }

    private bool DialogOpen => dialgoPause.ActiveSelf || dialogComplete.ActiveSelf || dialogTutorial.ActiveSelf
                               || dialogNewFunction.ActiveSelf || dialogGameOver.ActiveSelf;

    // Undo and redo work while the level runs, and after the moves ran out (an undo gives one back).
    private bool CanStepHistory => Board != null && !isComplete && !isFinish && !DialogOpen;

    private int[] Turns()
    {
        var turns = new int[HexGrid.Size];
        for (var p = 0; p < HexGrid.Size; p++) turns[p] = Board!.Rotation(p);
        return turns;
    }

    private void Apply(int[] turns, int moves)
    {
        var board = Board!;
        for (var p = 0; p < HexGrid.Size; p++)
        {
            var delta = HexGrid.NormalTurns(turns[p] - board.Rotation(p));
            if (delta == 0) continue;
            board.SetRotation(p, turns[p]);
            soilList[p].ShowTurn(delta <= 3 ? delta : delta - HexGrid.Directions);
        }
        World.Audio.PlayOneShot("click", 0.8f);
        rotateCount = moves;
        if (isGameOver && (!hasRotateCount || rotateCount > 0))
        {
            isGameOver = false;
            outOfMoves.SetActive(false);
        }
        if (!hasRotateCount) return;
        CancelInvoke(nameof(checkGameOverRotate));
        ShowMoves();
    }
}
