using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// Pictures of a whole bottle as a player sees it: liquid layers inside the mask, the glass over them and the cap
/// on top. Shop tiles, reward screens and gift pictures show these.
/// </summary>
public static class SkinPreview
{
    /// <summary>Extra rows above the bottle for the cap.</summary>
    public const int CapRoom = 44;

    private static readonly int[] DefaultLayers = [0, 5, 2, 3];

    /// <summary>
    /// A sprite of bottle <paramref name="bottle"/> with cap <paramref name="cap"/> (none when negative), holding the
    /// liquid colour groups <paramref name="layers"/> from the bottom up (four mixed colours when null).
    /// </summary>
    public static Sprite Bottle(int bottle, int cap, IReadOnlyList<int>? layers = null)
    {
        var groups = (layers ?? DefaultLayers).ToArray();
        return Sprite.Custom($"bottle-preview-{bottle}-{cap}", BottleGeometry.Width, BottleGeometry.Height + CapRoom,
            c => Compose(c.Target, bottle, cap, groups));
    }

    private static void Compose(RgbaImage image, int bottle, int cap, int[] layers)
    {
        var w = BottleGeometry.Width;
        var liquid = new RgbaImage(w, BottleGeometry.Height);
        var lc = new SpriteCanvas(liquid);
        for (var i = 0; i < layers.Length; i++)
        {
            var bottom = BottleGeometry.LayerBottomY(i, 4);
            var top = BottleGeometry.LayerBottomY(i + 1, 4);
            var colour = LiquidPalette.ColorOf(layers[i]);
            lc.FillRect(0, top, w, bottom - top + 0.5f, Paint.Vertical(colour.Shade(1.08f), colour.Shade(0.92f)));
        }
        var mask = SkinCatalog.At(SkinCatalog.BottlesMask, bottle).Rasterize();
        for (var i = 3; i < liquid.Pixels.Length; i += 4)
            liquid.Pixels[i] = (byte)(liquid.Pixels[i] * mask.Pixels[i] / 255);
        Over(image, liquid, 0, CapRoom);
        Over(image, SkinCatalog.At(SkinCatalog.Bottles, bottle).Rasterize(), 0, CapRoom);
        if (cap >= 0)
        {
            var seatY = CapRoom + BottleGeometry.MouthY + 10;
            var capTop = (int)(seatY - (BottleGeometry.CapHeight - BottleGeometry.CapSeatFromBottom));
            Over(image, SkinCatalog.At(SkinCatalog.BottlesCap, cap).Rasterize(), (w - BottleGeometry.CapWidth) / 2, capTop);
        }
    }

    // Straight-alpha source-over of a whole picture at an offset, clipped to the target.
    private static void Over(RgbaImage target, RgbaImage source, int left, int top)
    {
        var dst = target.Pixels;
        var src = source.Pixels;
        for (var y = 0; y < source.Height; y++)
        {
            var ty = top + y;
            if (ty < 0 || ty >= target.Height) continue;
            for (var x = 0; x < source.Width; x++)
            {
                var tx = left + x;
                if (tx < 0 || tx >= target.Width) continue;
                var s = (y * source.Width + x) * 4;
                var a = src[s + 3] / 255f;
                if (a <= 0) continue;
                var d = (ty * target.Width + tx) * 4;
                var da = dst[d + 3] / 255f;
                var keep = da * (1 - a);
                var outA = a + keep;
                for (var k = 0; k < 3; k++) dst[d + k] = (byte)Math.Clamp((src[s + k] * a + dst[d + k] * keep) / outA + 0.5f, 0, 255);
                dst[d + 3] = (byte)Math.Clamp(outA * 255 + 0.5f, 0, 255);
            }
        }
    }
}
