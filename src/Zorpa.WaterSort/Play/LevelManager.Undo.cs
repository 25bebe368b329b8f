using Zorpa.Engine;

namespace Zorpa.WaterSort;

public sealed partial class LevelManager
{
    /// <summary>
    /// Takes back the newest pour: the units return to the source, the target loses them (and its cap), and on
    /// normal levels the move counter goes back one. Pressed while a pour runs (or taps wait), it waits its turn
    /// and then takes back the newest pour.
    /// </summary>
    public void OnClickUndo()
    {
        if (CurrentState != State.Playing) return;
        if (IsPouring || _waitingTaps.Count > 0)
        {
            _waitingTaps.Enqueue(new WaitingTap(null));
            return;
        }
        UndoNow();
    }

    /// <summary>True when Undo may be pressed: there is a pour to take back, or one on its way that will be.</summary>
    public bool CanUndo => CurrentState == State.Playing && (_undoStack.Count > 0 || IsPouring);

    private void UndoNow()
    {
        Log.Debug("UNDO :" + _undoStack.Count);
        if (CurrentState != State.Playing || _undoStack.Count == 0 || IsPouring) return;
        var move = _undoStack.Pop();
        foreach (var h in _holders)
            if (h.IsPending) h.ClearPending();
        move.ToHolder.TakeUnits(move.Units);
        move.FromHolder.ReturnUnits(move.GroupId, move.Units);
        if (!isChallenge && MoveCount > 0)
        {
            MoveCount--;
            ShowMoves();
        }
        BoardChanged();
        UpdateTutorialHands();
    }
}
