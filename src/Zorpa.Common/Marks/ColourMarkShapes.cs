using Zorpa.Engine;

namespace Zorpa.Common;

/// <summary>
/// The small white shapes the games draw on their colours when colour marks are on, so colours can be told apart
/// by shape as well: one per colour index, the same order in every game. <see cref="InkOn"/> tints a shape so it
/// stands out on the colour under it.
/// </summary>
public static class ColourMarkShapes
{
    /// <summary>How many distinct shapes there are.</summary>
    public const int Count = 12;

    /// <summary>The shapes at <paramref name="size"/> pixels, named "<paramref name="prefix"/>-circle" and so on.</summary>
    public static Sprite[] Build(string prefix, int size, float pixelsPerUnit = Sprite.DefaultPixelsPerUnit)
    {
        var white = Color.White;
        var s = (float)size;
        var ppu = pixelsPerUnit;
        string N(string shape) => prefix + "-" + shape;
        return
        [
            Sprite.Circle(N("circle"), size, white, pixelsPerUnit: ppu),
            Sprite.RoundedRect(N("square"), size, size, size * 6 / 56f, white, pixelsPerUnit: ppu),
            Sprite.Polygon(N("triangle"), size, size, [new(s / 2, 2), new(s - 2, s - 4), new(2, s - 4)], white, pixelsPerUnit: ppu),
            Sprite.Polygon(N("diamond"), size, size, [new(s / 2, 0), new(s, s / 2), new(s / 2, s), new(0, s / 2)], white, pixelsPerUnit: ppu),
            Sprite.Icon(N("star"), IconKind.Star, size, white, pixelsPerUnit: ppu),
            Sprite.Icon(N("heart"), IconKind.Heart, size, white, pixelsPerUnit: ppu),
            Sprite.Icon(N("plus"), IconKind.Plus, size, white, pixelsPerUnit: ppu),
            Sprite.Icon(N("cross"), IconKind.Close, size, white, pixelsPerUnit: ppu),
            Sprite.Ring(N("ring"), size, size * 11 / 56f, white, pixelsPerUnit: ppu),
            Sprite.Hexagon(N("hexagon"), size, true, white, pixelsPerUnit: ppu),
            Sprite.Icon(N("check"), IconKind.Check, size, white, pixelsPerUnit: ppu),
            Sprite.Polygon(N("bar"), size, size, [new(2, s * 0.35f), new(s - 2, s * 0.35f), new(s - 2, s * 0.65f), new(2, s * 0.65f)], white, pixelsPerUnit: ppu),
        ];
    }

    /// <summary>A tint for a shape that stands out on <paramref name="under"/>: dark ink on light colours, white on dark.</summary>
    public static Color InkOn(Color under)
    {
        var luminance = 0.2126f * under.R + 0.7152f * under.G + 0.0722f * under.B;
        return luminance > 0.45f ? new Color(0.1f, 0.08f, 0.18f, 0.8f) : new Color(1f, 1f, 1f, 0.92f);
    }
}
