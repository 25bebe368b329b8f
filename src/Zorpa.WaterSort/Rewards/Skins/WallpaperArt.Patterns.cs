/*
 * Draws the patterns of wallpapers 7 to 15, which Paint selects by index. Each painter first
 * covers the whole canvas with a background and then lays shapes over it, so later calls hide or
 * tint earlier ones. Nothing is kept between calls: a painter works from the canvas, the scale s
 * (canvas width / 540) and, for scattered patterns, the Random that Paint seeded. Random values
 * are used up in code order, so adding, removing or moving one draw changes whatever that
 * wallpaper paints after it.
 */
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

internal static partial class WallpaperArt
{
    private static void Sunburst(SpriteCanvas c, float s)
    {
        c.Clear(Color.FromHex("#B5837A"));
        var centre = new Vector2(c.Width / 2f, c.Height * 0.36f);
        // Rays have to end beyond the corners: on a 540 x 960 canvas the farthest corner is about
        // 671 from the centre, and reach is 1152.
        var reach = c.Height * 1.2f;
        const int rays = 18;
        for (var i = 0; i < rays; i++)
        {
            var a0 = i * MathF.Tau / rays;
            // A ray fills half of its 20 degree share (360 / 18), so ray 0 spans 0 to 10 degrees
            // and the background shows from 10 to 20.
            var a1 = a0 + MathF.Tau / rays / 2;
            c.FillPolygon([centre, centre + reach * new Vector2(MathF.Cos(a0), MathF.Sin(a0)), centre + reach * new Vector2(MathF.Cos(a1), MathF.Sin(a1))],
                Color.FromHex("#C69A8E"));
        }
        c.FillCircle(centre.X, centre.Y, c.Width * 0.6f, Engine.Paint.Radial(Color.FromHex("#F3D9C9").WithAlpha(0.55f), Color.FromHex("#D9B0A0").WithAlpha(0f), centre, c.Width * 0.6f));
        c.FillRect(0, 0, c.Width, c.Height, Engine.Paint.Vertical(Color.Clear, Color.FromHex("#5B3A4A").WithAlpha(0.45f)));
    }

    private static void Chevrons(SpriteCanvas c, float s)
    {
        Gradient(c, "#FFAB91", "#FF7A6B");
        var h = 70 * s;
        var w = 60 * s;
        for (var row = -1; row * h < c.Height + h; row++)
        {
            // Odd rows are the gaps; -1 % 2 is -1 in C#, so row -1 is skipped too. Bands start at
            // 0, 140 * s, 280 * s and so on, each 35 * s thick.
            if (row % 2 != 0) continue;
            var top = new List<Vector2>();
            for (var x = 0f; x <= c.Width + w; x += w) top.Add(new Vector2(x, row * h + ((int)(x / w) % 2 == 0 ? 0 : h * 0.55f)));
            var shape = new List<Vector2>(top);
            // The lower edge is added from right to left so the outline runs around the band; left
            // to right, it would cross itself.
            for (var i = top.Count - 1; i >= 0; i--) shape.Add(top[i] + new Vector2(0, h * 0.5f));
            c.FillPolygon(shape, Color.FromHex("#FFF1EC").WithAlpha(0.5f));
        }
    }

    private static void Confetti(SpriteCanvas c, float s, Random rng)
    {
        Gradient(c, "#FFFBEF", "#FFEBC2");
        string[] colours = ["#FF5C8A", "#3E7BFA", "#2EC4B6", "#FFB703", "#9B5DE5", "#FB5607"];
        for (var i = 0; i < 150; i++)
        {
            var col = Color.FromHex(colours[rng.Next(colours.Length)]);
            var p = new Vector2(Next(rng, 0, c.Width), Next(rng, 0, c.Height));
            if (rng.Next(3) == 0)
            {
                c.FillCircle(p.X, p.Y, Next(rng, 3, 6) * s, col);
                continue;
            }
            var a = Next(rng, 0, MathF.Tau);
            var along = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 9 * s;
            // A quarter turn of along, shortened, gives the half-width, so a strip measures 18 * s
            // by 8.1 * s at any angle.
            var across = new Vector2(-along.Y, along.X) * 0.45f;
            c.FillPolygon([p - along - across, p + along - across, p + along + across, p - along + across], col);
        }
    }

