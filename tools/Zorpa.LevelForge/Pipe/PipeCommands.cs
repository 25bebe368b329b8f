/*
 * Writes the generated pipe levels and checks the shipped ones. Generating saves each file the
 * forge hands back under the assets folder, then prints a summary for each section. Verifying
 * builds the expected file names from section and level numbers, then reads and solves each file
 * anew without looking at the stored solutions. Both return an exit code, and verifying gives 1 as
 * soon as one level is not proven.
 */
using System.Diagnostics;
using Zorpa.PipeFlow;

namespace Zorpa.LevelForge;

/// <summary>
/// "pipe-generate" writes the 120 pipe levels to assets/pipeflow/Level and their proving solutions to
/// assets/pipeflow/Solutions.txt; "pipe-verify" solves every shipped file again with the game's solver.
/// </summary>
internal static class PipeCommands
{
    public static int Generate()
    {
        var clock = Stopwatch.StartNew();
        var levels = PipeForge.All();
        foreach (var file in PipeForge.Assets(levels)) file.WriteUnder(RepoPaths.Assets());
        var folder = Path.Combine(RepoPaths.Assets(), PipeLevelNames.BuiltInFolder);
        Console.WriteLine($"wrote {levels.Count} pipe levels to {folder} and their solutions to {PipeForge.SolutionsPath} in {clock.Elapsed.TotalSeconds:F1} s");
        foreach (var section in levels.GroupBy(l => l.Section))
        {
            Console.WriteLine(
                $"section {section.Key}: taps {section.Min(l => l.Solution.Count)}-{section.Max(l => l.Solution.Count)}, " +
                $"move limits {section.Min(l => l.Level.Turn)}-{section.Max(l => l.Level.Turn)}, " +
                $"layouts tried {section.Sum(l => l.Attempts)}, solved {section.Sum(l => l.Nodes)}");
        }
        return 0;
    }

    public static int Verify()
    {
        var folder = Path.Combine(RepoPaths.Assets(), PipeLevelNames.BuiltInFolder);
        var clock = Stopwatch.StartNew();
        var failed = new List<string>();
        // Goes by the expected names, not by what the folder holds, so a missing file counts as a
        // failure and an extra one goes unnoticed.
        for (var s = 1; s <= PipeLevelNames.Sections; s++)
        {
            for (var n = 1; n <= PipeLevelNames.LevelsPerSection; n++)
            {
                var name = PipeLevelNames.FileName(s, n);
                var path = Path.Combine(folder, name);
                // The order matters: || stops at the first failure, so a missing file is not read
                // and text that fails to parse does not reach the solver.
                if (!File.Exists(path) || !PipeLevelReader.TryRead(File.ReadAllText(path), out var level, out _) || PipeSolver.Solve(level) == null) failed.Add(name);
            }
        }
        Console.WriteLine($"pipe levels: {PipeLevelNames.Sections * PipeLevelNames.LevelsPerSection}, not proven: {failed.Count}, {clock.Elapsed.TotalMilliseconds:F0} ms");
        if (failed.Count > 0) Console.WriteLine("not proven: " + string.Join(", ", failed));
        return failed.Count == 0 ? 0 : 1;
    }
}
