using Zorpa.Engine;

namespace Zorpa.WaterSort;

public sealed partial class LevelManager
{
    // One slot per pour that may run at once: its routine and its last sequence, used again by later pours.
    private readonly List<PourCount> _pourCounts = new(PourSlots);
    private const int PourSlots = 6;
    // Method groups made into delegates once, not on every pour.
    private Action? _onPourFlowed;
    private Action<PourResult>? _onPoured;

    /// <summary>Runs a pour and counts it as a move once it is over, in a free slot (a new one when all are busy).</summary>
    private void StartPourAndCount(Holder from, Holder to)
    {
        PourCount? slot = null;
        foreach (var s in _pourCounts)
        {
            // A slot whose pour was stopped (the manager switched off) never reached its end; it is free too.
            if (s.InUse && !(s.Run.IsDone && s.Run.WasStopped)) continue;
            slot = s;
            break;
        }
        if (slot == null)
        {
            slot = new PourCount(this);
            _pourCounts.Add(slot);
        }
        slot.Run = StartCoroutine(slot.Begin(from, to), slot.Run);
    }

    /// <summary>Slots for as many pours at once as quick play starts, made with the manager.</summary>
    private void MakePourSlots()
    {
        for (var i = _pourCounts.Count; i < PourSlots; i++) _pourCounts.Add(new PourCount(this));
    }

    // Counts the running pours, waits for the pour, then counts the move.
    private sealed class PourCount(LevelManager manager) : Routine
    {
        private Holder? _from;
        private Holder? _to;
        private bool _poured;

        public Sequence Run { get; set; } = Sequence.Spare();

        public bool InUse { get; private set; }

        public PourCount Begin(Holder from, Holder to)
        {
            _from = from;
            _to = to;
            _poured = false;
            InUse = true;
            return this;
        }

        public override bool MoveNext()
        {
            if (!_poured)
            {
                _poured = true;
                manager.StoreWinIfPourSorts(_from!, _to!);
                manager._poursRunning++;
                manager.BoardChanged();
                Current = _from!.MoveAndTransferLiquid(_to!, manager._onPourFlowed, manager._onPoured);
                return true;
            }
            Current = null;
            _from = null;
            _to = null;
            manager._poursRunning--;
            manager.MoveCompleted();
            InUse = false;
            return false;
        }
    }
}
