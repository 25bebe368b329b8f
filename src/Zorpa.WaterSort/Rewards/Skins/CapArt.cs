/*
 * Draws the cap pictures of the bottle skins from code, with no image files. Paint takes a skin
 * index and hands the canvas to one private painter, which places its shapes around the shared
 * centre column and seat row. The painters keep no state between calls, and later shapes cover
 * earlier ones, so the order of the calls inside a painter is part of the picture. SkinCatalog
 * makes one sprite per name and sets the pivot on the same seat row, so a change to the seat here
 * must stay in step with BottleGeometry.
 */
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// Paints the eight cap skins on a 110 x 84 canvas whose seat line (the row resting on the bottle's mouth) is
/// 14 pixels above the bottom, so wax drips and skirts may hang over the lip.
/// </summary>
internal static class CapArt
{
    /// <summary>
    /// Middle column, 110 / 2 = 55; shapes are placed as offsets from it.
    /// </summary>
    private const float C = BottleGeometry.CapWidth / 2f;
    /// <summary>
    /// Seat row counted from the top because y grows downwards: 84 - 14 = 70. Larger values hang
    /// below the mouth line.
    /// </summary>
    private const float Seat = BottleGeometry.CapHeight - BottleGeometry.CapSeatFromBottom;

    /// <summary>
    /// The order must match the cases in Paint, and stored selections are indexes into it, so
    /// reordering would change the cap a player has chosen. The length also sets how many sprites
    /// SkinCatalog makes: a name added without a case gives a sprite whose painting throws.
    /// </summary>
    public static readonly string[] Names = ["Cork", "Screw Cap", "Crown Cap", "Dome", "Stopper", "Wax Seal", "Ribbon Bow", "Jewel"];

    public static int Count => Names.Length;

    /// <summary>
    /// The method's name hides the engine's Paint type inside this class, which is why the painters
    /// write Engine.Paint for gradients.
    /// </summary>
    public static void Paint(SpriteCanvas c, int index)
    {
        switch (index)
        {
            case 0: Cork(c); break;
            case 1: Screw(c); break;
            case 2: Crown(c); break;
            case 3: Dome(c); break;
            case 4: Stopper(c); break;
            case 5: Wax(c); break;
            case 6: Bow(c); break;
            case 7: Jewel(c); break;
            default: throw new ArgumentOutOfRangeException(nameof(index), index, "no such cap skin");
        }
    }

    private static void Cork(SpriteCanvas c)
    {
        var body = Color.FromHex("#C8935A");
        c.FillPolygon([new(C - 36, 20), new(C + 36, 20), new(C + 30, Seat), new(C - 30, Seat)],
            Engine.Paint.Horizontal(body.Shade(1.1f), body.Shade(0.8f)));
        c.FillEllipse(C, Seat, 30, 4, body.Shade(0.7f));
        c.FillEllipse(C, 20, 36, 9, Color.FromHex("#E6BA82"));
        // The fixed seed gives the same speckles on every painting. Adding or reordering
        // NextDouble calls would move them.
        var rng = new Random(11);
        for (var i = 0; i < 26; i++)
        {
            var y = 30 + (float)rng.NextDouble() * (Seat - 36);
            // Half the cork's width at row y, less a 5 pixel margin: the side narrows from 36 at
            // row 20 to 30 at the seat. At y = 45 that is 36 - 3 - 5 = 28.
            var half = 36 - (y - 20) / (Seat - 20) * 6 - 5;
            var x = C + ((float)rng.NextDouble() * 2 - 1) * half;
            c.FillCircle(x, y, 1.2f + (float)rng.NextDouble() * 1.6f, Color.FromHex("#8E5E33").WithAlpha(0.75f));
        }
        for (var i = 0; i < 7; i++)
            c.FillCircle(C - 24 + i * 8 + (i % 2) * 2, 19 + (i % 3) * 2, 1.3f, Color.FromHex("#A87442"));
    }

