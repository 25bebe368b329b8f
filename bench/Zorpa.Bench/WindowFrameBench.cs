using System.Globalization;
using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.Bench;

/// <summary>
/// What a player's machine pays for a frame in the real window: each scene runs in the desktop program with
/// <c>--measure</c>, once drawing every frame (as while it animates) and once left still with "Reduce motion"
/// on, next to a separate minimal raylib-cs program (bench/Zorpa.Bench.Minimal) drawing a full-screen gradient and
/// six shadowed cards with text, measured just before each scene: the software GL driver's cost swings with the machine's load, so each
/// ratio is taken from two runs a few seconds apart rather than against one reference for the whole table.
/// CPU is the whole process's, the GL driver's threads included.
/// </summary>
public static class WindowFrameBench
{
    /// <summary>A scene to measure; <paramref name="Rests"/> is false where the scene moves by design (a block
    /// sliding until the tap, scripted pours, a tutorial hand), so it has no still screen to measure.</summary>
    public sealed record Scene(string Name, string[] Args, Dictionary<string, string> Env, bool Rests = true);

    public sealed record Measure(double CpuMsPerFrame, double Cores, double Fps, double SteadyBytesPerFrame, double RssMb);

    /// <summary>The scenes measured: the hub and water sort screens, then each game's main scene.</summary>
    public static IReadOnlyList<Scene> Scenes { get; } =
    [
        new("consent", ["--scene", "Consent"], []),
        new("hub", ["--scene", "MainMenu"], []),
        new("ws menu", ["--scene", "MainMenu"], new() { ["ZORPA_OPEN_PANEL"] = "modes" }),
        new("level list", ["--scene", "MainMenu"], new() { ["ZORPA_OPEN_PANEL"] = "levels" }),
        new("pouring", ["--scene", "MainGame"], new() { ["ZORPA_LEVEL"] = "200", ["ZORPA_TAPS"] = "1.1:0,1.15:8,2.2:1,2.25:9,3.3:2,3.35:8" }, Rests: false),
        new("complete", ["--scene", "MainGame"], new() { ["ZORPA_LEVEL"] = "5", ["ZORPA_FLOW_SCREEN"] = "plain" }),
        new("dots menu", ["--scene", "LevelMenu"], []),
        new("pipe play", ["--scene", "PlayScene"], []),
        new("tower", ["--scene", "Tower"], [], Rests: false),
        new("hex worlds", ["--scene", "HexWorlds"], []),
        new("hex game", ["--scene", "HexGame"], []),
        new("blocks map", ["--scene", "MatchBlocks"], []),
        new("blocks play", ["--scene", "MatchBlocksLevel"], [], Rests: false),
    ];

    /// <summary>
    /// Runs every scene and prints one row each with its ratio to the minimal program's cards scene measured just
    /// before it, then the hub's resident memory after five scene cycles against the cards scene's.
    /// </summary>
    public static void Run(TextWriter output, BenchTargets targets, double seconds, string? only)
    {
        var program = DesktopProgram();
        var minimal = MinimalProgram();
        using var display = TestDisplay.Acquire();
        var idle = Run(minimal, display, ["bare"], [], seconds);
        output.WriteLine($"Real window (display {display.Name}, {seconds:F0} s per run, CPU of the whole process, load average {LoadAverage()})");
        output.WriteLine($"minimal raylib program: bare window {idle.CpuMsPerFrame:F1} ms/frame; each scene's reference, its cards scene " +
                         "(gradient + six shadowed cards with text), is measured just before it, so a busy moment of the machine weighs on both");
        output.WriteLine($"{"scene",-12} {"moving ms",9} {"ref ms",7} {"x ref",6} {"fps",5} {"still cores",11} {"B/frame",8}  targets");
        var ratios = new List<double>();
        var references = new List<double>();
        var cardsRss = new List<double>();
        foreach (var scene in Scenes.Where(s => only == null || s.Name == only))
        {
            var reference = Run(minimal, display, ["cards"], [], seconds);
            var moving = Run(program, display, [.. scene.Args, "--every-frame"], scene.Env, seconds);
            // A still screen is measured once it has settled: banners loaded, entry animations done.
            var still = scene.Rests ? Run(program, display, [.. scene.Args, "--warm-up", "4"], scene.Env, seconds, reduceMotion: true) : null;
            var ratio = moving.CpuMsPerFrame / reference.CpuMsPerFrame;
            ratios.Add(ratio);
            references.Add(reference.CpuMsPerFrame);
            cardsRss.Add(reference.RssMb);
            var ok = ratio <= MovingRatioTarget && (still == null || still.Cores < 0.05) && moving.SteadyBytesPerFrame == 0 && moving.Fps >= 55;
            var stillText = still == null ? "-" : still.Cores.ToString("F3", CultureInfo.InvariantCulture);
            output.WriteLine($"{scene.Name,-12} {moving.CpuMsPerFrame,9:F1} {reference.CpuMsPerFrame,7:F1} {ratio,6:F2} {moving.Fps,5:F0} {stillText,11} " +
                             $"{moving.SteadyBytesPerFrame,8:F1}  {targets.Mark("window " + scene.Name, ok)} " +
                             $"(<= {MovingRatioTarget} x cards, 60 fps, still < 0.05 cores, 0 B)");
        }
        if (ratios.Count > 1)
            output.WriteLine($"cards scene {Median(references):F1} ms/frame (median, {references.Min():F1} to {references.Max():F1}); " +
                             $"largest ratio {ratios.Max():F2}");
        if (only != null) return;

        var (rss, split, exitCode, log) = MemoryCycles.Play(program, display.Name, MemoryCyclesPlayed);
        if (exitCode != 0 || rss.Count < MemoryCyclesPlayed)
        {
            output.WriteLine(targets.NotMeasured("hub memory", $"{rss.Count} of {MemoryCyclesPlayed} cycles, exit {exitCode}\n{log}"));
            return;
        }
        var cards = Median(cardsRss);
        var hub = rss[^1];
        output.WriteLine($"Resident memory: hub after {MemoryCyclesPlayed} hub -> level -> hub cycles {hub:F1} MB, minimal cards scene {cards:F1} MB, " +
                         $"x{hub / cards:F2}  {targets.Mark("hub memory", hub <= cards * MemoryRatioTarget)} (<= {MemoryRatioTarget} x cards)");
        MemorySplit.Print(split, rss.Count);
    }

