/*
 * Plays the demo scene in one headless run: a click must raise the counter, start a sound and pop
 * the coin, and Escape must ask the world to quit. The steps build on each other, since the count
 * carries over from click to click.
 */
using System.Numerics;
using Zorpa.Engine;
using Zorpa.Hub;

namespace Zorpa.Desktop.Tests;

/// <summary>The demo scene the window starts in, played headless.</summary>
public sealed class DemoSceneTests
{
    [Fact]
    public void Clicking_the_button_counts_chimes_and_pops_the_coin_and_Esc_quits()
    {
        using var host = new HeadlessHost(new WorldOptions { Scenes = GameScenes.Create(), Prefs = new MemorySettingsStore() });
        host.Start("Demo").StepFrames(2);
        var counter = host.World.Find("Counter")!.GetComponent<Text>()!;
        var coin = host.World.Find("Coin")!.Transform;
        Assert.Equal("No taps yet", counter.Value);

        host.TapUi("Demo Button");
        Assert.Equal("Tapped once", counter.Value);
        Assert.Equal(1, host.World.Audio.PlayingCount);
        var biggest = 0f;
        // Keeps the largest scale seen on the way, because the coin shrinks back afterwards. The
        // wait ends above 1.3 or after 0.3 seconds.
        host.StepUntil(() => (biggest = MathF.Max(biggest, coin.LocalScale.X)) > 1.3f, 0.3f);
        Assert.True(biggest > 1.2f, $"the coin pops after a click (largest scale {biggest})");

        host.Step(0.6f);
        Assert.Equal(1f, coin.LocalScale.X, 3);
        host.TapUi("Demo Button");
        // This tap lands away from the button, so the count stays at 2.
        host.Tap(new Vector2(20, 20));
        Assert.Equal("Tapped 2 times", counter.Value);

        Assert.False(host.World.QuitRequested);
        host.Key(Key.Escape);
        Assert.True(host.World.QuitRequested);
    }
}
