/*
 * Draws one accessory onto a rank portrait whose face, hair and eyes are already painted. The
 * number passed in picks a case, which lays its shapes from back to front so that later ones cover
 * earlier ones; nothing is kept between calls. The caller then clips the face to a disc of radius
 * 96 around (110, 110), so whatever reaches past it, such as anything above y = 14, does not show
 * on the badge.
 */
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>The accessories of the rank portraits, by number (0 none, up to 14, the crown), on a 220-pixel face centred at (110, 106).</summary>
internal static class RankExtras
{
    /// <summary>
    /// Only x positions are measured from this. Heights are fixed pixels, so another portrait size
    /// would move the accessories sideways but not down.
    /// </summary>
    private const float C = RankPortraits.Size / 2f;

    /// <summary>
    /// The numbers are the values of the Extra enum in RankPortraits cast to int, so cases and enum
    /// must keep the same order. Number 0, or one without a case, draws nothing.
    /// </summary>
    public static void Draw(SpriteCanvas c, int extra, Color skin, Color hair, int rank)
    {
        var dark = Color.FromHex("#1D2142");
        switch (extra)
        {
            case 1:
                foreach (var (x, y) in new[] { (-30f, 114f), (-24f, 120f), (-34f, 121f), (30f, 114f), (24f, 120f), (34f, 121f) })
                    c.FillCircle(C + x, y, 2, skin.Shade(0.7f));
                break;
            case 2:
                // The rings share their centres with the eyes, x 91 and 129 at y 102. With radius
                // 14 they face each other at 105 and 115, which is where the bridge starts and
                // ends.
                c.StrokeCircle(C - 19, 102, 14, 4, dark);
                c.StrokeCircle(C + 19, 102, 14, 4, dark);
                c.StrokeLine(new Vector2(C - 5, 101), new Vector2(C + 5, 101), 4, dark);
                break;
            case 3:
                c.FillRoundedRect(C - 52, 74, 104, 14, 7, Color.FromHex("#FF5C8A"));
                c.FillCircle(C + 40, 80, 9, Color.FromHex("#FFC93C"));
                break;
            case 4:
                c.FillRoundedRect(C - 54, 64, 108, 12, 6, dark);
                c.FillCircle(C - 20, 70, 15, Color.FromHex("#8FD3FF"));
                c.FillCircle(C + 20, 70, 15, Color.FromHex("#8FD3FF"));
                // The rims come after the lenses so that the fill does not cover them. At y 70 the
                // pair rests on the forehead, clear of the eyes at 102.
                c.StrokeCircle(C - 20, 70, 15, 4, Color.FromHex("#FFC93C"));
                c.StrokeCircle(C + 20, 70, 15, 4, Color.FromHex("#FFC93C"));
                break;
            case 5:
                c.FillPolygon([new(C - 54, 82), new(C, 52), new(C + 54, 82)], Color.FromHex("#E5484D"));
                c.FillCircle(C - 10, 70, 3, Color.White);
                c.FillCircle(C + 14, 74, 3, Color.White);
                break;
            case 6:
                c.FillEllipse(C, 64, 54, 26, Color.FromHex("#3E7BFA"));
                c.FillRoundedRect(C - 6, 70, 74, 12, 6, Color.FromHex("#2B5FD0"));
                break;
            case 7:
                c.FillEllipse(C - 8, 60, 56, 20, Color.FromHex("#C62828"));
                c.FillCircle(C - 8, 42, 6, Color.FromHex("#C62828"));
                break;
            case 8:
                c.FillRoundedRect(C - 50, 150, 100, 24, 12, Color.FromHex("#FFC93C"));
                c.FillRoundedRect(C + 14, 160, 22, 44, 8, Color.FromHex("#FFB000"));
                break;
            case 9:
                c.FillRoundedRect(C - 52, 56, 104, 24, 8, Color.White);
                c.FillRoundedRect(C - 58, 74, 116, 12, 6, dark);
                c.FillPolygon(ShapePoints.Star(new Vector2(C, 66), 9, 4), Color.FromHex("#FFC93C"));
                break;
            case 10:
                c.StrokeCircle(C + 19, 102, 14, 4, Color.FromHex("#FFC93C"));
                c.StrokeLine(new Vector2(C + 30, 112), new Vector2(C + 40, 150), 2, Color.FromHex("#FFC93C"));
                c.FillEllipse(C, 62, 44, 12, dark);
                c.FillRoundedRect(C - 30, 22, 60, 44, 6, dark);
                break;
            case 11:
                // The tip at y 2 lies outside the disc the face is clipped to, so the frame's
                // inner edge cuts the cone off.
                c.FillPolygon([new(C - 62, 76), new(C + 8, 2), new(C + 62, 76)], Engine.Paint.Vertical(Color.FromHex("#7E57C2"), Color.FromHex("#4527A0")));
                c.FillEllipse(C, 76, 64, 12, Color.FromHex("#4527A0"));
                c.FillPolygon(ShapePoints.Star(new Vector2(C - 6, 44), 10, 4), Color.FromHex("#FFE27A"));
                c.FillPolygon(ShapePoints.Star(new Vector2(C + 18, 62), 6, 2.5f), Color.FromHex("#FFE27A"));
                break;
            case 12:
                Laurel(c, -1);
                Laurel(c, 1);
                break;
            case 13:
                c.StrokeCircle(C, 40, 26, 7, Color.FromHex("#FFE27A"));
                c.StrokeCircle(C, 40, 26, 2, Color.White.WithAlpha(0.8f));
                break;
            case 14:
                c.FillPolygon([new(C - 48, 74), new(C - 50, 30), new(C - 24, 52), new(C, 20), new(C + 24, 52), new(C + 50, 30), new(C + 48, 74)],
                    Engine.Paint.Vertical(Color.FromHex("#FFE27A"), Color.FromHex("#E0A000")));
                foreach (var (x, col) in new[] { (-26f, "#E5484D"), (0f, "#3E7BFA"), (26f, "#35C46A") })
                    c.FillCircle(C + x, 62, 5.5f, Color.FromHex(col));
                break;
        }
    }

    // Leaves along the head's outline from the ear up towards the top, mirrored for the right side.
    private static void Laurel(SpriteCanvas c, int side)
    {
        var green = Color.FromHex("#43A047");
        for (var i = 0; i < 6; i++)
        {
            // Angles run from 165 to 250 degrees and y grows downwards, so leaf 0 lands near (48,
            // 117) by the ear and leaf 5 near (88, 40) close to the top.
            var a = (165 + i * 17) * MathF.PI / 180;
            var x = C + 64 * MathF.Cos(a);
            var y = 100 + 64 * MathF.Sin(a);
            // 2 * C - x reflects a leaf about the middle, so x 48 becomes 172 on the right side.
            c.FillEllipse(side < 0 ? x : 2 * C - x, y, 8, 12, i % 2 == 0 ? green : green.Shade(1.25f));
        }
    }
}
