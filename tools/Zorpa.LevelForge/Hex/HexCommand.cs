/*
 * Writes or verifies the hex puzzle's shipped level files, depending on the first argument.
 * Generating walks the world plans level by level and overwrites the assets in the repository,
 * while verifying only reads them and reports. Both return an exit code, with 2 kept for an
 * unknown or absent subcommand.
 */
using System.Diagnostics;
using Zorpa.Engine;
using Zorpa.HexPuzzle;

namespace Zorpa.LevelForge;

/// <summary>
/// "hex generate" writes the hex puzzle's 240 level files under assets/hexpuzzle (deterministic from the seed);
/// "hex verify" proves every shipped file and prints the times.
/// </summary>
internal static class HexCommand
{
    public static int Run(IReadOnlyList<string> args)
    {
        var sub = args.Count > 0 ? args[0] : "";
        return sub switch
        {
            "generate" => Generate(),
            "verify" => Verify(),
            _ => Usage(),
        };
    }

    private static int Usage()
    {
        Console.Error.WriteLine("usage: Zorpa.LevelForge hex generate | hex verify");
        return 2;
    }

    private static int Generate()
    {
        var clock = Stopwatch.StartNew();
        foreach (var plan in HexWorldPlan.All)
        {
            var tilings = new List<int>();
            for (var level = 1; level <= Const.MAX_LEVEL; level++)
            {
                // The seed depends only on world and level, so a level can be made again without
                // generating those before it.
                var (made, proof) = HexLevelGenerator.Generate(plan, level, HexLevelGenerator.ShippedSeed(plan.World, level));
                HexLevelGenerator.Asset(plan.World, level, made).WriteUnder(RepoPaths.Assets());
                tilings.Add(proof.Tilings);
            }
            // Worlds count from 1 but the names from 0, hence the - 1. Index 30 of 60 sorted
            // values is the upper of the two middle ones; it and the printed 60 must change along
            // with MAX_LEVEL.
            Console.WriteLine($"world {plan.World} ({Const.WORLD_NAME[plan.World - 1]}): 60 levels, tilings per level min {tilings.Min()} median {tilings.Order().ElementAt(30)} max {tilings.Max()}");
        }
        Console.WriteLine($"written in {clock.Elapsed.TotalSeconds:F1} s");
        return 0;
    }

    private static int Verify()
    {
        var assets = new Assets(RepoPaths.Assets());
        var report = ShippedLevelProof.ProveAll(assets);
        foreach (var line in report.Lines()) Console.WriteLine(line);
        // The whole report is printed before the result is decided, and a single failure is enough
        // for exit code 1.
        return report.Failures.Count == 0 ? 0 : 1;
    }
}
