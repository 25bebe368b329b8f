using System.Numerics;
using Zorpa.Engine;
using Zorpa.Hub;

namespace Zorpa.Desktop.Tests;

/// <summary>The demo scene the window starts in, played headless.</summary>
public sealed class DemoSceneTests
{
    [Fact]
    public void Tapping_the_button_counts_and_pops_the_coin_and_Esc_quits()
    {
        using var host = new HeadlessHost(new WorldOptions { Scenes = GameScenes.Create(), Prefs = new MemorySettingsStore() });
        host.Start("Demo").StepFrames(2);
        var counter = host.World.Find("Counter")!.GetComponent<TextMesh>()!;
        var coin = host.World.Find("Coin")!.Transform;
        Assert.Equal("No taps yet", counter.Text);

        host.TapWorld(new Vector2(0, -1.95f));
        host.Step(0.1f);
        Assert.Equal("Tapped once", counter.Text);
        Assert.True(coin.LocalScale.X > 1.1f, "the coin pops after a tap");

        host.Step(0.5f);
        Assert.Equal(1f, coin.LocalScale.X);
        host.TapWorld(new Vector2(0, -1.95f));
        host.TapWorld(new Vector2(0, 0.5f));
        Assert.Equal("Tapped 2 times", counter.Text);

        Assert.False(host.World.QuitRequested);
        host.Key(Key.Escape);
        Assert.True(host.World.QuitRequested);
    }
}
