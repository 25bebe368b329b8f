using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Desktop;

/// <summary>
/// A box of the frame that command <see cref="Command"/> paints solid (an opaque sprite, or the flat opaque middle
/// of a nine-sliced card): whatever earlier commands draw there is painted over.
/// </summary>
internal readonly record struct OpaqueHole(int Pass, int Command, Vector4 Box)
{
    /// <summary>True when command <paramref name="index"/> of pass <paramref name="pass"/> is drawn before the box is painted.</summary>
    public bool IsOver(int pass, int index) => pass < Pass || (pass == Pass && index < Command);

    /// <summary>
    /// The box, in whole window pixels shrunk by one on each side, that <paramref name="cmd"/> alone paints with
    /// opaque pixels; false when it paints none for sure.
    /// </summary>
    public static bool SolidBox(in DrawCommand cmd, Viewport viewport, Func<Sprite, TextureTraits> traits, out Vector4 box)
    {
        box = default;
        if (cmd.Kind != DrawKind.Sprite || cmd.Sprite is not { } sprite || cmd.Color.A < 1f || cmd.MaskIndex >= 0) return false;
        var m = Quads.ToWindow(cmd.Transform, viewport);
        if (m.M12 != 0 || m.M21 != 0 || m.M11 <= 0 || m.M22 <= 0) return false;
        var t = traits(sprite);
        Vector2 from, to;
        if (cmd.Sliced && sprite.Border.IsSliced)
        {
            if (!t.FlatCentre || t.CentreColor.A < 1f) return false;
            var b = sprite.Border;
            var (left, right) = SpriteQuads.Fit(b.Left, b.Right, cmd.Size.X);
            var (top, bottom) = SpriteQuads.Fit(b.Top, b.Bottom, cmd.Size.Y);
            from = new Vector2(left, top);
            to = new Vector2(cmd.Size.X - right, cmd.Size.Y - bottom);
        }
        else
        {
            if (!t.Opaque) return false;
            from = Vector2.Zero;
            to = cmd.Size;
        }
        var a = Vector2.Transform(from, m);
        var c = Vector2.Transform(to, m);
        var x0 = MathF.Ceiling(a.X) + 1;
        var y0 = MathF.Ceiling(a.Y) + 1;
        var x1 = MathF.Floor(c.X) - 1;
        var y1 = MathF.Floor(c.Y) - 1;
        if (cmd.Clip.Z > 0)
        {
            var clip = cmd.Clip + new Vector4(viewport.X, viewport.Y, 0, 0);
            x0 = MathF.Max(x0, MathF.Ceiling(clip.X));
            y0 = MathF.Max(y0, MathF.Ceiling(clip.Y));
            x1 = MathF.Min(x1, MathF.Floor(clip.X + clip.Z));
            y1 = MathF.Min(y1, MathF.Floor(clip.Y + clip.W));
        }
        if (x1 <= x0 || y1 <= y0) return false;
        box = new Vector4(x0, y0, x1 - x0, y1 - y0);
        return true;
    }

    public static (Vector2 Min, Vector2 Max) Bounds(in DrawCommand cmd, Viewport viewport)
    {
        var m = Quads.ToWindow(cmd.Transform, viewport);
        var a = Vector2.Transform(Vector2.Zero, m);
        var b = Vector2.Transform(new Vector2(cmd.Size.X, 0), m);
        var c = Vector2.Transform(cmd.Size, m);
        var d = Vector2.Transform(new Vector2(0, cmd.Size.Y), m);
        return (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
