using System.Numerics;
using System.Runtime.InteropServices;

namespace Zorpa.Engine;

/// <summary>
/// A software painter with smooth (coverage-based) edges onto an <see cref="RgbaImage"/>.
/// Coordinates are pixels with y pointing down; pixel (x, y) covers the square from (x, y) to
/// (x + 1, y + 1), so its centre is at (x + 0.5, y + 0.5). Angles are degrees, 0 pointing right
/// and growing clockwise on screen.
/// </summary>
public sealed class SpriteCanvas
{
    private readonly byte[] _px;
    private float[]? _mask;

    /// <summary>Paints onto <paramref name="target"/>, keeping what it already shows.</summary>
    public SpriteCanvas(RgbaImage target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Target = target;
        _px = target.Pixels;
        Width = target.Width;
        Height = target.Height;
    }

    public RgbaImage Target { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>How new paint combines with the pixels already there; source-over unless changed.</summary>
    public BlendMode Blend { get; set; } = BlendMode.SourceOver;

    /// <summary>Sets every pixel to <paramref name="color"/>, ignoring the blend mode.</summary>
    public void Clear(Color color) => Target.Fill(color);

    /// <summary>Fills an axis-aligned rectangle with exact area coverage on its edge pixels.</summary>
    public void FillRect(float x, float y, float w, float h, Paint paint)
    {
        if (w <= 0 || h <= 0) return;
        var b = PixelBounds.Around(x, y, x + w, y + h, Width, Height);
        var sampler = new PaintSampler(paint, x, y, w, h);
        for (var py = b.Y0; py < b.Y1; py++)
        {
            var cy = Overlap(py, y, y + h);
            if (cy <= 0) continue;
            for (var px = b.X0; px < b.X1; px++)
            {
                var cx = Overlap(px, x, x + w);
                if (cx > 0) Put(px, py, cx * cy, sampler);
            }
        }
    }

    /// <summary>Fills a rectangle whose corners are rounded by the given radii (clamped to half the shorter side).</summary>
    public void FillRoundedRect(float x, float y, float w, float h, CornerRadii radii, Paint paint)
    {
        if (w <= 0 || h <= 0) return;
        var centre = new Vector2(x + w / 2, y + h / 2);
        var half = new Vector2(w / 2, h / 2);
        FillField(x, y, w, h, p => ShapeDistance.RoundedBox(p, centre, half, radii), paint, exact: true);
    }

    /// <summary>Draws the outline of a rounded rectangle, the stroke centred on its edge.</summary>
    public void StrokeRoundedRect(float x, float y, float w, float h, CornerRadii radii, float width, Paint paint)
    {
        if (w <= 0 || h <= 0 || width <= 0) return;
        var centre = new Vector2(x + w / 2, y + h / 2);
        var half = new Vector2(w / 2, h / 2);
        var hw = width / 2;
        FillField(x - hw, y - hw, w + width, h + width,
            p => MathF.Abs(ShapeDistance.RoundedBox(p, centre, half, radii)) - hw, paint, exact: true);
    }

    public void FillCircle(float cx, float cy, float radius, Paint paint) => FillEllipse(cx, cy, radius, radius, paint);

    public void FillEllipse(float cx, float cy, float rx, float ry, Paint paint)
    {
        if (rx <= 0 || ry <= 0) return;
        var centre = new Vector2(cx, cy);
        var radii = new Vector2(rx, ry);
        FillField(cx - rx, cy - ry, 2 * rx, 2 * ry, p => ShapeDistance.Ellipse(p, centre, radii), paint, exact: rx == ry);
    }

    /// <summary>Fills the band between two circles around one centre.</summary>
    public void FillRing(float cx, float cy, float outerRadius, float innerRadius, Paint paint)
    {
        if (outerRadius <= 0 || innerRadius >= outerRadius) return;
        var centre = new Vector2(cx, cy);
        FillField(cx - outerRadius, cy - outerRadius, 2 * outerRadius, 2 * outerRadius, p =>
        {
            var d = Vector2.Distance(p, centre);
            return MathF.Max(d - outerRadius, innerRadius - d);
        }, paint, exact: true);
    }

    /// <summary>Draws a circle's outline, the stroke centred on the radius.</summary>
    public void StrokeCircle(float cx, float cy, float radius, float width, Paint paint) =>
        FillRing(cx, cy, radius + width / 2, MathF.Max(0, radius - width / 2), paint);

    /// <summary>Draws a thick segment with round caps.</summary>
    public void StrokeLine(Vector2 a, Vector2 b, float width, Paint paint)
    {
        if (width <= 0) return;
        var r = width / 2;
        var min = Vector2.Min(a, b) - new Vector2(r);
        var max = Vector2.Max(a, b) + new Vector2(r);
        FillField(min.X, min.Y, max.X - min.X, max.Y - min.Y, p => ShapeDistance.Capsule(p, a, b, r), paint, exact: true);
    }

    /// <summary>Draws connected thick segments with round joins and caps; overlaps are painted once.</summary>
    public void StrokePolyline(IReadOnlyList<Vector2> points, float width, Paint paint, bool closed = false)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Count == 0 || width <= 0) return;
        var mask = Mask();
        var r = width / 2;
        var touched = PixelBounds.Empty;
        var count = closed ? points.Count : points.Count - 1;
        if (points.Count == 1) count = 1;
        for (var i = 0; i < count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            var min = Vector2.Min(a, b) - new Vector2(r);
            var max = Vector2.Max(a, b) + new Vector2(r);
            var sb = PixelBounds.Around(min.X, min.Y, max.X, max.Y, Width, Height);
            for (var py = sb.Y0; py < sb.Y1; py++)
            {
                for (var px = sb.X0; px < sb.X1; px++)
                {
                    var c = Coverage(ShapeDistance.Capsule(new Vector2(px + 0.5f, py + 0.5f), a, b, r));
                    ref var m = ref mask[py * Width + px];
                    if (c > m) m = c;
                }
            }
            touched = touched.Union(sb);
        }
        CompositeMask(touched, paint);
    }

    /// <summary>Draws part of a circle's outline from <paramref name="startDegrees"/> over <paramref name="sweepDegrees"/> (clockwise when positive).</summary>
    public void StrokeArc(float cx, float cy, float radius, float startDegrees, float sweepDegrees, float width, Paint paint) =>
        StrokePolyline(ShapePoints.Arc(new Vector2(cx, cy), radius, startDegrees, sweepDegrees), width, paint);

    /// <summary>Fills one outline, convex or not.</summary>
    public void FillPolygon(IReadOnlyList<Vector2> points, Paint paint, FillRule rule = FillRule.NonZero)
    {
        ArgumentNullException.ThrowIfNull(points);
        FillContours([points], paint, rule);
    }

    /// <summary>Fills several outlines as one shape; with even-odd, an outline inside another cuts a hole.</summary>
    public void FillContours(IReadOnlyList<IReadOnlyList<Vector2>> contours, Paint paint, FillRule rule = FillRule.EvenOdd)
    {
        ArgumentNullException.ThrowIfNull(contours);
        var bounds = PolygonScan.Rasterize(contours, rule, Width, Height, Mask());
        CompositeMask(bounds, paint);
    }

    /// <summary>
    /// Fills any shape given by a signed distance in pixels (negative inside) within the given box.
    /// Games use it for shapes of their own; the distance need only be accurate near the edge.
    /// Pass <paramref name="exactDistance"/> when it never overestimates the true distance anywhere:
    /// runs of pixels far from the edge are then filled or skipped without asking again.
    /// </summary>
    public void FillDistanceField(float x, float y, float w, float h, Func<Vector2, float> distance, Paint paint, bool exactDistance = false)
    {
        ArgumentNullException.ThrowIfNull(distance);
        FillField(x, y, w, h, distance, paint, exactDistance);
    }

    // With an exact distance no pixel closer than |d| can change sides, so runs inside or outside
    // are filled or skipped without asking the shape again; that keeps big sprites to a few ms.
    private void FillField(float x, float y, float w, float h, Func<Vector2, float> distance, Paint paint, bool exact)
    {
        var b = PixelBounds.Around(x, y, x + w, y + h, Width, Height);
        var sampler = new PaintSampler(paint, x, y, w, h);
        for (var py = b.Y0; py < b.Y1; py++)
        {
            var px = b.X0;
            while (px < b.X1)
            {
                var d = distance(new Vector2(px + 0.5f, py + 0.5f));
                var run = exact ? (int)MathF.Abs(d) - 1 : 0;
                if (run < 1)
                {
                    var c = Coverage(d);
                    if (c > 0) Put(px, py, c, sampler);
                    px++;
                    continue;
                }
                var end = Math.Min(b.X1, px + run);
                if (d < 0) FillRun(px, end, py, sampler);
                px = end;
            }
        }
    }

    private void FillRun(int x0, int x1, int y, in PaintSampler paint)
    {
        if (paint.IsOpaqueSolid && Blend == BlendMode.SourceOver)
        {
            var row = MemoryMarshal.Cast<byte, uint>(_px.AsSpan((y * Width + x0) * 4, (x1 - x0) * 4));
            row.Fill(MemoryMarshal.Read<uint>(paint.SolidBytes));
            return;
        }
        for (var x = x0; x < x1; x++) Put(x, y, 1, paint);
    }

    private static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0, 1);

    private static float Overlap(int pixel, float from, float to) => MathF.Min(pixel + 1, to) - MathF.Max(pixel, from);

    private float[] Mask() => _mask ??= new float[Width * Height];

    private void CompositeMask(PixelBounds b, Paint paint)
    {
        if (b.IsEmpty) return;
        var mask = Mask();
        var sampler = new PaintSampler(paint, b.X0, b.Y0, b.X1 - b.X0, b.Y1 - b.Y0);
        for (var py = b.Y0; py < b.Y1; py++)
        {
            var row = py * Width;
            for (var px = b.X0; px < b.X1; px++)
            {
                var c = mask[row + px];
                if (c <= 0) continue;
                mask[row + px] = 0;
                Put(px, py, c, sampler);
            }
        }
    }

    private void Put(int x, int y, float coverage, in PaintSampler paint)
    {
        var i = (y * Width + x) * 4;
        if (coverage >= 1 && paint.IsOpaqueSolid && Blend == BlendMode.SourceOver)
        {
            paint.SolidBytes.CopyTo(_px.AsSpan(i, 4));
            return;
        }
        var c = paint.IsSolid ? paint.Solid : paint.At(x + 0.5f, y + 0.5f);
        var a = c.A * coverage;
        if (a <= 0) return;
        if (Blend == BlendMode.Erase)
        {
            _px[i + 3] = ToByte(_px[i + 3] / 255f * (1 - a));
            return;
        }
        if (a >= 1)
        {
            _px[i] = c.R8;
            _px[i + 1] = c.G8;
            _px[i + 2] = c.B8;
            _px[i + 3] = 255;
            return;
        }
        // Straight-alpha source-over: weight the old colour by what shows through.
        var da = _px[i + 3] / 255f;
        var keep = da * (1 - a);
        var outA = a + keep;
        var inv = 1 / (255f * outA);
        _px[i] = ToByte((c.R * 255f * a + _px[i] * keep) * inv);
        _px[i + 1] = ToByte((c.G * 255f * a + _px[i + 1] * keep) * inv);
        _px[i + 2] = ToByte((c.B * 255f * a + _px[i + 2] * keep) * inv);
        _px[i + 3] = ToByte(outA);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
