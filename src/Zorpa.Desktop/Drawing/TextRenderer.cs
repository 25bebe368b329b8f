/*
 * Turns a text command into textured glyph quads, or into the box those quads would fill. Draw
 * picks a font for the on-screen size, has the layout break the text into lines, then runs
 * DrawLines once per outline direction and once for the fill. Measure runs that same path with a
 * flag set, so glyph boxes widen the stored bounds instead of reaching Quads. The line layout,
 * flag and bounds are instance state overwritten by later calls, so calls on one instance must not
 * overlap.
 */
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Desktop;

/// <summary>
/// Draws text commands glyph by glyph as quads through the command's transform, so rotation, scale and
/// mirroring apply exactly. Lines are aligned inside the command's rect; unrotated text snaps to whole pixels.
/// </summary>
internal sealed class TextRenderer(FontSet regular, FontSet bold)
{
    /// <summary>Distance between baselines, as a multiple of the font size.</summary>
    public const float LineSpacing = 1.15f;

    /// <summary>
    /// Diagonals use 0.7071 (0.7071² + 0.7071² ≈ 1), so all eight outline copies shift by the same
    /// distance.
    /// </summary>
    private static readonly Vector2[] OutlineDirections =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private readonly TextLayout _layout = new();
    private bool _measuring;
    private Vector2 _min;
    private Vector2 _max;

    /// <summary>
    /// The window-pixel box that <see cref="Draw"/> would cover with glyph quads (outline included), or false
    /// when it would draw nothing.
    /// </summary>
    public bool Measure(in DrawCommand cmd, Viewport viewport, out Vector2 min, out Vector2 max)
    {
        _measuring = true;
        // The box starts inside out: the first glyph replaces both corners, and if none arrives
        // max stays below min, which makes the result false, as for text of spaces only.
        _min = new Vector2(float.MaxValue);
        _max = new Vector2(float.MinValue);
        try
        {
            Draw(cmd, viewport);
        }
        finally
        {
            // Reset even when Draw throws; otherwise later Draw calls would keep measuring and
            // emit nothing.
            _measuring = false;
        }
        (min, max) = (_min, _max);
        return _max.X >= _min.X && _max.Y >= _min.Y;
    }

    public void Draw(in DrawCommand cmd, Viewport viewport)
    {
        var text = cmd.Text;
        if (string.IsNullOrEmpty(text) || cmd.FontSize <= 0) return;
        var m = Quads.ToWindow(cmd.Transform, viewport);
        var pixelSize = cmd.FontSize * Quads.Scale(m);
        if (pixelSize < 1f) return;
        var font = (cmd.Bold ? bold : regular).For(pixelSize);
        // Converts atlas pixels to the command's local units: font size 24 from a 32-pixel atlas
        // gives 0.75.
        var k = cmd.FontSize / font.BaseSize;
        _layout.Build(text, font, k, cmd.Wrap ? cmd.Size.X : 0);

        var lineStep = cmd.FontSize * LineSpacing;
        // The last line adds only its font size, not a full step: three lines at size 20 take 20 +
        // 2 * 23 = 66.
        var blockHeight = cmd.FontSize + (_layout.Count - 1) * lineStep;
        var top = Row(cmd.Align) switch
        {
            0 => 0f,
            1 => (cmd.Size.Y - blockHeight) * 0.5f,
            _ => cmd.Size.Y - blockHeight,
        };

        if (cmd.OutlineWidth > 0 && cmd.OutlineColor.A > 0)
        {
            // Scaled by the text's own alpha so the outline fades along with the fill.
            var outline = cmd.OutlineColor.WithAlpha(cmd.OutlineColor.A * cmd.Color.A);
            // TransformNormal ignores translation, so the offset turns and scales with the text.
            // These passes come before the fill, which must end up on top.
            foreach (var d in OutlineDirections)
                DrawLines(text, font, k, m * Matrix3x2.CreateTranslation(Vector2.TransformNormal(d * cmd.OutlineWidth, m)),
                    cmd, top, lineStep, outline);
        }
        DrawLines(text, font, k, m, cmd, top, lineStep, cmd.Color);
    }

