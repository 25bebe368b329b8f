/*
 * Resolves a paint against one shape's bounds once, so that each pixel costs little. The
 * constructor turns shape fractions into canvas pixels and precomputes an axis and scale; At then
 * maps a pixel to a position t along the gradient and blends the two colours. Solid paint can skip
 * At and use the ready-made bytes.
 */
using System.Numerics;

namespace Zorpa.Engine;

/// <summary>A <see cref="Paint"/> placed on the canvas for one shape, ready to give a colour per pixel.</summary>
internal readonly struct PaintSampler
{
    private readonly Color _from;
    private readonly Color _to;
    private readonly Vector2 _start;
    private readonly Vector2 _axis;
    /// <summary>
    /// One over the squared axis length for linear paint, or one over the radius for radial. It is
    /// 0 when that length is degenerate, which makes t 0 and gives the start colour everywhere
    /// instead of dividing by zero.
    /// </summary>
    private readonly float _scale;
    private readonly PaintKind _kind;
    private readonly byte[] _solidBytes;

    public PaintSampler(in Paint paint, float x, float y, float w, float h)
    {
        _kind = paint.Kind;
        _from = paint.From;
        _solidBytes = [_from.R8, _from.G8, _from.B8, _from.A8];
        _to = paint.To;
        var start = paint.Start;
        var end = paint.End;
        if (paint.InShapeUnits)
        {
            var size = new Vector2(w, h);
            var origin = new Vector2(x, y);
            start = origin + start * size;
            // A radial end holds a radius, not a point, so it is scaled by the longer side and not
            // moved by the origin: 0.5 on a 40x20 shape gives 20 pixels.
            end = paint.Kind == PaintKind.Radial ? end * MathF.Max(w, h) : origin + end * size;
        }
        _start = start;
        if (_kind == PaintKind.Radial)
        {
            _axis = default;
            _scale = end.X > 0 ? 1f / end.X : 0;
        }
        else
        {
            _axis = end - start;
            var len2 = _axis.LengthSquared();
            _scale = len2 > 1e-12f ? 1f / len2 : 0;
        }
    }

    public bool IsSolid => _kind == PaintKind.Solid;

    public Color Solid => _from;

    public bool IsOpaqueSolid => _kind == PaintKind.Solid && _solidBytes[3] == 255;

    public ReadOnlySpan<byte> SolidBytes => _solidBytes;

    public Color At(float px, float py)
    {
        var d = new Vector2(px, py) - _start;
        // Linear t is the pixel's projection on the axis: with axis (0, 100), a pixel 25 below the
        // start gives 2500 / 10000 = 0.25. Nothing limits t to 0..1 here, so pixels beyond the
        // ends pass values outside that range to Color.Lerp.
        var t = _kind switch
        {
            PaintKind.Linear => Vector2.Dot(d, _axis) * _scale,
            PaintKind.Radial => d.Length() * _scale,
            _ => 0,
        };
        return Color.Lerp(_from, _to, t);
    }
}
