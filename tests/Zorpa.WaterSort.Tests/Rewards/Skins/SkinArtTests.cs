/*
 * Checks the skin catalogue's pictures by drawing each sprite to pixels and measuring them. One
 * test pins the counts and sizes and also writes contact sheets as PNG files to a temp folder, for
 * looking over by eye. The others compare masks with their glass, pictures of one family with each
 * other, and wallpaper rows with a flat colour. Pixel data is read as four bytes per pixel with
 * alpha last. The index ranges that feed the theories repeat the counts of the first test, so a
 * new bottle or wallpaper means changing both places.
 */
using Zorpa.Engine;
using Zorpa.WaterSort;

namespace Zorpa.WaterSort.Tests.Rewards;

public class SkinArtTests
{
    /// <summary>
    /// CreateDirectory accepts a folder that already exists, so repeated runs share one path.
    /// </summary>
    private static readonly string SheetFolder = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "zorpa-rewards")).FullName;

    [Fact]
    public void There_are_19_bottles_with_masks_8_caps_and_16_wallpapers_in_their_frames_and_contact_sheets_are_written()
    {
        Assert.Equal(19, SkinCatalog.Bottles.Count);
        Assert.Equal(19, SkinCatalog.BottlesMask.Count);
        Assert.Equal(8, SkinCatalog.BottlesCap.Count);
        Assert.Equal(16, SkinCatalog.WallPapers.Count);
        Assert.All(SkinCatalog.Bottles.Concat(SkinCatalog.BottlesMask), s => Assert.Equal((150, 420), (s.PixelWidth, s.PixelHeight)));
        Assert.All(SkinCatalog.BottlesCap, s => Assert.Equal((110, 84), (s.PixelWidth, s.PixelHeight)));
        Assert.All(SkinCatalog.WallPapers, s => Assert.Equal((540, 960), (s.PixelWidth, s.PixelHeight)));

        // There are more bottles than caps, so the caps repeat: bottle 8 wears cap 0 again and
        // bottle 18 wears cap 2.
        var previews = Enumerable.Range(0, 19).Select(i => SkinPreview.Bottle(i, i % 8)).ToList();
        var sheet = Save("bottles", ContactSheet.Compose(previews, 210, 7, Color.FromHex("#30384A")));
        Save("caps", ContactSheet.Compose(SkinCatalog.BottlesCap, 120, 8, Color.FromHex("#E8ECF4")));
        Save("wallpapers", ContactSheet.Compose(SkinCatalog.WallPaperThumbs, 240, 8, Color.FromHex("#202020")));
        Save("ranks", ContactSheet.Compose(RankPortraits.All, 220, 9, Color.FromHex("#E8ECF4")));
        Save("prizes", ContactSheet.Compose([ChestArt.Closed, ChestArt.Open, .. MysteryArt.Covers, .. MysteryGifts.Pictures], 240, 7, Color.FromHex("#6A6F9A")));
        // Nineteen previews at 7 to a row need 3 rows (7 + 7 + 5). Each cell takes 210 px plus a
        // gap of 8, with one more gap at the edge, which gives 1534 by 662.
        Assert.Equal((8 + 7 * 218, 8 + 3 * 218), (sheet.Width, sheet.Height));
    }

    public static TheoryData<int> BottleIndexes => new(Enumerable.Range(0, 19));

    [Theory]
    [MemberData(nameof(BottleIndexes))]
    public void Each_mask_lies_inside_its_glass_and_holds_all_four_liquid_layers(int index)
    {
        var glass = SkinCatalog.Bottles[index].Rasterize();
        var mask = SkinCatalog.BottlesMask[index].Rasterize();

        // A mask pixel counts once its alpha passes 128, which leaves faint edge pixels out. The
        // glass needs only some alpha there, because it is largely see-through.
        for (var y = 0; y < mask.Height; y++)
            for (var x = 0; x < mask.Width; x++)
                if (mask.AlphaAt(x, y) > 128) Assert.True(glass.AlphaAt(x, y) > 0, $"mask pixel ({x},{y}) has no glass");
        for (var layer = 0; layer < 4; layer++)
        {
            // The middle row of a layer lies halfway between its own bottom and the bottom of the
            // layer above. For layer 3 that asks for layer 4 of 4, which is the top edge of the
            // fill.
            var row = (int)((BottleGeometry.LayerBottomY(layer, 4) + BottleGeometry.LayerBottomY(layer + 1, 4)) / 2);
            var width = Enumerable.Range(0, mask.Width).Count(x => mask.AlphaAt(x, row) > 128);
            Assert.True(width >= 30, $"layer {layer} of bottle {index} is {width} px wide");
        }
    }

    [Fact]
    public void Every_bottle_silhouette_differs_from_every_other_by_a_clear_share_of_its_shape()
    {
        var masks = SkinCatalog.BottlesMask.Select(m => m.Rasterize()).ToList();
        for (var a = 0; a < masks.Count; a++)
        {
            // Starting at a + 1 compares each pair once and never a mask with itself: 19 masks
            // give 171 pairs.
            for (var b = a + 1; b < masks.Count; b++)
            {
                int either = 0, only = 0;
                // Byte 3 of each group of four is the alpha, so the loop looks at shape alone and
                // ignores colour.
                for (var i = 3; i < masks[a].Pixels.Length; i += 4)
                {
                    bool inA = masks[a].Pixels[i] > 128, inB = masks[b].Pixels[i] > 128;
                    if (inA || inB) either++;
                    if (inA != inB) only++;
                }
                // The share is the pixels in just one mask divided by the pixels in at least one.
                // With 40000 in either, 2000 in only one is exactly 5 % and still fails, while
                // 2001 passes. Two empty masks fail as well, since 0 is not greater than 0.
                Assert.True(only > either * 0.05, $"bottles {a} and {b} share {100 - 100.0 * only / either:F1} % of their shape");
            }
        }
    }

    public static TheoryData<string> Families => new("bottles", "caps", "wallpapers", "ranks");

    [Theory]
    [MemberData(nameof(Families))]
    public void Every_picture_of_a_family_looks_clearly_different_from_the_others(string family)
    {
        // Wallpapers are compared as thumbnails. The last arm serves "ranks" but would also take a
        // misspelt family name, so a new family needs an arm of its own.
        var sprites = family switch
        {
            "bottles" => SkinCatalog.Bottles,
            "caps" => SkinCatalog.BottlesCap,
            "wallpapers" => SkinCatalog.WallPaperThumbs,
            _ => RankPortraits.All,
        };
        var images = sprites.Select(s => s.Rasterize()).ToList();
        // Glass is mostly see-through, so bottles differ less pixel for pixel; their shapes are checked on the masks too.
        var least = family == "bottles" ? 0.025 : 0.05;
        for (var a = 0; a < images.Count; a++)
            for (var b = a + 1; b < images.Count; b++)
            {
                var d = MeanDifference(images[a], images[b]);
                Assert.True(d > least, $"{family} {a} and {b} differ by only {d:F3}");
            }
    }

    public static TheoryData<int> WallpaperIndexes => new(Enumerable.Range(0, 16));

    [Theory]
    [MemberData(nameof(WallpaperIndexes))]
    public void Each_wallpaper_carries_a_pattern_over_its_gradient(int index)
    {
        var image = SkinCatalog.WallPaperThumbs[index].Rasterize();
        // Takes the gap between the brightest and darkest pixel of each row and averages it over
        // the rows. A gradient that runs straight down leaves each row even and scores 0, so the
        // score has to come from change across the picture.
        var spread = Enumerable.Range(0, image.Height).Average(y =>
        {
            var row = Enumerable.Range(0, image.Width).Select(x => Luma(image.GetPixel(x, y))).ToList();
            return row.Max() - row.Min();
        });
        Assert.True(spread > 0.04, $"wallpaper {index} rows vary by only {spread:F3}");
    }

    /// <summary>
    /// Hands the sheet back so that a caller can go on to check its size.
    /// </summary>
    private static RgbaImage Save(string name, RgbaImage sheet)
    {
        sheet.SavePng(Path.Combine(SheetFolder, name + ".png"));
        return sheet;
    }

    /// <summary>
    /// The weights add up to 1, so the result stays within the range of the channels.
    /// </summary>
    private static float Luma(Color c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;

    // Mean per-channel difference of two same-size pictures, each composed over mid grey so shape and colour both count.
    private static double MeanDifference(RgbaImage a, RgbaImage b)
    {
        double sum = 0;
        // The bound comes from the first picture alone, so both must have the same size.
        for (var i = 0; i < a.Pixels.Length; i += 4)
        {
            float aa = a.Pixels[i + 3] / 255f, ba = b.Pixels[i + 3] / 255f;
            for (var k = 0; k < 3; k++)
            {
                // A fully clear pixel becomes 0.5 whatever its hidden colour. Opaque white against
                // a clear pixel therefore differs by 0.5 per channel, and opaque mid grey against
                // it by almost nothing.
                var ca = a.Pixels[i + k] / 255f * aa + 0.5f * (1 - aa);
                var cb = b.Pixels[i + k] / 255f * ba + 0.5f * (1 - ba);
                sum += Math.Abs(ca - cb);
            }
        }
        // Divides by the colour channels compared, three per pixel: a 10 by 10 picture has 400
        // bytes and so 300 channels.
        return sum / (a.Pixels.Length / 4 * 3);
    }
}
