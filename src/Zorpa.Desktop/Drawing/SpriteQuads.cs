using System.Numerics;
using Raylib_cs;
using Zorpa.Engine;

namespace Zorpa.Desktop;

/// <summary>Sprite commands as geometry: plain quads, 9-sliced quads and radial fills.</summary>
internal static class SpriteQuads
{
    public static void Simple(Texture2D texture, in TextureTraits traits, Sprite sprite, in DrawCommand cmd, Viewport viewport)
    {
        var m = Quads.ToWindow(cmd.Transform, viewport);
        // A sprite of one colour needs no texture reads: the same pixels come from the vertex colour alone.
        var flat = traits.FlatCentre && sprite.Border == default;
        Quads.Begin(flat ? Quads.White : texture.Id, 1);
        Quads.Tint(flat ? cmd.Color * traits.CentreColor : cmd.Color);
        Quads.Quad(m, 0, 0, cmd.Size.X, cmd.Size.Y, cmd.UvMin.X, cmd.UvMin.Y, cmd.UvMax.X, cmd.UvMax.Y);
        Quads.End();
    }

    /// <summary>
    /// A plain sprite drawn around <paramref name="holes"/> (window pixels, whole numbers), the parts outside them
    /// with their own texture coordinates. Only for unrotated sprites.
    /// </summary>
    public static void SimpleAround(Texture2D texture, in TextureTraits traits, Sprite sprite, in DrawCommand cmd, Viewport viewport,
        ReadOnlySpan<Vector4> holes)
    {
        var m = Quads.ToWindow(cmd.Transform, viewport);
        var flat = traits.FlatCentre && sprite.Border == default;
        Quads.Begin(flat ? Quads.White : texture.Id, RectCut.MostPieces(holes.Length));
        Quads.Tint(flat ? cmd.Color * traits.CentreColor : cmd.Color);
        QuadAround(m, 0, 0, cmd.Size.X, cmd.Size.Y, cmd.UvMin.X, cmd.UvMin.Y, cmd.UvMax.X, cmd.UvMax.Y, holes);
        Quads.End();
    }

    /// <summary>
    /// The local rect (x0, y0)-(x1, y1) showing texture rect (u0, v0)-(u1, v1), less the parts inside
    /// <paramref name="holes"/>; <paramref name="m"/> must be unrotated when there are holes.
    /// </summary>
    private static void QuadAround(in Matrix3x2 m, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1,
        ReadOnlySpan<Vector4> holes)
    {
        if (holes.IsEmpty)
        {
            Quads.Quad(m, x0, y0, x1, y1, u0, v0, u1, v1);
            return;
        }
        var wx0 = x0 * m.M11 + m.M31;
        var wy0 = y0 * m.M22 + m.M32;
        var rect = new Vector4(wx0, wy0, (x1 - x0) * m.M11, (y1 - y0) * m.M22);
        Span<Vector4> pieces = stackalloc Vector4[RectCut.MostPieces(holes.Length)];
        var n = RectCut.Cut(rect, holes, pieces);
        var du = (u1 - u0) / rect.Z;
        var dv = (v1 - v0) / rect.W;
        for (var i = 0; i < n; i++)
        {
            var p = pieces[i];
            float px0 = (p.X - m.M31) / m.M11, py0 = (p.Y - m.M32) / m.M22;
            float px1 = (p.X + p.Z - m.M31) / m.M11, py1 = (p.Y + p.W - m.M32) / m.M22;
            Quads.Quad(m, px0, py0, px1, py1, u0 + du * (p.X - wx0), v0 + dv * (p.Y - wy0),
                u0 + du * (p.X + p.Z - wx0), v0 + dv * (p.Y + p.W - wy0));
        }
    }

    /// <summary>Nine quads: corners keep the sprite's border size in local units, edges and middle stretch.</summary>
    public static void Sliced(Texture2D texture, in TextureTraits traits, Sprite sprite, in DrawCommand cmd, Viewport viewport) =>
        Sliced(texture, traits, sprite, cmd, viewport, []);

