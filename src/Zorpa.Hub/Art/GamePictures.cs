/*
 * Paints the bottle, dot grid and pipe pictures, and holds the size, colour lookup and hexagon
 * outline that the other half of the class uses too. Each public method returns a sprite whose
 * callback draws from small tables written by hand. Nothing is solved or simulated: which layers
 * match, where paths run and which pipes are wet is just data, so edits to a table must keep the
 * picture consistent.
 */
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Hub;

/// <summary>
/// Procedural pictures of each game for the hub cards, painted once when first drawn. Each is
/// <see cref="Width"/> x <see cref="Height"/> pixels on a transparent ground.
/// </summary>
public static partial class GamePictures
{
    /// <summary>
    /// The drawing code mixes these sizes with fixed pixel numbers, so changing them recentres some
    /// shapes but does not scale the pictures.
    /// </summary>
    public const int Width = 240;
    public const int Height = 168;

    /// <summary>
    /// Wraps past the end of the palette: with six colours, index 7 gives colour 1. The index must
    /// not be negative.
    /// </summary>
    private static Color P(int i) => HubPalette.Bright[i % HubPalette.Bright.Length];

    /// <summary>Four bottles holding stacked coloured layers, one of them sorted.</summary>
    public static Sprite WaterSort() => Sprite.Custom("hub-watersort", Width, Height, c =>
    {
        // Layers are listed from the bottom up as colour indexes; the third bottle is the sorted
        // one.
        int[][] bottles = [[0, 1, 0, 2], [1, 2, 1, 0], [3, 3, 3, 3], [2, 0]];
        const float bw = 40, bh = 128, gap = 16, unit = 25;
        var x0 = (Width - (4 * bw + 3 * gap)) / 2;
        const float top = 22;
        for (var b = 0; b < bottles.Length; b++)
        {
            var x = x0 + b * (bw + gap);
            c.FillRoundedRect(x + 3, top + 5, bw, bh, new CornerRadii(6, 6, 20, 20), HubPalette.CardShadow);
            c.FillRoundedRect(x, top, bw, bh, new CornerRadii(6, 6, 20, 20), new Color(1, 1, 1, 0.55f));
            var layers = bottles[b];
            for (var i = 0; i < layers.Length; i++)
            {
                // The lowest layer starts at 22 + 128 - 4 - 25 = 121 and the fourth at 46, which
                // leaves 24 pixels of empty glass above a full bottle.
                var ly = top + bh - 4 - (i + 1) * unit;
                // Only the lowest layer is rounded, with radius 16: the glass's 20 less the 4
                // pixel inset.
                var radii = i == 0 ? new CornerRadii(0, 0, 16, 16) : new CornerRadii(0);
                c.FillRoundedRect(x + 4, ly, bw - 8, unit, radii, Paint.Vertical(P(layers[i]), P(layers[i]).Shade(0.82f)));
            }
            // The outline, glint and rim come after the liquid so that they lie over it.
            c.StrokeRoundedRect(x, top, bw, bh, new CornerRadii(6, 6, 20, 20), 3, HubPalette.Ink.WithAlpha(0.55f));
            c.FillRect(x + 8, top + 10, 4, bh - 40, new Color(1, 1, 1, 0.45f));
            c.FillRoundedRect(x - 3, top - 8, bw + 6, 10, 4, HubPalette.Ink.WithAlpha(0.35f));
        }
    });

