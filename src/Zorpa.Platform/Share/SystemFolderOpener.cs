using System.ComponentModel;
using System.Diagnostics;
using Zorpa.Engine;

namespace Zorpa.Platform.Share;

/// <summary>
/// Opens folders with the desktop's opener (<see cref="DesktopOpener"/>: xdg-open on Linux), as the browser opens web addresses: the path goes as one
/// argument, never through a shell, and only an existing absolute folder is passed.
/// </summary>
public sealed class SystemFolderOpener(ILog log, string? opener = null, Func<ProcessStartInfo, Process?>? start = null) : IFolderOpener
{
    private readonly string _opener = opener ?? DesktopOpener.Command;
    private readonly Func<ProcessStartInfo, Process?> _start = start ?? Process.Start;

    public bool OpenFolder(string folder)
    {
        if (string.IsNullOrEmpty(folder) || !Path.IsPathFullyQualified(folder) || !Directory.Exists(folder))
        {
            log.Warning($"Refused to open '{folder}': not an existing folder.");
            return false;
        }
        var info = new ProcessStartInfo(_opener) { UseShellExecute = false };
        info.ArgumentList.Add(folder);
        try
        {
            using var process = _start(info);
            if (process != null) return true;
            log.Error($"Opening the folder {folder} failed: {_opener} did not start.");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Error($"Opening the folder {folder} failed: {e.Message}");
        }
        return false;
    }
}
