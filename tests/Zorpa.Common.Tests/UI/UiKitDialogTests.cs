/*
 * Checks how a modal dialog from the UI kit treats taps and keys while it pops in, stands and
 * closes. Start builds the same screen for every test and fills a Screen object with the controls
 * and a log of clicks. The tests then send input, step time and compare the log. The amount of
 * time stepped decides the case: a few frames leave the card growing, a full second lets it stand.
 */
using System.Numerics;
using Zorpa.Common.Tests.Support;
using Zorpa.Engine;

namespace Zorpa.Common.Tests.UI;

public sealed class UiKitDialogTests
{
    private static readonly UiKit Kit = new(new UiTheme { Name = "test-kit", Heading = new TextStyle { Bold = true }, ClickSound = null });

    // A screen with Play and Shop buttons and a dialog with Yes and No that Play opens.
    private sealed class Screen
    {
        /// <summary>
        /// Button names in the order their handlers ran, so a click handled twice would show as a
        /// second entry.
        /// </summary>
        public readonly List<string> Clicks = [];
        /// <summary>
        /// Set by the scene callback in Start, as are the buttons, so they can be used only after
        /// Start has returned.
        /// </summary>
        public GameObject Dialog = null!;
        public Button Play = null!;
        public Button Yes = null!;
    }

    private static HeadlessHost Start(Screen screen)
    {
        var host = GameHost.Create(("Kit", world =>
        {
            var canvas = Kit.Canvas(world, "Canvas").Transform;
            // The handler reads screen.Dialog when clicked, not when built, which is why Play can
            // be made before the dialog exists.
            screen.Play = Kit.Button(Kit.Pinned(canvas, "Play", UiAnchor.Middle, new Vector2(500, 160), new Vector2(0, 200)), "Play", Color.White, 60,
                () => { screen.Clicks.Add("Play"); UiKit.Open(screen.Dialog); });
            Kit.Button(Kit.Pinned(canvas, "Shop", UiAnchor.Middle, new Vector2(500, 160), new Vector2(0, -200)), "Shop", Color.White, 60, () => screen.Clicks.Add("Shop"));
            screen.Dialog = Kit.Dialog(canvas, "Quit", new Vector2(800, 600), "Quit?");
            var card = screen.Dialog.Transform.Find("Card")!;
            screen.Yes = Kit.Button(Kit.Pinned(card, "Yes", UiAnchor.Bottom, new Vector2(300, 140), new Vector2(-170, 60)), "Yes", Color.White, 50, () => screen.Clicks.Add("Yes"));
            Kit.Button(Kit.Pinned(card, "No", UiAnchor.Bottom, new Vector2(300, 140), new Vector2(170, 60)), "No", Color.White, 50,
                () => { screen.Clicks.Add("No"); UiKit.Close(screen.Dialog); });
        })).Start("Kit");
        host.StepFrames();
        return host;
    }

    [Fact]
    public void A_tap_on_a_dialog_button_while_the_dialog_pops_in_is_acted_on_once_when_it_stands()
    {
        var screen = new Screen();
        using var host = Start(screen);
        host.TapUi(screen.Play.GameObject);
        Assert.Equal(["Play"], screen.Clicks);

        // Two frames into the quarter-second pop the card is still growing.
        host.StepFrames(2);
        // The tap is held by the button and its handler has not run, so the log still shows only
        // Play.
        host.TapUi(screen.Yes.GameObject);
        Assert.Equal(["Play"], screen.Clicks);
        Assert.True(screen.Yes.HasKeptClick);

        host.Step(UiKit.OpenSeconds + 0.1f);
        // The step before ends the pop and lets the kept click through; this further second shows
        // that it is not acted on again.
        host.Step(1f);
        Assert.Equal(["Play", "Yes"], screen.Clicks);
        Assert.False(screen.Yes.HasKeptClick);
    }

    [Fact]
    public void A_tap_kept_on_a_dialog_that_is_closed_before_it_stands_is_dropped()
    {
        var screen = new Screen();
        using var host = Start(screen);
        host.TapUi(screen.Play.GameObject);
        host.StepFrames(2);
        host.TapUi(screen.Yes.GameObject);
        // Closing has to discard the kept click. Were it to survive, the reopening below would run
        // Yes as soon as the card stands.
        UiKit.Close(screen.Dialog);
        host.Step(1f);
        UiKit.Open(screen.Dialog);
        host.Step(1f);

        Assert.Equal(["Play"], screen.Clicks);
    }

    [Fact]
    public void The_keys_reach_the_screen_in_reading_order_then_only_the_dialog_on_top()
    {
        var screen = new Screen();
        using var host = Start(screen);
        var focus = host.World.Ui.Focus;

        host.Key(Key.Tab);
        Assert.Equal("Play", focus.Focused?.GameObject.Name);
        // Play sits at y 200 and Shop at y -200, so Down goes from the first to the second.
        host.Key(Key.Down);
        Assert.Equal("Shop", focus.Focused?.GameObject.Name);
        host.Key(Key.Space);
        host.Key(Key.Up);
        // Enter opens the dialog and moves the ring into it at once.
        host.Key(Key.Enter);
        Assert.Equal(["Shop", "Play"], screen.Clicks);
        Assert.Equal("Yes", focus.Focused?.GameObject.Name);

        // Enter while the card still grows is kept, then acted on once.
        host.Key(Key.Right);
        host.Key(Key.Enter);
        Assert.Equal(["Shop", "Play"], screen.Clicks);
        host.Step(1f);
        Assert.Equal(["Shop", "Play", "No"], screen.Clicks);
        // The handler of No closes the dialog, so this also shows that the kept Enter ran it.
        Assert.False(screen.Dialog.ActiveSelf);
    }

    [Fact]
    public void While_the_dialog_shows_Tab_never_leaves_it()
    {
        var screen = new Screen();
        using var host = Start(screen);
        host.TapUi(screen.Play.GameObject);
        host.Step(1f);

        var seen = new HashSet<string>();
        // Six presses go round the two buttons several times, so a ring able to reach Play or Shop
        // would add its name to the set.
        for (var i = 0; i < 6; i++)
        {
            host.Key(Key.Tab);
            seen.Add(host.World.Ui.Focus.Focused!.GameObject.Name);
        }
        Assert.Equal(["No", "Yes"], seen.Order());
    }
}