    private static void Screw(SpriteCanvas c)
    {
        var red = Color.FromHex("#E5484D");
        c.FillRoundedRect(C - 44, 30, 88, Seat + 2 - 30, 8, Engine.Paint.Vertical(red.Shade(1.12f), red.Shade(0.72f)));
        for (var x = C - 38; x <= C + 38; x += 7)
            c.StrokeLine(new Vector2(x, 40), new Vector2(x, Seat - 3), 2.4f, red.Shade(0.6f).WithAlpha(0.8f));
        c.FillRoundedRect(C - 46, 24, 92, 14, 7, Engine.Paint.Vertical(Color.FromHex("#FF8A8E"), red));
        c.FillRoundedRect(C - 34, 27, 40, 4, 2, Color.White.WithAlpha(0.55f));
    }

    private static void Crown(SpriteCanvas c)
    {
        var gold = Color.FromHex("#F2C14E");
        var skirt = new List<Vector2> { new(C - 46, 52) };
        // Thirteen points alternate between rows 76 and 68. The even step count makes both ends
        // low points, so the teeth are symmetric.
        for (var i = 0; i <= 12; i++)
        {
            var x = C - 46 + i * (92f / 12);
            skirt.Add(new Vector2(x, i % 2 == 0 ? Seat + 6 : Seat - 2));
        }
        skirt.Add(new Vector2(C + 46, 52));
        c.FillPolygon(skirt, gold.Shade(0.78f));
        // Covers rows 30 to 64 and so hides the skirt's straight top edge at row 52.
        c.FillRoundedRect(C - 44, 30, 88, 34, 10, Engine.Paint.Vertical(gold.Shade(1.15f), gold.Shade(0.85f)));
        c.FillEllipse(C, 31, 44, 8, Color.FromHex("#FFE08A"));
        c.FillPolygon(ShapePoints.Star(new Vector2(C, 47), 11, 5), Color.FromHex("#C0392B"));
    }

    private static void Dome(SpriteCanvas c)
    {
        var blue = Color.FromHex("#3E7BFA");
        c.FillCircle(C, 16, 7, blue.Shade(0.8f));
        var dome = new Vector2[33];
        for (var i = 0; i < dome.Length; i++)
        {
            // Runs from 180 to 360 degrees, where the sine is negative and so points up on screen:
            // from (15, 58) over (55, 16) to (95, 58). The band drawn next covers the flat closing
            // edge.
            var a = MathF.PI + MathF.PI * i / (dome.Length - 1);
            dome[i] = new Vector2(C + 40 * MathF.Cos(a), Seat - 12 + 42 * MathF.Sin(a));
        }
        c.FillPolygon(dome, Engine.Paint.Radial(Color.FromHex("#8DB3FF"), blue.Shade(0.75f), new Vector2(C - 12, 30), 52));
        c.FillRoundedRect(C - 44, Seat - 16, 88, 18, 6, Engine.Paint.Vertical(blue.Shade(0.9f), blue.Shade(0.6f)));
        c.FillEllipse(C - 14, 34, 10, 6, Color.White.WithAlpha(0.6f));
    }

    private static void Stopper(SpriteCanvas c)
    {
        var grey = Color.FromHex("#5B6270");
        c.FillPolygon([new(C - 41, 30), new(C + 41, 30), new(C + 33, Seat), new(C - 33, Seat)],
            Engine.Paint.Horizontal(grey.Shade(1.25f), grey.Shade(0.8f)));
        c.FillEllipse(C, 30, 41, 10, Color.FromHex("#8A93A3"));
        c.FillEllipse(C, 30, 28, 5, grey.Shade(0.9f));
        // The grooves' half widths, 38 here and 36 below, follow the stopper's taper.
        c.StrokeLine(new Vector2(C - 38, 46), new Vector2(C + 38, 46), 2.5f, grey.Shade(0.55f));
        c.StrokeLine(new Vector2(C - 36, 58), new Vector2(C + 36, 58), 2.5f, grey.Shade(0.55f));
    }

