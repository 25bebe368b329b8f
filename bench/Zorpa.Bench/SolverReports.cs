/*
 * Holds the solver reports as pairs of a name and a delegate, so a caller can run each one with
 * the same writer and targets. The water sort report is written here, while the others come from
 * classes of their own. It proves one level file at a time and prints a row for each, or a single
 * not-measured line when the folder is missing.
 */
using Zorpa.WaterSort;

namespace Zorpa.Bench;

/// <summary>Solver timings over the shipped level sets; each entry prints its own lines.</summary>
public static class SolverReports
{
    public static IReadOnlyList<(string Name, Action<TextWriter, BenchTargets> Run)> All { get; } =
    [
        ("Water sort", WaterSort),
        ("Water sort hint", WaterSortHintReport.Run),
        ("Match blocks", MatchBlocksReport.Run),
        ("Connect dots", ConnectDotsReport.Run),
        ("Pipe flow", PipeFlowReport.Run),
        ("Hex puzzle", HexPuzzleReport.Run),
    ];

    private static void WaterSort(TextWriter output, BenchTargets targets)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "assets", "watersort");
        if (!Directory.Exists(folder))
        {
            output.WriteLine("  " + targets.NotMeasured("water sort solver", "no level sets at " + folder));
            return;
        }
        // Ordinal order keeps the rows in the same sequence whatever the file system or culture.
        foreach (var file in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            var read = LevelAssetReader.ReadFile(file);
            var report = LevelProof.Prove(read.Group);
            var slowest = report.Slowest;
            output.WriteLine(
                $"  {Path.GetFileName(file),-14} {report.Entries.Count,5} levels  {report.Entries.Count - report.Unproven.Count,5} proven  " +
                $"total {report.Total.TotalMilliseconds,8:F1} ms" +
                (slowest == null ? "" : $"  slowest: level {slowest.No} {slowest.Time.TotalMilliseconds:F2} ms, {slowest.VisitedBoards} boards"));
        }
    }
}
