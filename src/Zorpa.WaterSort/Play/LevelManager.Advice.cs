using Zorpa.Engine;

namespace Zorpa.WaterSort;

public sealed partial class LevelManager
{
    /// <summary>The hand that shows the hinted move: on its source, then on its target once that is lifted.</summary>
    public GameObject? HintHand;

    /// <summary>The panel that says no move can win any more, with undo and an extra bottle.</summary>
    public GameObject? StuckPanel;

    /// <summary>The extra-bottle button of the stuck panel; hidden once no extra bottle is left.</summary>
    public GameObject? StuckBottleButton;

    private BackgroundSolve? _hintRun;
    private BackgroundSolve? _stuckRun;
    private BackgroundSolve? _startRun;
    // Only a level that could be won at its start is ever called stuck (a damaged or hand-made board is not).
    private bool _winnableAtStart;
    private int _boardVersion;
    private bool _hintWanted;

    /// <summary>The move the last hint showed, until a pour is made.</summary>
    public PourMove? HintMove { get; private set; }

    /// <summary>True while a hint has been asked for and the solver has not answered yet.</summary>
    public bool HintPending => _hintWanted;

    /// <summary>True once no sequence of pours from the board as it is can sort it.</summary>
    public bool IsStuck { get; private set; }

    /// <summary>True when a hint can be asked for now: during play, with no pour on its way and no hint pending.</summary>
    public bool CanHint => CurrentState == State.Playing && !IsPouring && !_hintWanted && !IsStuck;

    /// <summary>
    /// Asks the solver, off the frame loop, for the next move of a shortest solution from the board as it is;
    /// the answer shows a frame or two later as a hand on the bottles. Returns false when no hint can be given now.
    /// </summary>
    public bool RequestHint()
    {
        if (!CanHint) return false;
        // The hint starts from the board at rest: a lifted bottle goes back, so the hand's first tap lifts its source.
        foreach (var holder in _holders)
            if (holder.IsPending) holder.ClearPending();
        _hintWanted = true;
        CountHint();
        _hintRun = BackgroundSolve.Start(CurrentBoard(), shortest: true, _boardVersion);
        return true;
    }

    /// <summary>The board as unit colours, bottom first per bottle; only meaningful while no pour runs.</summary>
    public List<List<int>> CurrentBoard()
    {
        var board = new List<List<int>>(_holders.Count);
        foreach (var holder in _holders)
        {
            var units = new List<int>(holder.MAXValue);
            foreach (var liquid in holder.Liquids)
                for (var u = 0; u < (int)MathF.Round(liquid.Value); u++) units.Add(liquid.GroupId);
            board.Add(units);
        }
        return board;
    }

    /// <summary>The board changed (a pour, an undo, a new bottle): answers about the old one are void.</summary>
    private void BoardChanged()
    {
        _boardVersion++;
        HintMove = null;
        if (IsStuck) HideStuck();
    }

    /// <summary>Learns, off the frame loop, whether the level can be won from its start.</summary>
    private void CheckWinnableAtStart() => _startRun = BackgroundSolve.Start(CurrentBoard(), shortest: false, _boardVersion);

    /// <summary>After the last running pour ended, look whether the board can still be won.</summary>
    private void CheckStillWinnable()
    {
        if (!_winnableAtStart || CurrentState != State.Playing || _poursRunning > 0) return;
        // The check runs after every move: its run object is used again whenever its last search is over.
        if (!_stuckSpare.IsIdle) _stuckSpare = BackgroundSolve.Idle();
        _stuckSpare.Restart(_boardVersion, shortest: false, _holders.Count, new HolderUnits(_holders));
        _stuckRun = _stuckSpare;
    }

    private BackgroundSolve _stuckSpare = BackgroundSolve.Idle();

    // The board as the solver reads it, straight from the bottles: each layer's colour once per whole unit.
    private readonly struct HolderUnits(List<Holder> holders) : BackgroundSolve.IBoardFill
    {
        public void Fill(int bottle, ref BackgroundSolve.UnitWriter units)
        {
            var liquids = holders[bottle].Liquids;
            for (var l = 0; l < liquids.Count; l++)
            {
                var liquid = liquids[l];
                for (var u = 0; u < (int)MathF.Round(liquid.Value); u++) units.Add(liquid.GroupId);
            }
        }
    }

    /// <summary>Picks up the solver's answers; runs every frame.</summary>
    private void PollAdvice()
    {
        if (_hintRun is { IsDone: true } hint)
        {
            _hintRun = null;
            if (hint.Version == _boardVersion && !IsPouring)
            {
                _hintWanted = false;
                TakeHint(hint);
            }
        }
        if (CurrentState != State.Playing) _hintWanted = false;
        // The player moved on while the solver thought: ask again about the board as it is now, once it is still.
        if (_hintWanted && _hintRun == null && !IsPouring) _hintRun = BackgroundSolve.Start(CurrentBoard(), shortest: true, _boardVersion);
        if (_startRun is { IsDone: true } start)
        {
            _startRun = null;
            _winnableAtStart = start.Result?.IsSolved == true;
            if (!_winnableAtStart) Log.Warning($"Level {Level.no} cannot be won from its start ({start.Result?.Outcome}); no stuck warnings");
            else if (_boardVersion != start.Version) CheckStillWinnable();
        }
        if (_stuckRun is { IsDone: true } stuck)
        {
            _stuckRun = null;
            if (stuck.Version == _boardVersion && CurrentState == State.Playing && stuck.Result?.Outcome == SolveOutcome.Unsolvable) ShowStuck();
        }
        UpdateHintHand();
    }

    private void TakeHint(BackgroundSolve run)
    {
        if (run.Error != null) Log.Warning("The hint search failed: " + run.Error);
        var result = run.Result!;
        if (result.Outcome == SolveOutcome.Unsolvable)
        {
            ShowStuck();
            return;
        }
        if (result.Moves.Count == 0)
        {
            Log.Warning($"No hint found for level {Level.no}: the search ended with {result.Outcome}");
            return;
        }
        HintMove = result.Moves[0];
        Log.Debug($"Hint: pour bottle {HintMove.Value.From} into bottle {HintMove.Value.To}");
    }

    private void UpdateHintHand()
    {
        if (HintHand == null) return;
        if (HintMove is not { } move || CurrentState != State.Playing || move.From >= _holders.Count || move.To >= _holders.Count)
        {
            if (HintHand.ActiveSelf) HintHand.SetActive(false);
            return;
        }
        var hand = HintHand.GetComponent<TutorialHand>();
        if (hand != null) hand.BottleIndex = _holders[move.From].IsPending ? move.To : move.From;
        if (!HintHand.ActiveSelf) HintHand.SetActive(true);
    }

    private void ShowStuck()
    {
        if (IsStuck) return;
        IsStuck = true;
        HintMove = null;
        Log.Debug($"Level {Level.no}: no move can lead to a win any more");
        StuckBottleButton?.SetActive(addbottleuse < 2);
        StuckPanel?.SetActive(true);
        SoundManager.instance?.WrongMatchSound();
    }

    private void HideStuck()
    {
        IsStuck = false;
        StuckPanel?.SetActive(false);
    }

    /// <summary>The stuck panel's undo: takes the last pour back and closes the panel.</summary>
    public void UndoFromStuck()
    {
        HideStuck();
        OnClickUndo();
    }

    /// <summary>The stuck panel's extra bottle: closes the panel and asks for the video that pays the bottle.</summary>
    public void BottleFromStuck()
    {
        HideStuck();
        World.FindObjectOfType<PlayControls>()?.AddBottle();
    }
}
