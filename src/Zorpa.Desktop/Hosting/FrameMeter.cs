using System.Diagnostics;
using System.Globalization;

namespace Zorpa.Desktop;

/// <summary>
/// Measures a real-window run for the benchmark (<c>--measure SECONDS</c>): after a warm-up (a second unless
/// <c>--warm-up</c> says otherwise) it counts
/// loop frames, presented frames, the CPU time of the whole process (every thread, the GL driver's too) and
/// the bytes the loop allocated, then prints one line the bench reads. Allocation is read as the least of four
/// equal slices of the run, so a one-time event (an ad arriving, a font loading) is not taken for a per-frame
/// cost, while a real per-frame allocation shows in every slice.
/// </summary>
internal sealed class FrameMeter(double seconds, double warmUpSeconds = 1.0) : IRunMode
{
    public const string Marker = "frame-meter ";

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private bool _started;
    private long _frames;
    private long _presented;
    private TimeSpan _cpuAtStart;
    private long _bytesAtStart;
    private double _startedAt;
    private const int Slices = 4;
    private int _slice;
    private long _sliceFrames;
    private long _sliceBytesAtStart;
    private double _leastBytesPerFrame = double.MaxValue;

    /// <summary>Counts the frame; once the measured window is over, prints the report and ends the run with 0.</summary>
    public int? AfterFrame(FrameOutcome frame)
    {
        if (!Tick(frame.Presented)) return null;
        Console.Out.WriteLine(Report());
        return 0;
    }

    /// <summary>Counts one loop frame; true once the measured window is over.</summary>
    public bool Tick(bool presented)
    {
        var now = _clock.Elapsed.TotalSeconds;
        if (!_started)
        {
            if (now < warmUpSeconds) return false;
            _started = true;
            _startedAt = now;
            _cpuAtStart = ProcessCpu();
            _bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
            _sliceBytesAtStart = _bytesAtStart;
            return false;
        }
        _frames++;
        _sliceFrames++;
        if (presented) _presented++;
        if (now - _startedAt >= seconds * (_slice + 1) / Slices)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            _leastBytesPerFrame = Math.Min(_leastBytesPerFrame, (bytes - _sliceBytesAtStart) / (double)Math.Max(1, _sliceFrames));
            _sliceBytesAtStart = bytes;
            _sliceFrames = 0;
            _slice++;
        }
        return _slice >= Slices;
    }

    /// <summary>
    /// The report line: frames, presented frames, seconds, CPU per loop frame, cores, fps, bytes per frame over
    /// the whole run and in the quietest slice.
    /// </summary>
    public string Report()
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread() - _bytesAtStart;
        var wall = _clock.Elapsed.TotalSeconds - _startedAt;
        var cpu = (ProcessCpu() - _cpuAtStart).TotalMilliseconds;
        var frames = Math.Max(1, _frames);
        return string.Create(CultureInfo.InvariantCulture,
            $"{Marker}frames={_frames} presented={_presented} seconds={wall:F2} cpu-ms-per-frame={cpu / frames:F2} " +
            $"cores={cpu / 1000 / wall:F3} fps={_presented / wall:F1} bytes-per-frame={bytes / (double)frames:F1} " +
            $"steady-bytes-per-frame={(_leastBytesPerFrame == double.MaxValue ? 0 : _leastBytesPerFrame):F1}");
    }

    private static TimeSpan ProcessCpu()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }
}
