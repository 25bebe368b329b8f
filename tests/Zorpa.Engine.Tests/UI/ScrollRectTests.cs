/*
 * Drives a ScrollRect with drags, the wheel and released momentum, and checks where its content
 * ends up. ListScene puts 1000 units of content behind a 400-unit view, so the content's
 * AnchoredPosition.Y runs from 0 at the top to 600 at the end. One pixel of drag is two units at
 * the canvas scale of 0.5. Inertia is off unless a test asks for it, which keeps the positions
 * exact.
 */
using System.Numerics;

namespace Zorpa.Engine.Tests.UI;

public class ScrollRectTests
{
    private static readonly Vector2 Centre = new(270, 480);

    // A 400 x 400 view (screen x 170..370, y 380..580) over a list 1000 units tall with a button at its top.
    private static HeadlessHost ListScene(out ScrollRect scroll, out RectTransform content, out List<string> clicks, bool inertia = false)
    {
        ScrollRect s = null!;
        RectTransform c = null!;
        var log = new List<string>();
        var host = UiScene.Start(world =>
        {
            var root = world.Ui.CreateCanvas("Canvas").Transform;
            var view = UiScene.Centered(world, root, "View", new Vector2(400, 400));
            // The clear image draws no colour but gives the view a graphic at Centre, which lies
            // below the item (y 380..455).
            view.GameObject.AddComponent<Image>().Color = Color.Clear;
            c = world.Ui.CreateRect("Content", view.Transform);
            c.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
            // With the pivot and anchors on the top edge, y 0 shows the start of the list and a
            // positive y moves the content up.
            c.Pivot = new Vector2(0.5f, 1);
            c.SizeDelta = new Vector2(0, 1000);
            var item = UiScene.Pinned(world, c.Transform, "Item", new Vector2(0.5f, 1), new Vector2(300, 150));
            item.GameObject.AddComponent<Image>();
            item.GameObject.AddComponent<Button>().OnClick += () => log.Add("item");
            s = view.GameObject.AddComponent<ScrollRect>();
            s.Content = c;
            s.Inertia = inertia;
        });
        scroll = s;
        content = c;
        clicks = log;
        return host;
    }

    [Fact]
    public void Dragging_pans_the_content_and_stops_at_either_end()
    {
        using var host = ListScene(out var scroll, out var content, out _);

        host.PointerDown(Centre);
        // 100 pixels up is 200 units. The next move asks for far more than the 600 available and
        // is held there, where the normalised position is 0; the opposite drag ends at 0, which is
        // 1.
        host.PointerDrag(new Vector2(270, 380));
        UiScene.Near(200f, content.AnchoredPosition.Y);
        host.PointerDrag(new Vector2(270, -1500));
        host.PointerUp(new Vector2(270, -1500));
        UiScene.Near(600f, content.AnchoredPosition.Y);
        UiScene.Near(0f, scroll.VerticalNormalizedPosition);

        host.PointerDown(Centre);
        host.PointerDrag(new Vector2(270, 2000));
        host.PointerUp(new Vector2(270, 2000));
        UiScene.Near(0f, content.AnchoredPosition.Y);
        UiScene.Near(1f, scroll.VerticalNormalizedPosition);
        Assert.Equal(0f, content.AnchoredPosition.X);
    }

    /// <summary>
    /// One notch is 80 units and a negative wheel moves towards the end. Twenty notches would be
    /// 1600 and stop at 600, and scrolling back from the top stays at 0.
    /// </summary>
    [Theory]
    [InlineData(-1f, 80f)]
    [InlineData(-20f, 600f)]
    [InlineData(3f, 0f)]
    public void The_wheel_scrolls_within_the_bounds(float wheel, float expectedY)
    {
        using var host = ListScene(out _, out var content, out _);
        host.PointerMove(Centre);

        host.World.Input.FeedWheel(wheel);
        host.StepFrames();

        UiScene.Near(expectedY, content.AnchoredPosition.Y);
    }

    [Fact]
    public void Content_is_clipped_to_the_view_and_a_drag_from_a_button_scrolls_without_clicking()
    {
        using var host = ListScene(out _, out var content, out var clicks);
        var onButton = new Vector2(270, 400);

        host.Tap(onButton);
        Assert.Single(clicks);

        // The pointer goes 60 pixels up and returns to where it was pressed, so the release is
        // over the button again. The count stays at one because the press had become a drag.
        host.PointerDown(onButton);
        host.PointerDrag(new Vector2(270, 340));
        host.PointerDrag(onButton);
        host.PointerUp(onButton);
        Assert.Single(clicks);

        // The view's image is clear, so the one white command is the item's. Its clip is x, y,
        // width and height of the view on screen.
        var item = host.World.DrawList.Commands.ToArray().Single(c => c.Color == Color.White);
        Assert.Equal(new Vector4(170, 380, 200, 200), item.Clip);
        UiScene.Near(0f, content.AnchoredPosition.Y);
    }

    [Fact]
    public void With_inertia_the_content_coasts_after_release_and_comes_to_rest()
    {
        using var host = ListScene(out var scroll, out var content, out _, inertia: true);

        // Two moves of 10 pixels before the release give the content a speed to coast with.
        host.PointerDown(Centre);
        host.PointerDrag(new Vector2(270, 470));
        host.PointerDrag(new Vector2(270, 460));
        host.PointerUp(new Vector2(270, 460));
        var released = content.AnchoredPosition.Y;
        host.StepFrames(10);
        var coasted = content.AnchoredPosition.Y;
        host.Step(5f);

        Assert.True(coasted > released, $"released at {released}, coasted to {coasted}");
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        // The content may not slide back or pass the end of the list while it slows down.
        Assert.InRange(content.AnchoredPosition.Y, coasted, 600f);
    }
}
