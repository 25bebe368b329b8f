/*
 * Checks that the liquid colours can be told apart under normal and simulated colour-blind vision,
 * and that the palette's names and fallbacks hold. The palette check is only as good as
 * ColourVision, so two further tests verify that tool: one against known distances, one with a
 * colour pair the simulation has to merge.
 */
using Zorpa.Engine;
using Zorpa.WaterSort;

namespace Zorpa.WaterSort.Tests;

public class LiquidPaletteTests
{
    /// <summary>
    /// The simulated visions have a lower bar because losing one colour direction draws the whole
    /// palette closer together.
    /// </summary>
    public static TheoryData<string, double> Visions => new()
    {
        { "normal", 16 },
        { "deuteranopia", 13 },
        { "protanopia", 13 },
    };

    [Theory]
    [MemberData(nameof(Visions))]
    public void Every_pair_of_liquids_stays_apart(string vision, double smallestDeltaE)
    {
        var simulate = vision switch
        {
            "deuteranopia" => ColourVision.Deuteranopia,
            "protanopia" => ColourVision.Protanopia,
            _ => null,
        };

        var closest = ColourVision.ClosestPair(LiquidPalette.Colors, simulate);

        Assert.True(
            closest.DeltaE >= smallestDeltaE,
            $"{vision}: {LiquidPalette.NameOf(closest.First)} and {LiquidPalette.NameOf(closest.Second)} are only {closest.DeltaE:F1} apart");
    }

    [Fact]
    public void There_are_at_least_twelve_named_colours()
    {
        Assert.True(LiquidPalette.Count >= 12);
        Assert.Equal(LiquidPalette.Count, LiquidPalette.Colors.Count);
        Assert.Equal(LiquidPalette.Count, LiquidPalette.Names.Distinct().Count());
        Assert.All(LiquidPalette.Names, n => Assert.InRange(n.Length, 1, 10));
        // Count is one past the last index and -1 is before the first; both must give a fallback
        // instead of throwing.
        Assert.Equal("unknown", LiquidPalette.NameOf(LiquidPalette.Count));
        Assert.Equal(Color.Gray, LiquidPalette.ColorOf(-1));
    }

    /// <summary>
    /// The first row is a blue pair, where the rotation term acts. The second starts from a pure
    /// grey, which takes the zero-chroma branches.
    /// </summary>
    [Theory]
    [InlineData(50, 2.6772, -79.7751, 50, 0, -82.7485, 2.0425)]
    [InlineData(50, 0, 0, 50, -1, 2, 2.3669)]
    [InlineData(50, 2.5, 0, 73, 25, -18, 27.1492)]
    [InlineData(60.2574, -34.0099, 36.2677, 60.4626, -34.1751, 39.4387, 1.2644)]
    public void The_difference_formula_matches_published_test_pairs(double l1, double a1, double b1, double l2, double a2, double b2, double expected)
    {
        Assert.Equal(expected, ColourVision.DeltaE2000((l1, a1, b1), (l2, a2, b2)), 3);
    }

    [Fact]
    public void The_simulation_merges_a_red_green_confusion_pair_that_normal_vision_tells_apart()
    {
        var red = Color.FromHex("#C84B00");
        var green = Color.FromHex("#6F7F00");

        var normal = ColourVision.DeltaE2000(ColourVision.Lab(red), ColourVision.Lab(green));
        var deuteranope = ColourVision.DeltaE2000(ColourVision.Lab(red, ColourVision.Deuteranopia), ColourVision.Lab(green, ColourVision.Deuteranopia));

        // Both limits are needed: the pair must be clearly different to normal vision, or its
        // closeness under the simulation would prove nothing.
        Assert.True(normal > 20, $"normal vision {normal:F1}");
        Assert.True(deuteranope < 6, $"deuteranopia {deuteranope:F1}");
        Assert.Equal(100, ColourVision.Lab(Color.White).L, 1);
    }
}
