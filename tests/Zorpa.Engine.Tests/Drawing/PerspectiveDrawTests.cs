/*
 * Checks renderer bounds in world space and what a perspective camera puts in the draw list. Stage
 * gives a world with just such a camera, and Box adds a sized box at a position. Bounds are read
 * straight from the renderers without stepping a frame, while the draw list is filled only by
 * StepFrames, so those tests step first. The last test covers the closing event of a world and
 * needs no camera.
 */
using System.Numerics;
using Zorpa.Engine.Tests.Support;

namespace Zorpa.Engine.Tests.Drawing;

public class PerspectiveDrawTests
{
    /// <summary>
    /// The camera is returned as well so that a test can change its settings. The caller must
    /// dispose the host.
    /// </summary>
    private static (HeadlessHost Host, Camera Camera) Stage()
    {
        var host = TestHost.Empty();
        var go = host.World.CreateObject("cam");
        go.Transform.Position = new Vector3(0, 2, 10);
        var cam = go.AddComponent<Camera>();
        cam.Orthographic = false;
        return (host, cam);
    }

    private static BoxRenderer Box(World world, string name, Vector3 size, Vector3 position)
    {
        var go = world.CreateObject(name);
        go.Transform.Position = position;
        var box = go.AddComponent<BoxRenderer>();
        box.Size = size;
        return box;
    }

    [Fact]
    public void A_box_reports_its_world_bounds_after_its_parents_scale_and_its_own_offset()
    {
        var (host, _) = Stage();
        using var _host = host;
        var parent = host.World.CreateObject("block");
        parent.Transform.Position = new Vector3(-1.5f, 4, 0);
        // The parent's scale halves both the box's width, 3 to 1.5, and its x offset, 1.5 to 0.75.
        // The centre is then at x -0.75, which puts the left side at -1.5. In y nothing is scaled:
        // the centre is at 3.75 and the top at 4.
        parent.Transform.LocalScale = new Vector3(0.5f, 1, 1);
        var mesh = host.World.CreateObject("mesh", parent.Transform);
        mesh.Transform.LocalPosition = new Vector3(1.5f, -0.25f, 0);
        var box = mesh.AddComponent<BoxRenderer>();
        box.Size = new Vector3(3, 0.5f, 3);

        var b = box.Bounds;
        Assert.Equal(1.5f, b.Size.X, 4);
        Assert.Equal(0.5f, b.Size.Y, 4);
        Assert.Equal(-1.5f, b.Min.X, 4);
        Assert.Equal(4f, b.Max.Y, 4);
    }

    [Fact]
    public void A_sprite_reports_bounds_around_its_pivot()
    {
        var (host, _) = Stage();
        using var _host = host;
        var go = host.World.CreateObject("flag");
        go.Transform.Position = new Vector3(1, 1, 0);
        go.Transform.LocalScale = new Vector3(2, 2, 1);
        var sprite = go.AddComponent<SpriteRenderer>();
        // A pivot of (0, 0) is the lower left corner, so the bounds begin at the object's
        // position. 100 by 50 px make 1 by 0.5 units, doubled by the scale to 2 by 1.
        sprite.Sprite = Sprite.RoundedRect("flag", 100, 50, 4, Color.White, pivot: new Vector2(0, 0));

        var b = sprite.Bounds;
        Assert.Equal(new Vector3(2, 1, 0), b.Size);
        Assert.Equal(new Vector3(1, 1, 0), b.Min);
    }

    [Fact]
    public void A_turned_box_bounds_cover_its_turned_corners()
    {
        var (host, _) = Stage();
        using var _host = host;
        var box = Box(host.World, "b", new Vector3(2, 1, 1), Vector3.Zero);
        // A quarter turn about z swaps width and height. The bounds stay aligned to the axes, so
        // the 2 by 1 box must report 1 by 2.
        box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        Assert.Equal(1f, box.Bounds.Size.X, 4);
        Assert.Equal(2f, box.Bounds.Size.Y, 4);
    }

    [Fact]
    public void Blended_boxes_and_standing_text_are_marked_for_the_pass_after_the_solid_boxes()
    {
        var (host, cam) = Stage();
        using var _host = host;
        Box(host.World, "solid", Vector3.One, Vector3.Zero);
        // The two boxes stand at different places because the position is how their commands are
        // told apart below.
        Box(host.World, "glass", Vector3.One, Vector3.UnitX).Blended = true;
        var label = host.World.CreateObject("label").AddComponent<TextMesh>();
        label.Text = "12";
        label.Perspective = true;
        var flat = host.World.CreateObject("flat").AddComponent<TextMesh>();
        flat.Text = "2D only";
        cam.BackgroundTopColor = Color.Blue;

        host.StepFrames();

        var list = host.World.DrawList;
        // Single also fails on a second pass, so the flat text must not open one of its own under
        // this camera.
        var pass = Assert.Single(list.Passes.ToArray());
        Assert.Equal(PassKind.World3D, pass.Kind);
        Assert.Equal(Color.Blue, pass.ClearColorTop);
        var cmds = list.Commands.ToArray();
        // Two boxes and the standing text. The flat label is left out, as its Perspective flag was
        // not set.
        Assert.Equal(3, cmds.Length);
        Assert.False(cmds.Single(c => c.Kind == DrawKind.Box && c.Position == Vector3.Zero).Blended);
        Assert.True(cmds.Single(c => c.Kind == DrawKind.Box && c.Position == Vector3.UnitX).Blended);
        var text = cmds.Single(c => c.Kind == DrawKind.Text3D);
        Assert.True(text.Blended);
        Assert.Equal("12", text.Text);
        Assert.Equal(1, list.CountText("12"));
        Assert.Equal(0, list.CountText("2D only"));
    }

    [Fact]
    public void A_box_with_no_width_draws_nothing()
    {
        var (host, _) = Stage();
        using var _host = host;
        var box = Box(host.World, "sliver", Vector3.One, Vector3.Zero);
        // A zero scale on one axis leaves the box without volume. The camera is the only other
        // object, so the whole list must be empty.
        box.Transform.LocalScale = new Vector3(0, 1, 1);
        host.StepFrames();
        Assert.Equal(0, host.World.DrawList.CommandCount);
    }

    [Fact]
    public void The_world_tells_its_games_when_it_ends_once()
    {
        // There is no using here, because the test disposes the host itself, and does so twice to
        // show that the event is not raised again.
        var host = TestHost.Empty();
        var calls = 0;
        host.World.Quitting += () => calls++;
        host.Dispose();
        host.Dispose();
        Assert.Equal(1, calls);
    }
}
