/*
 * Draws four pictures in memory and checks the verdict that ScreenDetail.Of gives for each. Every
 * picture goes through Make, which picks a colour per pixel, with Card supplying the only picture
 * expected to pass. No window or file is involved.
 */
using Zorpa.Desktop.Tests.Support;
using Zorpa.Engine;

namespace Zorpa.Desktop.Tests.Drawing;

/// <summary>The look tests' anchor tells a drawn scene from a blank, flat or noisy capture.</summary>
public sealed class ScreenDetailTests
{
    public static TheoryData<string, bool> Pictures => new()
    {
        { "blank", false },
        { "two halves", false },
        { "noise", false },
        { "cards", true },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Only_a_picture_with_the_detail_of_a_scene_passes(string picture, bool showsAScene)
    {
        var image = Make(picture, 540, 960);
        Assert.Equal(showsAScene, ScreenDetail.Of(image).ShowsAScene);
    }

    private static RgbaImage Make(string picture, int w, int h)
    {
        var pixels = new byte[w * h * 4];
        // The fixed seed gives the same noise on each run, so a failure can be repeated.
        var random = new Random(7);
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var (r, g, b) = picture switch
                {
                    "blank" => (0, 0, 0),
                    "two halves" => y < h / 2 ? (30, 30, 30) : (200, 40, 40),
                    "noise" => (random.Next(256), random.Next(256), random.Next(256)),
                    // A vertical gradient with a grid of light cards, each with dark stripes for text.
                    _ => Card(x, y, w, h),
                };
                // Four bytes per pixel, row by row: at width 540, pixel (2, 1) starts at byte
                // 2168.
                var i = (y * w + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = ((byte)r, (byte)g, (byte)b, 255);
            }
        return new RgbaImage(w, h, pixels);
    }

    private static (int R, int G, int B) Card(int x, int y, int w, int h)
    {
        // At 540 x 960 this makes three columns and six rows of cards, with the gradient showing
        // between them.
        var inCard = x % 180 is > 20 and < 160 && y % 160 is > 20 and < 140;
        if (inCard) return (y % 160 > 100 && x % 6 < 3) ? (40, 44, 60) : (245, 245, 250);
        return (60 + y * 180 / h, 120, 250 - y * 150 / h);
    }
}
