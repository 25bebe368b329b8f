/*
 * Checks a bottle's own bookkeeping, without taps or pours: when it counts as full, and how its
 * layers are numbered and marked as they are added and removed. Both tests take a bottle from a
 * started board and change it directly.
 */
using static Zorpa.WaterSort.Tests.Play.Colours;

namespace Zorpa.WaterSort.Tests.Play;

public class HolderRulesTests
{
    /// <summary>
    /// The rounded total must reach the capacity. With capacity 3, 2.5 rounds to 2 and is not full,
    /// while 3.5 rounds to 4 and is. With capacity 4, 4.5 rounds to 4 and is still full.
    /// </summary>
    [Theory]
    [InlineData(3, 2.5f, false)]
    [InlineData(3, 3.5f, true)]
    [InlineData(4, 3.5f, true)]
    [InlineData(4, 3.49f, false)]
    [InlineData(4, 4.5f, true)]
    public void Fullness_rounds_the_total_with_halves_to_the_even_neighbour(int capacity, float total, bool full)
    {
        using var play = PlayHost.Start(PlayHost.Board(3, [Red], [Blue], []));
        var bottle = play.Bottle(0);
        bottle._maxValue = capacity;
        bottle.AddLiquid(Green, total - 1);

        Assert.Equal(total, bottle.CurrentTotal, 4);
        Assert.Equal(full, bottle.IsFull);
    }

    [Fact]
    public void Stacking_numbers_the_layers_and_logs_which_one_is_on_top()
    {
        using var play = PlayHost.Start(PlayHost.Board(3, [Red, Blue, Blue], []));
        var bottle = play.Bottle(0);

        Assert.Equal([0, 1], bottle.Liquids.Select(l => l.PositionInStack));
        Assert.Equal([false, true], bottle.Liquids.Select(l => l.IsTop));
        Assert.Equal([true, false], bottle.Liquids.Select(l => l.IsBottomLiquid));
        // Trace lines of every pour: at debug, so a player's console stays quiet.
        Assert.Contains("Liquid at position 0 is now Not Top", play.Log.DebugLines);
        Assert.Contains("Liquid at position 1 is now Top", play.Log.DebugLines);

        bottle.RemoveTopLiquid();
        Assert.Equal([(Red, 1f)], play.Stack(0));
        Assert.True(bottle.TopLiquid!.IsTop);
        bottle.RemoveTopLiquid();
        // The bottle is already empty by now, so this removal must do nothing instead of throwing.
        bottle.RemoveTopLiquid();
        Assert.Null(bottle.TopLiquid);
    }
}
