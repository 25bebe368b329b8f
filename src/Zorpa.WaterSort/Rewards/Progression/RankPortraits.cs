/*
 * Paints the rank badges from a table of looks, one row per rank, and offers them as sprites in
 * ladder order. For each badge, Paint lays down a shadow and a coloured frame, has PaintFace draw
 * the face on a separate image, clips that image to a disc and blends it in, then adds a rim and
 * stars. PaintFace works from back to front and leaves the accessory to RankExtras. The drawing
 * methods share only constants and the table, so a badge depends on nothing but its rank index.
 */
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// A portrait for each rank of <see cref="RankLadder"/>: a smiling face in a round badge, with hair, skin, shirt and
/// background of its own, an accessory that grows grander up the ladder (glasses, goggles, hats, a crown) and a
/// frame of bronze, silver, gold and at the top crystal.
/// </summary>
public static class RankPortraits
{
    /// <summary>Portraits are this many pixels square.</summary>
    public const int Size = 220;
    private const float C = Size / 2f;
    private const float Radius = 96;

    private enum Hair { Short, Spiky, Bob, Curly, Bun, Swept }

    /// <summary>
    /// The order matters: the value is cast to int and picks the case in RankExtras.Draw, from None
    /// as 0 to Crown as 14. A new entry in the middle would shift all the accessories after it.
    /// </summary>
    private enum Extra { None, Freckles, Glasses, Headband, Goggles, Bandana, Cap, Beret, Scarf, Captain, Monocle, Wizard, Laurel, Halo, Crown }

    /// <summary>
    /// Row i belongs to rank i: RankLadder.Create reads the portraits by rank index, so the table
    /// needs at least as many rows as the ladder has ranks. It must also stay above All, because
    /// static initialisers run in textual order and All reads its length.
    /// </summary>
    private static readonly (string Back, string Skin, string HairColour, Hair Hair, string Shirt, Extra Extra)[] Looks =
    [
        ("#9ED8FF", "#F2C7A5", "#6B3E26", Hair.Short, "#3E7BFA", Extra.None),
        ("#B8F2C8", "#E0A97E", "#2B2B2B", Hair.Bob, "#FF8A3D", Extra.Freckles),
        ("#FFD6A5", "#F6D5BE", "#D9822B", Hair.Spiky, "#2EC4B6", Extra.Headband),
        ("#D7C4FF", "#8D5B3E", "#1E1E1E", Hair.Curly, "#FFC93C", Extra.Glasses),
        ("#A5F0E6", "#F2C7A5", "#A0522D", Hair.Bun, "#FF5C8A", Extra.Bandana),
        ("#FFC2D4", "#C68B62", "#3B2A20", Hair.Swept, "#5C6BC0", Extra.Goggles),
        ("#C9F08F", "#F6D5BE", "#E8C15A", Hair.Short, "#8E5CF7", Extra.Cap),
        ("#9FD3FF", "#6E4630", "#111111", Hair.Bob, "#35C46A", Extra.Beret),
        ("#FFE08A", "#F2C7A5", "#7A3E18", Hair.Curly, "#E5484D", Extra.Scarf),
        ("#B3E5FC", "#E0A97E", "#4A2C1A", Hair.Spiky, "#00897B", Extra.Glasses),
        ("#F8BBD0", "#F6D5BE", "#C2185B", Hair.Bun, "#3949AB", Extra.Goggles),
        ("#90CAF9", "#C68B62", "#212121", Hair.Short, "#1565C0", Extra.Captain),
        ("#E1BEE7", "#F2C7A5", "#5D4037", Hair.Swept, "#6A1B9A", Extra.Monocle),
        ("#80DEEA", "#8D5B3E", "#263238", Hair.Curly, "#00695C", Extra.Headband),
        ("#D1C4E9", "#F6D5BE", "#ECEFF1", Hair.Swept, "#4527A0", Extra.Wizard),
        ("#A7FFEB", "#E0A97E", "#1A237E", Hair.Bob, "#00BFA5", Extra.Halo),
        ("#FFE0B2", "#F2C7A5", "#8D6E63", Hair.Short, "#BF360C", Extra.Laurel),
        ("#FFF59D", "#C68B62", "#3E2723", Hair.Bun, "#C62828", Extra.Crown),
    ];

