using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Zorpa.Bench;

/// <summary>
/// Plays hub to level to hub again and again in the real window and reads the program's resident memory
/// after each return to the hub: <c>memory-cycles [--cycles 50] [--warmup 5] [--limit-mb 5]</c>. The program's own
/// report of the same moment splits it (managed heap, malloc, textures, fonts). It passes when every cycle ran
/// and the last cycle ends within the limit of where the warm-up left it.
/// </summary>
internal static class MemoryCycles
{
    // The first two cycles load the font sizes the level's pop-in texts pass through and tiered compilation
    // recompiles the hot paths; five leave room for that and for the first slow texture sweeps.
    private const int DefaultWarmup = 5;

    public static int Run(string[] args)
    {
        var cycles = ReliabilityCommands.IntOption(args, "--cycles", 50);
        var warmup = Math.Min(ReliabilityCommands.IntOption(args, "--warmup", DefaultWarmup), cycles);
        var limitMb = ReliabilityCommands.IntOption(args, "--limit-mb", 5);
        var program = ReliabilityCommands.DesktopProgram();
        using var display = TestDisplay.Acquire();
        var (rss, split, exitCode, log) = Play(program, display.Name, cycles);
        Console.WriteLine($"Hub -> level -> hub in the real window (display {display.Name}): {rss.Count} of {cycles} cycles, exit {exitCode}");
        Console.WriteLine("  resident memory (MB) after each return to the hub:");
        for (var i = 0; i < rss.Count; i += 10)
            Console.WriteLine("  " + string.Join("  ", rss.Skip(i).Take(10).Select((m, k) => $"{i + k + 1,2}:{m,6:F1}")));
        MemorySplit.Print(split, rss.Count);
        var grew = double.NaN;
        if (rss.Count > warmup && warmup > 0)
        {
            var start = rss[warmup - 1];
            grew = rss[^1] - start;
            var after = rss.Skip(warmup).ToList();
            Console.WriteLine($"  warm-up: the first {warmup} cycles (font sizes and recompiled code load in the first two)");
            Console.WriteLine($"  after the warm-up {start:F1} MB; after cycle {rss.Count} {rss[^1]:F1} MB: " +
                              $"{grew:+0.0;-0.0} MB over {rss.Count - warmup} cycles ({grew / (rss.Count - warmup) * 1024:F0} KB a cycle); " +
                              $"band {after.Min():F1} to {after.Max():F1} MB ({after.Max() - after.Min():F1} MB)");
            Console.WriteLine(Math.Abs(grew) <= limitMb
                ? $"  flat: within {limitMb} MB of the warm-up mark"
                : $"  NOT flat: more than {limitMb} MB from the warm-up mark");
        }
        if (exitCode != 0) Console.WriteLine(log);
        return exitCode == 0 && rss.Count == cycles && Math.Abs(grew) <= limitMb ? 0 : 1;
    }

    /// <summary>
    /// Plays <paramref name="cycles"/> cycles in a fresh data folder and returns the resident memory read after each
    /// return to the hub, the program's own split at those moments, its exit code and everything it printed.
    /// </summary>
    public static (List<double> Rss, Dictionary<int, MemorySplit.Row> Split, int ExitCode, string Output) Play(string program,
        string displayName, int cycles)
    {
        using var folder = new TempFolder("memory-");
        var data = folder.Path;
        var script = Path.Combine(data, "cycles.txt");
        File.WriteAllText(script, Script(cycles));
        var info = new ProcessStartInfo("dotnet", [program, "--data-dir", data, "--script", script, "--memory-report"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.Environment["DISPLAY"] = displayName;
        var output = new StringBuilder();
        using var game = Process.Start(info)!;
        game.OutputDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        game.ErrorDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();

        var rss = new List<double>();
        var clock = Stopwatch.StartNew();
        while (!game.HasExited && rss.Count < cycles && clock.Elapsed < TimeSpan.FromSeconds(60 + cycles * 30))
        {
            if (File.Exists(Path.Combine(data, "marks", "cycle-" + (rss.Count + 1) + ".png"))) rss.Add(ResidentMb(game.Id));
            else Thread.Sleep(50);
        }
        if (!game.WaitForExit(60_000)) game.Kill(entireProcessTree: true);
        game.WaitForExit();
        string text;
        lock (output) text = output.ToString();
        return (rss, MemorySplit.Parse(text), game.ExitCode, text);
    }

    // The hub's menu PLAY button and the level's home button, in game-screen units.
    private static string Script(int cycles)
    {
        var s = new StringBuilder("tap \"Yes\"\nwait-for \"Zorpa Puzzles\"\n");
        for (var i = 1; i <= cycles; i++)
        {
            s.Append("tap \"Water Color Sort\"\nwait 1.5\ntap-at 270 645\ntap \"CLASSIC\"\ntap \"1\"\nwait-for \"MOVES\"\nwait 1\n");
            s.Append("tap-at 50 50\nwait-for \"Zorpa Puzzles\"\nwait 1\n");
            s.Append(CultureInfo.InvariantCulture, $"shot marks/cycle-{i}.png\n");
        }
        return s.ToString();
    }

    private static double ResidentMb(int pid)
    {
        foreach (var line in File.ReadLines("/proc/" + pid.ToString(CultureInfo.InvariantCulture) + "/status"))
        {
            if (!line.StartsWith("VmRSS:", StringComparison.Ordinal)) continue;
            var kb = long.Parse(line["VmRSS:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
            return kb / 1024.0;
        }
        return double.NaN;
    }
}
