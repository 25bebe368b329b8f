/*
 * Checks that objects of a scene can be garbage collected once the world has moved on to another
 * one. Scene builders return weak references to what they create, the test leaves the scene and
 * steps frames, then forces a collection and expects the references to be dead. One test goes back
 * and forth between scenes with UI controls, the other leaves by tapping a control, so that
 * pointer handling has touched the object first.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Zorpa.Engine.Tests;

/// <summary>A scene that is left is let go: nothing of the world keeps its objects reachable.</summary>
public sealed class SceneMemoryTests
{
    [Fact]
    public void Ui_controls_of_a_scene_that_was_left_are_not_kept_alive_by_the_world()
    {
        var list = new SceneList();
        var built = new List<WeakReference>();
        list.Add(0, "Menu", world => built.Add(BuildControls(world)));
        list.Add(1, "Other", _ => { });
        using var host = new HeadlessHost(new WorldOptions { Scenes = list, Prefs = new MemorySettingsStore() });
        host.Start("Menu");
        host.StepFrames(2);

        // Start builds "Menu" once and each round builds it again, which makes the four references
        // counted below. The extra load after the loop leaves "Other" current, so no slider may
        // still be in use.
        for (var i = 0; i < 3; i++)
        {
            host.World.Scenes.LoadNow(list.ByName("Other")!);
            host.StepFrames(2);
            host.World.Scenes.LoadNow(list.ByName("Menu")!);
            host.StepFrames(2);
        }
        host.World.Scenes.LoadNow(list.ByName("Other")!);
        host.StepFrames(2);
        CollectEverything();

        Assert.Equal(4, built.Count);
        // A weak reference does not keep its target alive, so a live target after the collection
        // means something else still refers to it.
        Assert.All(built, w => Assert.False(w.IsAlive, "a slider of a scene left behind is still reachable"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_control_tapped_to_leave_a_scene_does_not_keep_that_scene_alive(bool uiButton)
    {
        var list = new SceneList();
        WeakReference? tapped = null;
        list.Add(0, "Menu", world => tapped = BuildLeaveControl(world, uiButton));
        list.Add(1, "Other", _ => { });
        using var host = new HeadlessHost(new WorldOptions { Scenes = list, Prefs = new MemorySettingsStore() });
        host.Start("Menu");
        host.StepFrames(2);

        // The centre of the screen, where both kinds of leave control are placed.
        host.Tap(new Vector2(270, 480));
        host.StepFrames(2);
        // Makes sure the tap really left the scene; otherwise the object would be alive simply
        // because its scene is still loaded.
        Assert.Equal("Other", host.World.Scenes.ActiveScene.Name);
        CollectEverything();

        Assert.False(tapped!.IsAlive, "the pointer still holds the object pressed in the scene that was left");
    }

    // A button in the middle of the screen (a UI one, or a world object with a collider) that loads "Other".
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference BuildLeaveControl(World world, bool uiButton)
    {
        // Building in a method that is not inlined keeps the strong references in its own stack
        // frame, which is gone before the collection. Inlined, a leftover local could keep the
        // object alive and fail the test. BuildControls is marked for the same reason.
        if (uiButton)
        {
            var canvas = world.Ui.CreateCanvas("Canvas");
            var rect = world.Ui.CreateRect("Leave", canvas.Transform);
            rect.SizeDelta = new Vector2(400, 200);
            rect.GameObject.AddComponent<Image>();
            rect.GameObject.AddComponent<Button>().OnClick += () => world.Scenes.LoadScene("Other");
            return new WeakReference(rect.GameObject);
        }
        var cam = world.CreateObject("Main Camera");
        cam.Tag = "MainCamera";
        cam.AddComponent<Camera>().OrthographicSize = 5;
        var leave = world.CreateObject("Leave");
        leave.AddComponent<BoxCollider2D>().Size = new Vector2(2, 2);
        leave.AddComponent<LeaveOnClick>();
        return new WeakReference(leave);
    }

    private sealed class LeaveOnClick : Component, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData e) => World.Scenes.LoadScene("Other");
    }

    private static void CollectEverything()
    {
        // The first pass finds the unreachable objects, the wait lets their finalizers run, and
        // the second pass reclaims what those finalizers had still held.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    // A slider, whose disable touches its rect, on a panel, as a menu's progress bar is.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference BuildControls(World world)
    {
        var canvas = world.Ui.CreateCanvas("Canvas");
        var panel = world.Ui.CreateRect("Panel", canvas.Transform);
        var bar = world.Ui.CreateRect("ProgressBar", panel.Transform);
        bar.GameObject.AddComponent<Image>();
        var slider = bar.GameObject.AddComponent<Slider>();
        return new WeakReference(slider);
    }
}
