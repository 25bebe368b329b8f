using Raylib_cs;
using Zorpa.Engine;

namespace Zorpa.Desktop;

/// <summary>
/// Brings the window to the front (restored if minimised) when a second copy started on the same data folder
/// touched its raise file. Looked at twice a second, so a still screen costs one file check per half second.
/// </summary>
internal sealed class RaiseRequests : IRunMode
{
    private const double CheckSeconds = 0.5;

    private readonly string _path;
    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
    private DateTime _seen;
    private double _nextCheck;

    public RaiseRequests(string dataFolder)
    {
        _path = Path.Combine(dataFolder, DataFolderLock.RaiseFileName);
        // A request left from an earlier session is not one for this window.
        _seen = File.Exists(_path) ? File.GetLastWriteTimeUtc(_path) : DateTime.MinValue;
    }

    public void BeforeFrame(World world)
    {
        if (_clock.Elapsed.TotalSeconds < _nextCheck) return;
        _nextCheck = _clock.Elapsed.TotalSeconds + CheckSeconds;
        if (!File.Exists(_path)) return;
        var written = File.GetLastWriteTimeUtc(_path);
        if (written <= _seen) return;
        _seen = written;
        if (Raylib.IsWindowMinimized()) Raylib.RestoreWindow();
        Raylib.SetWindowFocused();
        world.Log.Info("Another copy was started with this data folder; this window came to the front.");
    }
}
