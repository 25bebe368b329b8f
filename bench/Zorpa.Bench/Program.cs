using System.Globalization;

namespace Zorpa.Bench;

/// <summary>
/// Prints the numbers we publish: frame cost and allocations per scene in the headless host, time to
/// the first frame of the real window, and solver timings. Run it in Release.
/// </summary>
internal static class Program
{
    private const double FirstFrameTargetMs = 1000;

    private static int Main(string[] args)
    {
        if (ReliabilityCommands.TryRun(args, out var reliabilityExit)) return reliabilityExit;
        var frames = IntOption(args, "--frames", 2000);
        var warmup = IntOption(args, "--warmup", 300);
        var runs = IntOption(args, "--runs", 5);
        var only = StringOption(args, "--scene");
        var skipWindow = args.Contains("--no-window");
        var windowSeconds = IntOption(args, "--window-seconds", 3);
        var skipSolvers = args.Contains("--no-solvers");
        var skipServer = args.Contains("--no-server");
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

#if DEBUG
        Console.WriteLine("warning: a Debug build; run with -c Release for numbers worth publishing");
#endif
        Console.WriteLine($"Frame cost in the headless host ({frames} frames after {warmup} warm-up frames, 1/60 s each)");
        var targets = new BenchTargets();
        Console.WriteLine($"{"scene",-12} {"median ms",10} {"p99 ms",9} {"max ms",9} {"B/frame",9} {"commands",9}  targets");
        foreach (var scene in BenchScenes.All.Where(s => only == null || s.Name == only))
        {
            var r = FrameBench.Run(scene, warmup, frames);
            var ok = r.MedianMs < scene.MedianTargetMs && r.BytesPerFrame <= scene.BytesPerFrameTarget;
            Console.WriteLine($"{r.Scene,-12} {r.MedianMs,10:F4} {r.P99Ms,9:F4} {r.MaxMs,9:F4} {r.BytesPerFrame,9:F1} {r.Commands,9}  " +
                              $"{targets.Mark("headless " + r.Scene, ok)} (median < {scene.MedianTargetMs} ms, {scene.BytesPerFrameTarget} B/frame)");
        }

        if (!skipWindow)
        {
            Console.WriteLine();
            try
            {
                var first = FirstFrameBench.Run(runs);
                Console.WriteLine($"Process start to first presented frame (display {first.Display}, {runs} runs): " +
                                  $"median {first.MedianMs:F0} ms [{string.Join(", ", first.RunsMs.Select(t => t.ToString("F0")))}]  " +
                                  $"{targets.Mark("first frame", first.MedianMs < FirstFrameTargetMs)} (< {FirstFrameTargetMs} ms)");
                var (game, bare) = WindowFrameBench.FirstFrames(runs);
                Console.WriteLine($"First frame against the minimal program's bare window, interleaved: game {game:F0} ms, bare {bare:F0} ms, " +
                                  $"+{game - bare:F0} ms  {targets.Mark("first frame against the bare window", game - bare <= 100)} (<= bare + 100 ms)");
                Console.WriteLine();
                WindowFrameBench.Run(Console.Out, targets, windowSeconds, only);
            }
            catch (InvalidOperationException ex)
            {
                Console.WriteLine(targets.NotMeasured("real window", ex.Message));
            }
        }

        if (!skipSolvers)
        {
            Console.WriteLine();
            Console.WriteLine("Solvers over the shipped level sets (one thread)");
            foreach (var (name, run) in SolverReports.All)
            {
                Console.WriteLine(name);
                run(Console.Out, targets);
            }
        }
        if (!skipServer)
        {
            Console.WriteLine();
            LevelServerBench.Run(Console.Out);
        }
        return targets.Close(Console.Out);
    }

    private static int IntOption(string[] args, string name, int fallback)
    {
        var v = StringOption(args, name);
        return v != null && int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : fallback;
    }

    private static string? StringOption(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
