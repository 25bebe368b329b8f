using Zorpa.Engine;
using Zorpa.Platform.PlayerGames;
using Zorpa.Tower;

namespace Zorpa.Hub.Progress;

/// <summary>The files of a data folder that hold the player's progress, and where each entry of a progress file goes.</summary>
public static class ProgressFiles
{
    /// <summary>The settings store and the side files SQLite keeps beside it.</summary>
    public static readonly string[] StoreFiles =
        [SqliteSettingsStore.FileName, SqliteSettingsStore.FileName + "-wal", SqliteSettingsStore.FileName + "-shm", SqliteSettingsStore.FileName + "-journal"];

    /// <summary>Plain files carried byte for byte.</summary>
    public static readonly string[] WholeFiles = [PlayerDataFile.FileName, LocalPlayerGames.FileName];

    /// <summary>
    /// The progress of <paramref name="dataFolder"/> as entries (name, bytes): the store's rows, the tower record, the
    /// player-games profile and each level the player made. Files that are missing are left out.
    /// </summary>
    /// <exception cref="ProgressRefusedException">A piece of progress cannot be read; the message says which.</exception>
    public static List<(string Name, byte[] Bytes)> Collect(string dataFolder)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        var entries = new List<(string, byte[])>();
        IReadOnlyList<StoredRow> rows;
        try
        {
            rows = SettingsRows.Read(Path.Combine(dataFolder, SqliteSettingsStore.FileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
        {
            throw new ProgressRefusedException("The settings in " + dataFolder + " cannot be read: " + e.Message.TrimEnd('.') + ".", e);
        }
        // The store's id names this file, not the progress: another folder's store keeps its own.
        entries.Add((ProgressFormat.SettingsEntry, SettingsRowsJson.Encode(rows.Where(r => r.Key != SqliteSettingsStore.IdKey).ToList())));
        foreach (var file in WholeFiles)
        {
            var path = Path.Combine(dataFolder, file);
            if (!File.Exists(path)) continue;
            var bytes = ReadFile(path, ProgressFormat.CapOf(file)!.Value);
            if (ProgressEntryCheck.Problem(file, bytes) is { } problem)
                throw new ProgressRefusedException("Your progress cannot be exported: " + problem + " (" + path + ").");
            entries.Add((file, bytes));
        }
        var levels = Path.Combine(dataFolder, ProgressFormat.LevelsFolder);
        if (Directory.Exists(levels))
        {
            var count = 0;
            foreach (var path in Directory.GetFiles(levels).Order(StringComparer.Ordinal))
            {
                var name = Path.GetFileName(path);
                if (!ProgressFormat.IsPlainFileName(name) || FileKind.NotRegular(path) != null) continue;
                entries.Add((ProgressFormat.LevelsPrefix + name, ReadFile(path, ProgressFormat.LevelBytes)));
                count++;
            }
            if (count > ProgressFormat.MaxLevels)
                throw new ProgressRefusedException("There are more than " + ProgressFormat.MaxLevels + " levels in " + levels + " to carry.");
        }
        return entries;
    }

    private static byte[] ReadFile(string path, int cap)
    {
        try
        {
            return CappedFile.ReadAllBytes(path, cap);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ProgressRefusedException("Your progress cannot be exported: " + path + " cannot be read (" + e.Message.TrimEnd('.') + ").", e);
        }
    }
}
