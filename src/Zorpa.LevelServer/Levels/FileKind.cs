using System.Runtime.InteropServices;

namespace Zorpa.LevelServer;

/// <summary>
/// What a path names once links are followed. Only a regular file is ever opened: a FIFO would block the open, a
/// device (a link to /dev/zero) would never end. The BCL says only "file or directory", so on Linux the kind comes
/// from stat(2) itself.
/// </summary>
public static class FileKind
{
    /// <summary>Null for a regular file (after following links); else what the path is, for the log.</summary>
    public static string? NotRegular(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (OperatingSystem.IsLinux() && ModeOffset() is { } offset)
        {
            var buffer = new byte[256];
            if (stat(path, buffer) != 0) return File.Exists(path) || Directory.Exists(path) ? "cannot be looked at" : "missing";
            return (BitConverter.ToUInt32(buffer, offset) & 0xF000) switch
            {
                0x8000 => null,
                0x4000 => "a directory",
                0x1000 => "a FIFO",
                0x2000 => "a character device",
                0x6000 => "a block device",
                0xC000 => "a socket",
                _ => "not a regular file",
            };
        }
        if (Directory.Exists(path)) return "a directory";
        var info = new FileInfo(path);
        if (!info.Exists) return "missing";
        return info.Attributes.HasFlag(FileAttributes.Device) ? "a device" : null;
    }

    // Where st_mode sits in the kernel's struct stat: after dev, ino and nlink on x64, after dev and ino on arm64.
    private static int? ModeOffset() => RuntimeInformation.ProcessArchitecture switch
    {
        Architecture.X64 => 24,
        Architecture.Arm64 => 16,
        _ => null,
    };

#pragma warning disable SYSLIB1054 // a plain call with a byte buffer needs no generated marshalling
    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int stat(string path, byte[] buffer);
#pragma warning restore SYSLIB1054
}
