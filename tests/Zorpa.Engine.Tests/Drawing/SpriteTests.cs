/*
 * Checks how the size, pivot, slicing border and pixels of a sprite follow from the arguments
 * given to its factory methods. Some tests read only the sprite's own properties, while the others
 * call Rasterize and sample pixels of the image it returns. Drawing is put off until that call, so
 * a test about painting or loading has to rasterize before it looks at the image, the painter's
 * call count or the log.
 */
using System.Numerics;

namespace Zorpa.Engine.Tests.Drawing;

public class SpriteTests
{
    [Fact]
    public void World_size_is_pixels_over_pixels_per_unit()
    {
        // 200 x 50 pixels at the default 100 per unit make 2 x 0.5 units, and 64 pixels at 32 per
        // unit make 2 x 2.
        var standard = Sprite.RoundedRect("card", 200, 50, 10, Color.White);
        var dense = Sprite.Circle("dot", 64, Color.White, pixelsPerUnit: 32);

        Assert.Equal(new Vector2(2f, 0.5f), standard.WorldSize);
        Assert.Equal(new Vector2(2f, 2f), dense.WorldSize);
        Assert.Equal(100, standard.PixelsPerUnit);
    }

    [Fact]
    public void Pivot_defaults_to_the_centre_and_can_be_set()
    {
        Assert.Equal(new Vector2(0.5f, 0.5f), Sprite.Circle("ball", 32, Color.White).Pivot);
        Assert.Equal(new Vector2(0.5f, 0f), Sprite.Icon("pin", IconKind.Star, 32, Color.White, pivot: new Vector2(0.5f, 0)).Pivot);
    }

    /// <summary>
    /// The border is the corner radius plus the outline width, as a whole number: 20 + 3.5 = 23.5
    /// is expected as 24. It stops at half the shorter side, so a radius of 90 on the 120 x 60
    /// panel gives 30.
    /// </summary>
    [Theory]
    [InlineData(20, null, 0, 20)]
    [InlineData(20, "#000000", 4, 24)]
    [InlineData(20, "#000000", 3.5f, 24)]
    [InlineData(90, null, 0, 30)]
    public void Rounded_rect_border_covers_radius_and_outline(float radius, string? outline, float outlineWidth, float expected)
    {
        var sprite = Sprite.RoundedRect("panel", 120, 60, radius, Color.White,
            outline is null ? null : Color.FromHex(outline), outlineWidth);

        Assert.Equal(SpriteBorder.All(expected), sprite.Border);
        Assert.True(sprite.Border.IsSliced);
    }

    [Fact]
    public void Shapes_other_than_rounded_rects_are_not_sliced_unless_asked()
    {
        Assert.False(Sprite.Circle("c", 16, Color.White).Border.IsSliced);
        var custom = Sprite.Custom("frame", 48, 48, c => c.StrokeRoundedRect(2, 2, 44, 44, 8, 3, Color.White), border: SpriteBorder.All(12));
        Assert.Equal(12, custom.Border.Left);
    }

    [Fact]
    public void Every_sprite_has_its_own_id()
    {
        var ids = Enumerable.Range(0, 50).Select(i => Sprite.Circle("c" + i, 8, Color.White).Id).ToList();

        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.DoesNotContain(Sprite.White.Id, ids);
    }

    [Fact]
    public void Pixels_are_made_once_on_first_use()
    {
        // The painter raises this captured counter, so a second run of it would show up as 2.
        var calls = 0;
        var sprite = Sprite.Custom("counted", 8, 8, c =>
        {
            calls++;
            c.FillRect(0, 0, 8, 8, Color.Red);
        });
        Assert.False(sprite.IsRasterized);

        var first = sprite.Rasterize();
        var second = sprite.Rasterize();

        // Compares references: the second call has to hand back the same image object, not an
        // equal copy.
        Assert.Same(first, second);
        Assert.Equal(1, calls);
        Assert.Equal(Color.Red, first.GetPixel(4, 4));
    }

    [Fact]
    public void Hexagon_is_taller_than_wide_when_pointy_top()
    {
        // A regular hexagon is √3/2 times as wide as it is tall, so 100 gives 86.6, expected as 87
        // pixels.
        var pointy = Sprite.Hexagon("hex", 100, pointyTop: true, Color.White);
        var flat = Sprite.Hexagon("hex", 100, pointyTop: false, Color.White);

        Assert.Equal((87, 100), (pointy.PixelWidth, pointy.PixelHeight));
        Assert.Equal((100, 87), (flat.PixelWidth, flat.PixelHeight));
        var image = pointy.Rasterize();
        // The tip sits at the middle of the top edge, so (43, 2) is filled while the corner (1, 2)
        // is cut away. At half height the left side reaches the edge, which fills (1, 50).
        Assert.Equal(255, image.AlphaAt(43, 2));
        Assert.Equal(0, image.AlphaAt(1, 2));
        Assert.Equal(255, image.AlphaAt(1, 50));
    }

    [Fact]
    public void Polygon_and_gradient_sprites_paint_their_pixels()
    {
        // The apex is at the top, as y grows downwards. At y = 2 the triangle covers only about x
        // 19 to 21, so (2, 2) stays empty.
        var triangle = Sprite.Polygon("tri", 40, 40, [new(0, 40), new(20, 0), new(40, 40)], Color.White).Rasterize();
        var sky = Sprite.Gradient("sky", 4, 64, Color.White, Color.Black).Rasterize();

        Assert.Equal(255, triangle.AlphaAt(20, 35));
        Assert.Equal(0, triangle.AlphaAt(2, 2));
        Assert.True(sky.GetPixel(0, 0).R8 > sky.GetPixel(0, 63).R8);
    }

    [Fact]
    public void White_is_a_small_opaque_white_square()
    {
        var image = Sprite.White.Rasterize();

        Assert.Equal((4, 4), (image.Width, image.Height));
        // i % 4 is the column and i / 4 the row, so 0 to 15 visit all 16 pixels; 6 is (2, 1).
        Assert.All(Enumerable.Range(0, 16), i => Assert.Equal(Color.White, image.GetPixel(i % 4, i / 4)));
    }

    [Fact]
    public void File_sprite_reads_its_picture_when_first_used()
    {
        using var folder = new TempFolder();
        var path = folder.File("sprite.png");
        var picture = Sprite.Circle("src", 24, Color.Red).Rasterize();
        picture.SavePng(path);

        var sprite = Sprite.FromFile("loaded", path, pixelsPerUnit: 24);

        Assert.Equal(new Vector2(1, 1), sprite.WorldSize);
        Assert.Equal(picture.Pixels, sprite.Rasterize().Pixels);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Missing_or_bad_file_shows_the_placeholder_and_logs_the_path(bool fileExists)
    {
        using var folder = new TempFolder();
        var path = folder.File("bad.png");
        if (fileExists) File.WriteAllText(path, "not a picture at all");
        var log = new MemoryLog();

        // A failed load must not throw: the sprite still yields an image, and one log line names
        // both the path and the sprite. The failure shows up at Rasterize, so the log is checked
        // after it.
        var sprite = Sprite.FromFile("broken", path, log);
        var image = sprite.Rasterize();

        Assert.Equal(new Color(1, 0, 1), image.GetPixel(0, 0));
        Assert.Single(log.Lines);
        Assert.True(log.Contains(path));
        Assert.True(log.Contains("'broken'"));
    }
}
