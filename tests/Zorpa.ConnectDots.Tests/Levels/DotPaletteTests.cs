/*
 * Guards the board's palette: pair colours must be opaque and far enough from the board and cell
 * colours to be seen, and index 0 must stay fully transparent, since it marks a cell without a
 * path.
 */
using Zorpa.Engine;

namespace Zorpa.ConnectDots.Tests.Levels;

public sealed class DotPaletteTests
{
    public static TheoryData<int> PairColours() => [.. Enumerable.Range(1, 12)];

    [Theory]
    [MemberData(nameof(PairColours))]
    public void Every_pair_colour_stands_apart_from_the_board_and_its_cells(int colour)
    {
        var c = DotPalette.Colors()[colour];

        Assert.True(Distance(c, DotPalette.Board) >= 0.3f, $"colour {colour} is too close to the board");
        Assert.True(Distance(c, DotPalette.Cell) >= 0.3f, $"colour {colour} is too close to the cells");
    }

    [Fact]
    public void The_palette_is_the_blank_and_twelve_opaque_pair_colours()
    {
        var colours = DotPalette.Colors();

        Assert.Equal(13, colours.Length);
        Assert.Equal(0, colours[0].A);
        Assert.All(colours.Skip(1), c => Assert.Equal(1, c.A));
        Assert.Equal(new Color(1, 0.9215686f, 0.01568628f, 1), colours[6]);
    }

    /// <summary>
    /// Straight-line distance in RGB, alpha ignored. Channels that each differ by 0.2 give about
    /// 0.35 and pass the 0.3 limit; 0.17 each gives about 0.29 and fails.
    /// </summary>
    private static float Distance(Color a, Color b) =>
        MathF.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));
}
