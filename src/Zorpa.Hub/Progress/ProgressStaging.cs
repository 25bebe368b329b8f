using Zorpa.Engine;

namespace Zorpa.Hub.Progress;

/// <summary>
/// The new progress files written beside the ones they replace (each name plus ".importing"), then moved over them,
/// so a failed write leaves the current progress untouched.
/// </summary>
internal sealed class ProgressStaging(string dataFolder)
{
    private const string Suffix = ".importing";

    private string Store => Path.Combine(dataFolder, SqliteSettingsStore.FileName);
    private string Levels => Path.Combine(dataFolder, ProgressFormat.LevelsFolder);

    public void Write(CheckedProgress progress)
    {
        Discard();
        SettingsRows.Write(Store + Suffix, progress.Rows);
        if (SettingsRows.Inspect(Store + Suffix) is { } problem) throw new IOException("the written settings do not read back: " + problem);
        foreach (var name in ProgressFiles.WholeFiles)
        {
            if (!progress.Files.TryGetValue(name, out var bytes)) continue;
            using var stream = new FileStream(Path.Combine(dataFolder, name + Suffix), FileMode.CreateNew, FileAccess.Write);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        var levels = progress.Files.Where(f => f.Key.StartsWith(ProgressFormat.LevelsPrefix, StringComparison.Ordinal)).ToList();
        if (levels.Count == 0) return;
        var folder = Directory.CreateDirectory(Levels + Suffix).FullName;
        foreach (var (name, bytes) in levels) File.WriteAllBytes(Path.Combine(folder, name[ProgressFormat.LevelsPrefix.Length..]), bytes);
    }

    public void MoveIntoPlace()
    {
        // The old store's side files belong to the old store (they are in the backup): left beside the new one, SQLite would read them.
        foreach (var side in ProgressFiles.StoreFiles.Skip(1))
        {
            var path = Path.Combine(dataFolder, side);
            if (File.Exists(path)) File.Delete(path);
        }
        File.Move(Store + Suffix, Store, overwrite: true);
        foreach (var name in ProgressFiles.WholeFiles)
        {
            var path = Path.Combine(dataFolder, name);
            if (File.Exists(path + Suffix)) File.Move(path + Suffix, path, overwrite: true);
            else if (File.Exists(path)) File.Delete(path);
        }
        if (Directory.Exists(Levels)) Directory.Delete(Levels, recursive: true);
        if (Directory.Exists(Levels + Suffix)) Directory.Move(Levels + Suffix, Levels);
    }

    public void Discard()
    {
        foreach (var name in ProgressFiles.WholeFiles.Prepend(SqliteSettingsStore.FileName))
        {
            var path = Path.Combine(dataFolder, name + Suffix);
            try
            {
                if (File.Exists(path)) File.Delete(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A leftover is replaced by the next import.
            }
        }
        try
        {
            if (Directory.Exists(Levels + Suffix)) Directory.Delete(Levels + Suffix, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // As above.
        }
    }
}
