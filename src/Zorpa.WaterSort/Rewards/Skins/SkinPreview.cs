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
        PictureBlit.Over(image, liquid, 0, CapRoom);
        PictureBlit.Over(image, SkinCatalog.At(SkinCatalog.Bottles, bottle).Rasterize(), 0, CapRoom);
        if (cap >= 0)
        {
            var seatY = CapRoom + BottleGeometry.MouthY + 10;
            var capTop = (int)(seatY - (BottleGeometry.CapHeight - BottleGeometry.CapSeatFromBottom));
            PictureBlit.Over(image, SkinCatalog.At(SkinCatalog.BottlesCap, cap).Rasterize(), (w - BottleGeometry.CapWidth) / 2, capTop);
        }
    }
}
