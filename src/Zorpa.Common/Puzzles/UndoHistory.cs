namespace Zorpa.Common.Puzzles;

/// <summary>
/// Unlimited undo and redo of a level's steps. A step holds what it takes to go both ways (the move, or the
/// state before and after it); the game applies it. A new step drops what could be redone.
/// </summary>
public sealed class UndoHistory<T>
{
    private readonly List<T> _done;
    private readonly List<T> _undone;

    /// <summary>A history with room for <paramref name="room"/> steps up front, so recording them allocates nothing.</summary>
    public UndoHistory(int room = 0)
    {
        _done = new List<T>(room);
        _undone = new List<T>(room);
    }

    /// <summary>Steps that can be taken back.</summary>
    public int UndoCount => _done.Count;

    /// <summary>Steps taken back that can be done again.</summary>
    public int RedoCount => _undone.Count;

    public bool CanUndo => _done.Count > 0;
    public bool CanRedo => _undone.Count > 0;

    /// <summary>The steps that can be taken back, oldest first.</summary>
    public IReadOnlyList<T> Done => _done;

    /// <summary>A step was played.</summary>
    public void Record(T step)
    {
        _done.Add(step);
        _undone.Clear();
    }

    /// <summary>Hands out the newest step to take back, and keeps it for redo.</summary>
    public bool TryUndo(out T step)
    {
        if (_done.Count == 0)
        {
            step = default!;
            return false;
        }
        step = _done[^1];
        _done.RemoveAt(_done.Count - 1);
        _undone.Add(step);
        return true;
    }

    /// <summary>Hands out the step taken back last, to play again.</summary>
    public bool TryRedo(out T step)
    {
        if (_undone.Count == 0)
        {
            step = default!;
            return false;
        }
        step = _undone[^1];
        _undone.RemoveAt(_undone.Count - 1);
        _done.Add(step);
        return true;
    }

    /// <summary>Forgets every step (a new level).</summary>
    public void Clear()
    {
        _done.Clear();
        _undone.Clear();
    }
}
