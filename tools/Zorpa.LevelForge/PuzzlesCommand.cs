/*
 * Measures and proves puzzle levels without saving them. For each game and difficulty it generates
 * one level per seed, proves it, and collects both times and the solution length, then prints one
 * summary line. An unproven level is reported at once but does not stop the run; it only turns the
 * exit code to 1 at the end.
 */
using System.Diagnostics;
using System.Globalization;
using Zorpa.Common.Puzzles;
using Zorpa.Hub;

namespace Zorpa.LevelForge;

/// <summary>
/// "puzzles [--seeds N]" makes levels of every puzzle game at every difficulty through the collection's contract, as
/// the hub will, proves each and prints how long making and proving took and how long the solutions are.
/// </summary>
internal static class PuzzlesCommand
{
    public static int Run(IReadOnlyList<string> args)
    {
        var seeds = 5;
        // Only a positive whole number is accepted, so "--seeds 0" or "--seeds" alone prints the
        // usage. At least one seed therefore runs, and Min, Max and Median below have a value to
        // work on.
        if (args.Count == 2 && args[0] == "--seeds" && int.TryParse(args[1], CultureInfo.InvariantCulture, out var n) && n > 0) seeds = n;
        else if (args.Count > 0)
        {
            Console.Error.WriteLine("usage: Zorpa.LevelForge puzzles [--seeds N]");
            return 2;
        }
        var failed = 0;
        foreach (var game in HubGames.Puzzles)
        {
            for (var d = 0; d < game.Info.Difficulties; d++)
            {
                var make = new List<double>();
                var prove = new List<double>();
                var lengths = new List<int>();
                for (var seed = 1UL; seed <= (ulong)seeds; seed++)
                {
                    var clock = Stopwatch.StartNew();
                    var level = game.Generate(seed, d);
                    make.Add(clock.Elapsed.TotalMilliseconds);
                    clock.Restart();
                    var proof = game.Prove(level);
                    prove.Add(clock.Elapsed.TotalMilliseconds);
                    // Added before the proof is checked, so the printed range includes the lengths
                    // reported for unproven levels.
                    lengths.Add(proof.SolutionLength);
                    if (proof.Proven) continue;
                    failed++;
                    Console.WriteLine($"{game.Info.Id} difficulty {d} seed {seed}: NOT PROVEN: {proof.Problem}");
                }
                Console.WriteLine($"{game.Info.Id,-12} difficulty {d}: make median {Median(make),7:F1} ms max {make.Max(),7:F1} ms, " +
                    $"prove median {Median(prove),6:F1} ms max {prove.Max(),6:F1} ms, solution {lengths.Min()}-{lengths.Max()} moves");
            }
        }
        return failed == 0 ? 0 : 1;
    }

    /// <summary>
    /// Takes the upper of the two middle values for an even count: with 4 values it picks index 2,
    /// the third smallest.
    /// </summary>
    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
}
