using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Zorpa.Testing;

/// <summary>
/// An X display for window tests: the current DISPLAY when set (CI runs the tests under xvfb-run),
/// else a private Xvfb started on a free display number and stopped on dispose.
/// </summary>
public sealed class TestDisplay : IDisposable
{
    private const int SigTerm = 15;

    private readonly Process? _xvfb;

    private TestDisplay(string name, Process? xvfb)
    {
        Name = name;
        _xvfb = xvfb;
    }

    /// <summary>The value for DISPLAY, such as ":99".</summary>
    public string Name { get; }

    /// <exception cref="InvalidOperationException">No display is set and Xvfb cannot be started.</exception>
    public static TestDisplay Acquire()
    {
        var current = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(current)) return new TestDisplay(current, null);
        return StartPrivate();
    }

    /// <summary>A private Xvfb on a free display number, whatever DISPLAY says, started with <paramref name="options"/> too.</summary>
    /// <exception cref="InvalidOperationException">Xvfb cannot be started.</exception>
    public static TestDisplay StartPrivate(params string[] options)
    {
        var xvfb = FindOnPath("Xvfb") ?? throw new InvalidOperationException(
            "No DISPLAY is set and Xvfb is not installed: install xvfb, or run the tests under xvfb-run (.ci/run does both).");
        for (var n = 90; n < 190; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            var process = Process.Start(new ProcessStartInfo(xvfb, [$":{n}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp", .. options])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process == null) continue;
            process.OutputDataReceived += static (_, _) => { };
            process.ErrorDataReceived += static (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            var ready = Stopwatch.StartNew();
            while (ready.Elapsed < TimeSpan.FromSeconds(10) && !process.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}"))
                Thread.Sleep(TimeSpan.FromMilliseconds(50));
            if (!process.HasExited && File.Exists($"/tmp/.X11-unix/X{n}")) return new TestDisplay($":{n}", process);
            Stop(process);
        }
        throw new InvalidOperationException("Xvfb could not be started on any display from :90 to :189.");
    }

    public void Dispose()
    {
        if (_xvfb != null) Stop(_xvfb);
    }

    private static void Stop(Process process)
    {
        try
        {
            // SIGTERM lets Xvfb remove its lock file and socket; SIGKILL would leave them behind.
            if (!process.HasExited) _ = Kill(process.Id, SigTerm);
            if (!process.WaitForExit(5000)) process.Kill();
            process.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        process.Dispose();
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int pid, int signal);

    private static string? FindOnPath(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            var full = Path.Combine(dir, program);
            if (File.Exists(full)) return full;
        }
        return null;
    }
}