    private static void Honeycomb(SpriteCanvas c, float s)
    {
        Gradient(c, "#D4B47E", "#9E7A48");
        var r = 38 * s;
        // Centres sqrt(3) * r apart in a row and 1.5 * r between rows, with odd rows moved by half
        // a cell, let hexagons standing on a point tile the canvas. Drawing them with r - 3 * s
        // leaves the seams.
        var dx = r * MathF.Sqrt(3);
        var dy = r * 1.5f;
        for (var row = 0; row * dy < c.Height + r; row++)
        {
            for (var col = -1; col * dx < c.Width + dx; col++)
            {
                var centre = new Vector2(col * dx + (row % 2) * dx / 2, row * dy);
                var hex = ShapePoints.Regular(centre, r - 3 * s, 6, -90);
                c.FillPolygon(hex, Color.White.WithAlpha((row + col) % 3 == 0 ? 0.16f : 0.06f));
                c.StrokePolyline(hex, 3 * s, Color.FromHex("#FFF3C4").WithAlpha(0.55f), closed: true);
            }
        }
    }

    private static void Clouds(SpriteCanvas c, float s, Random rng)
    {
        Gradient(c, "#27446F", "#3B5A86");
        for (var i = 0; i < 12; i++)
        {
            var x = Next(rng, 0, c.Width);
            var y = Next(rng, 40, c.Height - 60);
            var size = Next(rng, 0.7f, 1.5f) * s;
            // The shapes overlap, so this faint white builds up where they meet and a cloud is
            // densest in the middle.
            var white = Color.White.WithAlpha(0.12f);
            c.FillEllipse(x, y + 18 * size, 90 * size, 30 * size, white);
            c.FillCircle(x - 40 * size, y + 8 * size, 34 * size, white);
            c.FillCircle(x + 4 * size, y - 12 * size, 46 * size, white);
            c.FillCircle(x + 46 * size, y + 6 * size, 32 * size, white);
        }
    }

    private static void Hearts(SpriteCanvas c, float s, Random rng)
    {
        Gradient(c, "#B98DA3", "#7E5470");
        for (var i = 0; i < 34; i++)
        {
            var centre = new Vector2(Next(rng, 0, c.Width), Next(rng, 0, c.Height));
            var size = Next(rng, 0.8f, 2.2f) * s;
            c.FillPolygon(Heart(centre, size), Color.White.WithAlpha(Next(rng, 0.2f, 0.45f)));
        }
    }

    /// <summary>
    /// Samples a closed curve at 40 angles and negates y, because canvas y grows downward. At t = 0
    /// the notch lands 5 * size above centre, at t = pi the tip lands 17 * size below it, and the
    /// full width is 32 * size.
    /// </summary>
    private static Vector2[] Heart(Vector2 centre, float size)
    {
        var pts = new Vector2[40];
        for (var i = 0; i < pts.Length; i++)
        {
            var t = MathF.Tau * i / pts.Length;
            var x = 16 * MathF.Pow(MathF.Sin(t), 3);
            var y = 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            pts[i] = centre + new Vector2(x, -y) * size;
        }
        return pts;
    }

    private static void GraphPaper(SpriteCanvas c, float s, Random rng)
    {
        Gradient(c, "#1E2A30", "#3A4D57");
        var step = 27 * s;
        for (var i = 0; i * step < c.Width; i++)
            c.FillRect(i * step, 0, i % 5 == 0 ? 2.2f * s : 1f, c.Height, Color.FromHex("#8FD3FF").WithAlpha(i % 5 == 0 ? 0.28f : 0.12f));
        for (var i = 0; i * step < c.Height; i++)
            c.FillRect(0, i * step, c.Width, i % 5 == 0 ? 2.2f * s : 1f, Color.FromHex("#8FD3FF").WithAlpha(i % 5 == 0 ? 0.28f : 0.12f));
        for (var i = 0; i < 12; i++)
        {
            // Picks a crossing of two thick lines, which are 5 steps apart. At 540 wide that is
            // 540 / 135 = 4, and the + 1 includes the far edge, so x is one of 0, 135, 270, 405 or
            // 540. Two picks may coincide.
            var x = rng.Next((int)(c.Width / (step * 5)) + 1) * step * 5;
            var y = rng.Next((int)(c.Height / (step * 5)) + 1) * step * 5;
            c.FillCircle(x, y, 10 * s, Color.FromHex("#5CE1E6").WithAlpha(0.25f));
            c.FillCircle(x, y, 4 * s, Color.FromHex("#B8F6FF"));
        }
    }

