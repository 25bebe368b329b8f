using System.Runtime.InteropServices;

namespace Zorpa.Desktop;

/// <summary>
/// Checks that a window can be opened before raylib tries: raylib 5.5 crashes inside InitWindow when
/// GLFW cannot reach the X server, instead of returning an error.
/// </summary>
internal static unsafe class DisplayProbe
{
    /// <summary>Null when a display is reachable (or cannot be checked here), else why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "there is no display to open the window on (DISPLAY is not set); on a headless machine run it under xvfb-run"
                : null;
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return null;
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)
                || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close)) return null;
            var handle = ((delegate* unmanaged<byte*, nint>)open)(null);
            if (handle == 0) return "the X display " + display + " cannot be opened";
            ((delegate* unmanaged<nint, int>)close)(handle);
            return null;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
