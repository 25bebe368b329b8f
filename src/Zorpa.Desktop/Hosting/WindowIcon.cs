using Raylib_cs;
using Zorpa.Hub;

namespace Zorpa.Desktop;

/// <summary>Gives the window the program's icon, the same picture the desktop entry shows.</summary>
internal static class WindowIcon
{
    public static unsafe void Set()
    {
        var icon = AppIcon.Paint();
        fixed (byte* pixels = icon.Pixels)
        {
            // The windowing layer copies the pixels, so the array may go once this returns.
            Raylib.SetWindowIcon(new Image
            {
                Data = pixels,
                Width = icon.Width,
                Height = icon.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }

    /// <summary>Writes the icon as a PNG (for packaging); false with the reason on standard error when it cannot.</summary>
    public static bool Write(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllBytes(full, AppIcon.Paint().EncodePng());
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("zorpa: the icon cannot be written to " + path + ": " + e.Message);
            return false;
        }
    }
}
