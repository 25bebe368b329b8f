using System.Runtime.InteropServices;

namespace Zorpa.Desktop;

/// <summary>
/// The two calls of glibc's malloc the host uses: handing free pages back to the system, and its own counts.
/// Both are looked up by name at run time, only in glibc, so on another C library or system they do nothing.
/// </summary>
internal static unsafe class GlibcMalloc
{
    private static readonly Entry Points = Load();

    /// <summary>Gives the free pages inside every arena back to the system; true when some were returned.</summary>
    public static bool Trim()
    {
        if (Points.MallocTrim == null) return false;
        return ((delegate* unmanaged<nuint, int>)Points.MallocTrim)(0) == 1;
    }

    /// <summary>Malloc's own account of its memory, or null where glibc (2.33 or later) is not there.</summary>
    public static MallocCounts? Counts()
    {
        if (Points.Mallinfo2 == null) return null;
        var info = ((delegate* unmanaged<MallInfo2>)Points.Mallinfo2)();
        return new MallocCounts((long)info.Arena, (long)info.Hblkhd, (long)info.Uordblks, (long)info.Fordblks);
    }

    private static Entry Load()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc)) return default;
        // musl and others have no such function, and their malloc_trim (if any) means something else.
        if (!NativeLibrary.TryGetExport(libc, "gnu_get_libc_version", out _)) return default;
        return new Entry(Export(libc, "malloc_trim"), Export(libc, "mallinfo2"));
    }

    private static void* Export(nint library, string name) =>
        NativeLibrary.TryGetExport(library, name, out var address) ? (void*)address : null;

    private readonly struct Entry(void* mallocTrim, void* mallinfo2)
    {
        public void* MallocTrim { get; } = mallocTrim;
        public void* Mallinfo2 { get; } = mallinfo2;
    }

    // struct mallinfo2 of malloc.h: ten size_t fields.
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct MallInfo2
    {
        public readonly nuint Arena;
        public readonly nuint Ordblks;
        public readonly nuint Smblks;
        public readonly nuint Hblks;
        public readonly nuint Hblkhd;
        public readonly nuint Usmblks;
        public readonly nuint Fsmblks;
        public readonly nuint Uordblks;
        public readonly nuint Fordblks;
        public readonly nuint Keepcost;
    }
}
