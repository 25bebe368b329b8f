/*
 * Feeds pointer events to a headless host and checks when a Button clicks, how it looks while
 * pressed or disabled, and what it reports while hovered. ButtonScene builds one button with a
 * child label and two listeners that write to a shared list, so one click adds two entries. The
 * tests send screen positions, then read that list, the button's rect or the draw commands.
 */
using System.Numerics;

namespace Zorpa.Engine.Tests.UI;

public class ButtonTests
{
    private static readonly Vector2 Centre = new(270, 480);
    private static readonly Vector2 Outside = new(60, 60);

    // The button covers screen x 170..370, y 430..530.
    private static HeadlessHost ButtonScene(out Button button, out List<string> clicks)
    {
        Button b = null!;
        var log = new List<string>();
        var host = UiScene.Start(world =>
        {
            var root = world.Ui.CreateCanvas("Canvas").Transform;
            var rt = UiScene.Centered(world, root, "Play", new Vector2(400, 200));
            rt.GameObject.AddComponent<Image>();
            b = rt.GameObject.AddComponent<Button>();
            // The label sits on the button's middle and takes raycasts itself, so a tap at Centre
            // lands on the child and still has to click the button.
            var label = UiScene.Centered(world, rt.Transform, "Label", new Vector2(300, 100)).GameObject.AddComponent<Text>();
            label.Value = "Play";
            label.RaycastTarget = true;
        });
        b.OnClick += () => log.Add("first");
        b.OnClick += () => log.Add("second");
        button = b;
        clicks = log;
        return host;
    }

    /// <summary>
    /// The second case presses and releases on the button's own image, outside the label (x
    /// 195..345, y 455..505), and the 140 pixel move between the two points does not cancel the
    /// click. The third and fourth show that one end on the button is not enough.
    /// </summary>
    [Theory]
    [InlineData(270f, 480f, 270f, 480f, true, 1)]
    [InlineData(200f, 450f, 340f, 510f, true, 1)]
    [InlineData(270f, 480f, 60f, 60f, true, 0)]
    [InlineData(60f, 60f, 270f, 480f, true, 0)]
    [InlineData(270f, 480f, 270f, 480f, false, 0)]
    public void A_click_needs_press_and_release_over_the_interactable_button(float downX, float downY, float upX, float upY, bool interactable, int expectedClicks)
    {
        using var host = ButtonScene(out var button, out var clicks);
        button.Interactable = interactable;

        host.PointerDown(new Vector2(downX, downY));
        host.PointerUp(new Vector2(upX, upY));

        Assert.Equal(expectedClicks * 2, clicks.Count);
    }

    [Fact]
    public void Listeners_run_in_subscription_order_and_can_all_be_removed()
    {
        using var host = ButtonScene(out var button, out var clicks);

        host.Tap(Centre);
        Assert.Equal(["first", "second"], clicks);

        button.RemoveAllListeners();
        host.Tap(Centre);
        Assert.Equal(2, clicks.Count);
    }

    [Fact]
    public void A_pressed_button_dips_and_springs_back_on_release()
    {
        using var host = ButtonScene(out var button, out _);
        var before = button.RectTransform.ScreenRect;

        host.PointerDown(Centre);
        // After 0.1 s the dip has reached 95 percent: the 200 pixel width becomes 190 while the
        // centre stays put, so the button shrinks about its middle.
        host.Step(0.1f);
        var pressed = button.RectTransform.ScreenRect;
        host.PointerUp(Centre);
        host.Step(0.1f);

        UiScene.Near(before.Width * 0.95f, pressed.Width, 0.01f);
        UiScene.Near(before.Center.X, pressed.Center.X, 0.01f);
        UiScene.Near(before, button.RectTransform.ScreenRect);
    }

    [Fact]
    public void A_button_that_is_not_interactable_is_greyed_with_its_label()
    {
        using var host = ButtonScene(out var button, out _);
        button.Interactable = false;

        host.StepFrames();

        // Two commands have to match, the button's image and its label, so the disabled tint must
        // reach the child as well.
        var greyed = 0;
        foreach (var cmd in host.World.DrawList.Commands)
            if (cmd.Color.R < 0.7f && cmd.Color.A < 1f) greyed++;
        Assert.Equal(2, greyed);
        Assert.Equal(1, host.World.DrawList.CountText("Play"));
    }

    [Fact]
    public void A_canvas_group_that_is_not_interactable_keeps_clicks_from_its_buttons()
    {
        using var host = ButtonScene(out var button, out var clicks);
        var group = button.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;

        host.Tap(Centre);
        Assert.Empty(clicks);
        Assert.False(button.IsInteractable());
        // The group stops the click but not the hit: the pointer still counts as over the UI, so
        // the disabled button keeps covering what lies behind it.
        Assert.True(host.World.IsPointerOverUi());

        group.Interactable = true;
        host.Tap(Centre);
        Assert.Equal(2, clicks.Count);
    }

    [Fact]
    public void Pressing_off_the_button_and_releasing_on_it_reaches_no_handler()
    {
        using var host = ButtonScene(out var button, out var clicks);
        var recorder = button.GameObject.AddComponent<PressRecorder>();

        host.PointerDown(Outside);
        host.PointerDrag(Centre);
        host.PointerUp(Centre);

        // The release lands on the button, yet Ups stays 0, because the button did not take the
        // press.
        Assert.Equal(0, recorder.Downs);
        Assert.Equal(0, recorder.Ups);
        Assert.Empty(clicks);
    }

    [Fact]
    public void Hovering_marks_the_button_until_the_pointer_leaves()
    {
        using var host = ButtonScene(out var button, out _);

        host.PointerMove(Centre);
        host.StepFrames();
        Assert.True(button.IsPointerOver);
        // Centre is over the label, but the hovered object is the button and not its child.
        Assert.Equal(button.GameObject, host.World.Ui.Hovered);

        host.PointerMove(Outside);
        host.StepFrames();
        Assert.False(button.IsPointerOver);
        Assert.Null(host.World.Ui.Hovered);
    }
}
