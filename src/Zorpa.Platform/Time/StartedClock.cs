namespace Zorpa.Platform.Time;

/// <summary>
/// A wall clock that starts at a chosen instant and then runs on at the system clock's pace, for scripted runs,
/// tests and screenshots of a given day.
/// </summary>
public sealed class StartedClock : TimeProvider
{
    private readonly DateTimeOffset _start;
    private readonly long _startStamp;
    private readonly TimeProvider _pace;

    /// <summary>A clock that reads <paramref name="start"/> now and moves on with <paramref name="pace"/> (the system clock by default).</summary>
    public StartedClock(DateTimeOffset start, TimeProvider? pace = null)
    {
        _pace = pace ?? System;
        _start = start.ToUniversalTime();
        _startStamp = _pace.GetTimestamp();
    }

    /// <inheritdoc />
    public override DateTimeOffset GetUtcNow() => _start + _pace.GetElapsedTime(_startStamp);
}
