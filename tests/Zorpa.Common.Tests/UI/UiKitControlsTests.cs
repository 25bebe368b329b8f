/*
 * Runs a toggle and a toast from the UI kit on a headless host and checks how they answer input
 * and time. Each test builds its scene in the callback given to GameHost.Create, steps the host
 * before the first input, and reads the outcome from captured variables or from the world.
 */
using System.Numerics;
using Zorpa.Common.Tests.Support;
using Zorpa.Engine;

namespace Zorpa.Common.Tests.UI;

public sealed class UiKitControlsTests
{
    private static readonly UiKit Kit = new(new UiTheme { Name = "test-controls", Heading = new TextStyle { Bold = true }, ClickSound = null });

    [Fact]
    public void A_toggle_flips_on_a_click_and_on_Enter_under_the_ring_and_reports_each_state()
    {
        var states = new List<bool>();
        Toggle toggle = null!;
        using var host = GameHost.Create(("Kit", world =>
        {
            var canvas = Kit.Canvas(world, "Canvas").Transform;
            toggle = Kit.Toggle(Kit.Pinned(canvas, "Music", UiAnchor.Middle, new Vector2(600, 100)), "Music", false, Color.White, states.Add);
        })).Start("Kit");
        host.StepFrames();

        host.TapUi(toggle.GameObject);
        // Tab puts the focus ring on the only control, so Enter reaches the toggle: off, on by the
        // tap, off again by Enter.
        host.Key(Key.Tab);
        host.Key(Key.Enter);

        Assert.Equal([true, false], states);
        Assert.False(toggle.IsOn);
    }

    [Fact]
    public void A_toast_takes_no_taps_and_is_gone_after_its_time()
    {
        var clicks = 0;
        using var host = GameHost.Create(("Kit", world =>
        {
            var canvas = Kit.Canvas(world, "Canvas").Transform;
            Kit.Button(Kit.Stretched(canvas, "Under"), "", Color.White, 40, () => clicks++);
            Kit.Toast(canvas, "Saved", 1f);
        })).Start("Kit");
        host.StepFrames();
        var toast = host.World.Find("Toast")!;

        // Aimed at the toast, yet the stretched button beneath it gets the click.
        host.TapUi(toast);
        Assert.Equal(1, clicks);
        host.Step(0.5f);
        Assert.NotNull(host.World.Find("Toast"));
        // Brings the total to 1.5 seconds, past the toast's time of 1.
        host.Step(1f);
        Assert.Null(host.World.Find("Toast"));
    }
}
