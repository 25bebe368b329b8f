/*
 * Draws one of six board scenes, chosen by the ad's Picture, straight onto the given canvas. Each
 * scene is laid out on a grid 256 units wide and multiplies its numbers by s, the canvas width
 * over 256, so a canvas of 512 doubles everything. Height is not consulted, so the scenes expect a
 * square canvas, as HouseAdArt supplies. Shapes are painted back to front, so the order of the
 * calls decides what covers what. Nothing is kept between calls; HouseAdArt caches the finished
 * sprite per game.
 */
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Platform.Ads.Views;

/// <summary>Paints the small picture of each house ad: a glimpse of the game's board in its own colours.</summary>
internal static class HouseAdPainter
{
    private static readonly Color Shadow = new(0, 0, 0, 0.18f);
    private static readonly Color Glass = new(1, 1, 1, 0.85f);
    /// <summary>
    /// Palette indexes by row, then column; Pick wraps them when the palette is shorter than four
    /// colours.
    /// </summary>
    private static readonly int[,] BlockPattern = { { 0, 1, 2, 3 }, { 1, 3, 0, 2 }, { 2, 0, 3, 1 }, { 3, 2, 1, 1 } };

    public static void Paint(SpriteCanvas c, HouseAd ad)
    {
        switch (ad.Picture)
        {
            case HouseAdPicture.Bottles: Bottles(c, ad); break;
            case HouseAdPicture.Dots: Dots(c, ad); break;
            case HouseAdPicture.Pipes: Pipes(c, ad); break;
            case HouseAdPicture.Tower: Tower(c, ad); break;
            case HouseAdPicture.Hexes: Hexes(c, ad); break;
            // Any picture value without a case of its own also gets the blocks.
            default: Blocks(c, ad); break;
        }
    }

    /// <summary>
    /// Wraps the index, so with four colours index 5 gives colour 1. The palette must not be empty,
    /// and the index must not be negative.
    /// </summary>
    private static Color Pick(HouseAd ad, int i) => ad.Palette[i % ad.Palette.Count];

    private static void Bottles(SpriteCanvas c, HouseAd ad)
    {
        var s = c.Width / 256f;
        for (var b = 0; b < 3; b++)
        {
            var x = (24 + b * 76) * s;
            float w = 56 * s, top = 40 * s, h = 190 * s, layer = 38 * s;
            c.FillRoundedRect(x + 4 * s, top + 6 * s, w, h, 22 * s, Shadow);
            c.FillRoundedRect(x, top, w, h, 22 * s, Glass);
            for (var l = 0; l < 4; l++)
            {
                // Layers stack upwards from 8 units above the base: at scale 1 the first starts at
                // y 184 and the fourth at 70, leaving clear glass below the rim at 40.
                var ly = top + h - 8 * s - (l + 1) * layer;
                var radii = l == 0 ? new CornerRadii(0, 0, 16 * s, 16 * s) : new CornerRadii(0);
                // The step between layers grows with the bottle: the first takes colours 0, 1, 2,
                // 3 and the second 1, 3, 5, 7 before wrapping, so the bottles look differently
                // mixed.
                c.FillRoundedRect(x + 6 * s, ly, w - 12 * s, layer, radii, Pick(ad, b + l * (b + 1)));
            }
            c.FillRoundedRect(x + 10 * s, top - 14 * s, w - 20 * s, 18 * s, 6 * s, ad.Accent);
        }
    }

    private static void Dots(SpriteCanvas c, HouseAd ad)
    {
        var s = c.Width / 256f;
        Vector2 P(int gx, int gy) => new((40 + gx * 58) * s, (40 + gy * 58) * s);
        c.FillRoundedRect(8 * s, 8 * s, 240 * s, 240 * s, 28 * s, new Color(1, 1, 1, 0.25f));
        Vector2[][] paths =
        [
            [P(0, 0), P(1, 0), P(2, 0), P(3, 0)],
            [P(0, 1), P(0, 2), P(1, 2), P(1, 1), P(2, 1)],
            [P(3, 1), P(3, 2), P(3, 3), P(2, 3)],
            [P(0, 3), P(1, 3), P(2, 2)],
        ];
        for (var i = 0; i < paths.Length; i++)
        {
            var color = Pick(ad, i);
            c.StrokePolyline(paths[i], 22 * s, color);
            // End dots come after the line so that they cover its ends; P has already scaled the
            // points.
            c.FillCircle(paths[i][0].X, paths[i][0].Y, 20 * s, color);
            c.FillCircle(paths[i][^1].X, paths[i][^1].Y, 20 * s, color);
            c.StrokeCircle(paths[i][0].X, paths[i][0].Y, 20 * s, 4 * s, Glass);
            c.StrokeCircle(paths[i][^1].X, paths[i][^1].Y, 20 * s, 4 * s, Glass);
        }
    }

