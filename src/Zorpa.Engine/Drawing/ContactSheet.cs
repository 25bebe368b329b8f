namespace Zorpa.Engine;

/// <summary>Lays sprites out on a grid in one picture, so a person can look them over in an image viewer.</summary>
public static class ContactSheet
{
    /// <summary>
    /// Draws each sprite centred in a square cell of <paramref name="cellSize"/> pixels (shrunk to fit
    /// when larger), <paramref name="columns"/> cells a row, over <paramref name="background"/>.
    /// </summary>
    public static RgbaImage Compose(IReadOnlyList<Sprite> sprites, int cellSize, int columns, Color background, int gap = 8)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cellSize);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(columns);
        var rows = Math.Max(1, (sprites.Count + columns - 1) / columns);
        var sheet = new RgbaImage(gap + columns * (cellSize + gap), gap + rows * (cellSize + gap));
        sheet.Fill(background);
        for (var i = 0; i < sprites.Count; i++)
        {
            var image = sprites[i].Rasterize();
            var scale = MathF.Min(1, (float)cellSize / Math.Max(image.Width, image.Height));
            var w = Math.Max(1, (int)(image.Width * scale));
            var h = Math.Max(1, (int)(image.Height * scale));
            var left = gap + i % columns * (cellSize + gap) + (cellSize - w) / 2;
            var top = gap + i / columns * (cellSize + gap) + (cellSize - h) / 2;
            Blit(sheet, image, left, top, w, h);
        }
        return sheet;
    }

    // Nearest-pixel scaling with source-over onto the sheet; good enough for a preview.
    private static void Blit(RgbaImage sheet, RgbaImage image, int left, int top, int w, int h)
    {
        var dst = sheet.Pixels;
        var src = image.Pixels;
        for (var y = 0; y < h; y++)
        {
            var sy = y * image.Height / h;
            for (var x = 0; x < w; x++)
            {
                var sx = x * image.Width / w;
                var s = (sy * image.Width + sx) * 4;
                var d = ((top + y) * sheet.Width + left + x) * 4;
                var a = src[s + 3] / 255f;
                for (var k = 0; k < 3; k++)
                    dst[d + k] = (byte)(src[s + k] * a + dst[d + k] * (1 - a) + 0.5f);
                dst[d + 3] = (byte)Math.Max(dst[d + 3], src[s + 3]);
            }
        }
    }
}
