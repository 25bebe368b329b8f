using Zorpa.Engine;

namespace Zorpa.WaterSort;

public sealed partial class LevelManager
{
    /// <summary>
    /// Takes back the newest pour while playing and nothing pours: the units return to the source, the target
    /// loses them (and its cap), and on normal levels the move counter goes back one.
    /// </summary>
    public void OnClickUndo()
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
