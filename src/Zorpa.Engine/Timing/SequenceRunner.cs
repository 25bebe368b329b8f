using System.Collections;

namespace Zorpa.Engine;

/// <summary>Runs the sequences of a world once per frame, in the order they were started.</summary>
public sealed class SequenceRunner
{
    // A sequence in the run order, with the run it was listed for: a recycled sequence is listed again at the
    // end, and its earlier entry (an older run) is passed over and dropped.
    private readonly record struct Entry(Sequence Sequence, int Run)
    {
        public bool Live => !Sequence.IsDone && Sequence.Run == Run;
    }

    private readonly GameTime _time;
    private readonly ILog _log;
    private readonly List<Entry> _active = [];
    private readonly List<Sequence> _endOfFrame = [];

    internal SequenceRunner(GameTime time, ILog log)
    {
        _time = time;
        _log = log;
    }

    public int Count => _active.Count;

    /// <summary>Starts a sequence; its first step runs at once, up to its first wait.</summary>
    public Sequence Start(Component? owner, IEnumerator routine) => Start(owner, routine, null);

    /// <summary>
    /// As <see cref="Start(Component?, IEnumerator)"/>, but runs the routine in <paramref name="recycle"/> when
    /// that sequence has finished, so an owner that starts the same kind of routine again and again allocates
    /// nothing. A sequence still running is left alone and a new one is made.
    /// </summary>
    public Sequence Start(Component? owner, IEnumerator routine, Sequence? recycle)
    {
        ArgumentNullException.ThrowIfNull(routine);
        Sequence s;
        if (recycle is { IsDone: true, Running: false })
        {
            s = recycle;
            s.Recycle(owner, routine);
        }
        else
        {
            s = new Sequence(owner, routine);
        }
        s.StartFrame = _time.FrameCount;
        _active.Add(new Entry(s, s.Run));
        Step(s);
        return s;
    }

    public void Stop(Sequence s)
    {
        if (s.IsDone) return;
        s.IsDone = true;
        s.WasStopped = true;
    }

    public void StopAllOf(Component owner)
    {
        foreach (var e in _active)
            if (e.Live && e.Sequence.Owner == owner) Stop(e.Sequence);
    }

    internal void Tick()
    {
        var n = _active.Count;
        for (var i = 0; i < n; i++)
        {
            var e = _active[i];
            var s = e.Sequence;
            // A sequence started during this frame's updates already ran its first step.
            if (!e.Live || s.AtEndOfFrame || s.StartFrame == _time.FrameCount) continue;
            if (s.WaitingFor != null)
            {
                if (!s.WaitingFor.Ended(s.WaitingForRun)) continue;
                s.WaitingFor = null;
            }
            else if (s.Wait != null)
            {
                if (s.Wait.KeepWaiting(_time)) continue;
                s.Wait = null;
            }
            Step(s);
        }
        RemoveEnded();
    }

    internal void TickEndOfFrame()
    {
        _endOfFrame.Clear();
        foreach (var e in _active)
            if (e.Live && e.Sequence.AtEndOfFrame) _endOfFrame.Add(e.Sequence);
        foreach (var s in _endOfFrame)
        {
            s.AtEndOfFrame = false;
            Step(s);
        }
        RemoveEnded();
    }

    private void RemoveEnded()
    {
        var w = 0;
        for (var i = 0; i < _active.Count; i++)
        {
            var e = _active[i];
            if (e.Live) _active[w++] = e;
        }
        _active.RemoveRange(w, _active.Count - w);
    }

    private void Step(Sequence s)
    {
        if (s.Running) return;
        s.Running = true;
        try
        {
            while (!s.IsDone)
            {
                if (s.Owner is { IsDestroyed: true }) { s.IsDone = true; break; }
                var top = s.Stack.Peek();
                bool moved;
                try
                {
                    moved = top.MoveNext();
                }
                catch (Exception e)
                {
                    _log.Error($"Sequence of {s.Owner?.ToString() ?? "world"} failed: {e}");
                    s.IsDone = true;
                    break;
                }
                if (s.IsDone) break;
                if (!moved)
                {
                    s.Stack.Pop();
                    if (s.Stack.Count == 0) s.IsDone = true;
                    continue;
                }
                switch (top.Current)
                {
                    case null:
                        return;
                    case IWait w:
                        w.Begin(_time);
                        s.Wait = w;
                        return;
                    case WaitForEndOfFrame:
                        s.AtEndOfFrame = true;
                        return;
                    case Sequence other:
                        if (other.IsDone) continue;
                        s.WaitingFor = other;
                        s.WaitingForRun = other.Run;
                        return;
                    case IEnumerator nested:
                        s.Stack.Push(nested);
                        continue;
                    default:
                        return;
                }
            }
        }
        finally
        {
            s.Running = false;
        }
    }
}
