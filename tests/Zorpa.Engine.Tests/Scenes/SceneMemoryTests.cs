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

        for (var i = 0; i < 3; i++)
        {
            host.World.Scenes.LoadNow(list.ByName("Other")!);
            host.StepFrames(2);
            host.World.Scenes.LoadNow(list.ByName("Menu")!);
            host.StepFrames(2);
        }
        host.World.Scenes.LoadNow(list.ByName("Other")!);
        host.StepFrames(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Equal(4, built.Count);
        Assert.All(built, w => Assert.False(w.IsAlive, "a slider of a scene left behind is still reachable"));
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
