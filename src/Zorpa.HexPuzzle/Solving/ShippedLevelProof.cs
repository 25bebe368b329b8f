/*
 * Loads the levels of each world in turn, has LevelProof check them and gathers the outcome into
 * one report. ProveAll fills Failures, Worlds and Total, and Lines then turns those into text, so
 * the private constructor leaves ProveAll as the way to get a filled report. A bad level does not
 * stop the run: its reason goes to Failures and the loop moves on.
 */
using System.Diagnostics;
using System.Globalization;
using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>Proves every shipped level file: the check the tests, the bench and the level tool share.</summary>
public sealed class ShippedLevelProof
{
    private ShippedLevelProof() { }

    /// <summary>One line per failing level: where and why.</summary>
    public List<string> Failures { get; } = [];

    /// <summary>Per world: levels proven, total and slowest proof time, tilings seen.</summary>
    public List<(int World, int Proven, TimeSpan Total, TimeSpan Slowest, int SlowestLevel, int MaxTilings, double MeanTilings, int Slots, int Pieces, int Decoys)> Worlds { get; } = [];

    /// <summary>
    /// Wall-clock time of the whole run, loading included, so it exceeds the sum of the per-world
    /// totals, which add up proof times only.
    /// </summary>
    public TimeSpan Total { get; private set; }

    public static ShippedLevelProof ProveAll(Assets assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        var report = new ShippedLevelProof();
        var clock = Stopwatch.StartNew();
        for (var world = 1; world <= Const.WORLDS; world++)
        {
            var proven = 0;
            var total = TimeSpan.Zero;
            var slowest = TimeSpan.Zero;
            var slowestLevel = 0;
            var tilings = new List<int>();
            var (slots, pieces, decoys) = (0, 0, 0);
            for (var level = 1; level <= Const.MAX_LEVEL; level++)
            {
                var data = LevelFiles.Load(assets, world, level, out var problem);
                if (data == null)
                {
                    // A level that does not load adds its reason and nothing else, so the times,
                    // maxima and tiling mean cover loaded levels only. A level that loads but
                    // fails its proof still counts in them.
                    report.Failures.Add(problem!);
                    continue;
                }
                var proof = LevelProof.Prove(data);
                total += proof.Time;
                // The strict comparison keeps the earliest level on a tie; slowestLevel stays 0 if
                // no level of the world loads.
                if (proof.Time > slowest) (slowest, slowestLevel) = (proof.Time, level);
                // Counting stops at LevelProof.TilingLimit, so a value of 1000 means at least that
                // many, and the mean can be too low for the same reason.
                tilings.Add(proof.Tilings);
                // The three maxima are taken separately and may come from different levels.
                slots = Math.Max(slots, data.Slots.Count);
                pieces = Math.Max(pieces, data.RealPieces.Count());
                decoys = Math.Max(decoys, data.Pieces.Count(p => p.IsExtra));
                if (proof.Proven) proven++;
                else report.Failures.Add($"{LevelFiles.AssetPath(world, level)}: {string.Join("; ", proof.Problems)}");
            }
            // Both guards cover a world where nothing loaded: Max and Average would throw on an
            // empty list of ints, so each gives 0 instead.
            report.Worlds.Add((world, proven, total, slowest, slowestLevel, tilings.DefaultIfEmpty().Max(), tilings.Count == 0 ? 0 : tilings.Average(), slots, pieces, decoys));
        }
        report.Total = clock.Elapsed;
        return report;
    }

    /// <summary>The report as printable lines.</summary>
    public IEnumerable<string> Lines()
    {
        // Worlds count from 1 and the name array from 0, hence the minus one. The invariant
        // culture keeps the decimal point the same on every machine.
        foreach (var w in Worlds)
            yield return string.Create(CultureInfo.InvariantCulture,
                $"  world {w.World} {Const.WORLD_NAME[w.World - 1],-9} {w.Proven,3}/60 proven  total {w.Total.TotalMilliseconds,8:F1} ms  slowest: level {w.SlowestLevel} {w.Slowest.TotalMilliseconds:F2} ms  tilings max {w.MaxTilings} mean {w.MeanTilings:F1}  up to {w.Slots} slots, {w.Pieces} pieces, {w.Decoys} decoys");
        foreach (var f in Failures) yield return "  FAILED " + f;
        yield return string.Create(CultureInfo.InvariantCulture, $"  all 240 levels in {Total.TotalMilliseconds:F1} ms");
    }
}
