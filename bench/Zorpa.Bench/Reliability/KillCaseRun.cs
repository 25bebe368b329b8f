/*
 * Checks that a killed game keeps its values. Run picks the cases and holds one display for them,
 * RunCase shares the kills among lane threads, and KillOnce plays one round: seed a folder, start
 * the game, wait until armed, kill, then let the case check the folder, using Restart when it
 * wants the game run again. Each round has its own folder, so lanes meet only in the display, the
 * counter and the result bag.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Zorpa.Bench;

/// <summary>
/// <c>kill-run --case NAME [--kills 30] [--lanes 3] [--seed 17]</c>: repeats one named player action
/// (<see cref="KillCase.All"/>: daily, spin, tower, match) with a SIGKILL at a random moment after it is armed,
/// each kill in a fresh data folder, and counts the restarts that lost a value. <c>--case all</c> runs every case.
/// </summary>
internal static class KillCaseRun
{
    /// <summary>
    /// Returns 0 when all cases pass, 1 when one fails and 2 when the name is unknown.
    /// </summary>
    public static int Run(string[] args, string name)
    {
        var cases = name == "all" ? KillCase.All : KillCase.All.Where(c => c.Name == name).ToArray();
        if (cases.Length == 0)
        {
            Console.Error.WriteLine($"kill-run: no case named {name}; the cases are {string.Join(", ", KillCase.All.Select(c => c.Name))} and all.");
            return 2;
        }
        var kills = ReliabilityCommands.IntOption(args, "--kills", 30);
        var lanes = Math.Max(1, ReliabilityCommands.IntOption(args, "--lanes", 3));
        var seed = ReliabilityCommands.IntOption(args, "--seed", 17);
        var program = ReliabilityCommands.DesktopProgram();
        using var display = TestDisplay.Acquire();
        var failed = false;
        // The |= operator evaluates its right side each time, so later cases still run after a
        // failure.
        foreach (var kase in cases) failed |= !RunCase(kase, program, display.Name, kills, lanes, seed);
        return failed ? 1 : 0;
    }

    private static bool RunCase(KillCase kase, string program, string display, int kills, int lanes, int seed)
    {
        using var folder = new TempFolder("kill-" + kase.Name + "-");
        var root = folder.Path;
        var results = new ConcurrentBag<(bool Armed, TimeSpan After, string? Lost)>();
        // Increment returns the new value, so starting at -1 makes the first round 0; with 30
        // kills the lanes share rounds 0 to 29 and each stops at its first number past that.
        var next = -1;
        var threads = Enumerable.Range(0, lanes).Select(lane => new Thread(() =>
        {
            // One generator per lane, as Random is not thread-safe. Which round gets which delay
            // still depends on how the lanes interleave.
            var random = new Random(seed + lane);
            int k;
            while ((k = Interlocked.Increment(ref next)) < kills)
                results.Add(KillOnce(kase, program, display, Path.Combine(root, "k" + k), random));
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        var all = results.ToList();
        var armed = all.Where(r => r.Armed).ToList();
        var lost = all.Where(r => r.Lost != null).ToList();
        Console.WriteLine($"kill-run --case {kase.Name}: {all.Count} SIGKILLs on display {display}, {kase.What}");
        Console.WriteLine($"  armed before the kill: {armed.Count} of {all.Count}" +
                          (armed.Count > 0 ? $"; kill after arming: {KillDisk.Seconds(armed.Min(r => r.After))} s to {KillDisk.Seconds(armed.Max(r => r.After))} s" : ""));
        Console.WriteLine($"  restarts that lost a value: {lost.Count}");
        foreach (var r in lost.Take(10)) Console.WriteLine("  LOST: " + r.Lost);
        // A round that never armed fails the case as well, because its kill did not test the
        // action.
        return lost.Count == 0 && armed.Count == all.Count;
    }

    private static (bool Armed, TimeSpan After, string? Lost) KillOnce(KillCase kase, string program, string display, string folder, Random random)
    {
        Directory.CreateDirectory(folder);
        kase.Seed(folder);
        var output = new List<string>();
        using var game = Start(program, display, folder, kase.Scene, kase.Script, kase.Environment, output);
        var clock = Stopwatch.StartNew();
        var armed = false;
        while (clock.Elapsed < kase.ArmWithin && !game.HasExited)
        {
            List<string> lines;
            // Copied under the lock because the output callbacks add lines from other threads.
            lock (output) lines = [.. output];
            if (kase.Armed(folder, lines))
            {
                armed = true;
                break;
            }
            Thread.Sleep(5);
        }
        // Uniform between zero and KillWithin: a draw of 0.25 with a 2 s window waits 0.5 s.
        var delay = TimeSpan.FromTicks((long)(random.NextDouble() * kase.KillWithin.Ticks));
        var after = Stopwatch.StartNew();
        while (after.Elapsed < delay && !game.HasExited) Thread.Sleep(1);
        var killedAfter = after.Elapsed;
        // On Unix, Kill sends SIGKILL, so the game gets no chance to save. The wait after it
        // ensures the process is gone before its files are checked.
        if (!game.HasExited) game.Kill();
        game.WaitForExit();
        // A reason set here makes the ??= below skip the check for an unarmed round.
        var lost = armed ? null : "the action never reached its moment within " + KillDisk.Seconds(kase.ArmWithin) + " s";
        lost ??= kase.Check(folder, (scene, script) => Restart(program, display, folder, scene, script));
        return (armed, killedAfter, lost);
    }

    /// <summary>
    /// Gives null for a clean exit, otherwise the reason as text.
    /// </summary>
    private static string? Restart(string program, string display, string folder, string scene, string script)
    {
        var output = new List<string>();
        using var game = Start(program, display, folder, scene, script, new Dictionary<string, string>(), output);
        if (!game.WaitForExit(60_000))
        {
            game.Kill();
            return "it did not end within a minute";
        }
        // The timed wait can return before redirected output has been fully read; this one waits
        // for it, so the message below has the last lines.
        game.WaitForExit();
        return game.ExitCode == 0 ? null : "exit code " + game.ExitCode + ": " + string.Join(" | ", output.TakeLast(5));
    }

    private static Process Start(string program, string display, string folder, string scene, string? script, IReadOnlyDictionary<string, string> env, List<string> output)
    {
        List<string> args = [program, "--data-dir", folder, "--scene", scene];
        if (script != null)
        {
            // A random name keeps a restart's script from overwriting the first one in the same
            // folder.
            var path = Path.Combine(folder, "script-" + Guid.NewGuid().ToString("N")[..6] + ".txt");
            File.WriteAllText(path, script);
            args.AddRange(["--script", path]);
        }
        var info = new ProcessStartInfo("dotnet", args)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.Environment["DISPLAY"] = display;
        // Applied after DISPLAY, so a case's own entries win.
        foreach (var (key, value) in env) info.Environment[key] = value;
        var game = Process.Start(info)!;
        void Note(object _, DataReceivedEventArgs e)
        {
            // Null data marks the end of a stream.
            if (e.Data == null) return;
            lock (output) output.Add(e.Data);
        }
        game.OutputDataReceived += Note;
        game.ErrorDataReceived += Note;
        // Reading starts after the handlers are attached so no line is missed, and draining both
        // pipes keeps the game from blocking on a full one.
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        return game;
    }
}
