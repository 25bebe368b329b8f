using System.Globalization;

namespace Zorpa.LevelServer;

/// <summary>The process's soft limit of open files, from /proc/self/limits; null where it cannot be read.</summary>
public static class OpenFileLimit
{
    public static long? Read()
    {
        try
        {
            const string path = "/proc/self/limits";
            if (!File.Exists(path)) return null;
            foreach (var line in File.ReadLines(path))
            {
                if (!line.StartsWith("Max open files", StringComparison.Ordinal)) continue;
                var fields = line["Max open files".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
                return fields.Length > 0 && long.TryParse(fields[0], NumberStyles.None, CultureInfo.InvariantCulture, out var soft) ? soft : null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not Linux, or no /proc: the configured or built-in connection limit stands.
        }
        return null;
    }

    /// <summary>
    /// How many connections to hold: half the open files less what the server itself keeps open, so
    /// accepting and shedding always has files to work with, and at most <see cref="LevelServerOptions.DefaultMaxConnections"/>.
    /// </summary>
    public static int ConnectionsFor(long? openFiles) =>
        openFiles is { } files ? (int)Math.Clamp((files - 256) / 2, 16, LevelServerOptions.DefaultMaxConnections) : LevelServerOptions.DefaultMaxConnections;
}