    /// <summary>The portraits in ladder order.</summary>
    public static IReadOnlyList<Sprite> All { get; } = Enumerable.Range(0, Looks.Length)
        .Select(i => Sprite.Custom("rank-" + i, Size, Size, c => Paint(c, i))).ToArray();

    /// <summary>The number of portraits, one per rank of the ladder.</summary>
    public static int Count => Looks.Length;

    private static void Paint(SpriteCanvas c, int rank)
    {
        var look = Looks[rank];
        var frame = FrameColour(rank);
        // Centred 4 pixels lower than the frame, so a dark sliver shows beneath it as a shadow.
        // Its lowest point, 114 + 106 = 220, just reaches the canvas edge.
        c.FillCircle(C, C + 4, Radius + 10, Color.FromHex("#1D2142").WithAlpha(0.35f));
        // A full disc of radius 106; the face later covers all but the outer 10 pixels, which
        // remain as the frame.
        c.FillCircle(C, C, Radius + 10, Engine.Paint.Vertical(frame.Shade(1.2f), frame.Shade(0.75f)));
        // The shirt and some hats reach past the badge's inner disc. Painting them on their own
        // image lets the clip trim them without touching the frame already on the target.
        var face = new RgbaImage(Size, Size);
        PaintFace(new SpriteCanvas(face), look, rank);
        ClipToDisc(face, Radius);
        PictureBlit.Over(c.Target, face, 0, 0);
        c.StrokeCircle(C, C, Radius, 3, Color.White.WithAlpha(0.6f));
        // Integer division adds a star every five ranks: ranks 0 to 4 get one, 5 to 9 two, 10 to
        // 14 three, and 15 upwards four.
        var stars = Math.Min(4, rank / 5 + 1);
        for (var i = 0; i < stars; i++)
        {
            // Centres the row on the badge at 30-pixel steps: two stars stand at 95 and 125, four
            // at 65, 95, 125 and 155.
            var x = C + (i - (stars - 1) / 2f) * 30;
            c.FillPolygon(ShapePoints.Star(new Vector2(x, Size - 18), 14, 6), Color.FromHex("#8A5A00"));
            c.FillPolygon(ShapePoints.Star(new Vector2(x, Size - 20), 13, 5.5f), Color.FromHex("#FFE27A"));
        }
    }

    /// <summary>
    /// Arms are tested from the top, so each bound excludes its own rank: 0 to 5, 6 to 11, 12 to
    /// 16, then 17 and up. These steps differ from those of the stars; rank 5 has two stars but
    /// still the first frame.
    /// </summary>
    private static Color FrameColour(int rank) => rank switch
    {
        < 6 => Color.FromHex("#CD7F32"),
        < 12 => Color.FromHex("#C0C7D4"),
        < 17 => Color.FromHex("#FFC93C"),
        _ => Color.FromHex("#7FE9FF"),
    };

