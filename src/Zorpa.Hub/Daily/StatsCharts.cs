using System.Numerics;
using Zorpa.Common.Stats;
using Zorpa.Engine;

namespace Zorpa.Hub;

/// <summary>
/// The statistics screen's two charts, painted by the engine's sprite canvas in the hub's colours: bars of puzzles
/// solved per day, and a line of moves beside the solver's best. Each picture is named after what it shows, so it
/// is painted again only when the numbers change.
/// </summary>
public static class StatsCharts
{
    public static readonly Color Grid = new(0.42f, 0.36f, 0.9f, 0.12f);
    public static readonly Color Bar = Color.FromHex("#6C5CE7");
    public static readonly Color BarToday = Color.FromHex("#20BF6B");
    public static readonly Color Moves = Color.FromHex("#FF7F3F");
    public static readonly Color Best = Color.FromHex("#20BF6B");

    /// <summary>Bars of <paramref name="counts"/> (oldest first), scaled to the highest (at least 4).</summary>
    public static Sprite Bars(IReadOnlyList<int> counts, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(counts);
        var top = Math.Max(4, counts.Count == 0 ? 0 : counts.Max());
        return Sprite.Custom("stats-bars-" + width + "x" + height + "-" + string.Join(".", counts), width, height, c =>
        {
            GridLines(c, top);
            var slot = (float)c.Width / Math.Max(1, counts.Count);
            for (var i = 0; i < counts.Count; i++)
            {
                if (counts[i] <= 0) continue;
                var h = (c.Height - 8) * counts[i] / (float)top;
                c.FillRoundedRect(i * slot + slot * 0.15f, c.Height - h, slot * 0.7f, h, new CornerRadii(slot * 0.2f, slot * 0.2f, 0, 0),
                    i == counts.Count - 1 ? BarToday : Bar);
            }
        });
    }

    /// <summary>The highest count the bar chart's scale shows.</summary>
    public static int BarsTop(IReadOnlyList<int> counts) => Math.Max(4, counts.Count == 0 ? 0 : counts.Max());

    /// <summary>The line of moves (orange) over the line of the solver's best (green), one point per win, oldest first.</summary>
    public static Sprite Line(IReadOnlyList<RecentWin> wins, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(wins);
        var top = LineTop(wins);
        var name = "stats-line-" + width + "x" + height + "-" + string.Join(".", wins.Select(w => w.ToString()));
        return Sprite.Custom(name, width, height, c =>
        {
            GridLines(c, top);
            if (wins.Count == 0) return;
            var step = wins.Count == 1 ? 0 : (c.Width - 40f) / (wins.Count - 1);
            Vector2 At(int i, int value) => new(20 + i * step, c.Height - 10 - (c.Height - 30) * value / (float)top);
            var best = wins.Select((w, i) => At(i, w.Best)).ToList();
            var moves = wins.Select((w, i) => At(i, w.Moves)).ToList();
            // The moves go under in a wide stroke and the best over them in a thin one, so a perfect run shows both.
            if (wins.Count > 1)
            {
                c.StrokePolyline(moves, 12, Moves);
                c.StrokePolyline(best, 4, Best);
            }
            foreach (var p in moves) c.FillCircle(p.X, p.Y, 12, Moves);
            foreach (var p in best) c.FillCircle(p.X, p.Y, 6, Best);
        });
    }

    /// <summary>The highest value the line chart's scale shows.</summary>
    public static int LineTop(IReadOnlyList<RecentWin> wins) => Math.Max(5, wins.Count == 0 ? 0 : wins.Max(w => Math.Max(w.Moves, w.Best)));

    private static void GridLines(SpriteCanvas c, int top)
    {
        for (var q = 0; q <= 4; q++)
        {
            var y = c.Height - 2 - (c.Height - 10) * q / 4f;
            c.FillRect(0, y - 1.5f, c.Width, 3, Grid);
        }
    }
}