    /// <summary>A grid of dots with coloured paths joining the pairs.</summary>
    public static Sprite ConnectDots() => Sprite.Custom("hub-connectdots", Width, Height, c =>
    {
        const int n = 5;
        const float cell = 30;
        var ox = (Width - n * cell) / 2;
        var oy = (Height - n * cell) / 2;
        c.FillRoundedRect(ox - 6, oy - 6, n * cell + 12, n * cell + 12, 12, HubPalette.Ink.WithAlpha(0.85f));
        for (var i = 1; i < n; i++)
        {
            c.FillRect(ox + i * cell - 0.5f, oy, 1, n * cell, new Color(1, 1, 1, 0.15f));
            c.FillRect(ox, oy + i * cell - 0.5f, n * cell, 1, new Color(1, 1, 1, 0.15f));
        }
        // Gives the centre of a cell: column 0, row 0 lies at (60, 24).
        Vector2 At(int col, int row) => new(ox + (col + 0.5f) * cell, oy + (row + 0.5f) * cell);
        (int, int)[][] paths =
        [
            [(0, 0), (0, 3), (1, 3)],
            [(1, 0), (4, 0), (4, 2)],
            [(1, 1), (3, 1), (3, 3), (2, 3)],
            [(0, 4), (4, 4), (4, 3)],
        ];
        // Paths list only their ends and bends, and the stroke fills the cells between. Dots go on
        // the two ends alone, after the line so they cover its tips.
        for (var p = 0; p < paths.Length; p++)
        {
            var pts = paths[p].Select(q => At(q.Item1, q.Item2)).ToArray();
            c.StrokePolyline(pts, 11, P(p));
            c.FillCircle(pts[0].X, pts[0].Y, 11, P(p));
            c.FillCircle(pts[^1].X, pts[^1].Y, 11, P(p));
        }
        // The four paths fill 23 of the 25 cells without crossing; this fifth pair takes the last
        // two and is left unjoined.
        c.FillCircle(At(1, 2).X, At(1, 2).Y, 11, P(4));
        c.FillCircle(At(2, 2).X, At(2, 2).Y, 11, P(4));
    });

    /// <summary>A cluster of hexagonal cells with pipes, some carrying clean water.</summary>
    public static Sprite PipeFlow() => Sprite.Custom("hub-pipeflow", Width, Height, c =>
    {
        const float r = 30;
        var w = MathF.Sqrt(3) * r;
        var centre = new Vector2(Width / 2f, Height / 2f);
        (int q, int s, int[] exits, bool wet)[] cells =
        [
            (0, 0, [0, 3], true),
            (-1, 0, [0, 1], true),
            (-1, 1, [4, 0], true),
            (0, 1, [3, 5], true),
            (1, 0, [2, 3, 4], true),
            (1, -1, [1, 3], true),
            (0, -1, [1, 4], false),
        ];
        var soil = Color.FromHex("#C48B5A");
        var water = Color.FromHex("#3DC1FF");
        var dry = Color.FromHex("#8E9AAF");
        // Exits count in steps of 60 degrees from the right, clockwise on screen: 0 is right, 1
        // lower right, 3 left. A joint needs both sides, so exit 0 of the middle cell meets exit 3
        // of the cell to its right. The wet flag is not worked out from the exits, so change both
        // together.
        foreach (var (q, s, exits, wet) in cells)
        {
            var cx = centre.X + w * (q + s / 2f);
            var cy = centre.Y + r * 1.5f * s;
            c.FillPolygon(Hex(cx + 2, cy + 3, r - 1), HubPalette.CardShadow);
            c.FillPolygon(Hex(cx, cy, r - 1.5f), soil.Shade(0.7f));
            c.FillPolygon(Hex(cx, cy, r - 4), Paint.Vertical(soil.Shade(1.15f), soil.Shade(0.92f)));
            foreach (var e in exits)
            {
                var a = 60 * e * MathF.PI / 180;
                // Half the cell width is the distance to the middle of an edge, so pipes of
                // neighbouring cells meet exactly there.
                var end = new Vector2(cx + MathF.Cos(a) * w / 2, cy + MathF.Sin(a) * w / 2);
                c.StrokeLine(new Vector2(cx, cy), end, 11, HubPalette.Ink.WithAlpha(0.5f));
                c.StrokeLine(new Vector2(cx, cy), end, 7, wet ? water : dry);
            }
            // Drawn after all the exits, this hides the dark edges that a later pipe lays over an
            // earlier one at the centre.
            c.FillCircle(cx, cy, 7, wet ? water : dry);
        }
    });

    /// <summary>
    /// Returns the six corners clockwise on screen, starting with the top one at (cx, cy - r). With
    /// a corner on top the hexagon is sqrt(3) * r wide and its rows lie 1.5 * r apart; both hexagon
    /// pictures space their cells by these figures, so changing the start angle would break their
    /// fit.
    /// </summary>
    private static Vector2[] Hex(float cx, float cy, float r)
    {
        var pts = new Vector2[6];
        for (var i = 0; i < 6; i++)
        {
            var a = (60 * i - 90) * MathF.PI / 180;
            pts[i] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return pts;
    }
}
