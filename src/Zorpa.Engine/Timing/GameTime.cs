namespace Zorpa.Engine;

/// <summary>
/// The frame clock of a world: scaled game time (stops when <see cref="TimeScale"/> is 0), real time and the frame count.
/// Hosts advance it; nothing reads the wall clock.
/// </summary>
public sealed class GameTime
{
    private float _timeScale = 1f;

    /// <summary>Scaled seconds since the world started.</summary>
    public double Time { get; private set; }

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame, whatever the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Real seconds since the world started.</summary>
    public double RealTime { get; private set; }

    public int FrameCount { get; private set; }

    /// <summary>Longest real step one frame may take; longer hiccups are cut so the game does not jump.</summary>
    public float MaximumDeltaTime { get; set; } = 0.25f;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? 0 : value;
    }

    internal void Advance(float realSeconds)
    {
        var real = Math.Clamp(realSeconds, 0f, MaximumDeltaTime);
        UnscaledDeltaTime = real;
        DeltaTime = real * _timeScale;
        RealTime += real;
        Time += DeltaTime;
        FrameCount++;
    }
}
