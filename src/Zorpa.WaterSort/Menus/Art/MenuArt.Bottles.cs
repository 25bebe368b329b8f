/*
 * Paints a fixed picture of five bottles, cutting each hard-coded column into colour runs with the
 * same splitter that levels use, then stacking the runs upwards inside the glass.
 */
using Zorpa.Engine;

namespace Zorpa.WaterSort;

public static partial class MenuArt
{
    /// <summary>The menu's hero picture: five glass bottles of layered liquid, one already sorted.</summary>
    public static readonly Sprite Bottles = Sprite.Custom("ws-menu-bottles", 760, 460, c =>
    {
        int[][] bottles = [[0, 1, 2, 1], [2, 0, 3], [4, 4, 4, 4], [3, 2, 0, 1], [1, 3]];
        // Four units take 288 of the 340 height above a 10 inset; a fifth would rise past the rim.
        const float bw = 104, bh = 340, gap = 50, unit = 72, top = 70;
        // Five bottles and four gaps span 720, leaving 20 each side; the 5 and 4 must follow the
        // row count below.
        var x0 = (760 - (5 * bw + 4 * gap)) / 2;
        var radii = new CornerRadii(14, 14, 48, 48);
        for (var b = 0; b < bottles.Length; b++)
        {
            var x = x0 + b * (bw + gap);
            var y = top + (b % 2 == 0 ? 0 : 26);
            c.FillRoundedRect(x + 8, y + 14, bw, bh, radii, MenuPalette.Shadow.WithAlpha(0.18f));
            c.FillRoundedRect(x, y, bw, bh, radii, Color.White.WithAlpha(0.45f));
            var column = new LevelColumn([.. bottles[b]]);
            var filled = 0f;
            foreach (var run in Level.GetLiquidDatas(column))
            {
                var colour = LiquidPalette.ColorOf(run.groupId);
                var height = run.value * unit;
                // Y grows downwards, so this is the run's top edge: 328, then 256, for the first
                // bottle's first two single units.
                var ly = y + bh - 10 - filled - height;
                var layerRadii = filled == 0 ? new CornerRadii(0, 0, 40, 40) : new CornerRadii(0);
                c.FillRoundedRect(x + 10, ly, bw - 20, height, layerRadii, Paint.Vertical(colour, colour.Shade(0.82f)));
                filled += height;
            }
            c.StrokeRoundedRect(x, y, bw, bh, radii, 6, MenuPalette.TitleOutline.WithAlpha(0.55f));
            c.FillRoundedRect(x + 20, y + 28, 12, bh - 120, 6, Color.White.WithAlpha(0.5f));
            c.FillRoundedRect(x - 8, y - 22, bw + 16, 28, 10, MenuPalette.TitleOutline.WithAlpha(0.7f));
        }
    });
}
