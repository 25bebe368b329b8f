using System.Runtime.InteropServices;

namespace Zorpa.Engine;

/// <summary>
/// Tells what sits at a path without opening it: opening a FIFO to read blocks until a writer comes (and to
/// write, until a reader comes), and a directory or device is no data file either. Every file of the data
/// folder is checked before it is opened.
/// </summary>
public static class FileKind
{
    private const int AtCurrentFolder = -100;
    private const uint StatxType = 1;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;

    /// <summary>Null when nothing is there or it is a regular file (following links), else what it is instead.</summary>
    public static string? NotRegular(string path)
    {
        if (Directory.Exists(path)) return "a directory";
        if (!OperatingSystem.IsLinux() || !File.Exists(path)) return null;
        var buffer = new byte[256];
        try
        {
            if (Statx(AtCurrentFolder, path, 0, StatxType, buffer) != 0) return null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
        return (BitConverter.ToUInt16(buffer, ModeOffset) & TypeMask) switch
        {
            0x8000 => null,
            0x1000 => "a named pipe (FIFO)",
            0xC000 => "a socket",
            0x2000 => "a character device",
            0x6000 => "a block device",
            _ => "not a regular file",
        };
    }

    /// <summary>Throws an <see cref="IOException"/> that names what sits at <paramref name="path"/> when it is not a regular file.</summary>
    /// <exception cref="IOException">A directory, FIFO, socket or device is at the path.</exception>
    public static void ThrowIfNotRegular(string path)
    {
        if (NotRegular(path) is { } kind) throw new IOException(Path.GetFileName(path) + " is " + kind + ", not a regular file");
    }

    [DllImport("libc", EntryPoint = "statx", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int Statx(int folder, string path, int flags, uint mask, [Out] byte[] buffer);
}
