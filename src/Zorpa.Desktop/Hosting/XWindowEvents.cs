using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Zorpa.Desktop;

/// <summary>
/// What the X server tells about the game's own window, read on a connection of our own: it was exposed
/// (uncovered, restored, mapped again), moved or resized, or destroyed from outside. GLFW reports none of
/// these to raylib, so a still screen stayed black after it was uncovered and a destroyed window left the
/// process running. Null from <see cref="TryOpen"/> where there is no X server or the window is not found.
/// </summary>
internal sealed unsafe class XWindowEvents : IDisposable
{
    private const int Expose = 12;
    private const int VisibilityNotify = 15;
    private const int DestroyNotify = 17;
    private const int MapNotify = 19;
    private const int ConfigureNotify = 22;
    private const long ExposureMask = 1L << 15;
    private const long VisibilityChangeMask = 1L << 16;
    private const long StructureNotifyMask = 1L << 17;
    private const int EventBytes = 192;

    private readonly nint _display;
    private readonly nuint _window;
    private readonly delegate* unmanaged<nint, int> _pending;
    private readonly delegate* unmanaged<nint, byte*, int> _nextEvent;
    private readonly delegate* unmanaged<nint, int> _closeDisplay;
    private bool _disposed;

    private XWindowEvents(nint x11, nint display, nuint window)
    {
        _display = display;
        _window = window;
        _pending = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XPending");
        _nextEvent = (delegate* unmanaged<nint, byte*, int>)NativeLibrary.GetExport(x11, "XNextEvent");
        _closeDisplay = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
    }

    // The process-wide X error handler's state: Xlib's default handler ends the process on any error, and a window
    // destroyed from outside earns errors from GLFW and the GL driver until the loop has seen it go.
    private static nuint s_window;
    private static volatile bool s_gone;
    private static delegate* unmanaged[Cdecl]<nint, nint, int> s_previous;

    /// <summary>True once the server said the window was destroyed, or an X request on it failed.</summary>
    public bool Destroyed => s_gone;

    /// <summary>Finds this process's window (by its _NET_WM_PID) and listens to it; null with the reason when it cannot.</summary>
    public static XWindowEvents? TryOpen(out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            problem = "there is no X display";
            return null;
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            problem = "libX11 is not installed";
            return null;
        }
        try
        {
            var display = ((delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay"))(null);
            if (display == 0)
            {
                problem = "the X display cannot be opened";
                return null;
            }
            // Another client's window may go while it is looked at; Xlib's default answer to that error ends the process.
            var previous = SetErrorHandler(x11, &IgnoreError);
            var window = XWindowSearch.ByProcess(x11, display, Environment.ProcessId);
            ((delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(x11, "XSync"))(display, 0);
            SetErrorHandler(x11, previous);
            if (window != 0)
            {
                // Errors about this window mean it is gone; any other error goes to the handler that was there.
                // Installed once: a second world on the same window must not chain the handler to itself.
                if (s_window == 0) s_previous = SetErrorHandler(x11, &OnError);
                s_window = window;
            }
            if (window == 0)
            {
                ((delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay"))(display);
                problem = "the window was not found on the display";
                return null;
            }
            ((delegate* unmanaged<nint, nuint, long, int>)NativeLibrary.GetExport(x11, "XSelectInput"))(display, window,
                ExposureMask | VisibilityChangeMask | StructureNotifyMask);
            ((delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XFlush"))(display);
            return new XWindowEvents(x11, display, window);
        }
        catch (EntryPointNotFoundException ex)
        {
            problem = ex.Message;
            return null;
        }
    }

    /// <summary>Reads what arrived since the last call; true when the window must be drawn again (exposed, shown, moved, resized).</summary>
    public bool Drain()
    {
        if (_disposed || s_gone) return false;
        var redraw = false;
        var ev = stackalloc byte[EventBytes];
        while (_pending(_display) > 0)
        {
            _nextEvent(_display, ev);
            switch (*(int*)ev)
            {
                case Expose or VisibilityNotify or MapNotify or ConfigureNotify:
                    redraw = true;
                    break;
                // XDestroyWindowEvent: the destroyed window at 40.
                case DestroyNotify when *(nuint*)(ev + 40) == _window:
                    // GLFW still talks to its window while it closes; the errors that earns are ignored from now on.
                    s_gone = true;
                    break;
            }
        }
        return redraw;
    }

    private static delegate* unmanaged[Cdecl]<nint, nint, int> SetErrorHandler(nint x11, delegate* unmanaged[Cdecl]<nint, nint, int> handler) =>
        ((delegate* unmanaged<delegate* unmanaged[Cdecl]<nint, nint, int>, delegate* unmanaged[Cdecl]<nint, nint, int>>)
            NativeLibrary.GetExport(x11, "XSetErrorHandler"))(handler);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int IgnoreError(nint display, nint error) => 0;

    // XErrorEvent: the resource the failed request named at 16.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(nint display, nint error)
    {
        if (s_gone || *(nuint*)(error + 16) == s_window)
        {
            s_gone = true;
            return 0;
        }
        return s_previous != null ? s_previous(display, error) : 0;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _closeDisplay(_display);
    }
}
