using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// The skin pictures of the water sort, by index: bottles with their masks, caps and wallpapers, all painted in
/// code when first drawn. The level manager's <c>Bottles</c>, <c>BottlesMask</c> and <c>BottlesCap</c> lists and the
/// skin display components read these; the stored selections ("SelectBottle", "SelectCap", "SelectWallPaper")
/// are indexes into them. Bottle and mask sprites follow <see cref="BottleGeometry"/>.
/// </summary>
public static class SkinCatalog
{
    /// <summary>The wallpaper size; a portrait screen of the collection's shape.</summary>
    public static readonly Vector2 WallpaperSize = new(540, 960);

    /// <summary>The bottle pictures (glass, lip and highlight), 19 of them, index 0 the default.</summary>
    public static IReadOnlyList<Sprite> Bottles { get; } = Make(BottleSilhouettes.Count, i => Sprite.Custom(
        "bottle-" + i, BottleGeometry.Width, BottleGeometry.Height, c => BottleSkinArt.PaintGlass(c, i)));

    /// <summary>The inside of each bottle, opaque where liquid may show; same size and pivot as its bottle.</summary>
    public static IReadOnlyList<Sprite> BottlesMask { get; } = Make(BottleSilhouettes.Count, i => Sprite.Custom(
        "bottle-mask-" + i, BottleGeometry.Width, BottleGeometry.Height, c => BottleSkinArt.PaintMask(c, i)));

    /// <summary>The cap pictures, 8 of them, with their pivot on the seat line (see <see cref="BottleGeometry.CapLocalOffset"/>).</summary>
    public static IReadOnlyList<Sprite> BottlesCap { get; } = Make(CapArt.Count, i => Sprite.Custom(
        "cap-" + i, BottleGeometry.CapWidth, BottleGeometry.CapHeight, c => CapArt.Paint(c, i),
        pivot: new Vector2(0.5f, BottleGeometry.CapSeatFromBottom / BottleGeometry.CapHeight)));

    /// <summary>The full-screen wallpapers, 16 of them, 540 x 960 pixels.</summary>
    public static IReadOnlyList<Sprite> WallPapers { get; } = Make(WallpaperArt.Count, i => Sprite.Custom(
        "wallpaper-" + i, (int)WallpaperSize.X, (int)WallpaperSize.Y, c => WallpaperArt.Paint(c, i)));

    /// <summary>The same wallpapers at a quarter of the size, for shop tiles and gift pictures.</summary>
    public static IReadOnlyList<Sprite> WallPaperThumbs { get; } = Make(WallpaperArt.Count, i => Sprite.Custom(
        "wallpaper-thumb-" + i, (int)WallpaperSize.X / 4, (int)WallpaperSize.Y / 4, c => WallpaperArt.Paint(c, i)));

    /// <summary>The display names of the bottles, caps and wallpapers, by index.</summary>
    public static IReadOnlyList<string> BottleNames => BottleSilhouettes.Names;
    public static IReadOnlyList<string> CapNames => CapArt.Names;
    public static IReadOnlyList<string> WallpaperNames => WallpaperArt.Names;

    /// <summary>The glass tint of bottle skin <paramref name="index"/>, drawn faintly over the liquid and the wallpaper behind.</summary>
    public static Color GlassTint(int index) => BottleSkinArt.Tints[index];

    /// <summary>The outline colour of bottle skin <paramref name="index"/>, what shows of an empty bottle.</summary>
    public static Color GlassRim(int index) => BottleSkinArt.RimOf(index);

    /// <summary>Entry <paramref name="index"/> of a list, or entry 0 when the index is outside it (a stored selection from elsewhere).</summary>
    public static T At<T>(IReadOnlyList<T> list, int index)
    {
        ArgumentNullException.ThrowIfNull(list);
        return index >= 0 && index < list.Count ? list[index] : list[0];
    }

    private static Sprite[] Make(int count, Func<int, Sprite> make)
    {
        var all = new Sprite[count];
        for (var i = 0; i < count; i++) all[i] = make(i);
        return all;
    }
}
