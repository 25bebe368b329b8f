/*
 * Checks which object receives a press when UI and world objects overlap. PressRecorder components
 * count the presses and clicks that reach them, so each test builds a scene, taps a screen point
 * and compares the counts. The cases cover UI blocking the world, canvas order, passing a hit up
 * to a parent, and clipping. The screen is 540 by 960 and canvas units come out at half as many
 * pixels, which is how the tap points are worked out.
 */
using System.Numerics;

namespace Zorpa.Engine.Tests.UI;

public class UiPointerTests
{
    private static readonly Vector2 Centre = new(270, 480);

    // A world box under the screen centre and a full-screen modal panel over it.
    private static HeadlessHost ModalOverWorld(out PressRecorder world, out Image modal)
    {
        // Locals stand in for the out parameters, which the build lambda is not allowed to
        // capture.
        PressRecorder w = null!;
        Image m = null!;
        var host = UiScene.Start(world =>
        {
            var cam = world.CreateObject("Camera");
            cam.Tag = "MainCamera";
            cam.AddComponent<Camera>();
            var box = world.CreateObject("Tile");
            box.AddComponent<BoxCollider2D>().Size = new Vector2(2, 2);
            w = box.AddComponent<PressRecorder>();
            var root = world.Ui.CreateCanvas("Canvas").Transform;
            var panel = world.Ui.CreateRect("Modal", root);
            panel.Stretch();
            m = panel.GameObject.AddComponent<Image>();
            m.Color = new Color(0, 0, 0, 0.5f);
        });
        world = w;
        modal = m;
        return host;
    }

    [Fact]
    public void A_modal_panel_takes_the_press_from_the_world_under_it()
    {
        using var host = ModalOverWorld(out var tile, out var modal);

        // The panel has no press handler of its own, yet its image alone is enough to keep the tap
        // from the tile.
        host.Tap(Centre);
        Assert.Equal(0, tile.Downs);
        Assert.True(host.World.IsPointerOverUi());

        // With the panel inactive the same tap reaches the tile, which proves the tile was
        // hittable all along and the zero above came from the panel.
        modal.GameObject.SetActive(false);
        host.Tap(Centre);
        Assert.Equal(1, tile.Downs);
        Assert.Equal(1, tile.Clicks);
        Assert.False(host.World.IsPointerOverUi());
    }

    /// <summary>
    /// The first two setups let the tap through to the tile, once by a flag on the image and once
    /// by a CanvasGroup on the same object. The third makes the image fully transparent, which
    /// hides it but doesn't stop it from blocking.
    /// </summary>
    [Theory]
    [InlineData("noRaycast")]
    [InlineData("groupPassesThrough")]
    [InlineData("clearButStillBlocking")]
    public void Only_raycast_targets_block_the_world(string setup)
    {
        using var host = ModalOverWorld(out var tile, out var modal);
        var expectedDowns = 1;
        switch (setup)
        {
            case "noRaycast":
                modal.RaycastTarget = false;
                break;
            case "groupPassesThrough":
                modal.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                break;
            default:
                modal.Color = Color.Clear;
                expectedDowns = 0;
                break;
        }

        host.Tap(Centre);

        Assert.Equal(expectedDowns, tile.Downs);
        // IsPointerOverUi must agree with the press: it is true exactly when the tile got nothing.
        Assert.Equal(expectedDowns == 0, host.World.IsPointerOverUi());
    }

    [Fact]
    public void The_canvas_with_the_higher_sorting_order_is_on_top_whatever_the_creation_order()
    {
        PressRecorder top = null!, bottom = null!;
        using var host = UiScene.Start(world =>
        {
            // Top is created first but has the higher order, so an engine that went by creation
            // order would put Bottom in front and fail.
            foreach (var (name, order) in new[] { ("Top", 5), ("Bottom", 0) })
            {
                var root = world.Ui.CreateCanvas(name, order).Transform;
                var panel = world.Ui.CreateRect(name + "Panel", root);
                panel.Stretch();
                panel.GameObject.AddComponent<Image>().Color = order == 5 ? Color.Red : Color.Blue;
                var rec = panel.GameObject.AddComponent<PressRecorder>();
                if (order == 5) top = rec;
                else bottom = rec;
            }
        });

        host.Tap(Centre);

        Assert.Equal((1, 0), (top.Clicks, bottom.Clicks));
        var commands = host.World.DrawList.Commands;
        // Commands are drawn in list order, so the last one ends up in front: blue from Bottom,
        // then red from Top.
        Assert.Equal(Color.Blue, commands[^2].Color);
        Assert.Equal(Color.Red, commands[^1].Color);
    }

    /// <summary>
    /// Only the icon has an Image, so it is the only thing a ray can hit; the click then climbs
    /// past Inner, which has no handler, to the recorder on Card.
    /// </summary>
    [Fact]
    public void A_hit_goes_up_to_the_first_object_that_handles_it()
    {
        PressRecorder card = null!;
        using var host = UiScene.Start(world =>
        {
            var root = world.Ui.CreateCanvas("Canvas").Transform;
            var cardRt = UiScene.Centered(world, root, "Card", new Vector2(600, 600));
            card = cardRt.GameObject.AddComponent<PressRecorder>();
            var inner = UiScene.Centered(world, cardRt.Transform, "Inner", new Vector2(400, 400));
            UiScene.Centered(world, inner.Transform, "Icon", new Vector2(100, 100)).GameObject.AddComponent<Image>();
        });

        host.Tap(Centre);
        // This point is inside the card, which spans x 120 to 420, but outside the icon at 245 to
        // 295. With no graphic there nothing is hit, so the counts stay at one.
        host.Tap(new Vector2(150, 480));

        Assert.Equal(1, card.Clicks);
        Assert.Equal(1, card.Downs);
    }

    [Fact]
    public void A_graphic_outside_the_scroll_view_clip_is_not_hit()
    {
        PressRecorder hidden = null!;
        using var host = UiScene.Start(world =>
        {
            var root = world.Ui.CreateCanvas("Canvas").Transform;
            var view = UiScene.Centered(world, root, "View", new Vector2(400, 400));
            view.GameObject.AddComponent<RectClip>();
            // An offset of 200 units moves the item 100 pixels up, which centres it on the view's
            // top edge, so its upper half is clipped away.
            var item = UiScene.Centered(world, view.Transform, "Item", new Vector2(200, 200), new Vector2(0, 200));
            item.GameObject.AddComponent<Image>();
            hidden = item.GameObject.AddComponent<PressRecorder>();
        });

        // The item spans y 330..430 on screen; the view starts at y 380.
        host.Tap(new Vector2(270, 350));
        Assert.Equal(0, hidden.Clicks);
        // A tap on the visible half still lands, so the clip removes only the part outside the
        // view.
        host.Tap(new Vector2(270, 410));
        Assert.Equal(1, hidden.Clicks);
    }
}
