using System.Numerics;

namespace Zorpa.Engine;

/// <summary>
/// One value animated from a start to an end over a duration, made by <see cref="TweenRunner"/> or the tween
/// extension methods. Settings are chained (<c>t.MoveTo(p, 0.3f).SetEase(Ease.OutBack).OnComplete(Done)</c>) and
/// take effect from the next frame. The start value is read when the delay has passed, unless the factory was
/// given one. The handle stays valid after the tween ends, so <see cref="IsComplete"/> can be read at any time.
/// </summary>
public sealed partial class Tween
{
    private double _elapsed;
    private bool _begun;
    private Action? _onComplete;
    private Action? _onUpdate;

    internal Tween(TweenChannel channel, float duration)
    {
        Channel = channel;
        Duration = duration > 0 ? duration : 0;
    }

    /// <summary>The object whose destruction stops this tween silently; null for free value tweens.</summary>
    public GameObject? Target { get; private set; }

    /// <summary>Seconds one loop takes, after the delay.</summary>
    public float Duration { get; }

    /// <summary>Seconds to wait before the first frame of motion; the start value is read when it ends.</summary>
    public float Delay { get; private set; }

    /// <summary>The progress curve; <see cref="Ease.OutQuad"/> unless set.</summary>
    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>When true the tween runs on real time and keeps going while the game is paused.</summary>
    public bool UnscaledTime { get; private set; }

    /// <summary>How many times the tween runs; -1 runs until killed.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    /// <summary>True from the start (delay included) until the tween completes or is killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True once the end value was applied and the completion call made.</summary>
    public bool IsComplete { get; private set; }

    internal TweenChannel Channel { get; }

    /// <summary>The component whose destruction stops this tween, for tweens of a renderer's colour.</summary>
    internal Component? Owner { get; private set; }

    public Tween SetDelay(float seconds)
    {
        Delay = seconds > 0 ? seconds : 0;
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Runs the tween <paramref name="count"/> times (-1: until killed), restarting or going back and forth.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        Loops = count < 0 ? -1 : Math.Max(count, 1);
        LoopType = type;
        return this;
    }

    /// <summary>Runs on real time (true) or game time (false, the default).</summary>
    public Tween SetUnscaledTime(bool unscaled = true)
    {
        UnscaledTime = unscaled;
        return this;
    }

    /// <summary>Ties a value tween to an object: it stops silently once the object is destroyed.</summary>
    public Tween SetTarget(GameObject? target)
    {
        Target = target;
        return this;
    }

    /// <summary>Adds a call made once, after the end value is applied.</summary>
    public Tween OnComplete(Action onComplete)
    {
        _onComplete += onComplete;
        return this;
    }

    /// <summary>Adds a call made after every frame that applied a value, the last one included.</summary>
    public Tween OnUpdate(Action onUpdate)
    {
        _onUpdate += onUpdate;
        return this;
    }

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> the end value is applied and the completion call made
    /// first; without it the value stays where it is and no call is made.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (!complete)
        {
            IsActive = false;
            return;
        }
        if (!_begun) Begin();
        Finish();
    }

    internal Tween For(Transform transform)
    {
        Transform = transform;
        Target = transform.GameObject;
        return this;
    }

    internal Tween For(Renderer renderer)
    {
        Renderer = renderer;
        Owner = renderer;
        Target = renderer.GameObject;
        return this;
    }

    internal Tween Between(Vector4 from, Vector4 to)
    {
        From = from;
        To = to;
        HasFrom = true;
        return this;
    }

    internal Tween Towards(Vector4 to)
    {
        To = to;
        return this;
    }

    /// <summary>Moves the tween by one frame; false once it is no longer active.</summary>
    internal bool Advance(float scaledSeconds, float realSeconds)
    {
        if (!IsActive) return false;
        if (Target is { IsDestroyed: true } || Owner is { IsDestroyed: true })
        {
            IsActive = false;
            return false;
        }
        _elapsed += UnscaledTime ? realSeconds : scaledSeconds;
        if (_elapsed < Delay) return true;
        if (!_begun) Begin();
        var run = _elapsed - Delay;
        if (Duration <= 0 || (Loops > 0 && run >= (double)Duration * Loops))
        {
            Finish();
            return false;
        }
        var loop = Math.Floor(run / Duration);
        var local = (float)((run - loop * Duration) / Duration);
        var backward = LoopType == LoopType.Yoyo && loop % 2 == 1;
        Write(Easing.Evaluate(Ease, backward ? 1f - local : local));
        _onUpdate?.Invoke();
        return IsActive;
    }

    /// <summary>Makes an ended tween ready to run again from its delay; its settings stay.</summary>
    internal void Rewind()
    {
        _elapsed = 0;
        _begun = false;
        IsActive = true;
        IsComplete = false;
    }

    private void Begin()
    {
        _begun = true;
        if (!HasFrom) From = Read();
    }

    private void Finish()
    {
        // An even number of yoyo loops ends back where it started.
        var endsAtStart = LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0;
        Write(endsAtStart ? 0f : 1f);
        IsActive = false;
        IsComplete = true;
        _onUpdate?.Invoke();
        _onComplete?.Invoke();
    }
}
