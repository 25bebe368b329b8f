using System.Numerics;
using Raylib_cs;
using Zorpa.Engine;

namespace Zorpa.Desktop;

/// <summary>
/// Limits drawing to a mask sprite's opaque pixels: the mask is drawn into the stencil buffer with an
/// alpha-test shader, then masked commands draw where the stencil is set. Without a stencil buffer
/// (or the GL calls to reach it) masks fall back to their bounding box as a scissor.
/// </summary>
internal sealed class MaskStencil : IDisposable
{
    private const string VertexShader =
        """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main() { fragTexCoord = vertexTexCoord; fragColor = vertexColor; gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string FragmentShader =
        """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { vec4 c = texture(texture0, fragTexCoord); if (c.a < 0.5) discard; finalColor = c * fragColor; }
        """;

    private readonly Shader _alphaTest;

    public MaskStencil(ILog log)
    {
        GlNative.Load();
        var bits = GlNative.StencilBits();
        if (bits > 0)
        {
            _alphaTest = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
            UsesStencil = Raylib.IsShaderValid(_alphaTest) && _alphaTest.Id != Rlgl.GetShaderIdDefault();
        }
        log.Info(UsesStencil
            ? "Masks use the stencil buffer (" + bits + " bits)."
            : "Masks fall back to their bounding box: the window has no usable stencil buffer.");
    }

    /// <summary>True when masks clip to their shape; false when they clip to their bounding box.</summary>
    public bool UsesStencil { get; }

    /// <summary>Fills the stencil with the mask's shape inside the viewport and turns the stencil test on.</summary>
    public void Begin(in DrawMask mask, Texture2D texture, Viewport viewport)
    {
        Rlgl.DrawRenderBatchActive();
        GlNative.StencilMask(0xFF);
        GlNative.ClearStencil(0);
        GlNative.Clear(GlNative.StencilBufferBit);
        GlNative.Enable(GlNative.StencilTest);
        GlNative.StencilFunc(GlNative.Always, 1, 0xFF);
        GlNative.StencilOp(GlNative.Keep, GlNative.Keep, GlNative.Replace);
        Rlgl.ColorMask(false, false, false, false);
        Raylib.BeginShaderMode(_alphaTest);
        var m = Quads.ToWindow(mask.Transform, viewport);
        Quads.Begin(texture.Id, 1);
        Quads.Tint(Engine.Color.White);
        Quads.Quad(m, 0, 0, mask.Size.X, mask.Size.Y, 0, 0, 1, 1);
        Quads.End();
        Raylib.EndShaderMode();
        Rlgl.ColorMask(true, true, true, true);
        GlNative.StencilFunc(GlNative.Equal, 1, 0xFF);
        GlNative.StencilOp(GlNative.Keep, GlNative.Keep, GlNative.Keep);
        GlNative.StencilMask(0);
    }

    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        GlNative.Disable(GlNative.StencilTest);
        GlNative.StencilMask(0xFF);
    }

    /// <summary>The mask's bounding box in window pixels (x, y, width, height), for the scissor fallback.</summary>
    public static Vector4 Bounds(in DrawMask mask, Viewport viewport)
    {
        var m = Quads.ToWindow(mask.Transform, viewport);
        var a = Vector2.Transform(Vector2.Zero, m);
        var b = Vector2.Transform(new Vector2(mask.Size.X, 0), m);
        var c = Vector2.Transform(mask.Size, m);
        var d = Vector2.Transform(new Vector2(0, mask.Size.Y), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Vector4(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    public void Dispose()
    {
        if (UsesStencil) Raylib.UnloadShader(_alphaTest);
    }
}
