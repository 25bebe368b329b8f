using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

public sealed partial class LevelManager
{
    protected override void Update()
    {
        if (GiveReward)
        {
            GiveReward = false;
            RewardedPanel?.SetActive(true);
        }
        if (GiveReward1)
        {
            GiveReward1 = false;
            RewardedPanel1?.SetActive(true);
        }
        if (Layout != null && (World.Screen.Width != _fittedWidth || World.Screen.Height != _fittedHeight)) FitCamera(Layout);
        PollAdvice();
        if (CurrentState != State.Playing) return;

        if (Input.PrimaryDown && !World.IsPointerOverUi())
        {
            var cam = _camera ?? World.MainCamera;
            if (cam != null)
            {
                var p = cam.ScreenToWorldPoint(Input.MousePosition);
                var holder = TappedHolder(new Vector2(p.X, p.Y));
                if (holder != null) OnClickHolder(holder);
            }
        }
        ActOnWaitingTaps();

        if (isChallenge && !Isfai && MoveCount <= 0) StartFailure();
    }

    /// <summary>
    /// A tap on a bottle: lift it, put it back, or pour the lifted bottle into it. A tap on a bottle that is still
    /// busy with a pour (and every tap after it) waits, in order, until that bottle is free again, so every move
    /// of a quick burst happens, each as if tapped once the pour before it had started.
    /// </summary>
    public void OnClickHolder(Holder holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        if (_waitingTaps.Count > 0 || IsBusy(holder))
        {
            _waitingTaps.Enqueue(new WaitingTap(holder));
            return;
        }
        ActOnTap(holder);
    }

    private void ActOnTap(Holder holder)
    {
        Holder? pending = null;
        foreach (var h in _holders)
        {
            if (!h.IsPending) continue;
            pending = h;
            break;
        }

        if (holder.IsCapped)
        {
            // A finished bottle takes nothing more: say so, and leave the lifted bottle where it is.
            Refuse(holder);
            return;
        }

        if (pending != null && pending != holder)
        {
            if (!pending.CanPourInto(holder))
            {
                Log.Debug("here it come");
                pending.MoveTo(new Vector2(pending.OriginalPoint.X, pending.OriginalPoint.Y), Holder.LiftSpeed);
                pending.ClearPending();
                SoundManager.instance?.WrongMatchSound();
                holder.Shake();
                UpdateTutorialHands();
                return;
            }
            IsTransfer = true;
            StartPourAndCount(pending, holder);
            UpdateTutorialHands();
            return;
        }

        if (holder.TopLiquid == null)
        {
            // An empty bottle has nothing to lift.
            Refuse(holder);
            return;
        }
        if (holder.IsPending) holder.ClearPending();
        else holder.StartPending();
        UpdateTutorialHands();
    }

    private void Refuse(Holder holder)
    {
        SoundManager.instance?.WrongMatchSound();
        holder.Shake();
    }

    /// <summary>
    /// Acts on the taps that waited, as soon as the one at their head can act: a bottle once it is free, an undo
    /// once no pour runs.
    /// </summary>
    private void ActOnWaitingTaps()
    {
        while (_waitingTaps.Count > 0 && CurrentState == State.Playing)
        {
            var next = _waitingTaps.Peek();
            if (next.Bottle is not { } bottle)
            {
                if (IsPouring) return;
                _waitingTaps.Dequeue();
                if (next.Redo) RedoNow();
                else UndoNow();
                continue;
            }
            if (IsBusy(bottle)) return;
            _waitingTaps.Dequeue();
            if (bottle.GameObject.ActiveInHierarchy) ActOnTap(bottle);
        }
    }

    // A tap on a bottle, or (without one) a press of Undo or Redo.
    private readonly record struct WaitingTap(Holder? Bottle, bool Redo = false);

    // Pouring or being poured into: a tap on it can act only once that flow is over.
    private static bool IsBusy(Holder holder) => holder.IsPouring || holder.IsReceiving;

    /// <summary>
    /// The bottle under a tap: the one whose touch area is hit, or else the one whose place on the board holds
    /// the point (a bottle away on a pour, or a capped one, still owns its place).
    /// </summary>
    private Holder? TappedHolder(Vector2 point)
    {
        var hit = World.Physics.OverlapPoint(point)?.GetComponentInParent<Holder>();
        if (hit != null) return hit;
        foreach (var h in _holders)
            if (h.HomeContains(point)) return h;
        return null;
    }

    private void Record(PourResult result)
    {
        if (result.Units <= 0) return;
        BoardChanged();
        _history.Record(new WaterStep(new MoveData(result.From, result.To, result.Receiving, result.GroupId, result.Units, result.NewLayer), null));
    }

    private void MoveCompleted()
    {
        MoveCount += isChallenge ? -1 : 1;
        ShowMoves();
        IsTransfer = false;
        UpdateTutorialHands();
        CheckStillWinnable();
    }
}
