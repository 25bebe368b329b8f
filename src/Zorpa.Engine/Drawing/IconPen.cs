/*
 * Turns icon coordinates in the 0..1 range into canvas pixels by multiplying positions, radii and
 * widths by one size, then passes the drawing to the canvas. Outlines go through
 * ShapePoints.Scaled, and single points through P. The pen holds no drawing state of its own, but
 * Erase switches the blend mode of the shared canvas while its callback runs.
 */
using System.Numerics;

namespace Zorpa.Engine;

/// <summary>Draws on a square canvas in unit coordinates (0..1 across, y down), so icons scale to any size.</summary>
internal sealed class IconPen
{
    private readonly SpriteCanvas _canvas;
    /// <summary>
    /// Pixels per unit, used for both axes so circles stay round. There is no offset, so unit (0,
    /// 0) is the canvas's origin.
    /// </summary>
    private readonly float _size;

    public IconPen(SpriteCanvas canvas, float size)
    {
        _canvas = canvas;
        _size = size;
    }

    public Vector2 P(float x, float y) => new(x * _size, y * _size);

    public void Circle(float cx, float cy, float r, Paint paint) => _canvas.FillCircle(cx * _size, cy * _size, r * _size, paint);

    public void Ellipse(float cx, float cy, float rx, float ry, Paint paint) =>
        _canvas.FillEllipse(cx * _size, cy * _size, rx * _size, ry * _size, paint);

    public void Ring(float cx, float cy, float r, float width, Paint paint) =>
        _canvas.StrokeCircle(cx * _size, cy * _size, r * _size, width * _size, paint);

    /// <summary>
    /// Takes two opposite corners, whereas the canvas wants a corner and a size; (x1, y1) must be
    /// the lower right one.
    /// </summary>
    public void Rect(float x0, float y0, float x1, float y1, CornerRadii r, Paint paint) =>
        _canvas.FillRoundedRect(x0 * _size, y0 * _size, (x1 - x0) * _size, (y1 - y0) * _size, Scale(r), paint);

    public void Line(float x0, float y0, float x1, float y1, float width, Paint paint) =>
        _canvas.StrokeLine(P(x0, y0), P(x1, y1), width * _size, paint);

    /// <summary>
    /// Start and sweep are angles in degrees, so they alone are not scaled.
    /// </summary>
    public void Arc(float cx, float cy, float r, float start, float sweep, float width, Paint paint) =>
        _canvas.StrokeArc(cx * _size, cy * _size, r * _size, start, sweep, width * _size, paint);

    /// <summary>Arc points in unit coordinates, as dense as the icon's pixel size needs.</summary>
    public Vector2[] ArcPoints(float cx, float cy, float r, float start, float sweep)
    {
        // The arc is built at its pixel radius, so its point count can suit the real size, then
        // divided back to units. Stroke and Shape multiply by the size again, so returning pixels
        // here would scale twice.
        var points = ShapePoints.Arc(P(cx, cy), r * _size, start, sweep);
        for (var i = 0; i < points.Length; i++) points[i] /= _size;
        return points;
    }

    public void Stroke(IReadOnlyList<Vector2> unitPoints, float width, Paint paint, bool closed = false) =>
        _canvas.StrokePolyline(ShapePoints.Scaled(unitPoints, _size), width * _size, paint, closed);

    /// <summary>Fills an outline and strokes it with the same paint, which rounds its corners by half the stroke.</summary>
    public void Shape(IReadOnlyList<Vector2> unitPoints, Paint paint, float rounding = 0)
    {
        var points = ShapePoints.Scaled(unitPoints, _size);
        _canvas.FillPolygon(points, paint);
        // The stroke is centred on the outline, so the shape also grows by half of it: rounding
        // 0.07 adds 0.035 on each side. Zero leaves sharp corners and the exact outline.
        if (rounding > 0) _canvas.StrokePolyline(points, rounding * _size, paint, closed: true);
    }

    /// <summary>
    /// The first number after the paint is the rounding, not a coordinate; the x, y pairs follow
    /// it.
    /// </summary>
    public void Shape(Paint paint, float rounding, params float[] xy) => Shape(Points(xy), paint, rounding);

    /// <summary>Runs <paramref name="draw"/> with the canvas cutting holes instead of painting.</summary>
    public void Erase(Action draw)
    {
        _canvas.Blend = BlendMode.Erase;
        try
        {
            draw();
        }
        finally
        {
            // Restored even when the callback throws, or later drawing would go on cutting holes.
            // The mode is set to SourceOver rather than to its earlier value, so calls to Erase
            // must not be nested.
            _canvas.Blend = BlendMode.SourceOver;
        }
    }

    public static Vector2[] Points(params float[] xy)
    {
        // Expects x, y pairs; the integer division drops an unpaired last number.
        var points = new Vector2[xy.Length / 2];
        for (var i = 0; i < points.Length; i++) points[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return points;
    }

    private CornerRadii Scale(CornerRadii r) =>
        new(r.TopLeft * _size, r.TopRight * _size, r.BottomRight * _size, r.BottomLeft * _size);
}
