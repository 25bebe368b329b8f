using System.Threading.Channels;

namespace Zorpa.LevelServer;

/// <summary>
/// The one way into the leaderboard: writes wait in a bounded queue and one writer thread commits them in batches,
/// so no request thread ever waits on the database and a slow or locked database slows only the writes. A full
/// queue answers <see cref="LeaderboardOutcome.Busy"/> at once. A database that cannot be opened (locked, corrupt,
/// missing server) answers <see cref="LeaderboardOutcome.Unavailable"/> and is tried again every
/// <see cref="RetryInterval"/>; why is logged once, and a write failure (a full disk) at most once a minute.
/// </summary>
public sealed class LeaderboardWriter : IDisposable
{
    public const int DefaultCapacity = 4096;
    public const int MaxBatch = 256;
    public static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(5);
    public static readonly TimeSpan FailureLogInterval = TimeSpan.FromMinutes(1);

    private readonly Func<ILeaderboardStore> _open;
    private readonly TimeProvider _time;
    private readonly ILogger _log;
    private readonly TimeSpan _retry;
    private readonly Channel<Pending> _queue;
    private readonly Thread _thread;
    private ILeaderboardStore? _store;
    private DateTimeOffset _nextOpen = DateTimeOffset.MinValue;
    private string? _openError;
    private DateTimeOffset _nextFailureLog = DateTimeOffset.MinValue;
    private int _failuresUnlogged;

    public LeaderboardWriter(Func<ILeaderboardStore> open, ILogger log, TimeProvider? time = null, int capacity = DefaultCapacity, TimeSpan? retry = null)
    {
        _open = open;
        _log = log;
        _time = time ?? TimeProvider.System;
        _retry = retry ?? RetryInterval;
        _queue = Channel.CreateBounded<Pending>(new BoundedChannelOptions(Math.Max(1, capacity)) { SingleReader = true, FullMode = BoundedChannelFullMode.Wait });
        _thread = new Thread(Run) { IsBackground = true, Name = "leaderboard writer" };
        _thread.Start();
    }

    /// <summary>Queues a write; the task ends when it is committed, refused, or could not be tried.</summary>
    public Task<LeaderboardOutcome> Submit(LeaderboardWrite write)
    {
        var pending = new Pending(write);
        return _queue.Writer.TryWrite(pending) ? pending.Done.Task : Task.FromResult(LeaderboardOutcome.Busy);
    }

    /// <summary>Stops taking writes, lets the queued ones finish, and closes the database.</summary>
    public void Dispose()
    {
        _queue.Writer.TryComplete();
        _thread.Join(TimeSpan.FromSeconds(10));
    }

    private void Run()
    {
        var batch = new List<Pending>(MaxBatch);
        var reader = _queue.Reader;
        // The writer's own thread, never a frame loop: waiting for the next write is all it does.
#pragma warning disable RS0030
        while (reader.WaitToReadAsync().AsTask().GetAwaiter().GetResult())
#pragma warning restore RS0030
        {
            batch.Clear();
            while (batch.Count < MaxBatch && reader.TryRead(out var next)) batch.Add(next);
            if (batch.Count == 0) continue;
            ILeaderboardStore? store;
            try
            {
                store = Store();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // However the store fails to come up, the writer lives on and every caller gets an answer.
                _log.LogError("The leaderboard cannot be opened: {Reason}", e.Message);
                store = null;
                _nextOpen = _time.GetUtcNow() + _retry;
            }
            if (store == null)
            {
                Answer(batch, LeaderboardOutcome.Unavailable);
                continue;
            }
            try
            {
                var outcomes = store.Apply(batch.ConvertAll(p => p.Write));
                for (var i = 0; i < batch.Count; i++) batch[i].Done.TrySetResult(outcomes[i]);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Answer(batch, LeaderboardOutcome.Unavailable);
                Failed(e);
                // The next batch opens the database afresh: a lost file or table is made again, a full disk fails again.
                store.Dispose();
                _store = null;
                _nextOpen = _time.GetUtcNow();
            }
        }
        _store?.Dispose();
    }

    private ILeaderboardStore? Store()
    {
        if (_store != null) return _store;
        var now = _time.GetUtcNow();
        if (now < _nextOpen) return null;
        var store = _open();
        try
        {
            store.Open();
            if (_openError != null) _log.LogInformation("The leaderboard ({Store}) is open again", store.Description);
            _openError = null;
            return _store = store;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            store.Dispose();
            _nextOpen = now + _retry;
            var reason = e.Message;
            if (reason != _openError)
                _log.LogError("The leaderboard ({Store}) is unavailable: {Reason}; levels are served, leaderboard writes fail until it opens (tried every {Seconds} s)",
                    store.Description, reason, _retry.TotalSeconds);
            _openError = reason;
            return null;
        }
    }

    private void Failed(Exception e)
    {
        var now = _time.GetUtcNow();
        if (now < _nextFailureLog)
        {
            _failuresUnlogged++;
            return;
        }
        _log.LogError("The leaderboard could not be written: {Reason} ({Earlier} earlier failures not logged)", e.Message, _failuresUnlogged);
        _failuresUnlogged = 0;
        _nextFailureLog = now + FailureLogInterval;
    }

    private static void Answer(List<Pending> batch, LeaderboardOutcome outcome)
    {
        foreach (var pending in batch) pending.Done.TrySetResult(outcome);
    }

    private sealed record Pending(LeaderboardWrite Write)
    {
        public TaskCompletionSource<LeaderboardOutcome> Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
