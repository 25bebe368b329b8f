using Raylib_cs;
using Zorpa.Engine;

namespace Zorpa.Desktop;

/// <summary>Clears a pass's part of the window to its colour, or to its vertical gradient when it has a top colour.</summary>
internal static class PassClear
{
    public static void Clear(in DrawPass pass, Viewport viewport)
    {
        Raylib.ClearBackground(DrawListRenderer.ToRaylib(pass.ClearColor));
        if (pass.ClearColorTop.A <= 0) return;
        Raylib.DrawRectangleGradientV(viewport.X, viewport.Y, viewport.Width, viewport.Height,
            DrawListRenderer.ToRaylib(pass.ClearColorTop), DrawListRenderer.ToRaylib(pass.ClearColor));
        Rlgl.DrawRenderBatchActive();
    }
}