    private static void Aurora(SpriteCanvas c, float s, Random rng)
    {
        Gradient(c, "#020A1C", "#0E2F4A");
        for (var i = 0; i < 110; i++)
            c.FillCircle(Next(rng, 0, c.Width), Next(rng, 0, c.Height * 0.8f), Next(rng, 0.7f, 1.8f) * s, Color.White.WithAlpha(Next(rng, 0.3f, 0.9f)));
        (string Colour, float Y, float Phase)[] curtains = [("#3DFFB0", 300, 0), ("#B36BFF", 400, 2.1f), ("#4FD1FF", 520, 4f)];
        foreach (var (colour, y, phase) in curtains)
        {
            var col = Color.FromHex(colour);
            for (var layer = 0; layer < 5; layer++)
            {
                // Each layer starts 22 * s higher and is 18 * s thinner than the last, so the
                // depths run from 150 * s down to 78 * s and the glow is strongest where layers
                // overlap.
                var top = new List<Vector2>();
                for (var x = 0; x <= c.Width; x += 6)
                    top.Add(new Vector2(x, (y - layer * 22) * s + 46 * s * MathF.Sin(x / (95f * s) + phase) + 18 * s * MathF.Sin(x / (31f * s))));
                var band = new List<Vector2>(top);
                for (var i = top.Count - 1; i >= 0; i--) band.Add(top[i] + new Vector2(0, (150 - layer * 18) * s));
                // The fade limits depend on the curtain's y and not on the layer, so the five
                // layers share one fade.
                c.FillPolygon(band, Engine.Paint.Vertical(col.WithAlpha(0.16f), col.WithAlpha(0f), (y - 120) * s, (y + 160) * s));
                if (layer == 0) c.StrokePolyline(top, 3f * s, col.WithAlpha(0.5f));
            }
        }
        // Painted last so the ground covers the curtains behind it; the stars stop at 0.8 of the
        // height, above its highest point at 0.86.
        c.FillPolygon([new(0, c.Height), new(0, c.Height * 0.9f), new(c.Width * 0.3f, c.Height * 0.86f), new(c.Width * 0.6f, c.Height * 0.91f),
            new(c.Width, c.Height * 0.87f), new(c.Width, c.Height)], Color.FromHex("#01060F"));
    }

    private static void DuskPeaks(SpriteCanvas c, float s)
    {
        Gradient(c, "#FF9A62", "#5B3F8C");
        c.FillCircle(c.Width * 0.5f, c.Height * 0.5f, 80 * s, Color.FromHex("#FFE3A3"));
        string[] layers = ["#A05A9E", "#7A3F87", "#55306E", "#36214F"];
        for (var l = 0; l < layers.Length; l++)
        {
            // Ranges go from back to front, each lower, darker and with narrower, flatter peaks,
            // so a nearer one covers the foot of the one behind.
            var baseY = c.Height * (0.58f + l * 0.1f);
            var pts = new List<Vector2> { new(0, c.Height) };
            var step = c.Width / (4f + l);
            // Odd points are peaks, and i * 37 % 23 adds a repeatable unevenness without a Random:
            // 0, 14, 5, 19 for i = 0 to 3. One point past the right edge keeps the closing side
            // off the canvas.
            for (var i = 0; i * step <= c.Width + step; i++)
                pts.Add(new Vector2(i * step, baseY - (i % 2 == 0 ? 0 : (70 - l * 10) * s) - (i * 37 % 23) * s));
            pts.Add(new Vector2(c.Width, c.Height));
            c.FillPolygon(pts, Color.FromHex(layers[l]));
        }
    }
}
