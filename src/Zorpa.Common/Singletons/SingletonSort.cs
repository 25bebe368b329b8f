using Zorpa.Engine;

namespace Zorpa.Common.Singletons;

/// <summary>
/// Gives a component class one instance for the whole run: the first one created is kept across scene
/// loads and runs <see cref="OnInit"/>; any later one destroys its own object at once, before its other
/// callbacks, so its <see cref="OnInit"/> never runs.
/// </summary>
/// <typeparam name="T">The class deriving from this one.</typeparam>
public abstract class SingletonSort<T> : Component where T : SingletonSort<T>
{
    private static T? _instance;

    static SingletonSort() => GameStatics.Register(static () => _instance = null);

    /// <summary>The live instance, or null when none was created in the current world (or it was destroyed).</summary>
    public static T? Instance => GameStatics.IsLive(_instance) ? _instance : null;

    /// <summary>Keeps the first instance, destroys any later one at once.</summary>
    protected sealed override void Awake()
    {
        GameStatics.EnsureCurrent(World);
        if (Instance is { } kept && kept != this)
        {
            World.DestroyImmediate(GameObject);
            return;
        }
        _instance = (T)this;
        World.DontDestroyOnLoad(GameObject);
        OnInit();
    }

    /// <summary>Runs once, on the first instance, when it wakes up.</summary>
    protected virtual void OnInit()
    {
    }

    /// <summary>Clears the registration when the kept instance goes away.</summary>
    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }
}
