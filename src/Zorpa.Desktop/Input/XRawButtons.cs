using System.Runtime.InteropServices;

namespace Zorpa.Desktop;

/// <summary>
/// Mouse button presses and releases as the X server sends them, read from the X input extension's raw
/// events on a connection of our own (opened after the window, so it cannot disturb GLFW's). raylib keeps
/// only the button state at each poll, which loses a press and release that arrive together; these events
/// keep both. Null from <see cref="TryOpen"/> when there is no X server or no XInput 2.2.
/// </summary>
internal sealed unsafe class XRawButtons : IDisposable
{
    private const int GenericEvent = 35;
    private const int XiRawButtonPress = 15;
    private const int XiRawButtonRelease = 16;
    private const int XiAllMasterDevices = 1;
    private const int EventBytes = 192;

    private readonly nint _x11;
    private readonly nint _xi;
    private readonly nint _display;
    private readonly int _opcode;
    private readonly delegate* unmanaged<nint, int> _pending;
    private readonly delegate* unmanaged<nint, byte*, int> _nextEvent;
    private readonly delegate* unmanaged<nint, byte*, int> _getEventData;
    private readonly delegate* unmanaged<nint, byte*, void> _freeEventData;
    private readonly delegate* unmanaged<nint, int> _closeDisplay;
    private bool _disposed;

    private XRawButtons(nint x11, nint xi, nint display, int opcode)
    {
        _x11 = x11;
        _xi = xi;
        _display = display;
        _opcode = opcode;
        _pending = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XPending");
        _nextEvent = (delegate* unmanaged<nint, byte*, int>)NativeLibrary.GetExport(x11, "XNextEvent");
        _getEventData = (delegate* unmanaged<nint, byte*, int>)NativeLibrary.GetExport(x11, "XGetEventData");
        _freeEventData = (delegate* unmanaged<nint, byte*, void>)NativeLibrary.GetExport(x11, "XFreeEventData");
        _closeDisplay = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
    }

    /// <summary>Opens the reader, or returns null with the reason.</summary>
    public static XRawButtons? TryOpen(out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            problem = "there is no X display";
            return null;
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryLoad("libXi.so.6", out var xi))
        {
            problem = "libX11 or libXi is not installed";
            return null;
        }
        try
        {
            var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
            var display = open(null);
            if (display == 0)
            {
                problem = "the X display cannot be opened";
                return null;
            }
            var reader = Select(x11, xi, display, out problem);
            if (reader == null) ((delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay"))(display);
            return reader;
        }
        catch (EntryPointNotFoundException ex)
        {
            problem = ex.Message;
            return null;
        }
    }

    private static XRawButtons? Select(nint x11, nint xi, nint display, out string? problem)
    {
        problem = null;
        var queryExtension = (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(x11, "XQueryExtension");
        int opcode, firstEvent, firstError;
        fixed (byte* name = "XInputExtension\0"u8)
        {
            if (queryExtension(display, name, &opcode, &firstEvent, &firstError) == 0)
            {
                problem = "the X server has no input extension";
                return null;
            }
        }
        var queryVersion = (delegate* unmanaged<nint, int*, int*, int>)NativeLibrary.GetExport(xi, "XIQueryVersion");
        int major = 2, minor = 2;
        if (queryVersion(display, &major, &minor) != 0 || major < 2 || (major == 2 && minor < 2))
        {
            problem = "the X server's input extension is older than 2.2";
            return null;
        }
        var root = ((delegate* unmanaged<nint, nuint>)NativeLibrary.GetExport(x11, "XDefaultRootWindow"))(display);
        var bits = stackalloc byte[4];
        bits[0] = 0;
        bits[1] = 1 << (XiRawButtonPress - 8);
        bits[2] = 1 << (XiRawButtonRelease - 16);
        bits[3] = 0;
        // XIEventMask { int deviceid; int mask_len; unsigned char *mask; }
        var mask = stackalloc byte[16];
        *(int*)mask = XiAllMasterDevices;
        *(int*)(mask + 4) = 4;
        *(byte**)(mask + 8) = bits;
        var selectEvents = (delegate* unmanaged<nint, nuint, byte*, int, int>)NativeLibrary.GetExport(xi, "XISelectEvents");
        selectEvents(display, root, mask, 1);
        ((delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XFlush"))(display);
        return new XRawButtons(x11, xi, display, opcode);
    }

    /// <summary>Hands every button event that arrived since the last call to <paramref name="onButton"/> (X button number, pressed).</summary>
    public void Drain(Action<int, bool> onButton)
    {
        if (_disposed) return;
        var ev = stackalloc byte[EventBytes];
        while (_pending(_display) > 0)
        {
            _nextEvent(_display, ev);
            // XGenericEventCookie: type at 0, extension at 32, evtype at 36, data at 48.
            if (*(int*)ev != GenericEvent || *(int*)(ev + 32) != _opcode) continue;
            if (_getEventData(_display, ev) == 0) continue;
            var type = *(int*)(ev + 36);
            var data = *(byte**)(ev + 48);
            // XIRawEvent: detail (the button) at 56.
            if (data != null && type is XiRawButtonPress or XiRawButtonRelease) onButton(*(int*)(data + 56), type == XiRawButtonPress);
            _freeEventData(_display, ev);
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _closeDisplay(_display);
        // The libraries stay loaded: GLFW uses the same libX11, and unloading it under GLFW is what made starts crash.
        GC.KeepAlive(_x11);
        GC.KeepAlive(_xi);
    }
}
