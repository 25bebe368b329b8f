using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// A bottle's own frame and the shared pieces drawn in it. The frame has 100 pixels a unit with y = 0 at the
/// lowest point inside the glass, where the liquid stack starts; the skins of <see cref="SkinCatalog"/> are placed
/// in it by <see cref="BottleGeometry"/>, so every skin lines up with the same liquid, spouts and cap seat.
/// The liquid pieces are plain bands as wide as the skin sprites: the skin's mask gives them their shape.
/// </summary>
public static class BottleArt
{
    /// <summary>Sprite pixels per bottle unit, as for the skin sprites.</summary>
    public const float Ppu = Sprite.DefaultPixelsPerUnit;

    /// <summary>Where the skin sprites' centre pivot sits above the inside bottom.</summary>
    public const float SkinCentreY = (BottleGeometry.BottomY - BottleGeometry.Height / 2f) / Ppu;

    /// <summary>Height of one liquid unit: four units fill the glass from the bottom to the skins' fill line.</summary>
    public const float UnitSize = (BottleGeometry.BottomY - BottleGeometry.FillTopY) / Ppu / 4f;

    /// <summary>Height of the bottom layer's foot piece.</summary>
    public const float BottomSize = 0.3f;

    /// <summary>Width of the skin sprites, which the liquid bands span.</summary>
    public const float GlassWidth = BottleGeometry.Width / Ppu;

    /// <summary>Height of the glass opening above the inside bottom.</summary>
    public const float MouthY = (BottleGeometry.BottomY - BottleGeometry.MouthY) / Ppu;

    /// <summary>Height of the top of the lip ring, the highest point of the glass.</summary>
    public const float LipTopY = (BottleGeometry.BottomY - 6f) / Ppu;

    /// <summary>How far the glass reaches below the inside bottom.</summary>
    public const float GlassBelow = (BottleGeometry.Height - BottleGeometry.BottomY) / Ppu;

    /// <summary>Half the width of the lip ring: the spouts sit on its outer corners.</summary>
    public const float SpoutX = (BottleGeometry.MouthHalfWidth + 7f) / Ppu;

    /// <summary>Height of the cap's seat line on the mouth.</summary>
    public static float CapSeatY => SkinCentreY + BottleGeometry.CapLocalOffset.Y;

    /// <summary>Height of the top of a seated cap, the highest point of a closed bottle.</summary>
    public static float CapTopY => CapSeatY + (BottleGeometry.CapHeight - BottleGeometry.CapSeatFromBottom) / Ppu;

    private const int BandWidth = BottleGeometry.Width;

    /// <summary>A white band one unit tall with a soft vertical shade; tinted with the layer's colour.</summary>
    public static readonly Sprite LiquidBody = Sprite.Custom("liquid-body", BandWidth, 100, c =>
        c.FillRect(0, 0, BandWidth, 100, Paint.Vertical(Color.White, new Color(0.84f, 0.84f, 0.84f))),
        new Vector2(0.5f, 0f), Ppu);

    /// <summary>The bottom layer's foot, in the shade the body ends with.</summary>
    public static readonly Sprite LiquidBottom = Sprite.Custom("liquid-bottom", BandWidth, (int)(BottomSize * Ppu), c =>
        c.FillRect(0, -1, BandWidth, BottomSize * Ppu + 1, new Color(0.84f, 0.84f, 0.84f)),
        new Vector2(0.5f, 0f), Ppu);

    /// <summary>Height of the line along the top of a layer, in bottle units.</summary>
    public const float SurfaceSize = 0.07f;

    /// <summary>
    /// The line along the top of a layer, hanging from its top: a light stroke over a dark one, tinted with the
    /// layer's <see cref="LiquidPalette.EdgeOf"/>.
    /// </summary>
    public static readonly Sprite LiquidSurface = Sprite.Custom("liquid-surface", BandWidth, 8, c =>
    {
        c.FillRect(0, 0, BandWidth, 4, Color.White);
        var dark = LiquidPalette.EdgeDarkShade;
        c.FillRect(0, 4, BandWidth, 4, new Color(dark, dark, dark));
    }, new Vector2(0.5f, 1f), 8 / SurfaceSize);

    /// <summary>The falling stream: a narrow rounded bar hanging from its top.</summary>
    public static readonly Sprite Stream = Sprite.RoundedRect("liquid-stream", 18, 100, 9, Color.White,
        pivot: new Vector2(0.5f, 1f), pixelsPerUnit: Ppu);

    /// <summary>The "?" shown on hidden layers.</summary>
    public static readonly Sprite QuestionMark = Sprite.Icon("liquid-question", IconKind.Question, 56, Color.White,
        pixelsPerUnit: Ppu);
}
