namespace Zorpa.Engine;

/// <summary>A condition a sequence waits on; checked once per frame after the frame's updates.</summary>
public interface IWait
{
    /// <summary>Called once when the sequence starts waiting.</summary>
    void Begin(GameTime time);

    /// <summary>True while the sequence should keep waiting.</summary>
    bool KeepWaiting(GameTime time);
}

/// <summary>Waits seconds of game time; pausing (time scale 0) stops it.</summary>
public sealed class WaitForSeconds(float seconds) : IWait
{
    private double _until;
    public float Seconds { get; } = seconds;
    public void Begin(GameTime time) => _until = time.Time + Seconds - 1e-6;
    public bool KeepWaiting(GameTime time) => time.Time < _until;
}

/// <summary>Waits seconds of real time; runs on while the game is paused.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : IWait
{
    private double _until;
    public float Seconds { get; } = seconds;
    public void Begin(GameTime time) => _until = time.RealTime + Seconds - 1e-6;
    public bool KeepWaiting(GameTime time) => time.RealTime < _until;
}

/// <summary>Waits until the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : IWait
{
    public void Begin(GameTime time) { }
    public bool KeepWaiting(GameTime time) => !condition();
}

/// <summary>Waits while the condition holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : IWait
{
    public void Begin(GameTime time) { }
    public bool KeepWaiting(GameTime time) => condition();
}

/// <summary>Resumes the sequence at the end of the frame, after drawing (where screen captures happen).</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}
