namespace Zorpa.Engine;

/// <summary>
/// Plays named states, each an <see cref="AnimationClip"/>, on its object. Time advances during the
/// component's update by the frame's delta times <see cref="Speed"/>; triggers move between states along
/// the transitions added. A state is posed at its start the moment it is played, so nothing shows a frame
/// of the old pose.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimationClip> _states = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _transitions = [];
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private AnimationClip? _clip;
    private float _time;
    private bool _finished;

    /// <summary>Raised with the state's name when a clip that does not loop reaches its end.</summary>
    public event Action<string>? StateFinished;

    /// <summary>The state played whenever the animator is enabled, if set.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Playback speed multiplier; 0 holds the pose, negative plays back towards the start.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorUpdateMode UpdateMode { get; set; }

    /// <summary>The state playing or holding its last pose; null before anything was played or after <see cref="Stop"/>.</summary>
    public string? CurrentStateName { get; private set; }

    /// <summary>Time in the current state as a fraction of its duration; looping states go past 1 (1.5 is halfway through the second pass).</summary>
    public float NormalizedTime => _clip == null ? 0f : _time / _clip.Duration;

    /// <summary>True while a state runs: a looping one, or one that has not reached its end.</summary>
    public bool IsPlaying => _clip != null && (_clip.Loop || !_finished);

    public IReadOnlyCollection<string> StateNames => _states.Keys;

    /// <summary>Adds (or replaces) a state.</summary>
    public Animator AddState(string name, AnimationClip clip)
    {
        _states[name] = clip;
        return this;
    }

    public bool HasState(string name) => _states.ContainsKey(name);

    public bool IsInState(string name) => CurrentStateName == name;

    /// <summary>
    /// Moves from <paramref name="from"/> (any state when null) to <paramref name="to"/> when the trigger is set.
    /// A move from any state uses the trigger up without restarting the state when it is already playing.
    /// </summary>
    public Animator AddTransition(string? from, string trigger, string to)
    {
        _transitions.Add(new AnimatorTransition(from, trigger, to));
        return this;
    }

    /// <summary>Moves from <paramref name="from"/> to <paramref name="to"/> when the first state's clip ends.</summary>
    public Animator AddExitTransition(string from, string to)
    {
        _transitions.Add(new AnimatorTransition(from, null, to));
        return this;
    }

    /// <summary>Starts a state from a normalised time and poses the object there at once.</summary>
    public void Play(string state, float normalizedTime = 0f)
    {
        if (!_states.TryGetValue(state, out var clip))
        {
            if (GameObject != null) Log.Warning($"Animator on {Name} has no state {state}");
            return;
        }
        _clip = clip;
        CurrentStateName = state;
        _time = MathF.Max(0, normalizedTime) * clip.Duration;
        _finished = false;
        Pose();
    }

    /// <summary>Stops playing; the object keeps its current pose.</summary>
    public void Stop()
    {
        _clip = null;
        CurrentStateName = null;
        _time = 0;
    }

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    /// <summary>Takes transitions whose triggers are set, then moves time on by <paramref name="seconds"/> (already scaled by speed).</summary>
    public void Advance(float seconds)
    {
        TakeTriggeredTransition();
        var clip = _clip;
        if (clip == null || _finished) return;
        _time = MathF.Max(0, _time + seconds);
        if (!clip.Loop && _time >= clip.Duration)
        {
            _time = clip.Duration;
            _finished = true;
            Pose();
            var name = CurrentStateName!;
            StateFinished?.Invoke(name);
            if (CurrentStateName == name && _finished) TakeExitTransition(name);
            return;
        }
        Pose();
    }

    protected override void OnEnable()
    {
        if (DefaultState != null) Play(DefaultState);
    }

    protected override void Update()
    {
        var dt = UpdateMode == AnimatorUpdateMode.UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        Advance(dt * Speed);
    }

    private void Pose()
    {
        var clip = _clip!;
        var t = _time / clip.Duration;
        if (clip.Loop) t -= MathF.Floor(t);
        else t = MathF.Min(t, 1f);
        if (GameObject != null) clip.Sample(GameObject, t);
    }

    private void TakeTriggeredTransition()
    {
        if (_triggers.Count == 0) return;
        foreach (var tr in _transitions)
        {
            if (tr.Trigger == null || !_triggers.Contains(tr.Trigger)) continue;
            if (tr.From != null && tr.From != CurrentStateName) continue;
            _triggers.Remove(tr.Trigger);
            // Asking for the state already playing (a second "Show" while showing) is used up without a restart.
            if (tr.From == null && tr.To == CurrentStateName) return;
            Play(tr.To);
            return;
        }
    }

    private void TakeExitTransition(string from)
    {
        foreach (var tr in _transitions)
        {
            if (tr.Trigger != null || tr.From != from) continue;
            Play(tr.To);
            return;
        }
    }
}
