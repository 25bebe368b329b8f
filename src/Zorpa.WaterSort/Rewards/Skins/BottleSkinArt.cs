using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// Paints the bottle skins: tinted glass with a darker rim, a lip ring and a soft highlight down the left side,
/// and the matching masks (the inside of the glass, opaque white) that keep the liquid within the shape.
/// The glass is meant to be drawn over the liquid, so its faint tint colours what shows through.
/// </summary>
internal static class BottleSkinArt
{
    private const float Rim = 7f;

    /// <summary>The glass tint of each skin, by index; different hues and depths so skins tell apart at a glance.</summary>
    public static readonly Color[] Tints =
    [
        Color.FromHex("#D8F1FF"), Color.FromHex("#9DE7E0"), Color.FromHex("#FFB3C7"), Color.FromHex("#FFC766"),
        Color.FromHex("#B5F2A6"), Color.FromHex("#C9A7FF"), Color.FromHex("#FF7A8F"), Color.FromHex("#7FD1FF"),
        Color.FromHex("#E9D58A"), Color.FromHex("#A8F0FF"), Color.FromHex("#D9A066"), Color.FromHex("#6FA8FF"),
        Color.FromHex("#F4A3FF"), Color.FromHex("#8FE3B0"), Color.FromHex("#FF9966"), Color.FromHex("#B8B2FF"),
        Color.FromHex("#F2F2F2"), Color.FromHex("#5FE0C8"), Color.FromHex("#FFE066"),
    ];

    public static void PaintGlass(SpriteCanvas c, int index)
    {
        var tint = Tints[index];
        var outline = BottleSilhouettes.Outline(index);
        var rim = RimOf(index);
        c.FillPolygon(outline, Paint.Horizontal(tint.WithAlpha(0.3f), tint.WithAlpha(0.1f), 20, BottleGeometry.Width - 20));
        c.StrokePolyline(outline, Rim, rim);
        c.StrokePolyline(outline, 2f, Color.White.WithAlpha(0.35f));
        PaintHighlight(c, BottleSilhouettes.RightSide(index).Points);
        PaintLip(c, tint, rim);
    }

    /// <summary>The colour of a skin's outline: its tint darkened towards ink.</summary>
    public static Color RimOf(int index) => Color.Lerp(Tints[index], Color.FromHex("#1B2440"), 0.3f);

    public static void PaintMask(SpriteCanvas c, int index) => c.FillPolygon(BottleSilhouettes.Outline(index), Color.White);

    // The right side mirrored to the left and pulled towards the middle, over the body only, as light on curved glass.
    private static void PaintHighlight(SpriteCanvas c, IReadOnlyList<Vector2> right)
    {
        var from = BottleGeometry.MouthY + 50;
        var to = BottleGeometry.BottomY - 48;
        var line = new List<Vector2>();
        foreach (var p in right)
        {
            if (p.Y < from || p.Y > to) continue;
            var x = BottleGeometry.CentreX - (p.X - BottleGeometry.CentreX) * 0.66f;
            if (line.Count == 0 || Vector2.Distance(line[^1], new Vector2(x, p.Y)) > 2) line.Add(new Vector2(x, p.Y));
        }
        if (line.Count < 2) return;
        c.StrokePolyline(line, 9f, Color.White.WithAlpha(0.42f));
        var dot = line[line.Count * 3 / 4];
        c.FillCircle(dot.X, dot.Y + 22, 4.5f, Color.White.WithAlpha(0.5f));
    }

    private static void PaintLip(SpriteCanvas c, Color tint, Color rim)
    {
        var half = BottleGeometry.MouthHalfWidth + 7;
        var x = BottleGeometry.CentreX - half;
        c.FillRoundedRect(x, 6, half * 2, 20, 9, rim);
        c.FillRoundedRect(x + 3, 8.5f, half * 2 - 6, 14, 7, Paint.Vertical(Color.Lerp(tint, Color.White, 0.6f), tint.Shade(0.85f)));
    }
}
