using System.Collections;
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Common.Sequences;

/// <summary>
/// Runs sequences over frames on behalf of code that does not run them itself: waits, delays, moves and
/// per-frame calls. A runner made with <see cref="AutoDestruct"/> destroys itself when all its sequences
/// have ended, and its object too when it created that object (<see cref="OwnsObject"/>).
/// Every operation starts at once and returns the runner, so it can be stopped later.
/// </summary>
public sealed class SimpleSequence : Component
{
    private int _active;
    private bool _finished;

    /// <summary>True when the runner created its own object, which it destroys with itself.</summary>
    public bool OwnsObject { get; private set; }

    /// <summary>True when the runner destroys itself once its sequences have ended.</summary>
    public bool AutoDestruct { get; set; }

    /// <summary>The number of this runner's sequences still running.</summary>
    public int RunningCount => _active;

    /// <summary>
    /// Adds a runner to <paramref name="owner"/>; without an owner, creates an object in the current world
    /// (<see cref="GameStatics.World"/>) that the runner owns.
    /// </summary>
    public static SimpleSequence Create(GameObject? owner = null, bool autoDestruct = true)
    {
        if (owner != null) return Create(owner.World, owner, autoDestruct);
        var world = GameStatics.World
            ?? throw new InvalidOperationException("A runner without an owner needs a world; none was started.");
        return Create(world, null, autoDestruct);
    }

    /// <summary>Adds a runner to <paramref name="owner"/>, or to a new object of <paramref name="world"/> that it owns.</summary>
    public static SimpleSequence Create(World world, GameObject? owner = null, bool autoDestruct = true)
    {
        ArgumentNullException.ThrowIfNull(world);
        var host = owner ?? world.CreateObject(nameof(SimpleSequence));
        var runner = host.AddComponent<SimpleSequence>();
        runner.OwnsObject = owner == null;
        runner.AutoDestruct = autoDestruct;
        return runner;
    }

    /// <summary>Tests <paramref name="condition"/> now and then once per frame; when it holds, runs <paramref name="action"/>.</summary>
    public SimpleSequence WaitUntil(Func<bool> condition, Action? action)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return Begin(WaitUntilRoutine(condition, action));
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of game time, or of real time when asked.</summary>
    public SimpleSequence Delay(float seconds, Action? action, bool realtime = false) =>
        Begin(DelayRoutine(seconds, action, realtime));

