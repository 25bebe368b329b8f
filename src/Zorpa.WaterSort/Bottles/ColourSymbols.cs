using Zorpa.Common;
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
    public static Color InkOn(Color liquid) => ColourMarkShapes.InkOn(liquid);

    private static Sprite[] Build() => ColourMarkShapes.Build("symbol", Size, BottleArt.Ppu);
}
