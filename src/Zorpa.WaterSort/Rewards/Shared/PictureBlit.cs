/*
 * Composites one image onto another in place, pixel by pixel. Both entry points meet in Scaled,
 * which clips the box to the target, picks a source colour for each covered pixel and hands it to
 * Blend. Unscaled copies at whole-pixel positions read the source directly; the rest go through
 * Sample, which mixes four neighbours.
 */
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>Lays one picture over another, straight-alpha source-over, at its own size or scaled (bilinear).</summary>
internal static class PictureBlit
{
    public static void Over(RgbaImage target, RgbaImage source, int left, int top) =>
        Scaled(target, source, left, top, source.Width, source.Height);

    /// <summary>Draws <paramref name="source"/> stretched over the pixel box (left, top, width, height) of the target.</summary>
    public static void Scaled(RgbaImage target, RgbaImage source, float left, float top, float width, float height)
    {
        if (width <= 0 || height <= 0) return;
        var x0 = Math.Max(0, (int)MathF.Floor(left));
        var y0 = Math.Max(0, (int)MathF.Floor(top));
        var x1 = Math.Min(target.Width, (int)MathF.Ceiling(left + width));
        var y1 = Math.Min(target.Height, (int)MathF.Ceiling(top + height));
        // An exact copy needs both the source's own size and whole-pixel corners; a half-pixel
        // offset alone already calls for filtering.
        var same = width == source.Width && height == source.Height && left == MathF.Floor(left) && top == MathF.Floor(top);
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                // Pixel centres are mapped, not corners: stretching 2 pixels over 4 from left 0, x
                // = 0 gives 0.5 / 4 * 2 - 0.5 = -0.25.
                var c = same
                    ? source.GetPixel(x - (int)left, y - (int)top)
                    : Sample(source, (x + 0.5f - left) / width * source.Width - 0.5f, (y + 0.5f - top) / height * source.Height - 0.5f);
                // Skipping clear pixels also keeps Blend's division by outA away from zero.
                if (c.A > 0) Blend(target, x, y, c);
            }
        }
    }

    private static Color Sample(RgbaImage src, float fx, float fy)
    {
        var x = (int)MathF.Floor(fx);
        var y = (int)MathF.Floor(fy);
        var tx = fx - x;
        var ty = fy - y;
        var a = Pixel(src, x, y);
        var b = Pixel(src, x + 1, y);
        var c = Pixel(src, x, y + 1);
        var d = Pixel(src, x + 1, y + 1);
        // Weight colours by alpha so transparent neighbours do not darken the edges.
        float wa = (1 - tx) * (1 - ty) * a.A, wb = tx * (1 - ty) * b.A, wc = (1 - tx) * ty * c.A, wd = tx * ty * d.A;
        var alpha = wa + wb + wc + wd;
        if (alpha <= 0) return Color.Clear;
        return new Color((a.R * wa + b.R * wb + c.R * wc + d.R * wd) / alpha, (a.G * wa + b.G * wb + c.G * wc + d.G * wd) / alpha,
            (a.B * wa + b.B * wb + c.B * wc + d.B * wd) / alpha, alpha);
    }

    /// <summary>
    /// Clamping repeats the edge pixels, since Sample asks for column -1 or Width at the borders.
    /// </summary>
    private static Color Pixel(RgbaImage src, int x, int y) =>
        src.GetPixel(Math.Clamp(x, 0, src.Width - 1), Math.Clamp(y, 0, src.Height - 1));

    private static void Blend(RgbaImage target, int x, int y, Color c)
    {
        var under = target.GetPixel(x, y);
        var keep = under.A * (1 - c.A);
        var outA = c.A + keep;
        target.SetPixel(x, y, new Color((c.R * c.A + under.R * keep) / outA, (c.G * c.A + under.G * keep) / outA,
            (c.B * c.A + under.B * keep) / outA, outA));
    }
}
