/*
 * Turns closed outlines into a per-pixel coverage mask. Rasterize collects the edges of the
 * contours, finds where each sub-row crosses them, sorts the crossings and uses the fill rule to
 * pick the spans inside. AddSpan records each span in two row buffers, which are summed from left
 * to right once the row's sub-rows are done. The mask belongs to the caller and is never cleared
 * here.
 */
using System.Numerics;

namespace Zorpa.Engine;

/// <summary>
/// Scanline polygon coverage: each pixel row is sampled on 16 sub-rows, and every sub-row span adds its
/// exact horizontal overlap, so edges get smooth coverage without a per-pixel inside test.
/// </summary>
internal static class PolygonScan
{
    private const int SubRows = 16;

    /// <summary>Adds coverage (0..1) into <paramref name="mask"/> and returns the touched pixel rows and columns.</summary>
    public static PixelBounds Rasterize(IReadOnlyList<IReadOnlyList<Vector2>> contours, FillRule rule, int width, int height, float[] mask)
    {
        var edges = new List<Vector4>();
        var dirs = new List<int>();
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var contour in contours)
        {
            for (var i = 0; i < contour.Count; i++)
            {
                var a = contour[i];
                // The modulo joins the last point to the first, so contours need not repeat their
                // start.
                var b = contour[(i + 1) % contour.Count];
                minX = MathF.Min(minX, a.X);
                maxX = MathF.Max(maxX, a.X);
                minY = MathF.Min(minY, a.Y);
                maxY = MathF.Max(maxY, a.Y);
                // Horizontal edges cross no sub-row and would divide by zero in the slope below. A
                // point that is not finite also spoils the bounds, so the whole shape then comes
                // back empty.
                if (a.Y == b.Y || !float.IsFinite(a.X + a.Y + b.X + b.Y)) continue;
                var down = a.Y < b.Y;
                // Edges are stored top end first, as X, Y to Z, W; the original direction is kept
                // in dirs for the winding count.
                edges.Add(down ? new Vector4(a.X, a.Y, b.X, b.Y) : new Vector4(b.X, b.Y, a.X, a.Y));
                dirs.Add(down ? 1 : -1);
            }
        }
        var bounds = PixelBounds.Around(minX, minY, maxX, maxY, width, height);
        if (edges.Count == 0 || bounds.IsEmpty) return PixelBounds.Empty;

        // A span clamped to the right border ends at index width, so the buffers need room past
        // the last pixel.
        var cover = new float[width + 2];
        var diff = new float[width + 2];
        var xs = new float[edges.Count];
        var ws = new int[edges.Count];
        const float weight = 1f / SubRows;
        for (var y = bounds.Y0; y < bounds.Y1; y++)
        {
            Array.Clear(cover);
            Array.Clear(diff);
            for (var s = 0; s < SubRows; s++)
            {
                // Samples the middle of each sub-row: y + 1/32, y + 3/32 and so on.
                var sy = y + (s + 0.5f) * weight;
                var n = 0;
                for (var e = 0; e < edges.Count; e++)
                {
                    var edge = edges[e];
                    // The top end counts and the bottom end does not, so a corner where one edge
                    // continues another is crossed once, not twice.
                    if (sy < edge.Y || sy >= edge.W) continue;
                    xs[n] = edge.X + (sy - edge.Y) * (edge.Z - edge.X) / (edge.W - edge.Y);
                    ws[n] = dirs[e];
                    n++;
                }
                if (n < 2) continue;
                // Directions are sorted along with the crossings so they stay paired. Only the
                // first n entries belong to this sub-row.
                Array.Sort(xs, ws, 0, n);
                var winding = 0;
                for (var k = 0; k < n - 1; k++)
                {
                    winding += ws[k];
                    // Two nested outlines in the same direction give windings 1, 2, 1, so NonZero
                    // fills the middle; the other rule counts crossings, and the second makes it a
                    // hole.
                    var inside = rule == FillRule.NonZero ? winding != 0 : ((k + 1) & 1) == 1;
                    if (inside) AddSpan(cover, diff, xs[k], xs[k + 1], width, weight);
                }
            }
            var run = 0f;
            var row = y * width;
            for (var x = bounds.X0; x < bounds.X1; x++)
            {
                run += diff[x];
                var c = MathF.Min(1, run + cover[x]);
                // Keeps the larger value instead of adding, so overlapping shapes rasterized into
                // one mask do not build up along their edges.
                if (c > mask[row + x]) mask[row + x] = c;
            }
        }
        return bounds;
    }

    /// <summary>
    /// Partial end pixels go to cover, and the full pixels between them become a start and stop in
    /// diff, so long spans cost no more than short ones. From 2.25 to 5.5, cover[2] gets 0.75 and
    /// cover[5] 0.5 of the weight, while diff[3] and diff[5] switch pixels 3 and 4 fully on.
    /// </summary>
    private static void AddSpan(float[] cover, float[] diff, float xa, float xb, int width, float weight)
    {
        xa = Math.Clamp(xa, 0, width);
        xb = Math.Clamp(xb, 0, width);
        if (xb <= xa) return;
        var ia = (int)xa;
        var ib = (int)xb;
        if (ia == ib)
        {
            cover[ia] += (xb - xa) * weight;
            return;
        }
        cover[ia] += (ia + 1 - xa) * weight;
        diff[ia + 1] += weight;
        diff[ib] -= weight;
        cover[ib] += (xb - ib) * weight;
    }
}
