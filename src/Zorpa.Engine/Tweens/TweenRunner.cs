namespace Zorpa.Engine;

/// <summary>
/// Runs the tweens of a world once per frame, after sequences and timed calls and before late updates.
/// A tween started before that point in a frame moves in the same frame; one started from a completion call
/// moves from the next frame. Frames with running tweens allocate nothing.
/// </summary>
public sealed partial class TweenRunner
{
    private readonly GameTime _time;
    private readonly ILog _log;
    private readonly List<Tween> _active = [];
    private readonly List<Tween> _started = [];
    private bool _ticking;
    private int _shakeSeed;

    internal TweenRunner(GameTime time, ILog log)
    {
        _time = time;
        _log = log;
    }

    /// <summary>Tweens running or waiting out their delay.</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var t in _active) if (t.IsActive) n++;
            foreach (var t in _started) if (t.IsActive) n++;
            return n;
        }
    }

    /// <summary>True while any active tween is tied to <paramref name="target"/>.</summary>
    public bool IsTweening(GameObject target)
    {
        foreach (var t in _active) if (t.IsActive && t.Target == target) return true;
        foreach (var t in _started) if (t.IsActive && t.Target == target) return true;
        return false;
    }

    /// <summary>Kills every tween tied to <paramref name="target"/>, finishing them first when asked; returns how many.</summary>
    public int KillAll(GameObject target, bool complete = false) => KillWhere(target, complete);

    public int KillAll(Transform target, bool complete = false) => KillWhere(target.GameObject, complete);

    public int KillAll(Component target, bool complete = false) => KillWhere(target.GameObject, complete);

    /// <summary>Kills every tween of the world without finishing it.</summary>
    public void KillAll()
    {
        foreach (var t in _active) t.Kill();
        foreach (var t in _started) t.Kill();
    }

    /// <summary>
    /// Plays a tween that has ended (completed or killed) once more, with all its settings and its end value,
    /// from the value its target has when it begins again (or from its given start). A component that keeps its
    /// tween and replays it allocates nothing. Throws while the tween is still active.
    /// </summary>
    public Tween Replay(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween.IsActive) throw new InvalidOperationException("The tween is still running");
        tween.Rewind();
        // A tween that ended this frame is still listed until the next tick tidies up; it stays where it is.
        return _active.Contains(tween) || _started.Contains(tween) ? tween : Add(tween);
    }

    /// <summary>
    /// As <see cref="Replay(Tween)"/>, on another transform: a tween of a transform (a move, scale, rotation or
    /// punch) played once more, the same way, on <paramref name="target"/>.
    /// </summary>
    public Tween Replay(Tween tween, Transform target)
    {
        ArgumentNullException.ThrowIfNull(tween);
        ArgumentNullException.ThrowIfNull(target);
        if (tween.Transform == null) throw new InvalidOperationException("Only a tween of a transform can move to another one");
        if (tween.IsActive) throw new InvalidOperationException("The tween is still running");
        tween.For(target);
        return Replay(tween);
    }

    internal Tween Add(Tween tween)
    {
        (_ticking ? _started : _active).Add(tween);
        return tween;
    }

    internal float NextShakeSeed() => ++_shakeSeed * 2.3999632f;

    internal void Tick()
    {
        var scaled = _time.DeltaTime;
        var real = _time.UnscaledDeltaTime;
        _ticking = true;
        try
        {
            var n = _active.Count;
            for (var i = 0; i < n; i++) Step(_active[i], scaled, real);
        }
        finally
        {
            _ticking = false;
        }
        var w = 0;
        for (var i = 0; i < _active.Count; i++)
        {
            var t = _active[i];
            if (t.IsActive) _active[w++] = t;
        }
        _active.RemoveRange(w, _active.Count - w);
        if (_started.Count == 0) return;
        _active.AddRange(_started);
        _started.Clear();
    }

    private void Step(Tween t, float scaled, float real)
    {
        try
        {
            t.Advance(scaled, real);
        }
        catch (Exception e)
        {
            _log.Error($"Tween of {t.Target?.Name ?? "a value"} failed and was stopped: {e}");
            t.Kill();
        }
    }

    private void FinishRunning(Transform transform, TweenChannel channel)
    {
        // Index loops over counts taken first: completion calls may start tweens.
        var activeCount = _active.Count;
        var startedCount = _started.Count;
        for (var i = 0; i < activeCount; i++) FinishIf(_active[i], transform, channel);
        for (var i = 0; i < startedCount; i++) FinishIf(_started[i], transform, channel);
    }

    private static void FinishIf(Tween t, Transform transform, TweenChannel channel)
    {
        if (t.IsActive && t.Transform == transform && t.Channel == channel) t.Kill(complete: true);
    }

    private int KillWhere(GameObject target, bool complete)
    {
        // Completion calls may start tweens on the same target; counting first leaves those running.
        var activeCount = _active.Count;
        var startedCount = _started.Count;
        return KillIn(_active, activeCount, target, complete) + KillIn(_started, startedCount, target, complete);
    }

    private int KillIn(List<Tween> list, int n, GameObject target, bool complete)
    {
        var killed = 0;
        for (var i = 0; i < n; i++)
        {
            var t = list[i];
            if (!t.IsActive || t.Target != target) continue;
            killed++;
            try
            {
                t.Kill(complete);
            }
            catch (Exception e)
            {
                _log.Error($"Completing a tween of {target.Name} failed: {e}");
                t.Kill();
            }
        }
        return killed;
    }
}
