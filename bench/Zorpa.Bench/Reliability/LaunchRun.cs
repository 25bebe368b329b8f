/*
 * Puts a steady drawing load on one display, then launches the game on it one run after another
 * and sorts each run by exit code and by whether it printed its first-frame time. The load windows
 * are started before the first measured launch and are killed in the finally block, before the
 * temporary folder and the display are disposed. The exit code is 0 only when every launch counted
 * as good.
 */
using System.Diagnostics;
using System.Globalization;

namespace Zorpa.Bench;

/// <summary>
/// Starts the program again and again with --first-frame-report and counts how the starts ended, while
/// other windows keep the same X server busy: <c>launches [--runs 100] [--busy 3]</c>.
/// </summary>
internal static class LaunchRun
{
    /// <summary>
    /// The rest of a line with this prefix is parsed as a number of milliseconds.
    /// </summary>
    private const string Marker = "first-frame-ms ";

    public static int Run(string[] args)
    {
        var runs = ReliabilityCommands.IntOption(args, "--runs", 100);
        var busy = ReliabilityCommands.IntOption(args, "--busy", 3);
        var program = ReliabilityCommands.DesktopProgram();
        using var display = TestDisplay.Acquire();
        var env = new Dictionary<string, string> { ["DISPLAY"] = display.Name };
        using var folder = new TempFolder("launches-");
        var data = folder.Path;
        var load = StartLoad(program, display.Name, busy, data);
        try
        {
            var ok = 0;
            var crashed = new List<string>();
            var other = new List<string>();
            var times = new List<double>();
            for (var i = 0; i < runs; i++)
            {
                // The launches share one data folder, apart from those of the load windows, so
                // later runs start on what earlier ones left there. A run gets at most 60 seconds.
                var run = ChildRun.Start("dotnet", [program, "--first-frame-report", "--data-dir", Path.Combine(data, "run")], env, TimeSpan.FromSeconds(60));
                var line = run.Output.Split('\n').FirstOrDefault(l => l.StartsWith(Marker, StringComparison.Ordinal));
                // Both are needed: exit 0 without the report line counts under other exits. Codes
                // from 128 up stand for death by signal, such as 139 for 128 + 11, a segmentation
                // fault.
                if (run.ExitCode == 0 && line != null)
                {
                    ok++;
                    times.Add(double.Parse(line[Marker.Length..].Trim(), CultureInfo.InvariantCulture));
                }
                else if (run.ExitCode >= 128 || run.TimedOut) crashed.Add($"run {i + 1}: exit {run.ExitCode}{(run.TimedOut ? " (hung)" : "")}: {Last(run.Output)}");
                else other.Add($"run {i + 1}: exit {run.ExitCode}: {Last(run.Output)}");
            }
            // The median and the slowest time below are picked by position, so the list must be in
            // order.
            times.Sort();
            Console.WriteLine($"Launches with --first-frame-report on display {display.Name}, {busy} other windows drawing on it: {runs} runs");
            Console.WriteLine($"  first frame shown and exit 0: {ok}; crashed or hung: {crashed.Count}; other exits: {other.Count}");
            // With an even count this takes the upper of the two middle values: 100 times give
            // index 50, the 51st. With no good launch there is nothing to index.
            if (times.Count > 0)
                Console.WriteLine($"  first frame: median {times[times.Count / 2]:F0} ms, slowest {times[^1]:F0} ms");
            foreach (var c in crashed.Concat(other).Take(20)) Console.WriteLine("  " + c);
            return crashed.Count == 0 && other.Count == 0 ? 0 : 1;
        }
        finally
        {
            // The load windows would otherwise idle for an hour, so they are stopped even when a
            // launch throws.
            foreach (var p in load)
            {
                if (!p.HasExited) p.Kill(entireProcessTree: true);
                p.Dispose();
            }
        }
    }

    // Other windows of the game drawing at 60 frames a second keep the X server and the software GL busy.
    private static List<Process> StartLoad(string program, string display, int count, string data)
    {
        // The windows share this script but get a data folder each, so they do not work on the
        // same store.
        var script = Path.Combine(data, "idle.txt");
        File.WriteAllText(script, "wait 3600\n");
        var load = new List<Process>();
        for (var i = 0; i < count; i++)
        {
            var info = new ProcessStartInfo("dotnet", [program, "--data-dir", Path.Combine(data, "load" + i), "--script", script])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            info.Environment["DISPLAY"] = display;
            var p = Process.Start(info)!;
            // Reads and drops the output so that a full pipe cannot stall a window and end its
            // load on the display.
            p.OutputDataReceived += static (_, _) => { };
            p.ErrorDataReceived += static (_, _) => { };
            p.BeginOutputReadLine();
            p.BeginErrorReadLine();
            load.Add(p);
        }
        return load;
    }

    /// <summary>
    /// Takes the last non-blank line as the short reason shown for a failed run.
    /// </summary>
    private static string Last(string output) =>
        output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault() ?? "(no output)";
}
