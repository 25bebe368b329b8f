using System.Diagnostics;
using Zorpa.Engine;

namespace Zorpa.Desktop;

/// <summary>
/// <c>--smoke</c>: runs for <see cref="Seconds"/>, saves the game screen as smoke.png in the data folder, logs the
/// frames and the bytes allocated per frame after the warm-up, and ends with 0 (1 when the picture was not written).
/// </summary>
internal sealed class SmokeRun(string path, ILog log) : IRunMode
{
    /// <summary>How long a smoke run lasts before it saves its screenshot.</summary>
    public const double Seconds = 3.0;

    // Frames before allocations are counted: first uploads and font loads are done by then.
    private const int WarmUpFrames = 60;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private int _frames;
    private long _allocatedAfterWarmUp;
    private bool _requested;

    public void BeforeFrame(World world)
    {
        if (_requested || _clock.Elapsed.TotalSeconds < Seconds) return;
        world.Screen.CaptureScreenshot(path);
        _requested = true;
        var steady = _frames - WarmUpFrames;
        if (steady <= 0) return;
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - _allocatedAfterWarmUp) / (double)steady;
        log.Info($"Smoke run: {_frames} frames in {_clock.Elapsed.TotalSeconds:F1} s, {bytes:F0} B allocated per frame after warm-up");
    }

    public int? AfterFrame(FrameOutcome frame)
    {
        if (++_frames == WarmUpFrames) _allocatedAfterWarmUp = GC.GetAllocatedBytesForCurrentThread();
        if (!_requested || frame.Captured is not { } captured) return null;
        if (!captured) return 1;
        log.Info("Smoke run done: " + path);
        return 0;
    }
}
