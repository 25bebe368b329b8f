using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>Creates the water sort's run-long managers in the scene being built, unless they already live.</summary>
public static class WaterSortManagers
{
    /// <summary>
    /// Adds <see cref="GameManagerColorSort"/> and <see cref="ResourceManager"/> (reading the shipped easy levels)
    /// when the run has none yet. Every scene that uses them calls this, so any scene can be the first.
    /// </summary>
    public static void Ensure(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (GameManagerColorSort.Instance == null) world.CreateObject("GameManagerColorSort").AddComponent<GameManagerColorSort>();
        if (ResourceManager.Instance == null) world.CreateObject("ResourceManager").AddComponent<ResourceManager>();
    }
}
