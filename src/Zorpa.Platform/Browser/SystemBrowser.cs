using System.ComponentModel;
using System.Diagnostics;
using Zorpa.Engine;

namespace Zorpa.Platform.Browser;

/// <summary>
/// Opens web addresses with the desktop's opener (<see cref="Share.DesktopOpener"/>: xdg-open on Linux). The address is passed as one argument,
/// never through a shell, so nothing in it can become a command.
/// </summary>
public sealed class SystemBrowser : IBrowser
{
    private readonly ILog _log;
    private readonly string _opener;
    private readonly Func<ProcessStartInfo, Process?> _start;

    /// <summary>
    /// Creates the browser. <paramref name="opener"/> is the program run with the address;
    /// <paramref name="start"/> replaces the process start in tests.
    /// </summary>
    public SystemBrowser(ILog log, string? opener = null, Func<ProcessStartInfo, Process?>? start = null)
    {
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _opener = opener ?? Share.DesktopOpener.Command;
        _start = start ?? Process.Start;
    }

    /// <inheritdoc />
    public bool Open(string url)
    {
        if (!WebAddress.IsWeb(url))
        {
            _log.Warning($"Refused to open '{url}' in the browser: only http and https addresses are opened.");
            return false;
        }
        var info = new ProcessStartInfo(_opener) { UseShellExecute = false };
        info.ArgumentList.Add(url);
        try
        {
            using var process = _start(info);
            if (process != null) return true;
            _log.Error($"Opening {url} in the browser failed: {_opener} did not start.");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            _log.Error($"Opening {url} in the browser failed: {e.Message}");
        }
        return false;
    }
}
