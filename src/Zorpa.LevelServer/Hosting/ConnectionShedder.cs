using Microsoft.AspNetCore.Connections;

namespace Zorpa.LevelServer;

/// <summary>
/// Holds at most <see cref="Limit"/> connections open and closes any past it the moment it is accepted, so a flood of
/// idle connections can never use up the process's open files (which would stop the listener for good). What is
/// shed is logged at once and then at most every <see cref="LogInterval"/>, with the count since the last line.
/// </summary>
public sealed class ConnectionShedder : IDisposable
{
    public static readonly TimeSpan LogInterval = TimeSpan.FromSeconds(10);

    private readonly int _limit;
    private readonly ILogger _log;
    private readonly TimeProvider _time;
    private readonly ITimer _report;
    private int _open;
    private long _shed;
    private long _shedLogged;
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

    /// <summary>Connections shed since the server started.</summary>
    public long Shed => Interlocked.Read(ref _shed);

    public ConnectionDelegate Wrap(ConnectionDelegate next) => async connection =>
    {
        if (Interlocked.Increment(ref _open) > _limit)
        {
            Interlocked.Decrement(ref _open);
            Interlocked.Increment(ref _shed);
            connection.Abort(new ConnectionAbortedException("the server holds its limit of connections"));
            Said();
            return;
        }
        try
        {
            await next(connection).ConfigureAwait(false);
        }
        finally
        {
            Interlocked.Decrement(ref _open);
        }
    };

    public void Dispose() => _report.Dispose();

    private void Said()
    {
        var now = _time.GetUtcNow().UtcTicks;
        var due = Interlocked.Read(ref _nextLogTicks);
        if (now < due || Interlocked.CompareExchange(ref _nextLogTicks, now + LogInterval.Ticks, due) != due) return;
        Report();
    }

    private void Report()
    {
        var shed = Shed;
        if (shed == Interlocked.Read(ref _shedLogged)) return;
        var since = shed - Interlocked.Exchange(ref _shedLogged, shed);
        _log.LogWarning("Shedding connections: {Count} refused since the last report ({Total} in all); {Open} open, at most {Limit}", since, shed, Open, _limit);
    }
}
