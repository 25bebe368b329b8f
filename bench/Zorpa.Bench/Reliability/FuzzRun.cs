/*
 * Runs the chosen readers over seeds and mutated inputs and turns the findings into an exit code.
 * Run gives each target one or more lanes, each a thread running Fuzz, starts them all together,
 * joins them, then merges and prints. Fuzz tallies one lane and calls Save for each finding. A
 * lane writes only its own cell of laneResults, and the cells are read after the joins, so the
 * table needs no lock.
 */
using System.Diagnostics;
using System.Security.Cryptography;

namespace Zorpa.Bench;

/// <summary>
/// Feeds every reader of outside data mutated and random inputs and reports crashes (an exception the reader
/// does not promise), hangs (one input over the time limit) and memory blow-ups (one input allocating past the
/// limit): <c>fuzz [--inputs 100000] [--seed 17] [--only NAME] [--out DIR]</c>. Failing inputs are saved in DIR.
/// </summary>
internal static class FuzzRun
{
    /// <summary>
    /// Compared with the elapsed time once a read has returned or thrown.
    /// </summary>
    private static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(5);
    /// <summary>
    /// 256 MB, counted as everything the thread allocates during one read, including memory already
    /// freed again.
    /// </summary>
    private const long BlowUpBytes = 256L << 20;

    public static int Run(string[] args)
    {
        // This count is for each target, and its lanes divide it between them.
        var inputs = ReliabilityCommands.IntOption(args, "--inputs", 100_000);
        var seed = ReliabilityCommands.IntOption(args, "--seed", 17);
        var only = Option(args, "--only");
        var output = Option(args, "--out") ?? Path.Combine(Path.GetTempPath(), "zorpa-fuzz-findings");
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        var targets = FuzzTargets.All(assets).Where(t => only == null || t.Name.Contains(only, StringComparison.OrdinalIgnoreCase)).ToList();
        // Scratch files on a memory file system where there is one: the store reader writes a file per input.
        var scratchRoot = Directory.Exists("/dev/shm")
            ? Directory.CreateDirectory(Path.Combine("/dev/shm", "zorpa-fuzz-" + Guid.NewGuid().ToString("N")[..10])).FullName
            : Directory.CreateDirectory(Path.Combine(TempFolder.Root, "fuzz-" + Guid.NewGuid().ToString("N")[..10])).FullName;
        var results = new FuzzResult[targets.Count];
        try
        {
            var lanes = new List<(int Target, int Lane, FuzzResult? Result, Thread Thread)>();
            // The second dimension caps a target at 64 lanes.
            var laneResults = new FuzzResult?[targets.Count, 64];
            for (var i = 0; i < targets.Count; i++)
            {
                var t = targets[i];
                for (var l = 0; l < t.Lanes; l++)
                {
                    // Copies for the lambda: it would otherwise capture the loop variables
                    // themselves, and a thread that starts later would see their final values.
                    var (ti, li) = (i, l);
                    // The remainder goes to the first lanes: 10 inputs over 8 lanes gives two
                    // lanes 2 and six lanes 1.
                    var share = inputs / t.Lanes + (l < inputs % t.Lanes ? 1 : 0);
                    // Each lane gets its own seed: with seed 17, target 0 lane 3 uses 20 and
                    // target 1 lane 0 uses 118. The index ti counts after the --only filter, so
                    // repeating a lane's seed needs the same filter. The 64 MB stack gives deeply
                    // recursive readers room, since a stack overflow cannot be caught and would
                    // end the whole process.
                    var thread = new Thread(() => laneResults[ti, li] = Fuzz(t, share, seed + ti * 101 + li, Path.Combine(scratchRoot, "lane" + li), output, li == 0), 64 << 20)
                    {
                        IsBackground = true,
                    };
                    lanes.Add((ti, li, null, thread));
                }
            }
            lanes.ForEach(l => l.Thread.Start());
            lanes.ForEach(l => l.Thread.Join());
            for (var i = 0; i < targets.Count; i++)
                results[i] = FuzzResult.Merge(targets[i].Name, Enumerable.Range(0, targets[i].Lanes).Select(l => laneResults[i, l]!));
        }
        finally
        {
            // Saved findings go to the output folder, so they outlive the scratch files.
            Directory.Delete(scratchRoot, recursive: true);
        }

        Console.WriteLine($"Fuzzing every reader: {inputs:N0} inputs each (seed {seed}); limits {HangLimit.TotalSeconds:F0} s and {BlowUpBytes >> 20} MB per input");
        Console.WriteLine($"{"reader",-42} {"inputs",9} {"crashes",8} {"hangs",6} {"blow-ups",9} {"slowest ms",11} {"most MB",8} {"seconds",8}");
        foreach (var r in results)
            Console.WriteLine($"{r.Name,-42} {r.Inputs,9:N0} {r.Crashes,8} {r.Hangs,6} {r.BlowUps,9} {r.SlowestMs,11:F1} {r.MostBytes / (1024.0 * 1024),8:F1} {r.Seconds,8:F1}");
        foreach (var r in results)
            foreach (var f in r.Findings.Take(5)) Console.WriteLine("  " + r.Name + ": " + f);
        // Counts findings, not inputs: one input that both throws and runs too long adds two.
        var bad = results.Sum(r => r.Crashes + r.Hangs + r.BlowUps);
        Console.WriteLine(bad == 0 ? "No crashes, hangs or blow-ups." : $"{bad} findings; inputs saved under {output}");
        return bad == 0 ? 0 : 1;
    }

