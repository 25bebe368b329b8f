using System.Collections.Concurrent;
using Microsoft.AspNetCore.Connections;

namespace Zorpa.LevelServer;

/// <summary>
/// Holds at most <see cref="Limit"/> connections open, so a flood of idle connections can never use up the process's
/// open files (which would stop the listener for good). At the limit a new connection takes the place of the oldest
/// one that has not sent a request yet; when every held connection has sent one, the new connection is closed as it
/// is accepted. Idle connections that did send a request end with the keep-alive time-out. What was shed is logged
/// at once and then at most every <see cref="LogInterval"/>, with the counts since the last line.
/// </summary>
public sealed class ConnectionShedder : IDisposable
{
    public static readonly TimeSpan LogInterval = TimeSpan.FromSeconds(10);

    private readonly int _limit;
    private readonly ILogger _log;
    private readonly TimeProvider _time;
    private readonly ITimer _report;
    private readonly ConcurrentDictionary<string, Held> _held = new(StringComparer.Ordinal);
    private readonly LinkedList<Held> _silent = new();
    private readonly Lock _silentGate = new();
    private int _open;
    private long _refused;
    private long _evicted;
    private long _refusedLogged;
    private long _evictedLogged;
    private long _nextLogTicks;

    public ConnectionShedder(int limit, ILogger log, TimeProvider time)
    {
        _limit = limit;
        _log = log;
        _time = time;
        // What was shed after the last line is said on the next tick, even when no more connections come.
        _report = time.CreateTimer(_ => Report(), null, LogInterval, LogInterval);
    }

    public int Limit => _limit;

    /// <summary>Connections open now.</summary>
    public int Open => Volatile.Read(ref _open);

    public ConnectionDelegate Wrap(ConnectionDelegate next) => async connection =>
    {
        if (Interlocked.Increment(ref _open) > _limit && !EvictSilent())
        {
            Interlocked.Decrement(ref _open);
            Interlocked.Increment(ref _refused);
            connection.Abort(new ConnectionAbortedException("the server holds its limit of connections"));
            Said();
            return;
        }
        var held = new Held(connection);
        _held[connection.ConnectionId] = held;
        lock (_silentGate) held.Node = _silent.AddLast(held);
        try
        {
            await next(connection).ConfigureAwait(false);
        }
        finally
        {
            _held.TryRemove(connection.ConnectionId, out _);
            Forget(held);
            Interlocked.Decrement(ref _open);
        }
    };

    /// <summary>A request arrived on the connection: it is no longer one that may make room for a new one.</summary>
    public void Spoke(string connectionId)
    {
        if (_held.TryGetValue(connectionId, out var held) && held.Node != null) Forget(held);
    }

    public void Dispose() => _report.Dispose();

    private bool EvictSilent()
    {
        Held? oldest;
        lock (_silentGate)
        {
            oldest = _silent.First?.Value;
            if (oldest == null) return false;
            _silent.RemoveFirst();
            oldest.Node = null;
        }
        oldest.Connection.Abort(new ConnectionAbortedException("an idle connection made room for a new one"));
        Interlocked.Increment(ref _evicted);
        Said();
        return true;
    }

    private void Forget(Held held)
    {
        lock (_silentGate)
        {
            if (held.Node == null) return;
            _silent.Remove(held.Node);
            held.Node = null;
        }
    }

    private void Said()
    {
        var now = _time.GetUtcNow().UtcTicks;
        var due = Interlocked.Read(ref _nextLogTicks);
        if (now < due || Interlocked.CompareExchange(ref _nextLogTicks, now + LogInterval.Ticks, due) != due) return;
        Report();
    }

    private void Report()
    {
        var refused = Interlocked.Read(ref _refused);
        var evicted = Interlocked.Read(ref _evicted);
        var newRefused = refused - Interlocked.Exchange(ref _refusedLogged, refused);
        var newEvicted = evicted - Interlocked.Exchange(ref _evictedLogged, evicted);
        if (newRefused == 0 && newEvicted == 0) return;
        _log.LogWarning("Shedding connections at the limit of {Limit}: {Evicted} idle ones closed to make room and {Refused} new ones refused since the last report " +
            "({EvictedTotal} and {RefusedTotal} in all); {Open} open", _limit, newEvicted, newRefused, evicted, refused, Open);
    }

    private sealed class Held(ConnectionContext connection)
    {
        public ConnectionContext Connection { get; } = connection;

        // In the list of connections that have not sent a request yet, oldest first; null once out of it.
        public LinkedListNode<Held>? Node { get; set; }
    }
}
