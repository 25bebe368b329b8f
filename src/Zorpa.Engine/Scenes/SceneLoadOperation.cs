namespace Zorpa.Engine;

/// <summary>A background scene load: it completes one frame or more after it was asked for.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(SceneEntry entry, bool additive, int readyFrame)
    {
        Entry = entry;
        Additive = additive;
        ReadyFrame = readyFrame;
    }

    public SceneEntry Entry { get; }
    public bool Additive { get; }
    internal int ReadyFrame { get; }

    /// <summary>When false the load waits after preparing until it is set back to true.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    /// <summary>0 to 1; a prepared load that waits for activation reports 0.9.</summary>
    public float Progress { get; internal set; }

    public event Action<SceneLoadOperation>? Completed;

    internal void Complete()
    {
        IsDone = true;
        Progress = 1f;
        Completed?.Invoke(this);
    }
}
