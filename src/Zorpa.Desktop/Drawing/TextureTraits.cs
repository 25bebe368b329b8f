using Zorpa.Engine;

namespace Zorpa.Desktop;

/// <summary>
/// What the renderer learns from a sprite's pixels once, when it uploads them: whether every pixel is opaque
/// (so a sprite covering the screen hides everything under it), and whether the middle of a nine-sliced
/// sprite is one flat colour (so it can be filled without sampling the texture, which is most of the cost of a
/// pixel on a software GL driver).
/// </summary>
internal readonly record struct TextureTraits(bool Opaque, bool FlatCentre, Engine.Color CentreColor)
{
    public static TextureTraits Of(RgbaImage image, SpriteBorder border)
    {
        ArgumentNullException.ThrowIfNull(image);
        var pixels = image.Pixels;
        var opaque = true;
        for (var i = 3; i < pixels.Length; i += 4)
        {
            if (pixels[i] == 255) continue;
            opaque = false;
            break;
        }
        // The flat region reaches one texel past the centre, so filtering at the centre's edges reads it too.
        var x0 = Math.Max(0, (int)MathF.Floor(border.Left) - 1);
        var y0 = Math.Max(0, (int)MathF.Floor(border.Top) - 1);
        var x1 = Math.Min(image.Width, image.Width - (int)MathF.Floor(border.Right) + 1);
        var y1 = Math.Min(image.Height, image.Height - (int)MathF.Floor(border.Bottom) + 1);
        var flat = x1 > x0 && y1 > y0 && IsFlat(image, x0, y0, x1, y1);
        var centre = flat ? image.GetPixel(x0, y0) : default;
        return new TextureTraits(opaque, flat, centre);
    }

    private static bool IsFlat(RgbaImage image, int x0, int y0, int x1, int y1)
    {
        var pixels = image.Pixels;
        var first = (y0 * image.Width + x0) * 4;
        var r = pixels[first];
        var g = pixels[first + 1];
        var b = pixels[first + 2];
        var a = pixels[first + 3];
        for (var y = y0; y < y1; y++)
        {
            var row = y * image.Width * 4;
            for (var x = x0; x < x1; x++)
            {
                var i = row + x * 4;
                if (pixels[i] != r || pixels[i + 1] != g || pixels[i + 2] != b || pixels[i + 3] != a) return false;
            }
        }
        return true;
    }
}
