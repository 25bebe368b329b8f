using System.Runtime.CompilerServices;
using Zorpa.Engine;

namespace Zorpa.Hub.Tests.EndToEnd;

/// <summary>
/// A scene the player has left is let go as a whole: no class-wide instance of a game (its flow controller, its
/// level manager, its menu holder) keeps the old scene's objects reachable until the next load replaces it.
/// </summary>
public sealed class SceneMemorySessionTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    [Fact]
    public void Hub_to_a_level_and_home_again_leaves_nothing_of_either_scene_it_left_alive()
    {
        var store = new MemorySettingsStore();
        store.SetInt("IsFirstTime", 1);
        using var app = Player.Launch(store, _folder.Path);
        Assert.True(app.WaitForScene("MainMenu"));
        app.Step(2f);
        var hub = ObjectsOfActiveScene(app.World);

        app.PlayFromHub();
        var level = ObjectsOfActiveScene(app.World);
        app.Tap("Back");
        app.CloseAdIfShown(3);
        Assert.True(app.WaitForScene("MainMenu"), "the level's home button never led to the hub");
        app.Step(1f);

        Collect();
        Assert.Empty(StillAlive(level));
        Assert.Empty(StillAlive(hub));
    }

    public void Dispose() => _folder.Dispose();
    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    // Weak handles on every component of the scene on screen, made in a frame of their own so no local keeps one.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<(string Name, WeakReference Component)> ObjectsOfActiveScene(World world)
    {
        var scene = world.Scenes.ActiveScene;
        var found = world.FindObjectsOfType<Component>(includeInactive: true)
            .Where(c => c.GameObject.Scene == scene)
            .Select(c => (c.GameObject.Name + "/" + c.GetType().Name, new WeakReference(c)))
            .ToList();
        Assert.NotEmpty(found);
        return found;
    }

    // The names of the components still reachable, so a failure says what holds on.
    private static List<string> StillAlive(List<(string Name, WeakReference Component)> components) =>
        [.. components.Where(c => c.Component.IsAlive).Select(c => c.Name).Take(20)];
}
