using Zorpa.Engine;

namespace Zorpa.WaterSort;

public sealed partial class LevelManager
{
    /// <summary>
    /// Takes back the newest step: a pour's units return to the source, the target loses them (and its cap), and
    /// on normal levels the move counter goes back one; an undone restart brings its pours back. What was bought
    /// (an extra bottle, a hint) stays. Pressed while a pour runs (or taps wait), it waits its turn.
    /// </summary>
    public void OnClickUndo() => StepHistory(redo: false);

    /// <summary>Plays again the step undone last, at once; the win is tested as after a pour. It waits its turn as undo does.</summary>
    public void OnClickRedo() => StepHistory(redo: true);

    /// <summary>True when Undo may be pressed: there is a step to take back, or a pour on its way that will be one.</summary>
    public bool CanUndo => CurrentState == State.Playing && !_won && (_history.CanUndo || IsPouring);

    private void StepHistory(bool redo)
    {
        if (CurrentState != State.Playing) return;
        if (IsPouring || _waitingTaps.Count > 0)
        {
            _waitingTaps.Enqueue(new WaitingTap(null, redo));
            return;
        }
        if (redo) RedoNow();
        else UndoNow();
    }

    private void UndoNow()
    {
        Log.Debug("UNDO :" + _history.UndoCount);
        if (!CanStepHistory || !_history.TryUndo(out var step)) return;
        ClearLifted();
        if (step.Restarted is { } pours)
        {
            foreach (var p in pours) PourAtOnce(_holders[p.From], _holders[p.To], p.GroupId, p.Units);
            CountMoves(pours.Length);
        }
        else
        {
            var move = step.Pour;
            move.ToHolder.TakeUnits(move.Units);
            move.FromHolder.ReturnUnits(move.GroupId, move.Units);
            CountMoves(-1);
        }
        AfterHistoryStep();
    }

    private void RedoNow()
    {
        Log.Debug("REDO :" + _history.RedoCount);
        if (!CanStepHistory || !_history.TryRedo(out var step)) return;
        ClearLifted();
        if (step.Restarted is { } pours)
        {
            for (var i = pours.Length - 1; i >= 0; i--)
            {
                var p = pours[i];
                _holders[p.To].TakeUnits(p.Units);
                _holders[p.From].ReturnUnits(p.GroupId, p.Units);
            }
            CountMoves(-pours.Length);
        }
        else
        {
            var move = step.Pour;
            PourAtOnce(move.FromHolder, move.ToHolder, move.GroupId, move.Units);
            CountMoves(1);
        }
        AfterHistoryStep();
        CheckAndGameOver();
    }

    /// <summary>The pours that made the board as it stands: those since the last restart, less the ones undone.</summary>
    public int BoardPours
    {
        get
        {
            var pours = 0;
            foreach (var step in _history.Done) pours = step.IsRestart ? 0 : pours + 1;
            return pours;
        }
    }

    /// <summary>True when there is a step to play again.</summary>
    public bool HaveRedo => _history.CanRedo;

    /// <summary>The number of steps that can be played again.</summary>
    public int RedoCount => _history.RedoCount;

    /// <summary>
    /// Keeps this level's history for the board the restart brings, so that board can undo the restart and go on
    /// back from there. Called by the restart button just before it loads the level again.
    /// </summary>
    public void KeepForRestart()
    {
        var steps = new List<KeptStep>();
        foreach (var step in _history.Done)
        {
            if (step.Restarted is { } wiped)
            {
                steps.Add(new KeptStep(wiped, true));
                continue;
            }
            var m = step.Pour;
            int from = _holders.IndexOf(m.FromHolder), to = _holders.IndexOf(m.ToHolder);
            if (from < 0 || to < 0) return;
            steps.Add(new KeptStep([new PourAt(from, to, m.GroupId, m.Units)], false));
        }
        if (steps.Count > 0) RestartMemory.Keep(GameMode, Level.no, isChallenge, [.. steps]);
    }

    // The board a restart opened starts with the history before it, and the restart on top of it.
    private void OfferRestartUndo()
    {
        var steps = RestartMemory.Take(GameMode, Level.no, isChallenge);
        if (steps == null) return;
        foreach (var step in steps)
            foreach (var p in step.Pours)
            {
                if (p.From >= 0 && p.From < _holders.Count && p.To >= 0 && p.To < _holders.Count && p.From != p.To) continue;
                Log.Warning($"Level {Level.no}: the pours before the restart do not fit this board; the restart cannot be undone");
                return;
            }
        // A restart among the steps is kept as one; the pours since the last restart make the board it wiped.
        var since = new List<PourAt>();
        foreach (var step in steps)
        {
            if (!step.IsRestart)
            {
                var p = step.Pours[0];
                _history.Record(new WaterStep(new MoveData(_holders[p.From], _holders[p.To], null, p.GroupId, p.Units, false), null));
                since.Add(p);
            }
            else
            {
                _history.Record(new WaterStep(default, step.Pours));
                since.Clear();
            }
        }
        if (since.Count > 0) _history.Record(new WaterStep(default, [.. since]));
    }

    private bool CanStepHistory => CurrentState == State.Playing && !_won && !IsPouring;

    private void ClearLifted()
    {
        foreach (var h in _holders)
            if (h.IsPending) h.ClearPending();
    }

    // Normal levels count pours; a challenge's budget is not given back by undo, so redo does not charge it.
    private void CountMoves(int delta)
    {
        if (isChallenge) return;
        MoveCount = Math.Max(0, MoveCount + delta);
        ShowMoves();
    }

    private void PourAtOnce(Holder from, Holder to, int groupId, int units)
    {
        from.TakeUnits(units);
        to.ReceiveUnits(groupId, units);
    }

    private void AfterHistoryStep()
    {
        BoardChanged();
        UpdateTutorialHands();
        CheckStillWinnable();
    }
}