    private static void Pipes(SpriteCanvas c, HouseAd ad)
    {
        var s = c.Width / 256f;
        var r = 38 * s;
        // Rows of two, three and two cells, with neighbours about 76 units apart. A hexagon of
        // radius 38 is about 66 wide, which leaves a gap of some 10 units.
        Vector2[] cells = [new(90, 60), new(166, 60), new(52, 126), new(128, 126), new(204, 126), new(90, 192), new(166, 192)];
        foreach (var raw in cells)
        {
            var p = raw * s;
            c.FillPolygon(Hex(p, r), Pick(ad, 0));
            c.StrokePolyline(Hex(p, r), 4 * s, new Color(1, 1, 1, 0.6f), closed: true);
        }
        // Each cell listed here touches the one before it, so the stream never jumps across the
        // board.
        Vector2[] water = [cells[2] * s, cells[3] * s, cells[0] * s, cells[1] * s, cells[4] * s, cells[6] * s];
        c.StrokePolyline(water, 24 * s, Pick(ad, 2));
        // The narrower second stroke leaves a 6-unit rim of the first colour on both sides.
        c.StrokePolyline(water, 12 * s, Pick(ad, 1));
        c.FillCircle(cells[6].X * s, cells[6].Y * s, 16 * s, ad.Accent);
    }

    private static void Tower(SpriteCanvas c, HouseAd ad)
    {
        var s = c.Width / 256f;
        float[] widths = [200, 184, 176, 150, 140, 120];
        float[] shifts = [0, 6, -4, 10, 4, -6];
        for (var i = 0; i < widths.Length; i++)
        {
            var w = widths[i] * s;
            var y = (216 - i * 34) * s;
            // Shifts the centre off the middle by the matching entry of shifts, which needs one
            // for each width. Floor 1 at scale 1 starts at 128 + 6 - 92 = 42.
            var x = (128 + shifts[i]) * s - w / 2;
            c.FillRoundedRect(x + 3 * s, y + 4 * s, w, 30 * s, 6 * s, Shadow);
            c.FillRoundedRect(x, y, w, 30 * s, 6 * s, Pick(ad, i));
            c.FillRect(x + 6 * s, y + 4 * s, w - 12 * s, 6 * s, new Color(1, 1, 1, 0.35f));
        }
        c.FillRoundedRect(72 * s, 14 * s, 112 * s, 30 * s, 6 * s, ad.Accent);
    }

    private static void Hexes(SpriteCanvas c, HouseAd ad)
    {
        var s = c.Width / 256f;
        var r = 30 * s;
        var dx = r * MathF.Sqrt(3);
        for (var row = 0; row < 5; row++)
        {
            for (var col = 0; col < 4; col++)
            {
                // Rows lie 1.5 radii apart and odd rows move half a cell to the right, so the
                // pointed hexagons interlock.
                var p = new Vector2(36 * s + col * dx + (row % 2) * dx / 2, 36 * s + row * r * 1.5f);
                // Leaves one pale, empty cell in each row: column 0 in row 0, column 1 in row 1,
                // and so on, back to column 0 in row 4.
                var filled = (row * 3 + col) % 4 != 0;
                c.FillPolygon(Hex(p, r - 2 * s), filled ? Pick(ad, row + col) : new Color(1, 1, 1, 0.3f));
            }
        }
    }

    private static void Blocks(SpriteCanvas c, HouseAd ad)
    {
        var s = c.Width / 256f;
        var cell = 56 * s;
        for (var y = 0; y < 4; y++)
        {
            for (var x = 0; x < 4; x++)
            {
                var color = Pick(ad, BlockPattern[y, x]);
                // Cells of 56 plus a gap of 4 repeat every 60 units, so at scale 1 the columns
                // start at 16, 76, 136 and 196.
                c.FillRoundedRect(16 * s + x * (cell + 4 * s), 16 * s + y * (cell + 4 * s), cell, cell, 12 * s, color);
                c.FillRoundedRect(24 * s + x * (cell + 4 * s), 22 * s + y * (cell + 4 * s), cell - 16 * s, 10 * s, 5 * s, new Color(1, 1, 1, 0.4f));
            }
        }
    }

    private static Vector2[] Hex(Vector2 centre, float radius)
    {
        var points = new Vector2[6];
        for (var i = 0; i < 6; i++)
        {
            var a = (60 * i - 90) * MathF.PI / 180f;
            // Starting at -90 degrees puts the first corner straight above the centre: radius 30
            // gives offsets (0, -30), then about (26, -15). The first point is not repeated, so an
            // outline must be stroked as closed.
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return points;
    }
}
