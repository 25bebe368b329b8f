using Zorpa.Engine;

namespace Zorpa.WaterSort.Tests;

/// <summary>
/// Every wallpaper against every liquid colour and the empty glass's rim: the measure is the CIEDE2000 difference
/// between the colour and the wallpaper where the board stands (the middle of the screen), taken at the tenth
/// percentile of its pixels, so a pattern's few dark or light strokes do not count as contrast.
/// </summary>
public class WallpaperContrastTests
{
    /// <summary>The least difference that still reads at a glance beside the glass.</summary>
    public const double MinimumDifference = 9;

    private static readonly Color GlassRim = SkinCatalog.GlassRim(0);

    public static TheoryData<int> Wallpapers()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < SkinCatalog.WallPaperThumbs.Count; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Wallpapers))]
    public void Every_liquid_colour_and_the_glass_stand_out_on_the_wallpaper(int wallpaper)
    {
        var board = BoardPixels(SkinCatalog.WallPaperThumbs[wallpaper].Rasterize());
        var weak = new List<string>();
        var colours = LiquidPalette.Colors.Select((c, i) => (LiquidPalette.NameOf(i), c)).Append(("glass rim", GlassRim));
        foreach (var (name, colour) in colours)
        {
            var difference = Percentile(board, ColourVision.Lab(colour), 0.1);
            if (difference < MinimumDifference) weak.Add($"{name} {difference:F1}");
        }
        Assert.True(weak.Count == 0, $"{SkinCatalog.WallpaperNames[wallpaper]}: " + string.Join(", ", weak));
    }

    private static List<(double L, double A, double B)> BoardPixels(RgbaImage image)
    {
        var pixels = new List<(double, double, double)>();
        for (var y = image.Height / 4; y < image.Height * 4 / 5; y += 2)
            for (var x = 0; x < image.Width; x += 2)
                pixels.Add(ColourVision.Lab(image.GetPixel(x, y)));
        return pixels;
    }

    private static double Percentile(List<(double L, double A, double B)> board, (double L, double A, double B) colour, double share)
    {
        var differences = board.Select(p => ColourVision.DeltaE2000(p, colour)).OrderBy(d => d).ToList();
        return differences[(int)(differences.Count * share)];
    }
}
