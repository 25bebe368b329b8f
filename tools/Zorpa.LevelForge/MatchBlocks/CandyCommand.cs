/*
 * Builds the candy level file or replays it with a bot, as the first argument says. Both branches
 * share the asset path and a clock started before the choice. Generating writes the file first,
 * then prints a summary for each 20 levels and the win rates level by level. Verifying reads the
 * file from that same path and plays each level on its proof seeds. The result serves as an exit
 * code: 0 for success, 1 for a failed check, 2 for a missing or unknown command.
 */
using System.Diagnostics;
using Zorpa.MatchBlocks;

namespace Zorpa.LevelForge;

/// <summary>"candy generate" writes assets/matchblocks/levels.json; "candy verify" has the bot win every shipped level again.</summary>
internal static class CandyCommand
{
    private const int WinRateDeals = 100;

    public static int Run(IReadOnlyList<string> args)
    {
        var path = Path.Combine(RepoPaths.Assets(), LevelBook.AssetPath);
        var clock = Stopwatch.StartNew();
        switch (args.Count > 0 ? args[0] : "")
        {
            case "generate":
                var levels = CandyLevelMaker.MakeAll();
                CandyLevelMaker.Asset(levels).WriteUnder(RepoPaths.Assets());
                // The time is read before the win-rate games below are played, so it covers making
                // and writing only.
                Console.WriteLine($"wrote {levels.Count} levels to {path} in {clock.Elapsed.TotalSeconds:F1} s");
                // Taking 1 off before dividing keeps round numbers in the lower group: level 20
                // gives 19 / 20 = 0, level 21 gives 20 / 20 = 1.
                foreach (var band in levels.GroupBy(l => (l.No - 1) / 20))
                    Console.WriteLine($"levels {band.First().No,3}-{band.Last().No,3}: moves {band.Min(l => l.Moves)}-{band.Max(l => l.Moves)}, " +
                        $"6 colours {band.Count(l => l.Colours == 6)}, score {band.Count(l => l.Goal == GoalKind.Score)}, " +
                        $"collect {band.Count(l => l.Goal == GoalKind.Collect)}, ice {band.Count(l => l.Goal == GoalKind.Ice)}");
                Console.WriteLine($"a short-sighted player's wins in {WinRateDeals} fresh deals, by level (target in brackets):");
                foreach (var row in levels.Chunk(10))
                    Console.WriteLine(string.Join("  ", row.Select(l =>
                        $"{l.No,3}: {CandyLevelMaker.ShortSightedWinRate(l, WinRateDeals) * 100,3:F0}% ({CandyLevelMaker.ShortSightedTarget(l.No) * 100:F0})")));
                return 0;
            case "verify":
                var book = LevelBookReader.ReadFile(path);
                foreach (var problem in book.Problems) Console.WriteLine(problem);
                var lost = 0;
                var plays = 0;
                var sighted = new int[5];
                var missedByGoal = new int[3];
                var stars = new int[4];
                foreach (var level in book.Levels)
                    foreach (var seed in BlockBot.ProofSeeds(level))
                    {
                        plays++;
                        var result = BlockBot.Play(level, seed);
                        // Indexed by the star count itself; slot 0 is filled too but left out of
                        // the printed line.
                        stars[result.Stars]++;
                        // This second game on the same seed only feeds the report; losing it does
                        // not change the exit code.
                        if (BlockBot.PlayShortSighted(level, seed).Won) sighted[(level.No - 1) / 20]++;
                        else missedByGoal[(int)level.Goal]++;
                        if (result.Won) continue;
                        lost++;
                        Console.WriteLine($"level {level.No} seed {seed}: lost ({result.MovesUsed} moves)");
                    }
                Console.WriteLine($"{book.Levels.Count} levels, {plays} bot games, {lost} lost, stars 1/2/3: {stars[1]}/{stars[2]}/{stars[3]}; " +
                    $"a short-sighted player wins {sighted.Sum()} of {plays} (by 20 levels: {string.Join(" ", sighted)} of 60; its losses on score, colour, ice goals: {string.Join("/", missedByGoal)}); {clock.Elapsed.TotalSeconds:F2} s");
                // The level count is checked as well, so a file with levels missing fails even if
                // the bot wins all that remain.
                return lost == 0 && book.Problems.Count == 0 && book.Levels.Count == LevelBook.LevelCount ? 0 : 1;
            default:
                Console.Error.WriteLine("usage: Zorpa.LevelForge candy generate | verify");
                return 2;
        }
    }
}
