/*
 * Turns the program's memory report into a table with one row per cycle. Parse picks the report
 * lines out of the mixed output with the Line pattern and keys them by cycle number; Print then
 * walks the cycles in order and writes those it finds. The pattern and the report's wording must
 * stay in step, because a line that does not match is skipped without an error.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Zorpa.Bench;

/// <summary>
/// Reads the lines the program prints with <c>--memory-report</c> at each cycle's mark ("memory cycle-7.png: rss ...")
/// and prints where the memory was: the managed heap, malloc's heaps, and what the renderer holds.
/// </summary>
internal static partial class MemorySplit
{
    /// <summary>
    /// The three malloc figures are NaN when the report line has no malloc section.
    /// </summary>
    public sealed record Row(double Rss, double Anon, double Heap, double Committed, double MallocInUse, double MallocFree,
        double Mapped, int Textures, double TextureMb, int FontSizes, double FontMb);

    public static Dictionary<int, Row> Parse(string output)
    {
        var rows = new Dictionary<int, Row>();
        foreach (var line in output.Split('\n'))
        {
            var m = Line().Match(line);
            if (!m.Success) continue;
            double D(string name) => double.Parse(m.Groups[name].Value, CultureInfo.InvariantCulture);
            int I(string name) => int.Parse(m.Groups[name].Value, CultureInfo.InvariantCulture);
            // A repeated cycle number overwrites the earlier row. The malloc groups are tested
            // first because parsing the empty text of an unmatched group would throw.
            rows[I("cycle")] = new Row(D("rss"), D("anon"), D("heap"), D("committed"),
                m.Groups["inuse"].Success ? D("inuse") : double.NaN, m.Groups["free"].Success ? D("free") : double.NaN,
                m.Groups["mapped"].Success ? D("mapped") : double.NaN, I("textures"), D("texmb"), I("fonts"), D("fontmb"));
        }
        return rows;
    }

    public static void Print(Dictionary<int, Row> rows, int cycles)
    {
        if (rows.Count == 0) return;
        Console.WriteLine("  the program's own split at the same moments (MB):");
        Console.WriteLine("  cycle    rss   anon | managed heap committed | malloc in use  free mapped | textures     | font sizes");
        for (var i = 1; i <= cycles; i++)
        {
            // A cycle with no report line leaves a gap in the table instead of ending it.
            if (!rows.TryGetValue(i, out var r)) continue;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {i,5} {r.Rss,6:F1} {r.Anon,6:F1} | {r.Heap,12:F1} {r.Committed,9:F1} | {r.MallocInUse,13:F1} {r.MallocFree,5:F1} {r.Mapped,6:F1} | {r.Textures,3} {r.TextureMb,6:F1} MB | {r.FontSizes,3} {r.FontMb,6:F1} MB"));
        }
    }

    /// <summary>
    /// The malloc section is optional as a whole; the live heap and malloc total are matched but
    /// not captured.
    /// </summary>
    [GeneratedRegex(@"^memory cycle-(?<cycle>\d+)\.png: rss (?<rss>[\d.]+) MB \(anon (?<anon>[\d.]+)\) \| managed heap (?<heap>[\d.]+) MB, live [\d.]+, committed (?<committed>[\d.]+)(?: \| malloc heaps [\d.]+ MB \(in use (?<inuse>[\d.]+), free (?<free>[\d.]+)\), mapped (?<mapped>[\d.]+))? \| textures (?<textures>\d+) (?<texmb>[\d.]+) MB, font sizes (?<fonts>\d+) (?<fontmb>[\d.]+) MB")]
    private static partial Regex Line();
}
