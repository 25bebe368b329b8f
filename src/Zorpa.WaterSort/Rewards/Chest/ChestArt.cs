/*
 * Paints both chest sprites through one routine on the same 320 x 300 canvas, with y growing
 * downwards. The lid, or the raised lid with glow and coins, goes down first; the shared box, rim,
 * bands and lock follow and cover its lower edge. Shapes painted later hide earlier ones, so the
 * order of the calls is part of the picture.
 */
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>The treasure chest, shut and open, painted in code: wooden planks, gold bands and a lock plate.</summary>
public static class ChestArt
{
    private const int W = 320, H = 300;
    private static readonly Color Wood = Color.FromHex("#B5652E");
    private static readonly Color WoodDark = Color.FromHex("#7A3E18");
    private static readonly Color Gold = Color.FromHex("#FFC93C");
    private static readonly Color GoldDark = Color.FromHex("#C98A14");

    /// <summary>The chest shut, 320 x 300 pixels.</summary>
    public static Sprite Closed { get; } = Sprite.Custom("chest-closed", W, H, c => PaintChest(c, open: false));

    /// <summary>The chest open with its coins showing, the same size.</summary>
    public static Sprite Open { get; } = Sprite.Custom("chest-open", W, H, c => PaintChest(c, open: true));

    private static void PaintChest(SpriteCanvas c, bool open)
    {
        if (open)
        {
            c.FillPolygon([new(30, 120), new(290, 120), new(270, 20), new(50, 20)], Paint.Vertical(WoodDark.Shade(0.7f), WoodDark));
            c.FillRoundedRect(42, 14, 236, 22, 10, Gold);
            // The gradient reaches zero alpha at 150, the circle's own radius, so the glow fades
            // out without a visible edge.
            c.FillCircle(160, 150, 150, Paint.Radial(Color.FromHex("#FFF3B0").WithAlpha(0.9f), Color.FromHex("#FFF3B0").WithAlpha(0), new Vector2(160, 150), 150));
            Coins(c);
        }
        else
        {
            // The lid ends at y 150 and the box starts at 140; the rim, from 134 to 156, hides the
            // overlap.
            c.FillRoundedRect(20, 30, 280, 120, new CornerRadii(70, 70, 6, 6), Paint.Vertical(Wood.Shade(1.12f), Wood));
            c.StrokeLine(new Vector2(34, 78), new Vector2(286, 78), 3, WoodDark.WithAlpha(0.6f));
            Band(c, 70, 34, 150);
            Band(c, 226, 34, 150);
        }
        c.FillRoundedRect(20, 140, 280, 140, new CornerRadii(6, 6, 22, 22), Paint.Vertical(Wood, Wood.Shade(0.78f)));
        c.StrokeLine(new Vector2(28, 188), new Vector2(292, 188), 3, WoodDark.WithAlpha(0.6f));
        c.StrokeLine(new Vector2(28, 234), new Vector2(292, 234), 3, WoodDark.WithAlpha(0.6f));
        c.FillRoundedRect(14, 134, 292, 22, 8, Paint.Vertical(Gold, GoldDark));
        Band(c, 70, 150, 280);
        Band(c, 226, 150, 280);
        // Shut, the plate spans y 116 to 186 across the rim; open, it sits 34 lower on the box.
        // The keyhole's circle and slot shift by the same 34, so change them together.
        c.FillRoundedRect(130, open ? 150 : 116, 60, 70, 12, Paint.Vertical(Gold, GoldDark));
        c.FillCircle(160, open ? 176 : 142, 9, WoodDark);
        c.FillPolygon([new(155, open ? 178 : 144), new(165, open ? 178 : 144), new(168, open ? 200 : 166), new(152, open ? 200 : 166)], WoodDark);
    }

    private static void Band(SpriteCanvas c, float x, float top, float bottom)
    {
        // x is the band's centre line, so 70 covers 58 to 82; the rivets sit 14 in from either
        // end.
        c.FillRect(x - 12, top, 24, bottom - top, Paint.Horizontal(Gold, GoldDark));
        c.FillCircle(x, top + 14, 4, GoldDark);
        c.FillCircle(x, bottom - 14, 4, GoldDark);
    }

    private static void Coins(SpriteCanvas c)
    {
        (float X, float Y, float R)[] coins = [(90, 128, 26), (130, 112, 28), (175, 118, 27), (220, 110, 28), (250, 130, 24), (110, 140, 24), (200, 140, 26), (155, 96, 25)];
        // Coins reach below the rim's top at y 134 and look sunk in the box: the one at (110, 140)
        // with radius 24 shows just its top 18 pixels.
        foreach (var (x, y, r) in coins)
        {
            c.FillCircle(x, y, r, GoldDark);
            // The face is 3 smaller and 2 higher than the dark disc, leaving an edge 1 thick above
            // and 5 below.
            c.FillCircle(x, y - 2, r - 3, Paint.Vertical(Color.FromHex("#FFE27A"), Gold));
            c.StrokeCircle(x, y - 2, r - 9, 2.5f, GoldDark.WithAlpha(0.7f));
        }
        c.FillPolygon(ShapePoints.Star(new Vector2(245, 70), 16, 5, 4), Color.White);
        c.FillPolygon(ShapePoints.Star(new Vector2(80, 84), 11, 3.5f, 4), Color.White);
    }
}
