using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Desktop;

/// <summary>
/// Finds the last command of a draw list that paints every pixel of the viewport with an opaque sprite (a
/// screen's background, a full-screen panel). Nothing drawn before it can show, so the renderer starts
/// there: a menu opened over the hub no longer pays for the hub's pixels underneath.
/// </summary>
internal static class OpaqueCover
{
    /// <summary>The pass and command index to start drawing from; (0, first command of pass 0) when nothing covers.</summary>
    public static (int Pass, int Command) Find(DrawList list, Viewport viewport, Func<Sprite, TextureTraits> traits)
    {
        var passes = list.Passes;
        for (var p = passes.Length - 1; p >= 0; p--)
        {
            ref readonly var pass = ref passes[p];
            if (pass.Kind == PassKind.World3D) continue;
            for (var i = pass.Start + pass.Count - 1; i >= pass.Start; i--)
                if (Covers(list[i], viewport, traits)) return (p, i);
        }
        return (0, passes.Length > 0 ? passes[0].Start : 0);
    }

    /// <summary>True when the command alone paints the whole viewport with opaque pixels.</summary>
    public static bool Covers(in DrawCommand cmd, Viewport viewport, Func<Sprite, TextureTraits> traits)
    {
        if (cmd.Kind != DrawKind.Sprite || cmd.Sprite == null || cmd.Color.A < 1f || cmd.MaskIndex >= 0) return false;
        var m = cmd.Transform;
        if (m.M12 != 0 || m.M21 != 0) return false;
        if (cmd.Clip.Z > 0 && !Contains(cmd.Clip, new Vector4(0, 0, viewport.Width, viewport.Height))) return false;
        var a = Vector2.Transform(Vector2.Zero, m);
        var b = Vector2.Transform(cmd.Size, m);
        var quad = new Vector4(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        return Contains(quad, new Vector4(0, 0, viewport.Width, viewport.Height)) && traits(cmd.Sprite).Opaque;
    }

    private static bool Contains(Vector4 outer, Vector4 inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y && outer.X + outer.Z >= inner.X + inner.Z && outer.Y + outer.W >= inner.Y + inner.W;
}
