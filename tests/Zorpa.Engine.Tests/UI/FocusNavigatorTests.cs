/*
 * Exercises keyboard focus in the UI through a headless host. Start builds a canvas of buttons
 * from a Screen object and fills that object in, so a test can later open its dialog, enable its
 * disabled button or read the clicks. The tests then press keys with host.Key and step frames, and
 * read the result from the world's Focus: the focused control, whether the ring is visible, and
 * the candidates in order. The slider test builds its own scene, and KeyReader stands in for scene
 * code that polls the same keys.
 */
using System.Numerics;

namespace Zorpa.Engine.Tests.UI;

public class FocusNavigatorTests
{
    // A screen of five buttons in reading order A B / C D / E (E is disabled, F hidden), and a dialog with
    // a veil and two buttons, Yes and No, that opens on demand.
    private sealed class Screen
    {
        /// <summary>
        /// Names of the clicked buttons in click order, so an assertion on the whole list also
        /// catches a double click or a click on the wrong button.
        /// </summary>
        public readonly List<string> Clicks = [];
        public GameObject Dialog = null!;
        public Button Disabled = null!;
    }

    /// <summary>
    /// The build delegate assigns screen.Dialog and screen.Disabled, so both are usable only once
    /// this has returned.
    /// </summary>
    private static HeadlessHost Start(Screen screen) => UiScene.Start(world =>
    {
        var root = world.Ui.CreateCanvas("Canvas").Transform;
        // Made out of reading order on purpose.
        Add(world, root, "D", new Vector2(100, 0), screen);
        // A is 10 units higher than B, and D below is 10 higher than C, yet the expected order is
        // A B C D. Such small differences in height must still count as one row, read from left to
        // right; a plain sort by height would put D before C.
        Add(world, root, "B", new Vector2(100, 200), screen);
        Add(world, root, "A", new Vector2(-100, 210), screen);
        Add(world, root, "C", new Vector2(-100, -10), screen);
        screen.Disabled = Add(world, root, "E", new Vector2(0, -200), screen);
        screen.Disabled.Interactable = false;
        Add(world, root, "F", new Vector2(0, -350), screen).GameObject.SetActive(false);

        // The dialog is stretched over the canvas and made after the buttons, so its
        // half-transparent raycast image lies over them. It is switched off only once its buttons
        // are built, and a test turns it on through screen.Dialog.
        var dialog = world.Ui.CreateStretched("Dialog", root);
        Image.AddTo(dialog, null, new Color(0, 0, 0, 0.5f), raycast: true);
        Add(world, dialog.Transform, "Yes", new Vector2(-100, -300), screen);
        Add(world, dialog.Transform, "No", new Vector2(100, -300), screen);
        dialog.GameObject.SetActive(false);
        screen.Dialog = dialog.GameObject;
    });

    /// <summary>
    /// Makes a 160 by 80 button centred at the given offset from the middle of its parent. The
    /// image is a raycast target, and each click adds the button's name to screen.Clicks.
    /// </summary>
    private static Button Add(World world, Transform parent, string name, Vector2 at, Screen screen)
    {
        var rt = UiScene.Centered(world, parent, name, new Vector2(160, 80), at);
        Image.AddTo(rt, null, Color.White, raycast: true);
        var button = rt.GameObject.AddComponent<Button>();
        button.OnClick += () => screen.Clicks.Add(name);
        return button;
    }

    /// <summary>
    /// Null while no control has the focus.
    /// </summary>
    private static string? FocusedName(HeadlessHost host) => host.World.Ui.Focus.Focused?.GameObject.Name;

    /// <summary>
    /// Holds Shift down around the Tab press, then steps once more after feeding the release, so
    /// that a following key is not read with Shift still held.
    /// </summary>
    private static void ShiftTab(HeadlessHost host)
    {
        host.World.Input.FeedKey(Key.LeftShift, true);
        host.Key(Key.Tab);
        host.World.Input.FeedKey(Key.LeftShift, false);
        host.StepFrames();
    }

    [Fact]
    public void Tab_walks_the_enabled_shown_controls_in_reading_order_and_wraps()
    {
        var screen = new Screen();
        using var host = Start(screen);
        host.StepFrames();
        Assert.False(host.World.Ui.Focus.RingVisible);

        var seen = new List<string?>();
        // Four controls can take the focus, since E is disabled and F is inactive, so the fifth
        // press has to wrap round to A.
        for (var i = 0; i < 5; i++)
        {
            host.Key(Key.Tab);
            seen.Add(FocusedName(host));
        }

        // The first key shows the ring on the first control; each next one moves on.
        Assert.Equal(["A", "B", "C", "D", "A"], seen);
        Assert.True(host.World.Ui.Focus.RingVisible);
        // The focus is on A, the first control, so going backwards wraps to D, the last.
        ShiftTab(host);
        Assert.Equal("D", FocusedName(host));
    }

    [Fact]
    public void Arrows_move_to_the_neighbour_that_way_and_Enter_or_Space_clicks_it_once()
    {
        var screen = new Screen();
        using var host = Start(screen);
        host.StepFrames();

        // The first arrow only brings up the ring on A. Had it also moved, the focus would now be
        // on C, the button below.
        host.Key(Key.Down);
        Assert.Equal("A", FocusedName(host));
        host.Key(Key.Right);
        Assert.Equal("B", FocusedName(host));
        host.Key(Key.Down);
        Assert.Equal("D", FocusedName(host));
        host.Key(Key.Left);
        Assert.Equal("C", FocusedName(host));
        // Enter clicks C, Up goes back to A and Space clicks A. The exact list C, A shows that
        // each key clicked once and that the arrows clicked nothing.
        host.Key(Key.Enter);
        host.Key(Key.Up);
        host.Key(Key.Space);

        Assert.Equal(["C", "A"], screen.Clicks);
    }

