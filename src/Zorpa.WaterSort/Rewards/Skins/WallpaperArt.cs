/*
 * Turns a wallpaper index into a finished picture on a canvas supplied by the caller. Paint
 * derives the scale and a seeded Random, then hands both, as needed, to one painter method. The
 * painters share two helpers: Gradient for a full background and Next for a random value in a
 * range. Sizes are written in layout units and multiplied by s, while positions across the whole
 * picture come from the canvas width and height.
 */
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// Paints the sixteen wallpapers at any size (they are laid out for 540 x 960 and scaled): a soft gradient each,
/// with its own pattern on top. Scattered patterns use a fixed seed per wallpaper so every run paints the same.
/// </summary>
internal static partial class WallpaperArt
{
    /// <summary>
    /// A name's position is the index Paint switches on, so the two must stay in step: a name added
    /// without a case raises Count and makes that index throw.
    /// </summary>
    public static readonly string[] Names =
    [
        "Morning Sky", "Peach Dots", "Mint Stripes", "Ocean Waves", "Starry Night", "Bubbles", "Candy Check", "Sunburst",
        "Coral Chevron", "Confetti", "Honeycomb", "Clouds", "Hearts", "Graph Paper", "Aurora", "Dusk Peaks",
    ];

    public static int Count => Names.Length;

    public static void Paint(SpriteCanvas c, int index)
    {
        // Only the width sets the scale, so a taller canvas gets more rows of a repeating pattern,
        // not stretched ones. At 1080 wide, s is 2.
        var s = c.Width / 540f;
        // The seed depends on the index alone, so wallpaper 4 uses 1004 at each size and its
        // random layout scales with the canvas.
        var rng = new Random(1000 + index);
        switch (index)
        {
            case 0: MorningSky(c, s, rng); break;
            case 1: Dots(c, s); break;
            case 2: Stripes(c, s); break;
            case 3: Waves(c, s); break;
            case 4: Stars(c, s, rng); break;
            case 5: Bubbles(c, s, rng); break;
            case 6: Checks(c, s); break;
            case 7: Sunburst(c, s); break;
            case 8: Chevrons(c, s); break;
            case 9: Confetti(c, s, rng); break;
            case 10: Honeycomb(c, s); break;
            case 11: Clouds(c, s, rng); break;
            case 12: Hearts(c, s, rng); break;
            case 13: GraphPaper(c, s, rng); break;
            case 14: Aurora(c, s, rng); break;
            case 15: DuskPeaks(c, s); break;
            default: throw new ArgumentOutOfRangeException(nameof(index), index, "no such wallpaper");
        }
    }

    /// <summary>
    /// Engine.Paint is qualified because plain Paint means this class's own method here.
    /// </summary>
    private static void Gradient(SpriteCanvas c, string top, string bottom) =>
        c.FillRect(0, 0, c.Width, c.Height, Engine.Paint.Vertical(Color.FromHex(top), Color.FromHex(bottom)));

    /// <summary>
    /// Maps a draw from 0 to 1 onto min to max, using up one value of the sequence per call. Sizes
    /// are scaled by the caller afterwards.
    /// </summary>
    private static float Next(Random rng, float min, float max) => min + (float)rng.NextDouble() * (max - min);

    private static void MorningSky(SpriteCanvas c, float s, Random rng)
    {
        Gradient(c, "#BFE3FF", "#EAD9FF");
        for (var i = 0; i < 18; i++)
        {
            var r = Next(rng, 30, 110) * s;
            var x = Next(rng, 0, c.Width);
            var y = Next(rng, 0, c.Height);
            c.FillCircle(x, y, r, Color.White.WithAlpha(Next(rng, 0.2f, 0.4f)));
            c.StrokeCircle(x, y, r, 3 * s, Color.White.WithAlpha(0.5f));
        }
    }

    private static void Dots(SpriteCanvas c, float s)
    {
        Gradient(c, "#FFDCC8", "#FFB39B");
        var step = 60 * s;
        for (var row = 0; row * step < c.Height + step; row++)
        {
            for (var col = 0; col * step < c.Width + step; col++)
            {
                // Odd rows move right by half a step, 30 * s, which staggers the dots. Both loops
                // run past the edges so dots cut by the right or bottom border are still drawn.
                var x = col * step + (row % 2) * step / 2;
                c.FillCircle(x, row * step, 14 * s, Color.White.WithAlpha(0.6f));
            }
        }
    }

