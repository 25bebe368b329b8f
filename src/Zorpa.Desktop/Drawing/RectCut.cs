using System.Numerics;

namespace Zorpa.Desktop;

/// <summary>
/// A rect minus a few boxes, as rects that do not overlap: the rect is cut into bands at the boxes' top and bottom
/// edges, and each band into the gaps between the boxes spanning it. The boxes lie on whole pixels, so every
/// pixel of the rect outside the boxes is covered by exactly one piece, as it was by the whole rect.
/// Rects are (x, y, width, height).
/// </summary>
internal static class RectCut
{
    /// <summary>The most pieces <see cref="Cut"/> can give for <paramref name="boxes"/> boxes.</summary>
    public static int MostPieces(int boxes) => (2 * boxes + 1) * (boxes + 1);

    /// <summary>Writes the pieces of <paramref name="rect"/> outside every box into <paramref name="pieces"/>; returns their count.</summary>
    public static int Cut(Vector4 rect, ReadOnlySpan<Vector4> boxes, Span<Vector4> pieces)
    {
        float x0 = rect.X, y0 = rect.Y, x1 = rect.X + rect.Z, y1 = rect.Y + rect.W;
        Span<float> ys = stackalloc float[2 * boxes.Length + 2];
        var ny = 0;
        ys[ny++] = y0;
        ys[ny++] = y1;
        foreach (var b in boxes)
        {
            if (!Overlaps(b, x0, y0, x1, y1)) continue;
            ys[ny++] = Math.Clamp(b.Y, y0, y1);
            ys[ny++] = Math.Clamp(b.Y + b.W, y0, y1);
        }
        ys = ys[..ny];
        ys.Sort();

        Span<Vector2> spans = stackalloc Vector2[boxes.Length];
        var count = 0;
        for (var i = 0; i + 1 < ys.Length; i++)
        {
            float top = ys[i], bottom = ys[i + 1];
            if (bottom <= top) continue;
            var ns = 0;
            foreach (var b in boxes)
            {
                if (!Overlaps(b, x0, y0, x1, y1) || b.Y > top || b.Y + b.W < bottom) continue;
                spans[ns++] = new Vector2(MathF.Max(b.X, x0), MathF.Min(b.X + b.Z, x1));
            }
            spans[..ns].Sort(static (a, b) => a.X.CompareTo(b.X));
            var x = x0;
            for (var s = 0; s < ns; s++)
            {
                if (spans[s].X > x) pieces[count++] = new Vector4(x, top, spans[s].X - x, bottom - top);
                x = MathF.Max(x, spans[s].Y);
            }
            if (x < x1) pieces[count++] = new Vector4(x, top, x1 - x, bottom - top);
        }
        return count;
    }

    private static bool Overlaps(Vector4 b, float x0, float y0, float x1, float y1) =>
        b.X < x1 && b.Y < y1 && b.X + b.Z > x0 && b.Y + b.W > y0;
}
