using Raylib_cs;

namespace Zorpa.Desktop;

/// <summary>
/// Saves what has been drawn inside the viewport this frame as a PNG: written beside the target first and moved
/// over it only when whole, so a failed write (a full disk) leaves no empty or half picture and keeps an older one.
/// </summary>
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
        // raylib picks the format by the extension, so the temporary name ends in .png too.
        var temp = path + "." + Guid.NewGuid().ToString("N")[..8] + ".tmp.png";
        try
        {
            // The screen image is in render pixels, which differ from window pixels on scaled displays.
            var sx = (float)image.Width / Math.Max(1, Raylib.GetScreenWidth());
            var sy = (float)image.Height / Math.Max(1, Raylib.GetScreenHeight());
            Raylib.ImageCrop(ref image, new Rectangle(viewport.X * sx, viewport.Y * sy, viewport.Width * sx, viewport.Height * sy));
            if (!Raylib.ExportImage(image, temp) || new FileInfo(temp).Length == 0)
            {
                error = "the PNG could not be written (is the disk full?)";
                return false;
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = ex.Message;
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
            TryDelete(temp);
        }
        error = null;
        return true;
    }

    private static void TryDelete(string file)
    {
        try
        {
            if (File.Exists(file)) File.Delete(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Only the temporary file is left; the failure was reported already.
        }
    }
}