    private static void Stripes(SpriteCanvas c, float s)
    {
        Gradient(c, "#CFF7E4", "#8FDFC0");
        var w = 34 * s;
        // A stripe shifts right by the full height on its way down, so starting at -Height is what
        // fills the lower left corner. The pitch is 2.4 widths: 34 * s of stripe, then 47.6 * s of
        // gap.
        for (var x = (float)-c.Height; x < c.Width + c.Height; x += w * 2.4f)
            c.FillPolygon([new(x, 0), new(x + w, 0), new(x + w + c.Height, c.Height), new(x + c.Height, c.Height)], Color.White.WithAlpha(0.3f));
    }

    private static void Waves(SpriteCanvas c, float s)
    {
        Gradient(c, "#2E5F96", "#0E2C52");
        for (var band = 0; band < 7; band++)
        {
            var baseY = (250 + band * 110) * s;
            var amp = (18 + band * 3) * s;
            var phase = band * 1.3f;
            // The bottom corners close the shape. Each band fills down to the bottom edge, so the
            // thin white layers add up and the water lightens downward.
            var pts = new List<Vector2> { new(0, c.Height) };
            for (var x = 0; x <= c.Width; x += 6)
                pts.Add(new Vector2(x, baseY + amp * MathF.Sin(x / (70f * s) + phase)));
            pts.Add(new Vector2(c.Width, c.Height));
            c.FillPolygon(pts, Color.FromHex("#FFFFFF").WithAlpha(0.05f + band * 0.01f));
            // Drops the two corner points so the line follows the wave only and not the canvas
            // sides.
            var crest = pts.Skip(1).Take(pts.Count - 2).ToArray();
            c.StrokePolyline(crest, 3 * s, Color.White.WithAlpha(0.35f));
        }
    }

    private static void Stars(SpriteCanvas c, float s, Random rng)
    {
        Gradient(c, "#0B1D51", "#35307F");
        for (var i = 0; i < 140; i++)
            c.FillCircle(Next(rng, 0, c.Width), Next(rng, 0, c.Height), Next(rng, 0.8f, 2f) * s, Color.White.WithAlpha(Next(rng, 0.4f, 0.9f)));
        for (var i = 0; i < 26; i++)
        {
            var r = Next(rng, 7, 18) * s;
            var p = new Vector2(Next(rng, 0, c.Width), Next(rng, 0, c.Height));
            c.FillCircle(p.X, p.Y, r * 1.6f, Color.FromHex("#FFF3B0").WithAlpha(0.12f));
            c.FillPolygon(ShapePoints.Star(p, r, r * 0.45f, 5, Next(rng, -90, -60)), Color.FromHex("#FFF3B0"));
        }
        c.FillCircle(c.Width * 0.78f, c.Height * 0.14f, 46 * s, Color.FromHex("#FFF6D5"));
        // Covers part of the pale disc to leave a crescent. Its colour is a flat blue close to the
        // sky at this height, so a change to the gradient needs a matching change here.
        c.FillCircle(c.Width * 0.78f + 20 * s, c.Height * 0.14f - 12 * s, 40 * s, Color.FromHex("#1A2565"));
    }

    private static void Bubbles(SpriteCanvas c, float s, Random rng)
    {
        Gradient(c, "#9A93B8", "#5D577F");
        for (var i = 0; i < 40; i++)
        {
            var r = Next(rng, 10, 60) * s;
            var x = Next(rng, 0, c.Width);
            var y = Next(rng, 0, c.Height);
            c.FillCircle(x, y, r, Color.White.WithAlpha(0.08f));
            // The outline is 8% of the radius but at least 1.5 pixels, so small bubbles keep a
            // visible rim: radius 10 would give 0.8 and gets 1.5, radius 60 gets 4.8.
            c.StrokeCircle(x, y, r, MathF.Max(1.5f, r * 0.08f), Color.White.WithAlpha(0.55f));
            c.FillCircle(x - r * 0.4f, y - r * 0.4f, r * 0.18f, Color.White.WithAlpha(0.8f));
        }
    }

    private static void Checks(SpriteCanvas c, float s)
    {
        c.Clear(Color.FromHex("#B9A8B4"));
        var step = 68 * s;
        for (var row = 0; row * step < c.Height; row++)
        {
            // Only cells with an even row + col are filled; the cleared background serves as the
            // other colour.
            for (var col = 0; col * step < c.Width; col++)
                if ((row + col) % 2 == 0) c.FillRect(col * step, row * step, step, step, Color.FromHex("#CDBFC9"));
        }
        // The shading goes on last so that it tints both check colours alike.
        c.FillRect(0, 0, c.Width, c.Height, Engine.Paint.Vertical(Color.White.WithAlpha(0.12f), Color.FromHex("#6E5A6B").WithAlpha(0.2f)));
    }
}
