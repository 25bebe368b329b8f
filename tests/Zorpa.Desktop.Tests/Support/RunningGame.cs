using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Zorpa.Desktop.Tests.Support;

/// <summary>
/// The real program running in a window while a test acts on it from outside (signals, xdotool, a second copy):
/// its output is kept, and it is killed on dispose if it is still running.
/// </summary>
internal sealed class RunningGame : IDisposable
{
    public static readonly string Program = Path.Combine(AppContext.BaseDirectory, "Zorpa.Desktop.dll");

    private readonly Process _process;
    private readonly StringBuilder _output = new();

    private RunningGame(Process process) => _process = process;

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    public string Output
    {
        get
        {
            lock (_output) return _output.ToString();
        }
    }

    /// <summary>Starts the program on <paramref name="display"/> with its data in <paramref name="dataFolder"/> playing <paramref name="script"/>.</summary>
    public static RunningGame Start(string display, string dataFolder, string script, params string[] extra)
    {
        var file = Path.Combine(dataFolder, "play-" + Guid.NewGuid().ToString("N")[..6] + ".txt");
        File.WriteAllText(file, script);
        // Started through env so that Ctrl+C reaches it as it does from a terminal: a test run started in the
        // background has SIGINT ignored, and an ignored signal stays ignored in every child.
        var info = new ProcessStartInfo("env", ["--default-signal=INT", "dotnet", Program, "--data-dir", dataFolder, "--script", file, .. extra])
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.Environment["DISPLAY"] = display;
        var game = new RunningGame(new Process { StartInfo = info });
        game._process.OutputDataReceived += (_, e) => game.Add(e.Data);
        game._process.ErrorDataReceived += (_, e) => game.Add(e.Data);
        game._process.Start();
        game._process.BeginOutputReadLine();
        game._process.BeginErrorReadLine();
        return game;
    }

    /// <summary>Waits until <paramref name="file"/> exists (a script's shot marks a point in the play).</summary>
    public void WaitForFile(string file, double seconds = 40)
    {
        var clock = Stopwatch.StartNew();
        while (!File.Exists(file) && clock.Elapsed.TotalSeconds < seconds && !_process.HasExited) Thread.Sleep(100);
        Assert.True(File.Exists(file), Path.GetFileName(file) + " never appeared:\n" + Output);
        // The shot is written within the frame; let the frame end.
        Thread.Sleep(300);
    }

    /// <summary>Waits for the program to end; the exit code, or null when it was still running after <paramref name="seconds"/>.</summary>
    public int? WaitForExit(double seconds)
    {
        if (!_process.WaitForExit(TimeSpan.FromSeconds(seconds))) return null;
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Signal(int signal) => Assert.Equal(0, Kill(_process.Id, signal));

    /// <summary>Runs xdotool on the game's display and returns what it printed.</summary>
    public static string Xdotool(string display, params string[] args)
    {
        var info = new ProcessStartInfo("xdotool", args) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DISPLAY"] = display;
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(10_000), "xdotool hung");
        Assert.True(p.ExitCode == 0, "xdotool " + string.Join(' ', args) + " failed: " + error.Result);
        return output.Result;
    }

    /// <summary>The X window of the game (by its process and title).</summary>
    public string Window(string display) =>
        Xdotool(display, "search", "--sync", "--pid", Id.ToString(System.Globalization.CultureInfo.InvariantCulture), "--name", "Zorpa Puzzle Collection")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.WaitForExit(5000);
        _process.Dispose();
    }

    private void Add(string? line)
    {
        if (line == null) return;
        lock (_output) _output.AppendLine(line);
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int pid, int signal);
}
