using System.Diagnostics;

namespace Zorpa.Desktop.Tests.Support;

/// <summary>Drives the X server's pointer as a player's mouse would, through xdotool, and starts the game beside it.</summary>
internal static class Xdo
{
    /// <summary>Runs xdotool with <paramref name="args"/> and fails the test when it fails or hangs.</summary>
    public static void Run(IReadOnlyDictionary<string, string> env, params string[] args)
    {
        using var p = Start(env, "xdotool", args);
        Assert.True(p.WaitForExit(10_000), "xdotool hung");
        Assert.True(p.ExitCode == 0, "xdotool " + string.Join(' ', args) + " failed (is xdotool installed?)");
    }

    /// <summary>Moves the pointer to a point of the game's window, in window pixels.</summary>
    public static void MoveInWindow(IReadOnlyDictionary<string, string> env, Process game, int x, int y) =>
        Run(env, "search", "--pid", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), "--name", "Zorpa Puzzle Collection",
            "mousemove", "--window", "%1", x.ToString(System.Globalization.CultureInfo.InvariantCulture), y.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Starts a program with its output drained, so it never blocks on a full pipe.</summary>
    public static Process Start(IReadOnlyDictionary<string, string> env, string program, params string[] args)
    {
        var info = new ProcessStartInfo(program, args) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (k, v) in env) info.Environment[k] = v;
        var p = Process.Start(info)!;
        p.OutputDataReceived += static (_, _) => { };
        p.ErrorDataReceived += static (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    /// <summary>Waits up to <paramref name="seconds"/> for a file the game writes (a script's screenshot).</summary>
    public static bool WaitForFile(string path, Process game, double seconds = 30)
    {
        var clock = Stopwatch.StartNew();
        while (!File.Exists(path) && clock.Elapsed < TimeSpan.FromSeconds(seconds) && !game.HasExited) Thread.Sleep(100);
        return File.Exists(path);
    }
}