    [Fact]
    public void Enter_does_nothing_to_the_ui_until_a_focus_key_showed_the_ring_and_a_mouse_press_hides_it()
    {
        var screen = new Screen();
        using var host = Start(screen);
        host.StepFrames();

        host.Key(Key.Enter);
        Assert.Empty(screen.Clicks);

        host.Key(Key.Tab);
        // The tap is in the corner of the screen, away from the buttons, so it should only hide
        // the ring. The empty click list at the end covers both this tap and the Enter after it.
        host.Tap(new Vector2(5, 5));
        Assert.False(host.World.Ui.Focus.RingVisible);
        host.Key(Key.Enter);
        Assert.Empty(screen.Clicks);
    }

    [Fact]
    public void A_dialog_on_top_traps_the_focus_and_its_veil_hides_the_screen_behind()
    {
        var screen = new Screen();
        using var host = Start(screen);
        host.StepFrames();
        host.Key(Key.Tab);
        Assert.Equal("A", FocusedName(host));

        screen.Dialog.SetActive(true);
        // The focus is read only after a frame has run with the dialog active.
        host.StepFrames();
        var names = host.World.Ui.Focus.Candidates().Select(c => c.GameObject.Name).ToList();
        Assert.Equal(["Yes", "No"], names);
        // The ring left the covered control for the dialog's first.
        Assert.Equal("Yes", FocusedName(host));
        // From Yes, three presses give No, Yes, No. The focus wraps inside the dialog and does not
        // reach A to D behind it.
        for (var i = 0; i < 3; i++) host.Key(Key.Tab);
        Assert.Equal("No", FocusedName(host));
        host.Key(Key.Enter);
        Assert.Equal(["No"], screen.Clicks);
    }

    [Fact]
    public void A_focus_key_is_taken_from_the_scene_but_Esc_and_unhandled_keys_pass()
    {
        var screen = new Screen();
        using var host = Start(screen);
        host.StepFrames();
        var seen = new List<Key>();
        // Seen is swapped for the test's own list before the next frames are stepped, so the keys
        // the component reads end up where the test can see them.
        host.World.CreateObject("Reader").AddComponent<KeyReader>().Seen = seen;
        host.StepFrames();

        // Tab brings up the ring and Enter clicks A, so neither may reach the reader. Escape
        // passes, and Left passes too because ArrowsMoveFocus is turned off just before it.
        host.Key(Key.Tab);
        host.Key(Key.Escape);
        host.Key(Key.Enter);
        host.World.Ui.Focus.ArrowsMoveFocus = false;
        host.Key(Key.Left);

        Assert.Equal([Key.Escape, Key.Left], seen);
        Assert.Equal(["A"], screen.Clicks);
    }

    [Fact]
    public void Enabling_a_control_puts_it_back_in_the_order()
    {
        var screen = new Screen();
        using var host = Start(screen);
        host.StepFrames();
        Assert.DoesNotContain(host.World.Ui.Focus.Candidates(), c => c.GameObject.Name == "E");
        screen.Disabled.Interactable = true;
        host.StepFrames();
        // E sits lowest of the shown buttons, so it joins at the end of the order.
        Assert.Equal(["A", "B", "C", "D", "E"], host.World.Ui.Focus.Candidates().Select(c => c.GameObject.Name));
    }

    [Fact]
    public void Left_and_right_move_a_focused_slider_a_tenth_while_up_and_down_leave_it()
    {
        Slider slider = null!;
        using var host = UiScene.Start(world =>
        {
            var root = world.Ui.CreateCanvas("Canvas").Transform;
            var rt = UiScene.Centered(world, root, "Volume", new Vector2(300, 60));
            Image.AddTo(rt, null, Color.White, raycast: true);
            slider = rt.GameObject.AddComponent<Slider>();
            slider.MaxValue = 100;
            slider.WholeNumbers = true;
            slider.Value = 50;
            var below = UiScene.Centered(world, root, "Back", new Vector2(300, 60), new Vector2(0, -200));
            Image.AddTo(below, null, Color.White, raycast: true);
            below.GameObject.AddComponent<Button>();
        });
        host.StepFrames();

        // Tab puts the ring on the upper control, the slider. With a maximum of 100 a tenth is 10,
        // so Right, Right, Left takes the value from 50 to 60, 70 and back to 60.
        host.Key(Key.Tab);
        host.Key(Key.Right);
        host.Key(Key.Right);
        host.Key(Key.Left);
        Assert.Equal(60, slider.Value);
        // Down moves the focus to the button below, and the value has to stay at 60.
        host.Key(Key.Down);
        Assert.Equal("Back", host.World.Ui.Focus.Focused?.GameObject.Name);
        Assert.Equal(60, slider.Value);
    }

    /// <summary>
    /// Polls four keys in its Update, as a scene script would, and notes those it sees go down.
    /// Another key would not be recorded, so a test that needs one must add it to the array.
    /// </summary>
    private sealed class KeyReader : Component
    {
        public List<Key> Seen = [];

        protected override void Update()
        {
            foreach (var k in new[] { Key.Tab, Key.Escape, Key.Enter, Key.Left })
                if (Input.GetKeyDown(k)) Seen.Add(k);
        }
    }
}
