/*
 * Sends keys to a headless tower scene and counts onTapEvent to see which of them reach the drop.
 * Tab turns the focus ring on, and an arrow key turns it off and hands Enter back to the drop.
 */
using Zorpa.Engine;

namespace Zorpa.Tower.Tests.Play;

public sealed class KeyDropTests
{
    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    public void Space_and_Enter_drop_the_block_while_the_focus_ring_is_off(Key key)
    {
        using var run = TowerHost.Start();
        var taps = 0;
        GameManagerTower.onTapEvent += () => taps++;
        run.Host.Key(key);
        run.Host.Key(key);
        Assert.Equal(2, taps);
    }

    [Fact]
    public void After_Tab_Enter_presses_the_ringed_button_and_an_arrow_gives_the_keys_back_to_the_drop()
    {
        using var run = TowerHost.Start();
        var taps = 0;
        GameManagerTower.onTapEvent += () => taps++;
        run.Host.Key(Key.Space);
        run.Host.Key(Key.Tab);
        Assert.True(run.World.Ui.Focus.RingVisible);
        Assert.NotNull(run.World.Ui.Focus.Focused);
        run.Host.Key(Key.Left);
        Assert.False(run.World.Ui.Focus.RingVisible);
        run.Host.Key(Key.Enter);
        // Space and the last Enter make the two taps; Tab and Left add none.
        Assert.Equal(2, taps);
    }
}
