/*
 * Checks the ways of changing scenes in a headless world: blocking, in the background, additive,
 * and by a name that is not registered. Each test starts in "First", asks for a load and then
 * steps frames, because the switch takes effect at a frame's end and not inside the call. Which
 * scenes are loaded is read from the one distinctly named object that each of them builds.
 */
using Zorpa.Engine;
using Zorpa.Engine.Tests.Support;

namespace Zorpa.Engine.Tests.Scenes;

public class SceneLoadTests
{
    /// <summary>
    /// The order of the entries sets the build index: "First" is 0, "Second" is 1 and "Overlay" is
    /// 2. The tests rely on this when they load or compare by number.
    /// </summary>
    private static HeadlessHost ThreeScenes() => TestHost.Create(
        ("First", w => w.CreateObject("first-object")),
        ("Second", w => w.CreateObject("second-object")),
        ("Overlay", w => w.CreateObject("overlay-object"))).Start("First");

    [Fact]
    public void A_blocking_load_switches_at_the_end_of_the_frame_and_keeps_survivors()
    {
        using var host = ThreeScenes();
        var keeper = host.World.CreateObject("keeper");
        host.World.DontDestroyOnLoad(keeper);

        host.World.Scenes.LoadScene("Second");
        // The request alone changes nothing; the old scene's object can be found until the frame
        // has ended.
        Assert.NotNull(host.World.Find("first-object"));
        host.StepFrames();

        Assert.Null(host.World.Find("first-object"));
        Assert.NotNull(host.World.Find("second-object"));
        // Comparing the instance, not just the name, proves the object was carried over and not
        // built again.
        Assert.Same(keeper, host.World.Find("keeper"));
        Assert.Equal("Second", host.World.Scenes.ActiveScene.Name);
        Assert.Equal(1, host.World.Scenes.ActiveScene.BuildIndex);
    }

    [Fact]
    public void A_background_load_switches_a_frame_or_more_later_and_reports_done()
    {
        using var host = ThreeScenes();
        var op = host.World.Scenes.LoadSceneAsync(1)!;
        // Ending the current frame is not enough for a background load, so the old scene is still
        // there; two full frames later it has been replaced.
        host.World.EndFrame();
        Assert.False(op.IsDone);
        Assert.NotNull(host.World.Find("first-object"));

        host.StepFrames(2);
        Assert.True(op.IsDone);
        Assert.Equal("Second", host.World.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void An_additive_load_keeps_the_active_scene_and_can_be_unloaded()
    {
        using var host = ThreeScenes();
        host.World.Scenes.LoadScene("Overlay", LoadSceneMode.Additive);
        host.StepFrames();

        Assert.NotNull(host.World.Find("first-object"));
        Assert.NotNull(host.World.Find("overlay-object"));
        Assert.Equal("First", host.World.Scenes.ActiveScene.Name);
        // "First" and "Overlay" are both loaded now, while the active scene is still the one that
        // was there before.
        Assert.Equal(2, host.World.Scenes.LoadedScenes.Count);

        host.World.Scenes.UnloadScene("Overlay");
        host.StepFrames();
        Assert.Null(host.World.Find("overlay-object"));
        Assert.NotNull(host.World.Find("first-object"));
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_nothing_changes()
    {
        using var host = ThreeScenes();
        host.World.Scenes.LoadScene("Nowhere");
        host.StepFrames();
        // A name that is not registered throws nothing; the log entry naming it is the only trace,
        // and the active scene stays.
        Assert.True(((MemoryLog)host.Log).Contains("Nowhere"));
        Assert.Equal("First", host.World.Scenes.ActiveScene.Name);
    }
}
