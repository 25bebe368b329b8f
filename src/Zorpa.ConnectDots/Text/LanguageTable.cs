namespace Zorpa.ConnectDots;

/// <summary>
/// Parses a text table: one "key = text" per line, split at the first "=", both sides trimmed; lines without
/// "=" are ignored, and the two characters backslash-n in a text become a line break. A key defined twice
/// keeps its first text.
/// </summary>
public static class LanguageTable
{
    public static Dictionary<string, string> Parse(string text)
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in (text ?? "").Split('\n'))
        {
            var at = line.IndexOf('=', StringComparison.Ordinal);
            if (at < 0) continue;
            var key = line[..at].Trim();
            if (key.Length == 0) continue;
            table.TryAdd(key, line[(at + 1)..].Trim().Replace("\\n", "\n", StringComparison.Ordinal));
        }
        return table;
    }
}
