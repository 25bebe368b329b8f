using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Zorpa.Desktop;

/// <summary>
/// Stops ALSA printing its configuration errors to stderr while the sound output is probed; on a
/// machine without a sound card it prints dozens of lines that say only "no card".
/// </summary>
internal static unsafe class AlsaQuiet
{
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        // The handler is variadic in C; ignoring every argument is safe with the platform's calling convention.
        delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler = &Ignore;
        ((delegate* unmanaged<nint, int>)setHandler)((nint)handler);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format) { }
}