    private static void PaintFace(SpriteCanvas c, (string Back, string Skin, string HairColour, Hair Hair, string Shirt, Extra Extra) look, int rank)
    {
        var skin = Color.FromHex(look.Skin);
        var hair = Color.FromHex(look.HairColour);
        c.FillCircle(C, C, Radius, Engine.Paint.Vertical(Color.FromHex(look.Back).Shade(1.1f), Color.FromHex(look.Back).Shade(0.85f)));
        c.FillEllipse(C, Size - 6, 78, 62, Engine.Paint.Vertical(Color.FromHex(look.Shirt), Color.FromHex(look.Shirt).Shade(0.75f)));
        c.FillRect(C - 16, 140, 32, 26, skin.Shade(0.88f));
        // The bun's knot and the bob's back hair go in before ears and face, which then cover
        // their inner parts. PaintHair adds the front hair later.
        if (look.Hair == Hair.Bun) c.FillCircle(C, 46, 22, hair);
        if (look.Hair == Hair.Bob) c.FillRoundedRect(C - 58, 70, 116, 96, 40, hair.Shade(0.9f));
        c.FillCircle(C - 50, 110, 11, skin.Shade(0.92f));
        c.FillCircle(C + 50, 110, 11, skin.Shade(0.92f));
        c.FillEllipse(C, 106, 50, 54, skin);
        PaintHair(c, look.Hair, hair);
        // Smaller eyes leave room inside the ring that either accessory draws around them.
        PaintEyes(c, look.Extra == Extra.Glasses || look.Extra == Extra.Monocle);
        c.StrokeArc(C, 118, 20, 25, 130, 5, Color.FromHex("#7A2E2E"));
        c.FillCircle(C - 30, 124, 9, Color.FromHex("#FF8A8A").WithAlpha(0.45f));
        c.FillCircle(C + 30, 124, 9, Color.FromHex("#FF8A8A").WithAlpha(0.45f));
        // Comes last so that hats cover the hair and glasses lie over the eyes.
        RankExtras.Draw(c, (int)look.Extra, skin, hair, rank);
    }

    private static void PaintHair(SpriteCanvas c, Hair style, Color hair)
    {
        switch (style)
        {
            case Hair.Short:
                c.FillEllipse(C, 70, 52, 28, hair);
                c.FillEllipse(C + 18, 64, 30, 18, hair.Shade(1.15f));
                break;
            case Hair.Spiky:
                c.FillPolygon([new(C - 54, 90), new(C - 44, 44), new(C - 24, 66), new(C - 10, 34), new(C + 8, 62), new(C + 26, 36),
                    new(C + 36, 66), new(C + 54, 50), new(C + 52, 90), new(C, 74)], hair);
                break;
            case Hair.Bob:
                c.FillEllipse(C, 70, 56, 30, hair);
                c.FillRect(C - 52, 70, 104, 12, hair);
                break;
            case Hair.Curly:
                for (var i = 0; i < 9; i++)
                {
                    // Nine curls run from 189 to about 347 degrees, over the top of the head since
                    // y grows downwards. Neighbours are about 17 pixels apart with a radius of 18,
                    // so they merge without gaps.
                    var a = MathF.PI * (1.05f + i * 0.11f);
                    c.FillCircle(C + 50 * MathF.Cos(a), 100 + 50 * MathF.Sin(a), 18, hair);
                }
                break;
            case Hair.Bun:
                c.FillEllipse(C, 72, 50, 24, hair);
                break;
            case Hair.Swept:
                c.FillPolygon([new(C - 52, 96), new(C - 50, 60), new(C - 10, 46), new(C + 40, 52), new(C + 56, 80), new(C + 20, 70), new(C - 30, 78)], hair);
                break;
        }
    }

    private static void PaintEyes(SpriteCanvas c, bool small)
    {
        var r = small ? 6f : 7.5f;
        foreach (var x in new[] { C - 19, C + 19 })
        {
            c.FillCircle(x, 102, r, Color.FromHex("#1D2142"));
            c.FillCircle(x + 2.5f, 99.5f, r * 0.35f, Color.White);
        }
    }

    /// <summary>
    /// Scales the alpha bytes in place and leaves the colour bytes alone. The disc is centred on
    /// (C, C), so the image must be Size pixels square.
    /// </summary>
    private static void ClipToDisc(RgbaImage image, float radius)
    {
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(C)) - radius;
                // d is the signed distance from the edge to the pixel's centre. Half a pixel
                // inside keeps everything and half a pixel outside nothing, giving a soft edge: d
                // = 0.25 keeps 0.25, so alpha 255 becomes 63.
                var keep = Math.Clamp(0.5f - d, 0, 1);
                if (keep >= 1) continue;
                // Pixels are stored row by row in four bytes each, with alpha as the fourth.
                var i = (y * image.Width + x) * 4 + 3;
                image.Pixels[i] = (byte)(image.Pixels[i] * keep);
            }
        }
    }
}
