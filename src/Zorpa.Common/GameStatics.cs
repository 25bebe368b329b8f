using Zorpa.Engine;
using Zorpa.Platform.Purchases;

namespace Zorpa.Common;

/// <summary>
/// The class-wide values of the games (single instances, the bound settings store, chosen levels...)
/// belong to one world at a time. Each type that keeps such a value registers a reset here, and a world
/// start runs every reset, so a new world never sees the leftovers of an earlier one.
/// </summary>
public static class GameStatics
{
    private static readonly object Gate = new();
    private static readonly List<Action> Resets = [];

    /// <summary>The world started last; class-wide values belong to it.</summary>
    public static World? World { get; private set; }

    /// <summary>
    /// Registers a reset to run at every world start. Types call it from their static constructor, so a
    /// type that was never used registers nothing and has nothing to reset.
    /// </summary>
    public static void Register(Action reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        lock (Gate) Resets.Add(reset);
    }

    /// <summary>
    /// Makes <paramref name="world"/> the current one: runs every registered reset and binds
    /// <see cref="Settings.PrefManager"/> to the world's store. Hosts reach it through <see cref="Attach"/>.
    /// </summary>
    public static void Start(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        Action[] resets;
        lock (Gate) resets = [.. Resets];
        World = world;
        foreach (var reset in resets) reset();
        Settings.PrefManager.Bind(world.Prefs);
        Settings.SettingsService.Of(world).FollowVolumes(world.Audio);
        // The store restores its receipts before any scene reads the flags they grant.
        world.Services.Get<IPurchaseService>()?.Start(world);
    }

    /// <summary>Adds <see cref="Start"/> to the options' start hooks, so the world runs it when it is created.</summary>
    public static WorldOptions Attach(WorldOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (!options.StartHooks.Contains(Start)) options.StartHooks.Add(Start);
        return options;
    }

    /// <summary>
    /// True when a class-wide reference to <paramref name="component"/> still counts: it is alive and
    /// belongs to the current world.
    /// </summary>
    public static bool IsLive(Component? component) =>
        component is { IsDestroyed: false } && !component.GameObject.IsDestroyed && component.World == World;

    /// <summary>
    /// Called by components that register class-wide values when they wake up: a world whose host
    /// forgot the start hook is started here, late, with a warning, rather than mixing two worlds' values.
    /// </summary>
    internal static void EnsureCurrent(World world)
    {
        if (World == world) return;
        world.Log.Warning("This world was created without GameStatics.Attach; class-wide values are reset now.");
        Start(world);
    }
}
