/*
 * Checks the line drawn along the top of each layer, both on a fresh board and after a pour has
 * changed the layers' heights. EdgeOnTop holds the rule for a single layer and the test applies it
 * before and after.
 */
using static Zorpa.WaterSort.Tests.Play.Colours;

namespace Zorpa.WaterSort.Tests.Play;

/// <summary>Every layer draws a line along its top, so white reads against the empty glass above it.</summary>
public class LayerEdgeTests
{
    private static void EdgeOnTop(Liquid layer)
    {
        Assert.True(layer.SurfaceShown);
        Assert.Equal(LiquidPalette.EdgeOf(layer.GroupColor), layer.surface!.Color);
        Assert.Equal(layer.Value * BottleArt.UnitSize, layer.surface.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void Each_layer_has_its_top_line_and_the_line_follows_a_pour()
    {
        const int white = 10;
        using var play = PlayHost.Start(PlayHost.Board(3, [Red, white, white], [white], []));
        foreach (var layer in play.Bottle(0).Liquids) EdgeOnTop(layer);

        // Two white units join the one already there, so the target must end with a single layer
        // of value 3 and its line three UnitSize up.
        play.Pour(0, 1);
        play.Settle();
        var poured = Assert.Single(play.Bottle(1).Liquids);
        Assert.Equal(3f, poured.Value);
        EdgeOnTop(poured);
        EdgeOnTop(Assert.Single(play.Bottle(0).Liquids));
    }
}
