/*
 * Keeps a list of pending calls that Schedule fills and Tick walks, invoking by reflection each
 * method whose due time has come. Cancelling only sets a flag, so an invoked method may schedule
 * or cancel during the walk; Tick removes flagged entries at its end.
 */
using System.Reflection;

namespace Zorpa.Engine;

/// <summary>Calls of a component's methods by name after a delay of game time, optionally repeating.</summary>
public sealed class TimedCalls
{
    private sealed class Entry
    {
        public required Component Owner;
        public required string Method;
        public required MethodInfo Info;
        public double Due;
        public float Repeat;
        public bool Cancelled;
    }

    /// <summary>
    /// A null value remembers a failed lookup, so the search is not repeated.
    /// </summary>
    private readonly Dictionary<(Type, string), MethodInfo?> _methodCache = [];
    private readonly GameTime _time;
    private readonly ILog _log;
    private readonly List<Entry> _entries = [];

    internal TimedCalls(GameTime time, ILog log)
    {
        _time = time;
        _log = log;
    }

    internal void Schedule(Component owner, string method, float delay, float repeat)
    {
        var info = Lookup(owner.GetType(), method);
        if (info == null)
        {
            _log.Error($"Trying to call method {owner.GetType().Name}.{method} that does not exist");
            return;
        }
        // The small subtraction lets a call fire on its intended frame when summed frame times
        // fall slightly short.
        _entries.Add(new Entry { Owner = owner, Method = method, Info = info, Due = _time.Time + delay - 1e-6, Repeat = repeat });
    }

    internal void Cancel(Component owner, string method)
    {
        foreach (var e in _entries)
            if (e.Owner == owner && e.Method == method) e.Cancelled = true;
    }

    internal void CancelAllOf(Component owner)
    {
        foreach (var e in _entries)
            if (e.Owner == owner) e.Cancelled = true;
    }

    internal bool IsPending(Component owner, string method)
    {
        foreach (var e in _entries)
            if (!e.Cancelled && e.Owner == owner && e.Method == method) return true;
        return false;
    }

    internal void Tick()
    {
        // Calls added during the walk wait for the next Tick, even with zero delay.
        var n = _entries.Count;
        for (var i = 0; i < n; i++)
        {
            var e = _entries[i];
            if (e.Cancelled || _time.Time < e.Due) continue;
            if (e.Owner.IsDestroyed) { e.Cancelled = true; continue; }
            // Updated before the invoke, so the method can cancel its own repeat. Due advances
            // from its old value: with due 1.0 and repeat 0.5, a Tick at 2.2 calls once and the
            // next two Ticks catch up.
            if (e.Repeat > 0) e.Due += e.Repeat;
            else e.Cancelled = true;
            // A disabled component keeps its timed calls, as its object may come back.
            try
            {
                e.Info.Invoke(e.Owner, null);
            }
            catch (TargetInvocationException ex)
            {
                _log.Error($"Timed call {e.Owner.GetType().Name}.{e.Method} failed: {ex.InnerException}");
            }
        }
        _entries.RemoveAll(static e => e.Cancelled);
    }

    private MethodInfo? Lookup(Type type, string name)
    {
        if (!_methodCache.TryGetValue((type, name), out var info))
        {
            // Matches only parameterless methods; private ones declared in a base class are not
            // found.
            info = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
                null, Type.EmptyTypes, null);
            _methodCache[(type, name)] = info;
        }
        return info;
    }
}
