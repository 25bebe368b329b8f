using Zorpa.Engine;

namespace Zorpa.PipeFlow;

/// <summary>
/// Puts a downloaded level file in the data folder, but only a valid one: the bytes must be a level as the level
/// table will read it. The file goes to a temporary name first, is flushed, then renamed over the old one, so a
/// crash leaves either the old level or the new one, never half of one.
/// </summary>
public static class DownloadedLevel
{
    public const string TemporarySuffix = ".download";

    public static bool TryStore(World world, ServerLevel item, byte[]? bytes)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(item);
        var name = item.fileName;
        if (bytes == null || bytes.Length == 0)
        {
            world.Log.Warning("The download of " + name + " is empty; the stored level is kept");
            return false;
        }
        var check = PipeLevelValidator.Check(bytes);
        // The level table joins the file's lines before reading it, so the joined text must be a level too.
        if (check.IsValid) check = PipeLevelValidator.Check(JoinLines(System.Text.Encoding.UTF8.GetString(bytes)));
        if (!check.IsValid)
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
