using System.Collections;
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
        if (CurrentState != State.Playing) return;

        if (Input.PrimaryDown && !World.IsPointerOverUi())
        {
            var cam = _camera ?? World.MainCamera;
            if (cam != null)
            {
                var p = cam.ScreenToWorldPoint(Input.MousePosition);
                var hit = World.Physics.OverlapPoint(new Vector2(p.X, p.Y));
                var holder = hit?.GetComponentInParent<Holder>();
                if (holder != null) OnClickHolder(holder);
            }
        }

        if (isChallenge && !Isfai && MoveCount <= 0) StartFailure();
    }

    /// <summary>A tap on a bottle: lift it, put it back, or pour the lifted bottle into it.</summary>
    public void OnClickHolder(Holder holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        // A bottle that a pour is filling is neither lifted nor poured into until that flow ends.
        if (holder.IsReceiving) return;
        var level = Level.no;
        if (MoveCount == 0)
        {
            if (level == 1)
            {
                HandAnimLevel_1?.SetActive(false);
                HandAnimLevel_1_1?.SetActive(true);
            }
            else if (level == 2)
            {
                Hand(0, false);
                Hand(1, true);
            }
        }
        else if (MoveCount == 1 && level == 2)
        {
            Hand(0, false);
            Hand(1, false);
            Hand(2, false);
            Hand(3, true);
        }

        Holder? pending = null;
        foreach (var h in _holders)
        {
            if (!h.IsPending) continue;
            pending = h;
            break;
        }

        if (pending != null && pending != holder)
        {
            var top = holder.TopLiquid;
            if (top != null && (top.GroupId != pending.TopLiquid?.GroupId || holder.IsFull))
            {
                Log.Info("here it come");
                pending.MoveTo(new Vector2(pending.OriginalPoint.X, pending.OriginalPoint.Y), Holder.LiftSpeed);
                pending.ClearPending();
                SoundManager.instance?.WrongMatchSound();
                return;
            }
            IsTransfer = true;
            if (MoveCount == 0)
            {
                if (level == 1)
                {
                    HandAnimLevel_1?.SetActive(false);
                    HandAnimLevel_1_1?.SetActive(false);
                }
                else if (level == 2)
                {
                    Hand(0, false);
                    Hand(1, false);
                }
            }
            else if (MoveCount == 1 && level == 2)
            {
                for (var i = 0; i < 4; i++) Hand(i, false);
            }
            StartCoroutine(PourAndCount(pending, holder));
            return;
        }

        if (holder.TopLiquid == null) return;
        if (holder.IsPending) holder.ClearPending();
        else holder.StartPending();
    }

    private IEnumerator PourAndCount(Holder from, Holder to)
    {
        _poursRunning++;
        var pour = from.MoveAndTransferLiquid(to, CheckAndGameOver, Record);
        yield return pour;
        _poursRunning--;
        MoveCompleted();
    }

    private void Record(PourResult result)
    {
        if (result.Units <= 0) return;
        _undoStack.Push(new MoveData(result.From, result.To, result.Receiving, result.GroupId, result.Units, result.NewLayer));
    }

    private void MoveCompleted()
    {
        MoveCount += isChallenge ? -1 : 1;
        ShowMoves();
        IsTransfer = false;
        if (MoveCount == 1 && Level.no == 2) Hand(2, true);
    }

    private void Hand(int index, bool show)
    {
        if (index < HandAnimLevel_2.Length) HandAnimLevel_2[index].SetActive(show);
    }
}
