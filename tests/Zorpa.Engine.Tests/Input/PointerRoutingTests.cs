/*
 * Feeds pointer input to a headless world and checks which object gets which event, plus the point
 * queries of the physics world. Board sets up a camera and two Touchable objects that list their
 * events in the order they arrive. A test moves or presses the pointer through the host or the raw
 * input, lets frames run, and compares those lists. Board hands the host over to the test, which
 * has to dispose it.
 */
using System.Numerics;
using Zorpa.Engine;
using Zorpa.Engine.Tests.Support;

namespace Zorpa.Engine.Tests.Input;

public class PointerRoutingTests
{
    private sealed class Touchable : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler, ISecondaryClickHandler
    {
        public List<string> Events { get; } = [];
        public void OnSecondaryClick(PointerEventData e) => Events.Add("right");
        public void OnPointerDown(PointerEventData e) => Events.Add("down");
        public void OnPointerUp(PointerEventData e) => Events.Add("up");
        public void OnPointerClick(PointerEventData e) => Events.Add("click");
        public void OnDrag(PointerEventData e) => Events.Add("drag");
    }

    private static (HeadlessHost Host, Touchable Left, Touchable Right) Board()
    {
        var host = TestHost.Empty();
        var cam = host.World.CreateObject("cam");
        cam.Tag = "MainCamera";
        cam.AddComponent<Camera>().OrthographicSize = 5;
        // Each box is 1 x 2 units around its centre, so the left one covers x -2.5 to -1.5 and y
        // -1 to 1. The space around the origin is empty.
        Touchable Make(string name, float x)
        {
            var go = host.World.CreateObject(name);
            go.Transform.Position = new Vector3(x, 0, 0);
            go.AddComponent<BoxCollider2D>().Size = new Vector2(1, 2);
            return go.AddComponent<Touchable>();
        }
        return (host, Make("left", -2), Make("right", 2));
    }

    [Fact]
    public void Up_goes_to_the_pressed_object_and_click_only_when_released_over_it()
    {
        var (host, left, right) = Board();
        using var _ = host;
        // Pressed on the left, dragged over empty space and released on the right: the left object
        // still gets the up, but no click, and the right one hears nothing.
        host.PointerDownWorld(new Vector2(-2, 0.5f));
        host.PointerDrag(host.WorldToScreen(new Vector2(0, 0)));
        host.PointerUpWorld(new Vector2(2, 0));

        Assert.Equal(["down", "drag", "up"], left.Events);
        Assert.Empty(right.Events);

        host.TapWorld(new Vector2(2, -0.9f));
        Assert.Equal(["down", "up", "click"], right.Events);
    }

    /// <summary>
    /// An empty expected string means that no event arrived at all. Touchable also lists down, up
    /// and click, so the first row shows too that the right button raises none of these.
    /// </summary>
    [Theory]
    [InlineData(-2f, -2f, "right")]
    [InlineData(-2f, 2f, "")]
    public void A_right_press_and_release_over_the_same_object_is_a_secondary_click_and_nothing_else(float downX, float upX, string expected)
    {
        var (host, left, right) = Board();
        using var _ = host;
        host.World.Input.FeedPointer(host.WorldToScreen(new Vector2(downX, 0)));
        host.World.Input.FeedButton(1, true);
        // The press gets a frame of its own before the pointer moves, so press and release are
        // handled at different places.
        host.StepFrames();
        host.World.Input.FeedPointer(host.WorldToScreen(new Vector2(upX, 0)));
        host.World.Input.FeedButton(1, false);
        host.StepFrames();

        Assert.Equal(expected, string.Join(",", left.Events));
        Assert.Empty(right.Events);
    }

    [Fact]
    public void Point_queries_pick_the_highest_order_and_ignore_disabled_colliders()
    {
        var (host, left, _) = Board();
        using var _h = host;
        var over = host.World.CreateObject("over");
        over.Transform.Position = new Vector3(-2, 0, 0);
        var c = over.AddComponent<CircleCollider2D>();
        // The circle shares its centre with the left box. At (-2, 0) both overlap and the order of
        // 5 wins, while (-2, 0.8) is beyond the 0.3 radius and hits only the box.
        c.Radius = 0.3f;
        c.PickOrder = 5;

        Assert.Same(over, host.World.Physics.OverlapPoint(new Vector2(-2, 0))?.GameObject);
        Assert.Same(left.GameObject, host.World.Physics.OverlapPoint(new Vector2(-2, 0.8f))?.GameObject);
        // No frame runs before the next query, so disabling has to take effect at once.
        c.Enabled = false;
        Assert.Same(left.GameObject, host.World.Physics.OverlapPoint(new Vector2(-2, 0))?.GameObject);
        Assert.Null(host.World.Physics.OverlapPoint(new Vector2(0, 0)));
    }

    [Fact]
    public void A_quick_press_and_release_between_frames_still_counts()
    {
        var (host, left, _) = Board();
        using var _h = host;
        var input = host.World.Input;
        input.FeedPointer(host.WorldToScreen(new Vector2(-2, 0)));
        // The button is already up again when the frame runs, so reading only its current state
        // would miss the press.
        input.FeedButton(0, true);
        input.FeedButton(0, false);
        host.StepFrames();
        Assert.Equal(["down", "up", "click"], left.Events);
    }
}
