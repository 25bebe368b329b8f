using System.Diagnostics;
using System.Globalization;

namespace Zorpa.Engine.Tests;

/// <summary>
/// Runs Zorpa.StoreProbe (built next to the tests) as a child process writing frames into a folder,
/// and collects the frame numbers it reports as committed.
/// </summary>
internal sealed class StoreProbeProcess : IDisposable
{
    private readonly Process _process;
    private readonly TaskCompletionSource _enoughSeen = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly int _framesBeforeSignal;
    private readonly object _gate = new();
    private readonly List<string> _errors = [];
    private int _lastReported;
    private int _reportCount;

    public StoreProbeProcess(string folder, int framesBeforeSignal)
    {
        _framesBeforeSignal = framesBeforeSignal;
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Zorpa.StoreProbe.dll"));
        start.ArgumentList.Add(folder);
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) => OnLine(e.Data);
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (_gate) _errors.Add(e.Data);
        };
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>The highest frame the child reported as committed.</summary>
    public int LastReported
    {
        get { lock (_gate) return _lastReported; }
    }

    public string Errors
    {
        get { lock (_gate) return string.Join("\n", _errors); }
    }

    /// <summary>Waits until the child has reported the given number of frames (or has stopped early).</summary>
    public Task EnoughFramesReported => _enoughSeen.Task;

    /// <summary>Kills the child with SIGKILL and waits until it is gone and its output is read to the end.</summary>
    public async Task KillAsync()
    {
        _process.Kill();
        await _process.WaitForExitAsync();
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill();
        _process.Dispose();
    }

    private void OnLine(string? line)
    {
        if (line == null)
        {
            _enoughSeen.TrySetResult();
            return;
        }
        lock (_gate)
        {
            _lastReported = Math.Max(_lastReported, int.Parse(line, CultureInfo.InvariantCulture));
            _reportCount++;
            if (_reportCount >= _framesBeforeSignal) _enoughSeen.TrySetResult();
        }
    }
}
