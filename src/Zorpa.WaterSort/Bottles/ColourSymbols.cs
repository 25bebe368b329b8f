using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// One small shape per liquid colour, drawn on every layer in colour-blind mode so colours can be told apart by
/// shape as well. The shapes are white; <see cref="InkOn"/> tints them dark on light liquids and light on dark ones.
/// </summary>
public static class ColourSymbols
{
    private const int Size = 56;

    private static readonly Lazy<Sprite[]> Sprites = new(Build);

    /// <summary>The symbol of a colour group, or null for an id outside the table.</summary>
    public static Sprite? For(int groupId) =>
        groupId >= 0 && groupId < LiquidPalette.Count ? Sprites.Value[groupId % Sprites.Value.Length] : null;

    /// <summary>How many distinct symbols there are; at least one per liquid colour.</summary>
    public static int Count => Sprites.Value.Length;

    /// <summary>A tint for the symbol that stands out on <paramref name="liquid"/>: dark ink on light colours, white on dark.</summary>
    public static Color InkOn(Color liquid)
    {
        var luminance = 0.2126f * liquid.R + 0.7152f * liquid.G + 0.0722f * liquid.B;
        return luminance > 0.45f ? new Color(0.1f, 0.08f, 0.18f, 0.8f) : new Color(1f, 1f, 1f, 0.92f);
    }

    private static Sprite[] Build()
    {
        var white = Color.White;
        return
        [
            Sprite.Circle("symbol-circle", Size, white, pixelsPerUnit: BottleArt.Ppu),
            Sprite.RoundedRect("symbol-square", Size, Size, 6, white, pixelsPerUnit: BottleArt.Ppu),
            Sprite.Polygon("symbol-triangle", Size, Size, [new(Size / 2f, 2), new(Size - 2, Size - 4), new(2, Size - 4)], white, pixelsPerUnit: BottleArt.Ppu),
            Sprite.Polygon("symbol-diamond", Size, Size, [new(Size / 2f, 0), new(Size, Size / 2f), new(Size / 2f, Size), new(0, Size / 2f)], white, pixelsPerUnit: BottleArt.Ppu),
            Sprite.Icon("symbol-star", IconKind.Star, Size, white, pixelsPerUnit: BottleArt.Ppu),
            Sprite.Icon("symbol-heart", IconKind.Heart, Size, white, pixelsPerUnit: BottleArt.Ppu),
            Sprite.Icon("symbol-plus", IconKind.Plus, Size, white, pixelsPerUnit: BottleArt.Ppu),
            Sprite.Icon("symbol-cross", IconKind.Close, Size, white, pixelsPerUnit: BottleArt.Ppu),
            Sprite.Ring("symbol-ring", Size, 11, white, pixelsPerUnit: BottleArt.Ppu),
            Sprite.Hexagon("symbol-hexagon", Size, true, white, pixelsPerUnit: BottleArt.Ppu),
            Sprite.Icon("symbol-check", IconKind.Check, Size, white, pixelsPerUnit: BottleArt.Ppu),
            Sprite.Polygon("symbol-bar", Size, Size, [new(2, Size * 0.35f), new(Size - 2, Size * 0.35f), new(Size - 2, Size * 0.65f), new(2, Size * 0.65f)], white, pixelsPerUnit: BottleArt.Ppu),
        ];
    }
}
