/*
 * Checks what reaches the draw list when a world is stepped: the order of commands, their place on
 * the screen and the memory used on the way. SceneWithSprites sets up the camera, a grid of
 * sprites and a text label for the tests, which then add their own objects. Screen positions
 * assume a view of 540 by 960 px showing 10 world units in height.
 */
using System.Numerics;
using Zorpa.Engine;
using Zorpa.Engine.Tests.Support;

namespace Zorpa.Engine.Tests.Drawing;

public class DrawListTests
{
    /// <summary>
    /// Sprites fill rows of five, and sprite 7 stands at (0, -1). Sorting orders run against
    /// creation, from count down to 1, so a list left in creation order would be wrong. The label
    /// keeps order 0. The caller disposes the host.
    /// </summary>
    private static HeadlessHost SceneWithSprites(int count)
    {
        var host = TestHost.Empty();
        var cam = host.World.CreateObject("cam");
        cam.AddComponent<Camera>().OrthographicSize = 5;
        var sprite = Sprite.Circle("dot", 50, Color.White);
        for (var i = 0; i < count; i++)
        {
            var go = host.World.CreateObject("s" + i);
            go.Transform.Position = new Vector3(i % 5 - 2, i / 5 - 2, 0);
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = sprite;
            r.SortingOrder = count - i;
        }
        var label = host.World.CreateObject("label").AddComponent<TextMesh>();
        label.Text = "Hello";
        return host;
    }

    [Fact]
    public void Commands_are_sorted_by_layer_then_order_then_submission()
    {
        using var host = SceneWithSprites(3);
        var front = host.World.CreateObject("front").AddComponent<SpriteRenderer>();
        front.Sprite = Sprite.White;
        front.SortingLayerName = "Front";
        // The very low order shows that the layer is compared first, since by order alone this
        // sprite would be drawn at the bottom.
        front.SortingOrder = -100;
        host.StepFrames();

        var cmds = host.World.DrawList.Commands;
        // Three sprites, the front sprite and the label.
        Assert.Equal(5, cmds.Length);
        Assert.Same(front.Sprite, cmds[^1].Sprite); // Front draws over every Default order
        Assert.Equal(DrawKind.Text, cmds[0].Kind); // order 0 before orders 1..3
        Assert.Equal(1, host.World.DrawList.CountText("Hello"));
    }

    [Fact]
    public void A_sprite_lands_where_the_camera_sees_it_with_its_rotation()
    {
        using var host = SceneWithSprites(0);
        var go = host.World.CreateObject("bar");
        go.Transform.Position = new Vector3(1, 0, 0);
        go.Transform.LocalAngle = 90;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Sprite.RoundedRect("bar", 200, 100, 10, Color.White);
        host.StepFrames();

        // With no grid sprites the list holds the label and the bar. Both have order 0, and the
        // label was created first, so the bar is at index 1.
        var cmd = host.World.DrawList.Commands[1];
        // 960 px tall screen over 10 world units: 96 px per unit, centre at (270, 480).
        var centre = Vector2.Transform(cmd.Size * 0.5f, cmd.Transform);
        Assert.Equal(270 + 96, centre.X, 2);
        Assert.Equal(480, centre.Y, 2);
        // Rotated a quarter turn: the sprite's 2-unit width now runs up the screen.
        var right = Vector2.Transform(new Vector2(cmd.Size.X, cmd.Size.Y * 0.5f), cmd.Transform);
        // This point is the middle of the sprite's right edge, one unit from the centre. Screen y
        // grows downward, so up means 96 px less.
        Assert.Equal(270 + 96, right.X, 2);
        Assert.Equal(480 - 96, right.Y, 2);
    }

    [Fact]
    public void Switching_objects_on_and_off_allocates_nothing()
    {
        using var host = SceneWithSprites(10);
        var go = host.World.Find("s3")!;
        host.StepFrames(5);
        go.SetActive(false); // first use sets up the runtime's comparers once
        go.SetActive(true);
        // The counter covers the current thread alone, so work on other threads does not disturb
        // it. It is read after the lookup, the first frames and the first toggle, which may
        // allocate.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
        {
            go.SetActive(false);
            go.SetActive(true);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        using var host = SceneWithSprites(50);
        // These frames let buffers and caches reach their final size before measuring starts.
        host.StepFrames(30);
        Assert.Equal(0, host.SteadyAllocatedBytes(100));
    }
}