    private void DrawLines(string text, LoadedFont font, float k, Matrix3x2 m, in DrawCommand cmd, float top, float lineStep,
        Engine.Color color)
    {
        var axisAligned = m.M12 == 0 && m.M21 == 0 && m.M11 > 0 && m.M22 > 0;
        // At the atlas's own size each glyph can sit on whole pixels, as the font rasteriser drew it.
        var snapGlyphs = axisAligned && MathF.Abs(k * m.M11 - 1) < 0.02f && MathF.Abs(k * m.M22 - 1) < 0.02f;
        // An upper bound for the batch: spaces and both halves of surrogate pairs are counted
        // though they add no quad of their own.
        var glyphs = 0;
        for (var l = 0; l < _layout.Count; l++) glyphs += _layout[l].End - _layout[l].Start;
        if (!_measuring)
        {
            Quads.Begin(font.Texture.Id, glyphs);
            Quads.Tint(color);
        }
        var tw = (float)font.Texture.Width;
        var th = (float)font.Texture.Height;
        var pad = font.Padding;
        for (var l = 0; l < _layout.Count; l++)
        {
            ref readonly var line = ref _layout[l];
            var x = Column(cmd.Align) switch
            {
                0 => 0f,
                1 => (cmd.Size.X - line.Width) * 0.5f,
                _ => cmd.Size.X - line.Width,
            };
            var y = top + l * lineStep;
            var lm = m;
            if (axisAligned)
            {
                // Whole-pixel line origins keep glyph edges sharp.
                var origin = Vector2.Transform(new Vector2(x, y), m);
                // The matrix is nudged rather than x and y, so the whole line shifts by one
                // sub-pixel amount.
                lm.M31 += MathF.Round(origin.X) - origin.X;
                lm.M32 += MathF.Round(origin.Y) - origin.Y;
            }
            for (var i = line.Start; i < line.End; i++)
            {
                var cp = TextLayout.CodepointAt(text, i, out var units);
                i += units - 1;
                var g = font.GlyphIndex(cp);
                if (cp != ' ' && cp != '\t')
                {
                    ref readonly var rect = ref font.Rect(g);
                    ref readonly var info = ref font.Glyph(g);
                    var x0 = x + (info.OffsetX - pad) * k;
                    var y0 = y + (info.OffsetY - pad) * k;
                    if (snapGlyphs)
                    {
                        // Rounds in window pixels, then maps back to local units; the divisor is
                        // positive because snapping requires axisAligned.
                        x0 = (MathF.Round(x0 * lm.M11 + lm.M31) - lm.M31) / lm.M11;
                        y0 = (MathF.Round(y0 * lm.M22 + lm.M32) - lm.M32) / lm.M22;
                    }
                    var x1 = x0 + (rect.Width + 2 * pad) * k;
                    var y1 = y0 + (rect.Height + 2 * pad) * k;
                    if (_measuring) Extend(lm, x0, y0, x1, y1);
                    else Quads.Quad(lm, x0, y0, x1, y1,
                        (rect.X - pad) / tw, (rect.Y - pad) / th, (rect.X + rect.Width + pad) / tw, (rect.Y + rect.Height + pad) / th);
                }
                // Advances from the unsnapped x, so glyph rounding never accumulates along the
                // line; spaces and tabs advance too.
                x += font.Advance(g) * k;
            }
        }
        if (!_measuring) Quads.End();
    }

    private void Extend(in Matrix3x2 m, float x0, float y0, float x1, float y1)
    {
        var a = Vector2.Transform(new Vector2(x0, y0), m);
        var b = Vector2.Transform(new Vector2(x1, y1), m);
        _min = Vector2.Min(_min, Vector2.Min(a, b));
        _max = Vector2.Max(_max, Vector2.Max(a, b));
    }

    /// <summary>
    /// Alignment values run row by row, three to a row: 5 gives row 1, column 2.
    /// </summary>
    private static int Row(TextAlign a) => (int)a / 3;

    private static int Column(TextAlign a) => (int)a % 3;
}
