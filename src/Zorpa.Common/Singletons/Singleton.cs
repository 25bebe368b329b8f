using Zorpa.Engine;

namespace Zorpa.Common.Singletons;

/// <summary>
/// Gives a component class one live instance per scene, reached through <see cref="Instance"/>.
/// A second instance created while one is live destroys its own object (at the end of the frame).
/// The instance counts as none once its object is destroyed or its world is no longer the current one.
/// </summary>
/// <typeparam name="T">The class deriving from this one.</typeparam>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    /// <summary>The registered instance, as last set; read <see cref="Instance"/> for one that still counts.</summary>
    protected static T? instance;

    static Singleton() => GameStatics.Register(static () => instance = null);

    /// <summary>
    /// The live instance. When none is set, the current world is searched for an active one; when none is
    /// found either, a warning is logged and null is returned.
    /// </summary>
    public static T? Instance
    {
        get
        {
            if (GameStatics.IsLive(instance)) return instance;
            instance = null;
            var world = GameStatics.World;
            if (world == null) return null;
            var found = world.FindObjectOfType<T>();
            if (found != null)
            {
                instance = found;
                return found;
            }
            world.Log.Warning("An instance of " + typeof(T).Name + " is needed in the scene, but there is none.");
            return null;
        }
    }

    /// <summary>Whether a live instance is set; unlike <see cref="Instance"/> this neither searches nor warns.</summary>
    public static bool IsInstance => GameStatics.IsLive(instance);

    /// <summary>Registers the first instance; a later one destroys its own object and goes no further.</summary>
    protected sealed override void Awake()
    {
        GameStatics.EnsureCurrent(World);
        if (GameStatics.IsLive(instance) && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = (T)this;
        OnAwake();
    }

    /// <summary>Runs on the registered instance when it wakes up; a duplicate never gets here.</summary>
    protected virtual void OnAwake()
    {
    }

    /// <summary>Clears the registration when the instance goes away.</summary>
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
