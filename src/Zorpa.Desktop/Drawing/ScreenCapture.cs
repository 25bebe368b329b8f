using Raylib_cs;

namespace Zorpa.Desktop;

/// <summary>Saves what has been drawn inside the viewport this frame as a PNG.</summary>
internal static class ScreenCapture
{
    /// <summary>Writes the viewport's pixels to <paramref name="path"/>; false (with a reason) when it cannot.</summary>
    public static bool Save(string path, Viewport viewport, out string? error)
    {
        Rlgl.DrawRenderBatchActive();
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = ex.Message;
            return false;
        }
        var image = Raylib.LoadImageFromScreen();
        try
        {
            // The screen image is in render pixels, which differ from window pixels on scaled displays.
            var sx = (float)image.Width / Math.Max(1, Raylib.GetScreenWidth());
            var sy = (float)image.Height / Math.Max(1, Raylib.GetScreenHeight());
            Raylib.ImageCrop(ref image, new Rectangle(viewport.X * sx, viewport.Y * sy, viewport.Width * sx, viewport.Height * sy));
            if (!Raylib.ExportImage(image, path))
            {
                error = "raylib could not write the PNG";
                return false;
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        error = null;
        return true;
    }
}
