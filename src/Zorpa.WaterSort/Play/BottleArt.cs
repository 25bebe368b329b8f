using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// The drawn pieces of a bottle, in the bottle's own frame (100 pixels a unit, y = 0 the inside bottom):
/// glass in front of and behind the liquid, the liquid body and its rounded bottom piece, the cap, the stream
/// and the "?" mark. Sprites are immutable and shared by every bottle.
/// </summary>
public static class BottleArt
{
    /// <summary>Sprite pixels per bottle unit.</summary>
    public const float Ppu = 100f;

    /// <summary>Height of one liquid unit in the bottle's frame.</summary>
    public const float UnitSize = 0.8f;

    /// <summary>Height of the rounded bottom piece of the bottom layer.</summary>
    public const float BottomSize = 0.38f;

    /// <summary>Inside width, which the liquid fills.</summary>
    public const float InnerWidth = 1.6f;

    /// <summary>Outside width of the glass.</summary>
    public const float GlassWidth = 1.9f;

    /// <summary>Height of the glass's mouth above the inside bottom.</summary>
    public const float MouthY = 4.1f;

    /// <summary>How far the glass reaches below the inside bottom.</summary>
    public const float GlassBelow = 0.22f;

    private const int GlassW = 210;
    private const int GlassH = 440;
    private const float Wall = 15f;

    /// <summary>The glass outline, rim and shine, drawn over the liquid.</summary>
    public static readonly Sprite GlassFront = Sprite.Custom("bottle-front-0", GlassW, GlassH, PaintFront,
        new Vector2(0.5f, GlassBelow * Ppu / GlassH), Ppu);

    /// <summary>The faint glass body behind the liquid; it has the inside's shape, so it also serves as the mask.</summary>
    public static readonly Sprite GlassBack = Sprite.Custom("bottle-mask-0", GlassW, GlassH, PaintBack,
        new Vector2(0.5f, GlassBelow * Ppu / GlassH), Ppu);

    /// <summary>The cork that closes a completed bottle.</summary>
    public static readonly Sprite Cap = Sprite.Custom("bottle-cap-0", 200, 64, PaintCap, new Vector2(0.5f, 0.2f), Ppu);

    /// <summary>A white body one unit tall with a soft vertical shade; tinted with the layer's colour.</summary>
    public static readonly Sprite LiquidBody = Sprite.Custom("liquid-body", 160, 100, c =>
        c.FillRect(0, 0, 160, 100, Paint.Vertical(Color.White, new Color(0.84f, 0.84f, 0.84f))),
        new Vector2(0.5f, 0f), Ppu);

    /// <summary>The bottom layer's rounded foot, matching the inside's rounded corners.</summary>
    public static readonly Sprite LiquidBottom = Sprite.Custom("liquid-bottom", 160, 38, c =>
        c.FillRoundedRect(0, -1, 160, 39, new CornerRadii(0, 0, 38, 38), new Color(0.84f, 0.84f, 0.84f)),
        new Vector2(0.5f, 0f), Ppu);

    /// <summary>The falling stream: a narrow rounded bar hanging from its top.</summary>
    public static readonly Sprite Stream = Sprite.RoundedRect("liquid-stream", 18, 100, 9, Color.White,
        pivot: new Vector2(0.5f, 1f), pixelsPerUnit: Ppu);

    /// <summary>The "?" shown on hidden layers.</summary>
    public static readonly Sprite QuestionMark = Sprite.Icon("liquid-question", IconKind.Question, 56, Color.White,
        pixelsPerUnit: Ppu);

    private static float Top(float y) => GlassH - GlassBelow * Ppu - y * Ppu;

    private static void PaintBack(SpriteCanvas c)
    {
        var x = (GlassW - InnerWidth * Ppu) / 2;
        c.FillRoundedRect(x, Top(MouthY), InnerWidth * Ppu, MouthY * Ppu, new CornerRadii(2, 2, 38, 38),
            Paint.Horizontal(new Color(1, 1, 1, 0.22f), new Color(1, 1, 1, 0.1f)));
    }

    private static void PaintFront(SpriteCanvas c)
    {
        var outer = new Color(1, 1, 1, 0.9f);
        var x = (GlassW - GlassWidth * Ppu) / 2;
        var top = Top(MouthY);
        var h = GlassH - top;
        // The wall: inside the outer outline and outside the inner one.
        var w = GlassWidth * Ppu;
        var oc = new Vector2(x + w / 2, top + h / 2);
        var oh = new Vector2(w / 2, h / 2);
        var inBottom = GlassH - GlassBelow * Ppu;
        var ic = new Vector2(x + w / 2, (top + inBottom) / 2);
        var ih = new Vector2(w / 2 - Wall, (inBottom - top) / 2);
        c.FillDistanceField(0, 0, GlassW, GlassH, p => MathF.Max(
            ShapeDistance.RoundedBox(p, oc, oh, new CornerRadii(4, 4, 53, 53)),
            -ShapeDistance.RoundedBox(p, ic, ih, new CornerRadii(2, 2, 38, 38))), outer);
        c.FillRoundedRect(2, 0, GlassW - 4, 22, 10, new Color(1, 1, 1, 0.95f));
        c.FillRoundedRect(x + Wall + 12, top + 40, 11, h - 140, 5.5f, new Color(1, 1, 1, 0.55f));
        c.FillCircle(x + Wall + 17.5f, top + h - 80, 6, new Color(1, 1, 1, 0.5f));
    }

    private static void PaintCap(SpriteCanvas c)
    {
        c.FillRoundedRect(8, 4, 184, 56, 14, Paint.Vertical(new Color(0.93f, 0.7f, 0.45f), new Color(0.68f, 0.42f, 0.22f)));
        c.FillRoundedRect(0, 0, 200, 20, 10, Paint.Vertical(new Color(0.98f, 0.8f, 0.55f), new Color(0.82f, 0.55f, 0.3f)));
        c.FillRoundedRect(24, 30, 152, 5, 2.5f, new Color(0.55f, 0.32f, 0.16f, 0.6f));
        c.FillRoundedRect(24, 44, 152, 5, 2.5f, new Color(0.55f, 0.32f, 0.16f, 0.6f));
    }
}
