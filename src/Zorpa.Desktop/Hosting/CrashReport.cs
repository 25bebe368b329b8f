/*
 * Writes one text file per unexpected failure: time, assembly version, runtime, command line and
 * the exception's full text. The stamp in the name and the time inside come from the same UTC
 * reading, so they agree.
 */
using System.Globalization;
using System.Text;

namespace Zorpa.Desktop;

/// <summary>Writes what is known about an unexpected failure into the data folder.</summary>
internal static class CrashReport
{
    /// <summary>Writes <c>crash-&lt;UTC stamp&gt;.txt</c> and returns its path, or null when even that fails.</summary>
    public static string? Write(string dataFolder, Exception error)
    {
        var now = DateTime.UtcNow;
        var stamp = now.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var path = Path.Combine(dataFolder, "crash-" + stamp + ".txt");
        // Two failures within one second share a stamp, so the later one gets a suffix:
        // crash-X.txt, then crash-X-2.txt, then crash-X-3.txt. An earlier report is not
        // overwritten.
        for (var n = 2; File.Exists(path); n++) path = Path.Combine(dataFolder, "crash-" + stamp + "-" + n + ".txt");
        var text = new StringBuilder()
            .Append("Zorpa crash report\n")
            .Append("Time (UTC): ").Append(now.ToString("O", CultureInfo.InvariantCulture)).Append('\n')
            .Append("Version: ").Append(typeof(CrashReport).Assembly.GetName().Version).Append('\n')
            .Append("Runtime: ").Append(Environment.Version).Append(" on ").Append(Environment.OSVersion).Append('\n')
            .Append("Command line: ").Append(string.Join(' ', Environment.GetCommandLineArgs().Skip(1))).Append("\n\n")
            .Append(error).Append('\n')
            .ToString();
        // Only I/O and access errors become null, such as a missing or read-only folder; other
        // exceptions reach the caller.
        try
        {
            File.WriteAllText(path, text);
            return path;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
