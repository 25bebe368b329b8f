/*
 * Paints the tower, hexagon board and block grid pictures. Each method passes Sprite.Custom a
 * callback that draws with fixed pixel sizes on a canvas whose y grows downward, so later shapes
 * cover earlier ones. Block and PieceAt serve the tower and the board; the colour lookup P and the
 * outline builder Hex come from the other half of the class.
 */
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Hub;

public static partial class GamePictures
{
    /// <summary>A tower of slightly offset blocks, the top one still sliding in.</summary>
    public static Sprite TowerStack() => Sprite.Custom("hub-tower", Width, Height, c =>
    {
        const float bh = 18;
        float[] widths = [130, 122, 116, 116, 104, 96];
        float[] shifts = [0, 4, -2, 6, 2, 8];
        var baseY = Height - 16f;
        for (var i = 0; i < widths.Length; i++)
        {
            // The float cast avoids integer division, which would give 0 for every block but the
            // last. With six blocks the steps are 0, 0.2 and so on up to 1.
            var colour = Color.Lerp(Color.FromHex("#FF6B81"), Color.FromHex("#70A1FF"), i / (float)(widths.Length - 1));
            var x = (Width - widths[i]) / 2 + shifts[i];
            // Blocks stack upward from baseY = 152: the first has its top at 134, the sixth at 44.
            var y = baseY - (i + 1) * bh;
            Block(c, x, y, widths[i], bh, colour);
        }
        // The sliding block spans y 4 to 22, leaving a 22 pixel gap above the tower. The two
        // dashes to its left, the farther one fainter, suggest its motion.
        Block(c, 160, baseY - 8 * bh - 4, 70, bh, Color.FromHex("#7BED9F"));
        c.StrokeLine(new Vector2(144, baseY - 7.5f * bh - 6), new Vector2(152, baseY - 7.5f * bh - 6), 3, HubPalette.Ink.WithAlpha(0.4f));
        c.StrokeLine(new Vector2(130, baseY - 7.5f * bh - 6), new Vector2(138, baseY - 7.5f * bh - 6), 3, HubPalette.Ink.WithAlpha(0.25f));
        c.FillRoundedRect(Width / 2f - 80, baseY, 160, 8, 4, HubPalette.Ink.WithAlpha(0.3f));
    });

    /// <summary>A hexagon board half filled with coloured pieces.</summary>
    public static Sprite HexPuzzle() => Sprite.Custom("hub-hexpuzzle", Width, Height, c =>
    {
        const float r = 17;
        var w = MathF.Sqrt(3) * r;
        var centre = new Vector2(Width / 2f, Height / 2f);
        for (var q = -2; q <= 2; q++)
        {
            for (var s = -2; s <= 2; s++)
            {
                // With q and s already within 2, this third limit trims the corners of the 5 x 5
                // range and leaves a hexagon of 19 cells.
                if (Math.Abs(q + s) > 2) continue;
                // Each row down shifts half a cell to the right, so s is halved as a float;
                // integer division would misalign the odd rows. Row s = 2 holds q from -2 to 0,
                // which centres at -1, 0 and 1 cell widths.
                var cx = centre.X + w * (q + s / 2f);
                var cy = centre.Y + r * 1.5f * s;
                var piece = PieceAt(q, s);
                // The test for an empty cell must come before P, because a negative index would
                // throw.
                var fill = piece < 0 ? HubPalette.Ink.WithAlpha(0.18f) : P(piece);
                c.FillPolygon(Hex(cx, cy, r - 1.5f), piece < 0 ? fill : Paint.Vertical(fill.Shade(1.1f), fill.Shade(0.85f)));
                if (piece >= 0) c.FillPolygon(Hex(cx, cy - 2, r * 0.45f), new Color(1, 1, 1, 0.25f));
            }
        }
    });

    /// <summary>A grid of glossy coloured blocks.</summary>
    public static Sprite MatchBlocks() => Sprite.Custom("hub-matchblocks", Width, Height, c =>
    {
        const int cols = 6, rows = 4;
        const float cell = 34;
        var ox = (Width - cols * cell) / 2;
        var oy = (Height - rows * cell) / 2;
        // Colours row by row, read as y * cols + x: column 2 of row 1 is entry 8, colour 2. The
        // list must hold at least cols * rows entries, here 24.
        int[] colours = [0, 1, 1, 2, 3, 3, 4, 0, 2, 2, 5, 3, 4, 4, 0, 5, 5, 1, 2, 0, 0, 1, 3, 4];
        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < cols; x++)
            {
                var col = P(colours[y * cols + x]);
                var px = ox + x * cell + 2;
                var py = oy + y * cell + 2;
                c.FillRoundedRect(px + 1, py + 3, cell - 4, cell - 4, 8, HubPalette.CardShadow);
                c.FillRoundedRect(px, py, cell - 4, cell - 4, 8, Paint.Vertical(col.Shade(1.12f), col.Shade(0.8f)));
                c.FillRoundedRect(px + 5, py + 4, cell - 14, 7, 3, new Color(1, 1, 1, 0.35f));
            }
        }
    });

    /// <summary>
    /// Maps a cell to its piece number, which is also its colour index, or to -1 for empty. The
    /// four pieces cover 11 of the 19 cells.
    /// </summary>
    private static int PieceAt(int q, int s) => (q, s) switch
    {
        (-2, 0) or (-2, 1) or (-1, 1) => 0,
        (0, -2) or (1, -2) or (0, -1) => 1,
        (2, -1) or (2, 0) or (1, 0) => 2,
        (-1, 2) or (0, 2) => 3,
        _ => -1,
    };

    private static void Block(SpriteCanvas c, float x, float y, float w, float h, Color colour)
    {
        // The shadow reaches 3 pixels below the block, so stacks are painted from the bottom up to
        // let it fall on the block beneath.
        c.FillRoundedRect(x + 2, y + 3, w, h, 4, HubPalette.CardShadow);
        c.FillRoundedRect(x, y, w, h, 4, Paint.Vertical(colour.Shade(1.12f), colour.Shade(0.85f)));
        c.FillRect(x + 4, y + 3, w - 8, 3, new Color(1, 1, 1, 0.35f));
    }
}
