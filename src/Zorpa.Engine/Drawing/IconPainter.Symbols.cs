/*
 * Draws symbols such as a bulb, a gear and a heart through an IconPen, in coordinates that are
 * fractions of the icon's square with y growing downward. The methods here share no state and
 * don't call one another. Later paint covers earlier paint and an erase cuts into what is already
 * there, so the order of calls within a method is part of the picture.
 */
using System.Numerics;

namespace Zorpa.Engine;

internal static partial class IconPainter
{
    private static void Bulb(IconPen pen, Color c)
    {
        pen.Circle(0.5f, 0.37f, 0.26f, c);
        pen.Shape(c, 0.04f, 0.33f, 0.5f, 0.67f, 0.5f, 0.62f, 0.69f, 0.38f, 0.69f);
        pen.Rect(0.37f, 0.72f, 0.63f, 0.79f, 0.035f, c);
        pen.Rect(0.39f, 0.81f, 0.61f, 0.88f, 0.035f, c);
        pen.Rect(0.44f, 0.87f, 0.56f, 0.93f, 0.03f, c);
        // The highlight is a hole, so it comes after the glass is painted. White serves for its
        // full alpha; the colour itself never shows.
        pen.Erase(() => pen.Arc(0.5f, 0.37f, 0.165f, 195, 70, 0.05f, Color.White));
    }

    private static void Hand(IconPen pen, Color c)
    {
        var line = Darker(c, 0.72f);
        const float ow = 0.035f;
        // Paints its own outline just before its fill, so a finger called after the palm stands
        // out against it.
        void Finger(float x0, float y0, float x1, float y1, float r)
        {
            pen.Line(x0, y0, x1, y1, 2 * (r + ow), line);
            pen.Line(x0, y0, x1, y1, 2 * r, c);
        }
        CornerRadii palm = new(0.06f, 0.1f, 0.18f, 0.16f);
        // Each radius grows by the outline width too, which keeps the border equally thick around
        // the corners.
        CornerRadii grown = new(palm.TopLeft + ow, palm.TopRight + ow, palm.BottomRight + ow, palm.BottomLeft + ow);
        pen.Rect(0.34f - ow, 0.5f - ow, 0.82f + ow, 0.92f + ow, grown, line);
        // Both outlines, palm and thumb, go down before either fill; otherwise a dark line would
        // cut the thumb off from the palm.
        pen.Line(0.37f, 0.72f, 0.2f, 0.57f, 2 * (0.07f + ow), line);
        pen.Rect(0.34f, 0.5f, 0.82f, 0.92f, palm, c);
        pen.Line(0.37f, 0.72f, 0.2f, 0.57f, 0.14f, c);
        Finger(0.77f, 0.56f, 0.77f, 0.62f, 0.05f);
        Finger(0.67f, 0.51f, 0.67f, 0.59f, 0.06f);
        Finger(0.55f, 0.48f, 0.55f, 0.57f, 0.065f);
        Finger(0.42f, 0.13f, 0.42f, 0.6f, 0.075f);
    }

    private static void Question(IconPen pen, Color c)
    {
        // The arc's points come first, so the stroke runs on from the hook's end into the stem.
        var path = new List<Vector2>(pen.ArcPoints(0.5f, 0.35f, 0.17f, 190, 200))
        {
            new(0.5f, 0.55f),
            new(0.5f, 0.63f),
        };
        pen.Stroke(path, 0.13f, c);
        pen.Circle(0.5f, 0.82f, 0.075f, c);
    }

    private static void Plus(IconPen pen, Color c)
    {
        pen.Line(0.5f, 0.18f, 0.5f, 0.82f, 0.16f, c);
        pen.Line(0.18f, 0.5f, 0.82f, 0.5f, 0.16f, c);
    }

