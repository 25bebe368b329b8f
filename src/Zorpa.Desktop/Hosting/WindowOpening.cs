using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Zorpa.Desktop;

/// <summary>
/// Opens raylib's window so that a display that fails at the last moment ends with a clear message and
/// exit code 1: raylib 5.5 carries on after GLFW fails to start and then crashes on the missing GL context,
/// so GLFW's failure is caught in raylib's log callback and the process exits there.
/// </summary>
internal static unsafe class WindowOpening
{
    /// <summary>The exit code when no window can be opened.</summary>
    public const int NoWindow = 1;

    private const int LogWarning = 4;

    /// <summary>Opens the window; returns only when raylib reports it ready, else prints why and returns false.</summary>
    public static bool Open(int width, int height, string title)
    {
        SetTraceLogCallback(&OnLog);
        try
        {
            Raylib.InitWindow(width, height, title);
        }
        finally
        {
            SetTraceLogCallback(null);
        }
        if (Raylib.IsWindowReady()) return true;
        Console.Error.WriteLine("zorpa: the window could not be opened on display " + Environment.GetEnvironmentVariable("DISPLAY") + ".");
        return false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLog(int level, sbyte* format, nint args)
    {
        if (level < LogWarning) return;
        var text = Format(format, args);
        Console.Error.WriteLine(text);
        if (!text.StartsWith("GLFW: Failed to initialize GLFW", StringComparison.Ordinal)) return;
        Console.Error.WriteLine("zorpa: the window could not be opened on display " + Environment.GetEnvironmentVariable("DISPLAY") +
                                " (the window system failed to start).");
        Console.Error.Flush();
        Environment.Exit(NoWindow);
    }

    private static string Format(sbyte* format, nint args)
    {
        const int size = 1024;
        var buffer = stackalloc byte[size];
        var n = VsNPrintF(buffer, size, format, args);
        return n < 0 ? new string(format) : Marshal.PtrToStringUTF8((nint)buffer) ?? "";
    }

    [DllImport("raylib", EntryPoint = "SetTraceLogCallback", CallingConvention = CallingConvention.Cdecl)]
    private static extern void SetTraceLogCallback(delegate* unmanaged[Cdecl]<int, sbyte*, nint, void> callback);

    [DllImport("libc", EntryPoint = "vsnprintf", CallingConvention = CallingConvention.Cdecl)]
    private static extern int VsNPrintF(byte* buffer, nuint size, sbyte* format, nint args);
}
