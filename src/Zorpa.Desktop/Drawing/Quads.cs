using System.Numerics;
using Raylib_cs;
using Zorpa.Engine;

namespace Zorpa.Desktop;

/// <summary>Emits textured quads and triangles through rlgl, mapping local units to window pixels.</summary>
internal static class Quads
{
    /// <summary>rlgl's one white texel, for geometry whose colour comes from its vertices alone.</summary>
    public static uint White => Rlgl.GetTextureIdDefault();

    /// <summary>The local-to-window matrix: the command's transform followed by the viewport's offset.</summary>
    public static Matrix3x2 ToWindow(in Matrix3x2 transform, Viewport viewport) =>
        transform * Matrix3x2.CreateTranslation(viewport.X, viewport.Y);

    /// <summary>Sets the vertex colour, premultiplied as the blend mode expects.</summary>
    public static void Tint(Engine.Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        Rlgl.Color4ub(Byte(c.R * a), Byte(c.G * a), Byte(c.B * a), Byte(a));
    }

    /// <summary>One quad of the local rect (x0, y0)-(x1, y1) showing texture rect (u0, v0)-(u1, v1). Call inside Begin(Quads).</summary>
    public static void Quad(in Matrix3x2 m, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1)
    {
        // Counter-clockwise on screen: top-left, bottom-left, bottom-right, top-right.
        Vertex(m, x0, y0, u0, v0);
        Vertex(m, x0, y1, u0, v1);
        Vertex(m, x1, y1, u1, v1);
        Vertex(m, x1, y0, u1, v0);
    }

    public static void Vertex(in Matrix3x2 m, float x, float y, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x * m.M11 + y * m.M21 + m.M31, x * m.M12 + y * m.M22 + m.M32);
    }

    /// <summary>
    /// Starts a run of quads on a texture, flushing first if the batch could overflow. The texture is set
    /// before Begin, as raylib does: rlgl's Begin resets the texture when the draw mode changes, so
    /// textured geometry only ever uses quads.
    /// </summary>
    public static void Begin(uint textureId, int quads)
    {
        Rlgl.CheckRenderBatchLimit(quads * 4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
    }

    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The screen-space scale of a transform (square root of its area factor).</summary>
    public static float Scale(in Matrix3x2 m) => MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));

    public static byte Byte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