    private static void Gear(IconPen pen, Color c)
    {
        const int teeth = 8;
        const float root = 0.35f, tip = 0.45f;
        var outline = new List<Vector2>();
        for (var i = 0; i < teeth; i++)
        {
            var a = i * 360f / teeth;
            // Angles must rise to keep the outline from crossing itself. Teeth sit 45 degrees
            // apart: the first ends at 15, the next starts at 45 - 15 = 30, leaving a 15 degree
            // gap.
            foreach (var (da, r) in new[] { (-15f, root), (-9f, tip), (9f, tip), (15f, root) })
            {
                var rad = (a + da) * MathF.PI / 180;
                outline.Add(new Vector2(0.5f + MathF.Cos(rad) * r, 0.5f + MathF.Sin(rad) * r));
            }
        }
        pen.Shape(outline, c, 0.04f);
        pen.Erase(() => pen.Circle(0.5f, 0.5f, 0.14f, Color.White));
    }

    private static void Arrow(IconPen pen, Color c, bool left)
    {
        float[] xy = [0.88f, 0.5f, 0.52f, 0.15f, 0.52f, 0.36f, 0.13f, 0.36f, 0.13f, 0.64f, 0.52f, 0.64f, 0.52f, 0.85f];
        if (left)
        {
            // Only the x values, at even indexes, are mirrored: the tip moves from 0.88 to 0.12.
            for (var i = 0; i < xy.Length; i += 2) xy[i] = 1 - xy[i];
        }
        pen.Shape(c, 0.07f, xy);
    }

    private static void Gift(IconPen pen, Color c)
    {
        pen.Stroke(IconPen.Points(0.5f, 0.33f, 0.34f, 0.14f, 0.23f, 0.2f, 0.29f, 0.3f, 0.5f, 0.33f), 0.07f, c, closed: true);
        pen.Stroke(IconPen.Points(0.5f, 0.33f, 0.66f, 0.14f, 0.77f, 0.2f, 0.71f, 0.3f, 0.5f, 0.33f), 0.07f, c, closed: true);
        pen.Rect(0.12f, 0.35f, 0.88f, 0.51f, 0.04f, c);
        pen.Rect(0.18f, 0.54f, 0.82f, 0.9f, new CornerRadii(0, 0, 0.05f, 0.05f), c);
        pen.Erase(() =>
        {
            // Two thin slits through lid and box leave the strip from 0.43 to 0.57 standing as the
            // ribbon.
            pen.Rect(0.41f, 0.35f, 0.43f, 0.9f, 0, Color.White);
            pen.Rect(0.57f, 0.35f, 0.59f, 0.9f, 0, Color.White);
        });
    }

    private static void Trophy(IconPen pen, Color c)
    {
        var cup = new List<Vector2> { new(0.26f, 0.12f), new(0.74f, 0.12f) };
        // The rim ends on the right, so the arc starts there and returns along the bottom to the
        // left.
        cup.AddRange(pen.ArcPoints(0.5f, 0.3f, 0.24f, 0, 180));
        pen.Shape(cup, c, 0.02f);
        pen.Arc(0.26f, 0.27f, 0.1f, 90, 180, 0.06f, c);
        pen.Arc(0.74f, 0.27f, 0.1f, -90, 180, 0.06f, c);
        pen.Rect(0.45f, 0.48f, 0.55f, 0.7f, 0, c);
        pen.Rect(0.37f, 0.68f, 0.63f, 0.76f, 0.03f, c);
        pen.Rect(0.29f, 0.75f, 0.71f, 0.89f, 0.04f, c);
        pen.Erase(() => pen.Shape(ShapePoints.Star(new Vector2(0.5f, 0.3f), 0.1f, 0.045f), Color.White, 0.015f));
    }

    private static void Heart(IconPen pen, Color c)
    {
        const int n = 160;
        var raw = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var t = 2 * MathF.PI * i / n;
            var s = MathF.Sin(t);
            // The formula has y pointing up, hence the minus: t = 0 gives the notch at -5, t = pi
            // the lower point at 17.
            raw[i] = new Vector2(16 * s * s * s,
                -(13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t)));
        }
        var min = raw.Aggregate(Vector2.Min);
        var max = raw.Aggregate(Vector2.Max);
        var scale = 0.82f / MathF.Max(max.X - min.X, max.Y - min.Y);
        // Points are scaled before they are moved, so the box's centre is scaled here as well.
        var offset = new Vector2(0.5f, 0.52f) - (min + max) / 2 * scale;
        pen.Shape(raw.Select(p => p * scale + offset).ToArray(), c);
    }
}