    private static void Wax(SpriteCanvas c)
    {
        var wax = Color.FromHex("#B3122E");
        // Drips start at row 60, behind the wax body painted afterwards, which hides their tops
        // down to row 72. The longest, 24, already centres its bead on row 84, the canvas's bottom
        // edge.
        var drips = new (float X, float Length, float Width)[] { (C - 33, 22, 9), (C - 14, 14, 8), (C + 12, 24, 10), (C + 32, 16, 8) };
        foreach (var (x, length, width) in drips)
        {
            c.StrokeLine(new Vector2(x, Seat - 10), new Vector2(x, Seat - 10 + length), width, wax.Shade(0.9f));
            // The radius exceeds half the stroke's width, so the tip swells into a bead: 6.2
            // against 5 for width 10.
            c.FillCircle(x, Seat - 10 + length, width * 0.62f, wax.Shade(0.9f));
        }
        c.FillRoundedRect(C - 45, 32, 90, Seat - 30, 16, Engine.Paint.Vertical(wax.Shade(1.25f), wax.Shade(0.85f)));
        c.FillCircle(C, 48, 15, wax.Shade(0.7f));
        c.StrokeCircle(C, 48, 10, 2.5f, wax.Shade(1.35f));
        c.FillEllipse(C - 22, 40, 8, 4, Color.White.WithAlpha(0.4f));
    }

    private static void Bow(SpriteCanvas c)
    {
        var pink = Color.FromHex("#FF6FAE");
        c.FillRoundedRect(C - 43, Seat - 20, 86, 22, 7, Engine.Paint.Vertical(pink, pink.Shade(0.75f)));
        c.FillRect(C - 43, Seat - 12, 86, 5, Color.White.WithAlpha(0.5f));
        c.FillPolygon([new(C - 4, 38), new(C - 22, Seat - 4), new(C - 12, Seat), new(C, 44)], pink.Shade(0.8f));
        c.FillPolygon([new(C + 4, 38), new(C + 22, Seat - 4), new(C + 12, Seat), new(C, 44)], pink.Shade(0.8f));
        c.FillEllipse(C - 22, 30, 22, 14, pink.Shade(1.08f));
        c.FillEllipse(C + 22, 30, 22, 14, pink.Shade(1.08f));
        c.FillEllipse(C - 22, 30, 10, 6, pink.Shade(0.6f));
        c.FillEllipse(C + 22, 30, 10, 6, pink.Shade(0.6f));
        // The knot comes after the tails and loops to cover where they meet.
        c.FillCircle(C, 33, 9, pink.Shade(0.9f));
        c.FillCircle(C - 2, 31, 3, Color.White.WithAlpha(0.6f));
    }

    private static void Jewel(SpriteCanvas c)
    {
        var purple = Color.FromHex("#9B5DE5");
        c.FillRoundedRect(C - 40, Seat - 18, 80, 20, 6, Engine.Paint.Vertical(Color.FromHex("#FFE08A"), Color.FromHex("#C9962E")));
        // The gem's base at row 54 overlaps the gold setting, which starts at row 52, so no gap
        // shows between them.
        Vector2[] gem = [new(C, 4), new(C + 30, 24), new(C + 20, Seat - 16), new(C - 20, Seat - 16), new(C - 30, 24)];
        c.FillPolygon(gem, Engine.Paint.Linear(Color.FromHex("#E0C3FF"), purple.Shade(0.7f), new Vector2(C - 20, 6), new Vector2(C + 20, Seat)));
        c.StrokeLine(new Vector2(C - 30, 24), new Vector2(C + 30, 24), 1.6f, Color.White.WithAlpha(0.6f));
        c.StrokeLine(new Vector2(C, 4), new Vector2(C - 10, 24), 1.4f, Color.White.WithAlpha(0.5f));
        c.StrokeLine(new Vector2(C, 4), new Vector2(C + 10, 24), 1.4f, Color.White.WithAlpha(0.5f));
        c.StrokeLine(new Vector2(C - 10, 24), new Vector2(C, Seat - 16), 1.4f, Color.White.WithAlpha(0.35f));
        c.StrokeLine(new Vector2(C + 10, 24), new Vector2(C, Seat - 16), 1.4f, Color.White.WithAlpha(0.35f));
        c.FillPolygon(ShapePoints.Star(new Vector2(C + 22, 10), 7, 2.2f, 4), Color.White);
    }
}
