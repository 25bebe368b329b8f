using System.Diagnostics;
using System.Globalization;

namespace Zorpa.Bench.Minimal;

/// <summary>
/// CPU of the whole process per frame over a measured window after a one-second warm-up, the frame rate, and
/// resident memory at the end, in the field names of the game's <c>frame-meter</c> line.
/// </summary>
internal sealed class Meter(double seconds)
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private bool _started;
    private long _frames;
    private double _startedAt;
    private TimeSpan _cpuAtStart;

    public bool Tick()
    {
        var now = _clock.Elapsed.TotalSeconds;
        if (!_started)
        {
            if (now < 1.0) return false;
            (_started, _startedAt, _cpuAtStart) = (true, now, Cpu());
            return false;
        }
        _frames++;
        return now - _startedAt >= seconds;
    }

    public string Report()
    {
        var wall = _clock.Elapsed.TotalSeconds - _startedAt;
        var cpu = (Cpu() - _cpuAtStart).TotalMilliseconds;
        var frames = Math.Max(1, _frames);
        return string.Create(CultureInfo.InvariantCulture,
            $"frame-meter frames={_frames} presented={_frames} seconds={wall:F2} cpu-ms-per-frame={cpu / frames:F2} " +
            $"cores={cpu / 1000 / wall:F3} fps={_frames / wall:F1} steady-bytes-per-frame=0 rss-mb={ResidentMb():F1}");
    }

    private static TimeSpan Cpu()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }

    private static double ResidentMb()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024.0;
        return double.NaN;
    }
}
