using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Desktop;

/// <summary>
/// The largest box of the frame that a later command paints solid (an opaque sprite, or the flat opaque middle
/// of a nine-sliced card). Pixels drawn there before that command are painted over, so backdrops and veils
/// under a big card are drawn around the box, and sprites wholly inside it not at all.
/// </summary>
internal readonly record struct OpaqueHole(int Pass, int Command, Vector4 Box)
{
    // Smaller boxes save less than the extra quads cost.
    private const float LeastArea = 40_000;

    public static readonly OpaqueHole None = new(-1, -1, default);

    public bool Exists => Command >= 0;

    /// <summary>True when command <paramref name="index"/> of pass <paramref name="pass"/> is drawn before the box is painted.</summary>
    public bool IsUnder(int pass, int index) => Exists && (pass < Pass || (pass == Pass && index < Command));

    public static OpaqueHole Find(DrawList list, Viewport viewport, Func<Sprite, TextureTraits> traits)
    {
        var best = None;
        var bestArea = LeastArea;
        // A backdrop over the whole screen is the cover's business: what lies under it is not drawn at all.
        var most = viewport.Width * viewport.Height * 0.9f;
        var passes = list.Passes;
        for (var p = 0; p < passes.Length; p++)
        {
            if (passes[p].Kind == PassKind.World3D) continue;
            for (var i = passes[p].Start; i < passes[p].Start + passes[p].Count; i++)
            {
                if (!SolidBox(list[i], viewport, traits, out var box)) continue;
                var area = box.Z * box.W;
                if (area <= bestArea || area >= most) continue;
                bestArea = area;
                best = new OpaqueHole(p, i, box);
            }
        }
        return best;
    }

    /// <summary>True when the command's window box lies wholly inside the hole.</summary>
    public bool Contains(in DrawCommand cmd, Viewport viewport)
    {
        var (min, max) = Bounds(cmd, viewport);
        return min.X >= Box.X && min.Y >= Box.Y && max.X <= Box.X + Box.Z && max.Y <= Box.Y + Box.W;
    }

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

    private static (Vector2 Min, Vector2 Max) Bounds(in DrawCommand cmd, Viewport viewport)
    {
        var m = Quads.ToWindow(cmd.Transform, viewport);
        var a = Vector2.Transform(Vector2.Zero, m);
        var b = Vector2.Transform(new Vector2(cmd.Size.X, 0), m);
        var c = Vector2.Transform(cmd.Size, m);
        var d = Vector2.Transform(new Vector2(0, cmd.Size.Y), m);
        return (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
