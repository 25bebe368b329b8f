using System.Collections;

namespace Zorpa.Engine;

/// <summary>Runs the sequences of a world once per frame, in the order they were started.</summary>
public sealed class SequenceRunner
{
    private readonly GameTime _time;
    private readonly ILog _log;
    private readonly List<Sequence> _active = [];
    private readonly List<Sequence> _endOfFrame = [];

    internal SequenceRunner(GameTime time, ILog log)
    {
        _time = time;
        _log = log;
    }

    public int Count => _active.Count;

    /// <summary>Starts a sequence; its first step runs at once, up to its first wait.</summary>
    public Sequence Start(Component? owner, IEnumerator routine)
    {
        var s = new Sequence(owner, routine) { StartFrame = _time.FrameCount };
        _active.Add(s);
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
        foreach (var s in _active)
            if (s.Owner == owner && !s.IsDone) Stop(s);
    }

    internal void Tick()
    {
        var n = _active.Count;
        for (var i = 0; i < n; i++)
        {
            var s = _active[i];
            // A sequence started during this frame's updates already ran its first step.
            if (s.IsDone || s.AtEndOfFrame || s.StartFrame == _time.FrameCount) continue;
            if (s.WaitingFor != null)
            {
                if (!s.WaitingFor.IsDone) continue;
                s.WaitingFor = null;
            }
            else if (s.Wait != null)
            {
                if (s.Wait.KeepWaiting(_time)) continue;
                s.Wait = null;
            }
            Step(s);
        }
        _active.RemoveAll(static s => s.IsDone);
    }

    internal void TickEndOfFrame()
    {
        _endOfFrame.Clear();
        foreach (var s in _active)
            if (s.AtEndOfFrame && !s.IsDone) _endOfFrame.Add(s);
        foreach (var s in _endOfFrame)
        {
            s.AtEndOfFrame = false;
            Step(s);
        }
        _active.RemoveAll(static s => s.IsDone);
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
