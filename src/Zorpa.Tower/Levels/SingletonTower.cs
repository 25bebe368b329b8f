using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.Tower;

/// <summary>
/// One registered instance of a tower component, reached through <see cref="Instance"/>: when none is
/// registered it is looked for in the scene, and when there is none either it is made on a new object named
/// after the type. A second instance is not registered and is left in place. The host's frame pacing is
/// the host's own: nothing here touches vsync.
/// </summary>
public abstract class SingletonTower<T> : Component where T : SingletonTower<T>, new()
{
    private static T? _instance;

    static SingletonTower() => GameStatics.Register(static () => _instance = null);

    /// <summary>The registered instance, found or made on first use.</summary>
    public static T? Instance
    {
        get
        {
            if (GameStatics.IsLive(_instance)) return _instance;
            _instance = null;
            var world = GameStatics.World;
            if (world == null) return null;
            _instance = world.FindObjectOfType<T>() ?? world.CreateObject(typeof(T).Name).AddComponent<T>();
            return _instance;
        }
    }

    protected override void Awake()
    {
        if (!GameStatics.IsLive(_instance)) _instance = (T)this;
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }
}