    /// <summary>Nine-sliced, less the parts inside <paramref name="holes"/>; only for unrotated sprites when there are holes.</summary>
    public static void Sliced(Texture2D texture, in TextureTraits traits, Sprite sprite, in DrawCommand cmd, Viewport viewport,
        ReadOnlySpan<Vector4> holes)
    {
        var b = sprite.Border;
        var w = cmd.Size.X;
        var h = cmd.Size.Y;
        var (left, right) = Fit(b.Left, b.Right, w);
        var (top, bottom) = Fit(b.Top, b.Bottom, h);
        Span<float> xs = [0, left, w - right, w];
        Span<float> ys = [0, top, h - bottom, h];
        var du = cmd.UvMax.X - cmd.UvMin.X;
        var dv = cmd.UvMax.Y - cmd.UvMin.Y;
        var pw = (float)sprite.PixelWidth;
        var ph = (float)sprite.PixelHeight;
        Span<float> us = [cmd.UvMin.X, cmd.UvMin.X + du * b.Left / pw, cmd.UvMax.X - du * b.Right / pw, cmd.UvMax.X];
        Span<float> vs = [cmd.UvMin.Y, cmd.UvMin.Y + dv * b.Top / ph, cmd.UvMax.Y - dv * b.Bottom / ph, cmd.UvMax.Y];

        var m = Quads.ToWindow(cmd.Transform, viewport);
        // A flat middle (most of a card's area) is filled from the vertex colour; its pieces never overlap the
        // border's, so drawing it first changes nothing on screen.
        var flatCentre = traits.FlatCentre && xs[2] > xs[1] && ys[2] > ys[1];
        if (flatCentre)
        {
            Quads.Begin(Quads.White, RectCut.MostPieces(holes.Length));
            Quads.Tint(cmd.Color * traits.CentreColor);
            QuadAround(m, xs[1], ys[1], xs[2], ys[2], us[1], vs[1], us[2], vs[2], holes);
            Quads.End();
        }
        Quads.Begin(texture.Id, 9 * RectCut.MostPieces(holes.Length));
        Quads.Tint(cmd.Color);
        for (var row = 0; row < 3; row++)
        {
            if (ys[row + 1] <= ys[row]) continue;
            for (var col = 0; col < 3; col++)
            {
                if (xs[col + 1] <= xs[col] || (flatCentre && row == 1 && col == 1)) continue;
                QuadAround(m, xs[col], ys[row], xs[col + 1], ys[row + 1], us[col], vs[row], us[col + 1], vs[row + 1], holes);
            }
        }
        Quads.End();
    }

    /// <summary>
    /// The part of the rect swept clockwise from twelve o'clock by <c>Fill</c> of a turn, as a fan of
    /// triangles from the centre. Breaks at the corners keep every triangle's outer edge on the rect.
    /// </summary>
    public static void Radial(Texture2D texture, in DrawCommand cmd, Viewport viewport)
    {
        var fill = Math.Clamp(cmd.Fill, 0f, 1f);
        if (fill <= 0) return;
        var w = cmd.Size.X;
        var h = cmd.Size.Y;
        var corner = MathF.Atan2(w, h);
        Span<float> breaks = [0, corner, MathF.PI - corner, MathF.PI + corner, 2 * MathF.PI - corner, 2 * MathF.PI];
        var end = fill * 2 * MathF.PI;
        var m = Quads.ToWindow(cmd.Transform, viewport);
        Quads.Begin(texture.Id, 5);
        Quads.Tint(cmd.Color);
        var centre = new Vector2(w * 0.5f, h * 0.5f);
        for (var i = 0; i < breaks.Length - 1 && breaks[i] < end; i++)
        {
            var a = OnRect(breaks[i], w, h);
            var b = OnRect(MathF.Min(breaks[i + 1], end), w, h);
            // Each triangle goes as a quad with its last corner doubled: rlgl keeps a texture only for quads.
            Corner(m, cmd, centre, w, h);
            Corner(m, cmd, b, w, h);
            Corner(m, cmd, a, w, h);
            Corner(m, cmd, a, w, h);
        }
        Quads.End();
    }

    /// <summary>The point on the rect's edge in the direction <paramref name="angle"/> (clockwise from up, y down).</summary>
    private static Vector2 OnRect(float angle, float w, float h)
    {
        var dx = MathF.Sin(angle);
        var dy = -MathF.Cos(angle);
        var hw = w * 0.5f;
        var hh = h * 0.5f;
        var t = MathF.Min(MathF.Abs(dx) > 1e-6f ? hw / MathF.Abs(dx) : float.MaxValue,
            MathF.Abs(dy) > 1e-6f ? hh / MathF.Abs(dy) : float.MaxValue);
        return new Vector2(hw + dx * t, hh + dy * t);
    }

    private static void Corner(in Matrix3x2 m, in DrawCommand cmd, Vector2 p, float w, float h)
    {
        var u = cmd.UvMin.X + (cmd.UvMax.X - cmd.UvMin.X) * (w > 0 ? p.X / w : 0);
        var v = cmd.UvMin.Y + (cmd.UvMax.Y - cmd.UvMin.Y) * (h > 0 ? p.Y / h : 0);
        Quads.Vertex(m, p.X, p.Y, u, v);
    }

    /// <summary>Shrinks two borders in proportion when they do not fit in <paramref name="size"/>.</summary>
    public static (float, float) Fit(float a, float b, float size)
    {
        var sum = a + b;
        if (sum <= size || sum <= 0) return (a, b);
        var k = size / sum;
        return (a * k, b * k);
    }
}
