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

    // How much of the glass tint shows over what is behind it: its fill runs from 0.3 to 0.1 across the glass.
    private const float GlassShare = 0.2f;

    [Theory]
    [MemberData(nameof(Wallpapers))]
    public void Every_liquid_and_white_above_all_has_an_edge_that_stands_out_from_the_empty_glass(int wallpaper)
    {
        var tint = SkinCatalog.GlassTint(0);
        var image = SkinCatalog.WallPaperThumbs[wallpaper].Rasterize();
        var emptyGlass = BoardColours(image).Select(c => ColourVision.Lab(Color.Lerp(c, tint, GlassShare))).ToList();
        var weak = new List<string>();
        for (var i = 0; i < LiquidPalette.Count; i++)
        {
            // The layer's body or the line along its top must read against the empty glass above it.
            var body = Difference(emptyGlass, LiquidPalette.Colors[i], tint);
            var edge = Edge(emptyGlass, LiquidPalette.Colors[i], tint);
            if (Math.Max(body, edge) < MinimumDifference) weak.Add($"{LiquidPalette.NameOf(i)} {body:F1}/{edge:F1}");
        }
        Assert.True(weak.Count == 0, $"{SkinCatalog.WallpaperNames[wallpaper]}: " + string.Join(", ", weak));
        // White is the colour closest to glass: its edge alone must do it.
        var white = Edge(emptyGlass, LiquidPalette.Colors[10], tint);
        Assert.True(white >= MinimumDifference, $"{SkinCatalog.WallpaperNames[wallpaper]}: the white layer's edge differs by {white:F1} from the empty glass");
    }

    // The better of the top line's two strokes, both seen through the glass.
    private static double Edge(List<(double L, double A, double B)> emptyGlass, Color liquid, Color tint)
    {
        var (light, dark) = LiquidPalette.EdgeTones(liquid);
        return Math.Max(Difference(emptyGlass, light, tint), Difference(emptyGlass, dark, tint));
    }

    private static double Difference(List<(double L, double A, double B)> emptyGlass, Color colour, Color tint) =>
        Percentile(emptyGlass, ColourVision.Lab(Color.Lerp(colour, tint, GlassShare)), 0.1);

    private static List<Color> BoardColours(RgbaImage image)
    {
        var colours = new List<Color>();
        for (var y = image.Height / 4; y < image.Height * 4 / 5; y += 2)
            for (var x = 0; x < image.Width; x += 2)
                colours.Add(image.GetPixel(x, y));
        return colours;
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