    private static FuzzResult Fuzz(FuzzTarget target, int inputs, int seed, string scratchRoot, string output, bool seedsFirst)
    {
        var result = new FuzzResult(target.Name);
        // Lane folders are shared by name between targets, so the target's slug below them keeps
        // two targets' lane 0 apart.
        var scratch = new FuzzScratch(Path.Combine(scratchRoot, Slug(target.Name)));
        Directory.CreateDirectory(scratch.Folder);
        var mutator = new FuzzMutator(target.Seeds, seed);
        var clock = Stopwatch.StartNew();
        // The seeds themselves first: they must read cleanly.
        var queue = new Queue<byte[]>(seedsFirst ? target.Seeds : []);
        for (var n = 0; n < inputs; n++)
        {
            // Seeds use up part of the lane's share, and mutated inputs fill the rest.
            var input = queue.Count > 0 ? queue.Dequeue() : mutator.Next();
            // A per-thread counter, so other lanes running at the same time do not add to this
            // input's figure.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            string? crash = null;
            try
            {
                target.Read(input, scratch);
            }
            catch (Exception ex) when (target.AllowedException?.IsInstanceOfType(ex) != true)
            {
                // The filter above lets everything through when AllowedException is null, so any
                // exception is then a crash. For the play scripts a FormatException, or a type
                // derived from it, falls to the empty catch instead.
                crash = ex.GetType().Name + ": " + Zorpa.Engine.LogText.Cut(ex.Message, 160);
            }
            catch (Exception)
            {
                // The refusal the reader promises.
            }
            var took = Stopwatch.GetElapsedTime(start);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            result.Inputs++;
            result.SlowestMs = Math.Max(result.SlowestMs, took.TotalMilliseconds);
            result.MostBytes = Math.Max(result.MostBytes, bytes);
            if (crash != null) result.Crashes += Save(result, output, "crash", input, crash);
            if (took > HangLimit) result.Hangs += Save(result, output, "hang", input, $"took {took.TotalSeconds:F1} s");
            if (bytes > BlowUpBytes) result.BlowUps += Save(result, output, "blowup", input, $"allocated {bytes >> 20} MB");
        }
        result.Seconds = clock.Elapsed.TotalSeconds;
        return result;
    }

    /// <summary>
    /// Returns 1 so that the caller can add it straight to the matching counter.
    /// </summary>
    private static int Save(FuzzResult result, string output, string kind, byte[] input, string what)
    {
        var folder = Path.Combine(output, Slug(result.Name));
        Directory.CreateDirectory(folder);
        // The name comes from the kind and the first 8 bytes of the content's hash, so the same
        // input found again for the same kind maps to the same file.
        var file = Path.Combine(folder, kind + "-" + Convert.ToHexString(SHA256.HashData(input))[..16] + ".bin");
        File.WriteAllBytes(file, input);
        // The cap limits the messages held per lane; files are written and counted beyond it.
        if (result.Findings.Count < 50) result.Findings.Add(kind + " (" + what + "): " + file);
        return 1;
    }

    /// <summary>
    /// Makes a name fit for a folder: "GameSettings.json" becomes "GameSettings-json". Names that
    /// differ only in punctuation would share a folder.
    /// </summary>
    private static string Slug(string name) => new([.. name.Select(c => char.IsAsciiLetterOrDigit(c) ? c : '-')]);

    /// <summary>
    /// Gives null when the option is absent or is the last argument, which lets the caller fall
    /// back to a default.
    /// </summary>
    private static string? Option(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    /// <summary>
    /// Tally of one lane, changed by that lane's thread alone until Run merges it.
    /// </summary>
    private sealed class FuzzResult(string name)
    {
        public string Name { get; } = name;
        public int Inputs { get; set; }
        public int Crashes { get; set; }
        public int Hangs { get; set; }
        public int BlowUps { get; set; }
        public double SlowestMs { get; set; }
        public long MostBytes { get; set; }
        public double Seconds { get; set; }
        public List<string> Findings { get; } = [];

        /// <summary>The lanes of one target as one result; its time is the longest lane's.</summary>
        public static FuzzResult Merge(string name, IEnumerable<FuzzResult> lanes)
        {
            // Counts add up across lanes, but the slowest read, the largest allocation and the
            // time take the maximum, because lanes run side by side.
            var merged = new FuzzResult(name);
            foreach (var r in lanes)
            {
                merged.Inputs += r.Inputs;
                merged.Crashes += r.Crashes;
                merged.Hangs += r.Hangs;
                merged.BlowUps += r.BlowUps;
                merged.SlowestMs = Math.Max(merged.SlowestMs, r.SlowestMs);
                merged.MostBytes = Math.Max(merged.MostBytes, r.MostBytes);
                merged.Seconds = Math.Max(merged.Seconds, r.Seconds);
                merged.Findings.AddRange(r.Findings);
            }
            return merged;
        }
    }
}
