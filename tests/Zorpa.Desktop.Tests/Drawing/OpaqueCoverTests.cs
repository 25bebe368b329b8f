/*
 * Checks when a draw command hides everything beneath it, so that drawing can start there. Covers
 * judges one command against a 540 by 960 screen, and Find looks through a whole draw list for the
 * last such command. Both learn about a sprite's pixels through TraitsOf, which rasterizes it, so
 * small one-colour images are enough here.
 */
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Desktop.Tests.Drawing;

public sealed class OpaqueCoverTests
{
    private static readonly Viewport Screen = new(0, 0, 540, 960);
    private static readonly Sprite Opaque = Sprite.FromImage("sky", Solid(8, 8, 255));
    private static readonly Sprite SeeThrough = Sprite.FromImage("glass", Solid(8, 8, 200));

    public static TheoryData<string, bool> Cases => new()
    {
        { "opaque full screen", true },
        { "opaque, larger than the screen", true },
        { "translucent pixels", false },
        { "faded by its colour", false },
        { "a pixel short", false },
        { "rotated", false },
        { "masked", false },
        { "text", false },
    };

    /// <summary>
    /// Near misses must not count: a width of 539 leaves one column of pixels open, and a colour
    /// alpha of 0.99 lets a little through. "opaque full screen" has no arm of its own and takes
    /// the default, as a misspelt kind would.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_an_opaque_sprite_over_every_pixel_hides_what_lies_under_it(string kind, bool covers)
    {
        var cmd = kind switch
        {
            "opaque, larger than the screen" => Cover(Opaque, 600, 1000, -30, -20),
            "translucent pixels" => Cover(SeeThrough),
            "faded by its colour" => Cover(Opaque) with { Color = new Color(1, 1, 1, 0.99f) },
            "a pixel short" => Cover(Opaque, 539, 960),
            "rotated" => Cover(Opaque, 2000, 2000, -700, -500) with
            {
                Transform = Matrix3x2.CreateRotation(0.01f) * Matrix3x2.CreateTranslation(-700, -500),
            },
            "masked" => Cover(Opaque) with { MaskIndex = 0 },
            "text" => DrawCommand.ForText("Sky", Matrix3x2.Identity, new Vector2(540, 960), 40, Color.White, TextAlign.Center),
            _ => Cover(Opaque),
        };
        Assert.Equal(covers, OpaqueCover.Covers(cmd, Screen, TraitsOf));
    }

    [Fact]
    public void Drawing_starts_at_the_last_cover_of_the_list_and_skips_earlier_passes()
    {
        var list = new DrawList();
        list.BeginPass(new DrawPass { Kind = PassKind.World2D, Clear = true });
        list.Add(Cover(Opaque), 0, 0);
        list.EndPass();
        list.BeginPass(new DrawPass { Kind = PassKind.Ui });
        list.Add(Cover(Opaque), 0, 0);          // the hub's background
        list.Add(Cover(SeeThrough, 100, 100), 0, 1);
        list.Add(Cover(Opaque), 0, 2);          // a full-screen menu over it
        list.Add(Cover(SeeThrough, 100, 100), 0, 3);
        list.EndPass();

        // Pass 1, command 3. Commands are numbered across passes: the world pass holds 0 and the
        // UI pass 1 to 4. The opaque 0 and 1 lose to the later 3, and 4 is translucent.
        Assert.Equal((1, 3), OpaqueCover.Find(list, Screen, TraitsOf));
    }

    private static TextureTraits TraitsOf(Sprite sprite) => TextureTraits.Of(sprite.Rasterize(), sprite.Border);

    /// <summary>
    /// Takes w and h in pixels and scales an 8 by 8 quad up to them, so 540 becomes a scale of
    /// 67.5. The scale comes first in the product, which keeps x and y unscaled.
    /// </summary>
    private static DrawCommand Cover(Sprite sprite, float w = 540, float h = 960, float x = 0, float y = 0) =>
        DrawCommand.ForSprite(sprite, Matrix3x2.CreateScale(w / 8, h / 8) * Matrix3x2.CreateTranslation(x, y), new Vector2(8, 8), Color.White);

    private static RgbaImage Solid(int w, int h, byte alpha)
    {
        var image = new RgbaImage(w, h);
        // Steps by four because a pixel is four bytes, with alpha last.
        for (var i = 0; i < image.Pixels.Length; i += 4)
        {
            image.Pixels[i] = 90;
            image.Pixels[i + 1] = 160;
            image.Pixels[i + 2] = 250;
            image.Pixels[i + 3] = alpha;
        }
        return image;
    }
}
