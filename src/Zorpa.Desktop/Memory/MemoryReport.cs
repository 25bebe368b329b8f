using System.Globalization;
using System.Text;

namespace Zorpa.Desktop;

/// <summary>
/// One line on where the process's memory is (<c>--memory-report</c>): resident and anonymous pages, the managed
/// heap, glibc malloc's heaps, and what the renderer and the sound device hold.
/// </summary>
internal static class MemoryReport
{
    public const string Prefix = "memory ";

    public static string Line(string label, RendererMemory renderer, RaylibAudioDevice? audio)
    {
        var gc = GC.GetGCMemoryInfo();
        var s = new StringBuilder(Prefix).Append(label).Append(':');
        var (rss, anon) = Resident();
        Add(s, " rss {0:F1} MB (anon {1:F1})", rss, anon);
        Add(s, " | managed heap {0:F1} MB, live {1:F1}, committed {2:F1}", Mb(gc.HeapSizeBytes), Mb(GC.GetTotalMemory(false)),
            Mb(gc.TotalCommittedBytes));
        if (GlibcMalloc.Counts() is { } m)
            Add(s, " | malloc heaps {0:F1} MB (in use {1:F1}, free {2:F1}), mapped {3:F1}", Mb(m.Heaps), Mb(m.InUse), Mb(m.Free),
                Mb(m.Mapped));
        Add(s, " | textures {0} {1:F1} MB, font sizes {2} {3:F1} MB, labels {4} {5:F1} MB", renderer.Textures,
            Mb(renderer.TextureBytes), renderer.FontSizes, Mb(renderer.FontBytes), renderer.Labels, Mb(renderer.LabelBytes));
        if (audio != null) Add(s, ", sounds {0} {1:F1} MB", audio.Sounds, Mb(audio.SoundBytes));
        return s.ToString();
    }

    private static void Add(StringBuilder s, string format, params object[] values) =>
        s.AppendFormat(CultureInfo.InvariantCulture, format, values);

    private static double Mb(long bytes) => bytes / (1024.0 * 1024.0);

    // Resident and anonymous megabytes from the kernel's summary of our mappings; NaN where there is none.
    private static (double Rss, double Anon) Resident()
    {
        double rss = double.NaN, anon = double.NaN;
        try
        {
            foreach (var line in File.ReadLines("/proc/self/smaps_rollup"))
            {
                if (line.StartsWith("Rss:", StringComparison.Ordinal)) rss = Kb(line) / 1024.0;
                else if (line.StartsWith("Anonymous:", StringComparison.Ordinal)) anon = Kb(line) / 1024.0;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Not Linux, or no access: the other figures still stand.
        }
        return (rss, anon);
    }

    private static long Kb(string line)
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return parts.Length > 1 && long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var kb) ? kb : 0;
    }
}
