/*
 * Generates the connect-dots levels one difficulty at a time, writes each set to its asset file
 * and prints its spread of pairs and proof nodes along with the time elapsed since the start.
 */
using System.Diagnostics;
using Zorpa.ConnectDots;

namespace Zorpa.LevelForge;

/// <summary>Makes the shipped connect-dots levels and writes assets/connectdots/linkdots/0.txt to 4.txt.</summary>
internal static class DotsCommand
{
    public static int Run()
    {
        var clock = Stopwatch.StartNew();
        for (var d = 0; d < DotsPlan.Difficulties; d++)
        {
            // The same seed is passed for each difficulty; the generator adds difficulty * 7919 to
            // it, so the random sequences start at different points.
            var levels = DotsGenerator.Difficulty(d, DotsGenerator.Seed, Console.WriteLine);
            var path = DotsGenerator.Asset(d, levels.Select(l => l.Level)).WriteUnder(RepoPaths.Assets());
            Console.WriteLine($"wrote {levels.Count} levels to {path}: pairs {levels.Min(l => l.Level.Pairs.Count)}-{levels.Max(l => l.Level.Pairs.Count)}, " +
                $"proof nodes {levels.Min(l => l.Nodes)}-{levels.Max(l => l.Nodes)} ({clock.Elapsed.TotalSeconds:F1} s)");
        }
        return 0;
    }
}