    private const double MovingRatioTarget = 1.3;
    private const double MemoryRatioTarget = 1.25;
    private const int MemoryCyclesPlayed = 5;

    /// <summary>Process start to first frame, the game's against the minimal program's bare window, interleaved run by run.</summary>
    public static (double GameMs, double BareMs) FirstFrames(int runs)
    {
        var program = DesktopProgram();
        var minimal = MinimalProgram();
        using var display = TestDisplay.Acquire();
        using var temp = new TempFolder("bench-");
        var data = temp.Path;
        var game = new List<double>();
        var bare = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            game.Add(FirstFrame(program, display, ["--first-frame-report", "--data-dir", data]));
            bare.Add(FirstFrame(minimal, display, ["bare", "--first-frame-report"]));
        }
        return (Median(game), Median(bare));
    }

    private static string DesktopProgram() => NextToBench("Zorpa.Desktop.dll", "desktop program");

    private static string MinimalProgram() => NextToBench("Zorpa.Bench.Minimal.dll", "minimal raylib program");

    private static string NextToBench(string file, string what)
    {
        var path = Path.Combine(AppContext.BaseDirectory, file);
        if (!File.Exists(path)) throw new InvalidOperationException($"The {what} is not next to the benchmark: " + path);
        return path;
    }

    private static string LoadAverage()
    {
        try
        {
            return string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3));
        }
        catch (IOException)
        {
            return "unknown";
        }
    }

    private static Measure Run(string program, TestDisplay display, string[] args, Dictionary<string, string> env, double seconds,
        bool reduceMotion = false)
    {
        using var temp = new TempFolder("bench-");
        var data = temp.Path;
        if (reduceMotion)
        {
            // A still screen is one whose decorations rest, as they do with the player's "Reduce motion".
            using var store = SqliteSettingsStore.Open(data, new MemoryLog());
            store.SetInt(CalmMotion.Key, 1);
            store.Save();
        }
        var all = new Dictionary<string, string>(env) { ["DISPLAY"] = display.Name };
        ChildRun run;
        var attempts = 0;
        do
        {
            // A busy virtual screen now and then refuses a new window; that is not the scene's cost.
            string[] own = program.EndsWith("Zorpa.Desktop.dll", StringComparison.Ordinal) ? ["--data-dir", data] : [];
            run = ChildRun.Start("dotnet",
                [program, .. own, "--measure", seconds.ToString(CultureInfo.InvariantCulture), .. args], all,
                TimeSpan.FromSeconds(seconds + 60));
        }
        while (run.ExitCode != 0 && run.Output.Contains("could not be opened", StringComparison.Ordinal) && ++attempts < 3);
        var line = run.Output.Split('\n').FirstOrDefault(l => l.StartsWith("frame-meter ", StringComparison.Ordinal));
        if (run.ExitCode != 0 || line == null)
            throw new InvalidOperationException($"The measured run {string.Join(' ', args)} failed (exit {run.ExitCode}):\n{run.Output}");
        var values = line["frame-meter ".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(p => p.Split('=')).ToDictionary(p => p[0], p => double.Parse(p[1], CultureInfo.InvariantCulture));
        return new Measure(values["cpu-ms-per-frame"], values["cores"], values["fps"], values["steady-bytes-per-frame"],
            values.GetValueOrDefault("rss-mb", double.NaN));
    }

    private static double FirstFrame(string program, TestDisplay display, string[] args)
    {
        const string marker = "first-frame-ms ";
        var run = ChildRun.Start("dotnet", [program, .. args],
            new Dictionary<string, string> { ["DISPLAY"] = display.Name }, TimeSpan.FromSeconds(60));
        var line = run.Output.Split('\n').FirstOrDefault(l => l.StartsWith(marker, StringComparison.Ordinal));
        if (run.ExitCode != 0 || line == null) throw new InvalidOperationException($"The first-frame run failed (exit {run.ExitCode}):\n{run.Output}");
        return double.Parse(line[marker.Length..].Trim(), CultureInfo.InvariantCulture);
    }

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
}
