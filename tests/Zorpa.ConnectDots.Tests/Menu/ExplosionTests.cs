/*
 * Checks the push a press gives to the floating dots of the menu, once by calling Push directly
 * and once through a real pointer press.
 */
using System.Numerics;

namespace Zorpa.ConnectDots.Tests.Menu;

public sealed class ExplosionTests
{
    /// <summary>
    /// The expected factor is 1 - share, and 0 from the radius outwards: a press at a quarter of
    /// the radius keeps 0.75 of the push.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.75f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 0f)]
    [InlineData(1.5f, 0f)]
    public void A_tap_pushes_a_floating_dot_away_less_the_farther_it_is(float share, float expected)
    {
        using var run = DotsHost.Start();
        var dot = run.World.Find("FloatingDot0")!.GetComponent<Explosion>()!;
        var rect = dot.GetComponent<Zorpa.Engine.RectTransform>()!;
        // The dot may already be drifting, so its velocity is cleared to leave the push alone to
        // be measured.
        dot.Velocity = Vector2.Zero;
        // The press lies straight to the left, so the push must go along +X with nothing in Y.
        var from = rect.AnchoredPosition - new Vector2(dot.Radius * share, 0);

        dot.Push(from);

        Assert.Equal(dot.Power * 100 * expected / 60f, dot.Velocity.X, 2);
        Assert.Equal(0, dot.Velocity.Y, 3);
    }

    [Fact]
    public void A_press_on_the_menu_sends_the_dots_near_it_flying()
    {
        using var run = DotsHost.Start();
        var dot = run.World.Find("FloatingDot2")!;
        var before = dot.GetComponent<Zorpa.Engine.RectTransform>()!.AnchoredPosition;
        // Turns the dot's local origin into screen coordinates and presses 20 to the left of it,
        // so the dot must fly right.
        var screen = Vector2.Transform(new Vector2(0, 0), dot.GetComponent<Zorpa.Engine.RectTransform>()!.LocalToScreen) + new Vector2(-20, 0);

        run.Host.PointerDown(screen);
        run.Host.Step(0.3f);

        Assert.True(dot.GetComponent<Zorpa.Engine.RectTransform>()!.AnchoredPosition.X > before.X + 20);
    }
}
