/*
 * Walks the X window tree down from the root and returns the first window found whose _NET_WM_PID
 * equals the given process ID, or 0. ByProcess looks up the property's atom, Search tests a
 * window's children before descending into them, and PidOf reads one window's property. Other
 * clients' windows can vanish during the walk, so XWindowEvents.TryOpen installs an error handler
 * that ignores X errors before calling in.
 */
using System.Runtime.InteropServices;

namespace Zorpa.Desktop;

/// <summary>Finds a process's top-level window on an X display by the _NET_WM_PID property GLFW sets on it.</summary>
internal static unsafe class XWindowSearch
{
    // Below the root: a window manager's frame, then the client window inside it.
    private const int Depth = 3;
    private const int Cardinal = 6;

    /// <summary>The window of process <paramref name="pid"/>, or 0.</summary>
    public static nuint ByProcess(nint x11, nint display, int pid)
    {
        var root = ((delegate* unmanaged<nint, nuint>)NativeLibrary.GetExport(x11, "XDefaultRootWindow"))(display);
        nuint atom;
        // The final 1 asks for the atom only if it already exists; 0 means no client has
        // registered the name, so no window can carry it.
        fixed (byte* name = "_NET_WM_PID\0"u8)
            atom = ((delegate* unmanaged<nint, byte*, int, nuint>)NativeLibrary.GetExport(x11, "XInternAtom"))(display, name, 1);
        return atom == 0 ? 0 : Search(x11, display, root, atom, pid, Depth);
    }

    private static nuint Search(nint x11, nint display, nuint window, nuint atom, int pid, int depth)
    {
        var queryTree = (delegate* unmanaged<nint, nuint, nuint*, nuint*, nuint**, uint*, int>)NativeLibrary.GetExport(x11, "XQueryTree");
        var free = (delegate* unmanaged<void*, int>)NativeLibrary.GetExport(x11, "XFree");
        nuint root, parent;
        nuint* children;
        uint count;
        if (queryTree(display, window, &root, &parent, &children, &count) == 0) return 0;
        try
        {
            for (var i = 0; i < count; i++)
                if (PidOf(x11, display, children[i], atom) == pid) return children[i];
            // Starting with 3 at the root, children, grandchildren and great-grandchildren are
            // tested; the call at depth 1 stops here.
            if (depth <= 1) return 0;
            for (var i = 0; i < count; i++)
                if (Search(x11, display, children[i], atom, pid, depth - 1) is var found and not 0) return found;
            return 0;
        }
        finally
        {
            if (children != null) free(children);
        }
    }

    private static long PidOf(nint x11, nint display, nuint window, nuint atom)
    {
        var getProperty = (delegate* unmanaged<nint, nuint, nuint, long, long, int, nuint, nuint*, int*, ulong*, ulong*, byte**, int>)
            NativeLibrary.GetExport(x11, "XGetWindowProperty");
        nuint type;
        int format;
        ulong items, after;
        byte* data;
        // Asks for one 32-bit unit; a missing property or another type still succeeds but returns
        // no items, giving -1, which matches no process ID.
        if (getProperty(display, window, atom, 0, 1, 0, Cardinal, &type, &format, &items, &after, &data) != 0) return -1;
        try
        {
            // Format 32 items come as C longs.
            return data != null && format == 32 && items == 1 ? *(long*)data : -1;
        }
        finally
        {
            if (data != null) ((delegate* unmanaged<void*, int>)NativeLibrary.GetExport(x11, "XFree"))(data);
        }
    }
}
