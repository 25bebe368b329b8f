using Zorpa.Engine;

namespace Zorpa.PipeFlow;

/// <summary>
/// Puts a downloaded level file in the data folder, but only a playable one: the bytes must be a level as the level
/// table will read it, not won before the first turn, and won by the solver within its move limit. The file goes to a temporary name first, is flushed, then renamed over the old one, so a
/// crash leaves either the old level or the new one, never half of one.
/// </summary>
public static class DownloadedLevel
{
    public const string TemporarySuffix = ".download";

    /// <summary>
    /// Whether the bytes are a level the game will read and can be won (<see cref="PipeLevelValidator.CheckPlayable"/>),
    /// with the level as the table will read it. Runs off the frame thread: the solver may take a while.
    /// </summary>
    public static (PipeLevelCheck Check, PipeLevel? Level) Check(byte[]? bytes)
    {
        if (bytes == null || bytes.Length == 0) return (PipeLevelCheck.Invalid("it is empty"), null);
        var check = PipeLevelValidator.CheckPlayable(bytes);
        if (!check.IsValid) return (check, null);
        // The level table joins the file's lines before reading it, so the joined text must be a level too.
        var joined = JoinLines(System.Text.Encoding.UTF8.GetString(bytes));
        if (!PipeLevelReader.TryRead(joined, out var level, out var reason)) return (PipeLevelCheck.Invalid(reason), null);
        return (PipeLevelProof.Check(level), level);
    }

    /// <summary>Checks the bytes and stores them when they pass; see <see cref="TryStore(World, ServerLevel, byte[], ValueTuple{PipeLevelCheck, PipeLevel})"/>.</summary>
    public static bool TryStore(World world, ServerLevel item, byte[]? bytes) => TryStore(world, item, bytes, Check(bytes));

    /// <summary>Stores bytes that <see cref="Check"/> passed, and keeps their level for the next level table.</summary>
    public static bool TryStore(World world, ServerLevel item, byte[]? bytes, (PipeLevelCheck Check, PipeLevel? Level) checkedLevel)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(item);
        var name = item.fileName;
        if (bytes == null || bytes.Length == 0)
        {
            world.Log.Warning("The download of " + name + " is empty; the stored level is kept");
            return false;
        }
        var (check, level) = checkedLevel;
        if (!check.IsValid || level == null)
        {
            world.Log.Warning("The download of " + name + " is not a valid level (" + check.Reason + "); the stored level is kept");
            return false;
        }
        var path = PipeLevelNames.DownloadedPath(world.DataPath, item.Section, item.Number);
        var temporary = path + TemporarySuffix;
        try
        {
            FileKind.ThrowIfNotRegular(path);
            FileKind.ThrowIfNotRegular(temporary);
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            MapHandler.Remember(path, level);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            world.Log.Error("The download of " + name + " could not be written (" + e.Message + "); the stored level is kept");
            TryDelete(temporary);
            return false;
        }
    }

    private static string JoinLines(string text) =>
        text.Replace("\r\n", "", StringComparison.Ordinal).Replace("\n", "", StringComparison.Ordinal).Replace("\r", "", StringComparison.Ordinal);

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only our own temporary file; the next download writes over it.
        }
    }
}
