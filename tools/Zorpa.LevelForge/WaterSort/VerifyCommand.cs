/*
 * Reads the water sort asset, proves its levels and prints totals, the slowest proof and the
 * levels left unproven. Problems found while reading are printed but do not stop the proof, so one
 * run shows both kinds of trouble.
 */
using Zorpa.WaterSort;

namespace Zorpa.LevelForge;

/// <summary>Loads the shipped asset as the game does, proves every level and prints the time taken.</summary>
internal static class VerifyCommand
{
    public static int Run()
    {
        var read = LevelAssetReader.ReadFile(RepoPaths.EasyAsset());
        foreach (var problem in read.Problems) Console.WriteLine(problem);
        var report = LevelProof.Prove(read.Group);
        var slowest = report.Slowest;
        Console.WriteLine($"levels: {report.Entries.Count}, proven: {report.Entries.Count - report.Unproven.Count}");
        Console.WriteLine($"total: {report.Total.TotalMilliseconds:F0} ms on one thread");
        if (slowest != null)
        {
            Console.WriteLine(
                $"slowest: level {slowest.No}, {slowest.Time.TotalMilliseconds:F1} ms, " +
                $"{slowest.VisitedBoards} boards, {slowest.Moves} pours");
        }
        if (report.Unproven.Count > 0) Console.WriteLine("not proven: " + string.Join(", ", report.Unproven));
        // Both parts are needed for 0: an asset with reading problems fails even if all its loaded
        // levels are proven.
        return read.IsClean && report.AllProven ? 0 : 1;
    }
}
