using System.Runtime.CompilerServices;
using Zorpa.Engine;

namespace Zorpa.Hub.Tests.EndToEnd;

/// <summary>
/// A scene the player has left is let go as a whole: no class-wide instance or run-long data of a game (a flow
/// controller, a dialog holder, a board, the play screen) and not the pointer keeps the old scene's objects
/// reachable until the next load replaces them.
/// </summary>
public sealed class SceneMemorySessionTests : IDisposable
{
    private readonly TempFolder _folder = new();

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

    [Theory]
    [InlineData("MainGame")]
    [InlineData("LevelMenu")]
    [InlineData("GameDot")]
    [InlineData("Game")]
    [InlineData("MenuScene")]
    [InlineData("SectionScene")]
    [InlineData("LevelScene")]
    [InlineData("PlayScene")]
    [InlineData("IntroScene")]
    [InlineData("Tower")]
    [InlineData("MatchBlocks")]
    [InlineData("MatchBlocksLevel")]
    [InlineData("HexWorlds")]
    [InlineData("HexLevels")]
    [InlineData("HexGame")]
    public void A_game_scene_left_for_the_hub_is_let_go_whole(string scene)
    {
        var store = new MemorySettingsStore();
        store.SetInt("IsFirstTime", 1);
        using var app = Player.Launch(store, _folder.Path);
        Assert.True(app.WaitForScene("MainMenu"));
        app.World.Scenes.LoadScene(scene);
        Assert.True(app.WaitForScene(scene), scene + " never loaded");
        app.Step(3f);
        var left = ObjectsOfActiveScene(app.World);

        app.World.Scenes.LoadScene("MainMenu");
        Assert.True(app.WaitForScene("MainMenu"));
        app.Step(1f);

        Collect();
        Assert.Empty(StillAlive(left));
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