    /// <summary>Runs <paramref name="sequence"/> to its end, then calls <paramref name="completed"/>.</summary>
    public SimpleSequence Run(IEnumerator sequence, Action? completed = null)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        return Begin(RunRoutine(sequence, completed));
    }

    /// <summary>Runs every sequence side by side; <paramref name="completed"/> is called once the last one has ended.</summary>
    public SimpleSequence MergeSequence(IEnumerable<IEnumerator> sequences, Action? completed = null)
    {
        ArgumentNullException.ThrowIfNull(sequences);
        return Begin(MergeRoutine([.. sequences], completed));
    }

    /// <summary>
    /// Calls <paramref name="step"/> every frame with the share of <paramref name="duration"/> (game time)
    /// passed so far, from 0 up to exactly 1, then <paramref name="completed"/>.
    /// </summary>
    public SimpleSequence LerpNormalized(float duration, Action<float> step, Action? completed = null)
    {
        ArgumentNullException.ThrowIfNull(step);
        return Begin(LerpRoutine(duration, step, completed));
    }

    /// <summary>
    /// Moves a value from <paramref name="start"/> to <paramref name="end"/> by <paramref name="speed"/> per second
    /// of game time, calling <paramref name="step"/> with each value (the last call with exactly
    /// <paramref name="end"/>), then <paramref name="completed"/>. Equal ends finish at once, without a step.
    /// </summary>
    public SimpleSequence MoveTowards(float start, float end, float speed, Action<float> step, Action? completed = null) =>
        Begin(MoveRoutine(start, end, speed, step, completed, Approach.MoveTowards));

    /// <summary>Moves a point by <paramref name="speed"/> units per second; the float rule applies.</summary>
    public SimpleSequence MoveTowards(Vector2 start, Vector2 end, float speed, Action<Vector2> step, Action? completed = null) =>
        Begin(MoveRoutine(start, end, speed, step, completed, Approach.MoveTowards));

    /// <summary>Moves a point by <paramref name="speed"/> units per second; the float rule applies.</summary>
    public SimpleSequence MoveTowards(Vector3 start, Vector3 end, float speed, Action<Vector3> step, Action? completed = null) =>
        Begin(MoveRoutine(start, end, speed, step, completed, Approach.MoveTowards));

    /// <summary>Turns a rotation by <paramref name="degreesPerSecond"/>; the float rule applies.</summary>
    public SimpleSequence MoveTowards(Quaternion start, Quaternion end, float degreesPerSecond, Action<Quaternion> step, Action? completed = null) =>
        Begin(MoveRoutine(start, end, degreesPerSecond, step, completed, Approach.RotateTowards));

    /// <summary>Turns an angle in degrees the short way round by <paramref name="speed"/> degrees per second; the float rule applies.</summary>
    public SimpleSequence MoveTowardsAngle(float start, float end, float speed, Action<float> step, Action? completed = null) =>
        Begin(MoveRoutine(start, end, speed, step, completed, Approach.MoveTowardsAngle));

    /// <summary>Calls <paramref name="action"/> every frame, from now on, until the runner is stopped.</summary>
    public SimpleSequence CallEveryFrame(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return Begin(EveryFrameRoutine(action));
    }

    /// <summary>Stops every sequence of this runner without their completion calls; an auto-destructing runner then goes.</summary>
    public void StopManually()
    {
        StopAll();
        if (AutoDestruct) FinishAndDestroy();
    }

    /// <summary>Stops everything and destroys the runner now, with its object when it owns it.</summary>
    public void FinishAndDestroy()
    {
        if (_finished) return;
        _finished = true;
        StopAll();
        if (OwnsObject) Destroy(GameObject);
        Destroy(this);
    }

    /// <summary>A disabled runner's sequences stop for good, so an auto-destructing one goes too.</summary>
    protected override void OnDisable()
    {
        if (AutoDestruct && !_finished && !IsDestroyed) FinishAndDestroy();
    }

    private SimpleSequence Begin(IEnumerator routine)
    {
        if (_finished) throw new InvalidOperationException("This runner has finished and been destroyed.");
        _active++;
        World.Sequences.Start(this, Track(routine));
        return this;
    }

    private IEnumerator Track(IEnumerator routine)
    {
        yield return routine;
        _active--;
        if (AutoDestruct && _active == 0) FinishAndDestroy();
    }

    private void StopAll()
    {
        World.Sequences.StopAllOf(this);
        _active = 0;
    }

    private static IEnumerator WaitUntilRoutine(Func<bool> condition, Action? action)
    {
        while (!condition()) yield return null;
        action?.Invoke();
    }

    private static IEnumerator DelayRoutine(float seconds, Action? action, bool realtime)
    {
        if (seconds > 0) yield return realtime ? new WaitForSecondsRealtime(seconds) : new WaitForSeconds(seconds);
        action?.Invoke();
    }

    private static IEnumerator RunRoutine(IEnumerator sequence, Action? completed)
    {
        yield return sequence;
        completed?.Invoke();
    }

    private IEnumerator MergeRoutine(List<IEnumerator> sequences, Action? completed)
    {
        var started = sequences.Select(s => World.Sequences.Start(this, s)).ToList();
        foreach (var s in started) yield return s;
        completed?.Invoke();
    }

    private IEnumerator LerpRoutine(float duration, Action<float> step, Action? completed)
    {
        var elapsed = 0f;
        while (elapsed < duration)
        {
            step(elapsed / duration);
            yield return null;
            elapsed += Time.DeltaTime;
        }
        step(1f);
        completed?.Invoke();
    }

    private IEnumerator MoveRoutine<TValue>(TValue start, TValue end, float speed, Action<TValue> step, Action? completed,
        Func<TValue, TValue, float, TValue> move) where TValue : IEquatable<TValue>
    {
        ArgumentNullException.ThrowIfNull(step);
        var value = start;
        while (!value.Equals(end))
        {
            value = move(value, end, speed * Time.DeltaTime);
            step(value);
            if (value.Equals(end)) break;
            yield return null;
        }
        completed?.Invoke();
    }

    private static IEnumerator EveryFrameRoutine(Action action)
    {
        while (true)
        {
            action();
            yield return null;
        }
    }
}
