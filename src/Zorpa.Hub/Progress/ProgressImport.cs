using System.Globalization;
using System.IO.Compression;
using System.Text.Json;
using Zorpa.Engine;

namespace Zorpa.Hub.Progress;

/// <summary>
/// Reads a progress file and puts it in place of a data folder's progress. <see cref="Check"/> reads and proves the
/// whole file before anything is touched; <see cref="Apply"/> keeps the current progress in a backup folder, then replaces it.
/// </summary>
public static class ProgressImport
{
    /// <summary>The start of a backup folder's name in the data folder; the UTC time of the import follows.</summary>
    public const string BackupPrefix = "progress-backup-";

    /// <summary>
    /// Reads <paramref name="file"/> whole: its format and version, each entry's name, size (against the manifest and the
    /// caps), SHA-256 and contents (every settings row as the store would load it, the tower record and profile as the
    /// games read them). Nothing outside the file is touched.
    /// </summary>
    /// <exception cref="ProgressRefusedException">The file is not a progress file this version can import; the message says why.</exception>
    public static CheckedProgress Check(string file)
    {
        ArgumentNullException.ThrowIfNull(file);
        var full = Path.GetFullPath(file);
        try
        {
            if (FileKind.NotRegular(full) is { } kind) throw Refused(full, "it is " + kind + ", not a file");
            if (!File.Exists(full)) throw Refused(full, "there is no such file");
            var length = new FileInfo(full).Length;
            if (length > ProgressFormat.FileBytes)
                throw Refused(full, "it is " + (length >> 20) + " MB, more than a progress file holds (" + (ProgressFormat.FileBytes >> 20) + " MB)");
            using var stream = new FileStream(full, FileMode.Open, FileAccess.Read, FileShare.Read);
            using var zip = new ZipArchive(stream, ZipArchiveMode.Read);
            return Read(full, zip);
        }
        catch (InvalidDataException e)
        {
            throw Refused(full, "it is damaged or not a zip file (" + e.Message.TrimEnd('.') + ")");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Refused(full, "it cannot be read (" + e.Message.TrimEnd('.') + ")");
        }
    }

    private static CheckedProgress Read(string file, ZipArchive zip)
    {
        if (zip.Entries.Count > ProgressFormat.MaxLevels + 4) throw Refused(file, "it holds " + zip.Entries.Count + " entries, more than a progress file has");
        var byName = new Dictionary<string, ZipArchiveEntry>(StringComparer.Ordinal);
        var folded = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var entry in zip.Entries)
        {
            var name = entry.FullName;
            if (name != ProgressFormat.ManifestEntry && ProgressFormat.CapOf(name) == null)
                throw Refused(file, "it holds an entry named '" + LogText.Cut(name) + "', which is no part of a progress file");
            if (!folded.Add(name)) throw Refused(file, "it holds the entry '" + name + "' twice");
            byName[name] = entry;
        }
        if (!byName.TryGetValue(ProgressFormat.ManifestEntry, out var manifestEntry)) throw Refused(file, "it has no " + ProgressFormat.ManifestEntry);

        ProgressManifest? manifest;
        try
        {
            manifest = JsonSerializer.Deserialize(Unpack(file, manifestEntry, ProgressFormat.ManifestBytes), ProgressJson.Default.ProgressManifest);
        }
        catch (JsonException e)
        {
            throw Refused(file, "its manifest cannot be read (" + e.Message + ")");
        }
        if (manifest == null || manifest.Format != ProgressFormat.Name) throw Refused(file, "it is not a Zorpa progress file");
        if (manifest.Version != ProgressFormat.Version)
            throw Refused(file, manifest.Version > ProgressFormat.Version
                ? "it was made by a newer version of the game (format " + manifest.Version + "; this one reads format " + ProgressFormat.Version + ")"
                : "its format version " + manifest.Version + " is unknown (this one reads format " + ProgressFormat.Version + ")");
        manifest.Entries ??= [];

        var listed = new HashSet<string>(StringComparer.Ordinal);
        long total = 0;
        foreach (var item in manifest.Entries)
        {
            if (item?.Name is not { } name || ProgressFormat.CapOf(name) is not { } cap)
                throw Refused(file, "its manifest lists an entry '" + LogText.Cut(item?.Name ?? "") + "', which is no part of a progress file");
            if (!listed.Add(name)) throw Refused(file, "its manifest lists '" + name + "' twice");
            if (item.Size < 0 || item.Size > cap)
                throw Refused(file, "its entry '" + name + "' is " + item.Size.ToString(CultureInfo.InvariantCulture) + " bytes, more than the " + cap + " it may hold");
            total += item.Size;
            if (total > ProgressFormat.TotalBytes) throw Refused(file, "its entries hold more than " + (ProgressFormat.TotalBytes >> 20) + " MB together");
            if (!byName.ContainsKey(name)) throw Refused(file, "its manifest lists '" + name + "', which the file does not hold");
        }
        foreach (var name in byName.Keys)
            if (name != ProgressFormat.ManifestEntry && !listed.Contains(name)) throw Refused(file, "its entry '" + name + "' is not in its manifest");
        if (!listed.Contains(ProgressFormat.SettingsEntry)) throw Refused(file, "it holds no settings");

        List<StoredRow>? rows = null;
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var item in manifest.Entries)
        {
            var entry = byName[item.Name];
            // A packed entry that says it unpacks to more than the manifest allows is refused before it is unpacked.
            if (entry.Length != item.Size)
                throw Refused(file, "its entry '" + item.Name + "' is " + entry.Length + " bytes, not the " + item.Size + " its manifest says");
            var bytes = Unpack(file, entry, (int)item.Size);
            if (bytes.Length != item.Size)
                throw Refused(file, "its entry '" + item.Name + "' is " + bytes.Length + " bytes, not the " + item.Size + " its manifest says");
            if (!string.Equals(ProgressExport.Hash(bytes), item.Sha256, StringComparison.OrdinalIgnoreCase))
                throw Refused(file, "its entry '" + item.Name + "' is damaged (its SHA-256 does not match the manifest)");
            if (item.Name == ProgressFormat.SettingsEntry) rows = SettingsOf(file, bytes);
            else if (ProgressEntryCheck.Problem(item.Name, bytes) is { } problem) throw Refused(file, problem);
            else files[item.Name] = bytes;
        }
        return new CheckedProgress(file, manifest.Exported ?? "", rows!, files);
    }

    // The rows are written to a scratch store and read back with the store's own rules, so every row is one the store would keep.
    private static List<StoredRow> SettingsOf(string file, byte[] bytes)
    {
        List<StoredRow> rows;
        try
        {
            rows = SettingsRowsJson.Decode(bytes);
        }
        catch (ProgressRefusedException e)
        {
            throw Refused(file, e.Message.TrimEnd('.'));
        }
        // The id of the store the rows came from stays out: the store they go into gets its own at its next open.
        rows.RemoveAll(r => r.Key == SqliteSettingsStore.IdKey);
        var scratch = Directory.CreateTempSubdirectory("zorpa-progress-check-");
        try
        {
            var path = Path.Combine(scratch.FullName, SqliteSettingsStore.FileName);
            SettingsRows.Write(path, rows);
            if (SettingsRows.Inspect(path) is { } problem) throw Refused(file, "its settings are not readable: " + problem);
        }
        catch (Microsoft.Data.Sqlite.SqliteException e)
        {
            throw Refused(file, "its settings are not readable: " + e.Message.TrimEnd('.'));
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
        return rows;
    }

    // Unpacks at most cap bytes: an entry that inflates past it stops there, however small it was packed.
    private static byte[] Unpack(string file, ZipArchiveEntry entry, int cap)
    {
        try
        {
            using var stream = entry.Open();
            return CappedFile.ReadAtMost(stream, cap, entry.FullName);
        }
        catch (FileTooLargeException)
        {
            throw Refused(file, "its entry '" + entry.FullName + "' unpacks to more than the " + cap + " bytes it may hold");
        }
    }

    /// <summary>
    /// Puts <paramref name="progress"/> in place of the progress of <paramref name="dataFolder"/>, whose settings store must be
    /// closed: the current files are first copied into a new backup folder "progress-backup-&lt;UTC time&gt;" in the data
    /// folder, the new files are written beside their places, then moved over them. Returns the backup folder.
    /// </summary>
    /// <exception cref="ProgressRefusedException">The progress could not be replaced; the current progress is as it was.</exception>
    public static string Apply(string dataFolder, CheckedProgress progress, TimeProvider clock)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        ArgumentNullException.ThrowIfNull(progress);
        ArgumentNullException.ThrowIfNull(clock);
        var backup = BackupFolder(dataFolder, clock.GetUtcNow());
        try
        {
            Backup(dataFolder, backup);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDeleteFolder(backup);
            throw new ProgressRefusedException("Your progress could not be copied to " + backup + " (" + e.Message.TrimEnd('.') + "), so nothing was imported.", e);
        }
        var staged = new ProgressStaging(dataFolder);
        try
        {
            staged.Write(progress);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
        {
            staged.Discard();
            throw new ProgressRefusedException("The imported progress could not be written to " + dataFolder + " (" + e.Message.TrimEnd('.') + "); nothing was changed.", e);
        }
        try
        {
            staged.MoveIntoPlace();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            staged.Discard();
            Restore(backup, dataFolder);
            throw new ProgressRefusedException("The imported progress could not be put in place (" + e.Message.TrimEnd('.') + "); your progress was put back from " + backup + ".", e);
        }
        return backup;
    }

    private static string BackupFolder(string dataFolder, DateTimeOffset now)
    {
        var stamp = now.UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var folder = Path.Combine(dataFolder, BackupPrefix + stamp);
        for (var n = 2; Directory.Exists(folder) || File.Exists(folder); n++)
            folder = Path.Combine(dataFolder, BackupPrefix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture));
        return folder;
    }

    private static void Backup(string dataFolder, string backup)
    {
        Directory.CreateDirectory(backup);
        foreach (var name in ProgressFiles.StoreFiles.Concat(ProgressFiles.WholeFiles))
        {
            var path = Path.Combine(dataFolder, name);
            if (File.Exists(path)) File.Copy(path, Path.Combine(backup, name));
        }
        var levels = Path.Combine(dataFolder, ProgressFormat.LevelsFolder);
        if (!Directory.Exists(levels)) return;
        var copy = Directory.CreateDirectory(Path.Combine(backup, ProgressFormat.LevelsFolder)).FullName;
        foreach (var path in Directory.GetFiles(levels)) File.Copy(path, Path.Combine(copy, Path.GetFileName(path)));
    }

    // Puts every backed-up file back and removes what the failed import left in their place.
    private static void Restore(string backup, string dataFolder)
    {
        foreach (var name in ProgressFiles.StoreFiles.Concat(ProgressFiles.WholeFiles))
        {
            var saved = Path.Combine(backup, name);
            var path = Path.Combine(dataFolder, name);
            if (File.Exists(saved)) File.Copy(saved, path, overwrite: true);
            else if (File.Exists(path)) File.Delete(path);
        }
        var levels = Path.Combine(dataFolder, ProgressFormat.LevelsFolder);
        if (Directory.Exists(levels)) Directory.Delete(levels, recursive: true);
        var savedLevels = Path.Combine(backup, ProgressFormat.LevelsFolder);
        if (!Directory.Exists(savedLevels)) return;
        Directory.CreateDirectory(levels);
        foreach (var path in Directory.GetFiles(savedLevels)) File.Copy(path, Path.Combine(levels, Path.GetFileName(path)));
    }

    private static void TryDeleteFolder(string folder)
    {
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An empty or partial backup folder harms nothing.
        }
    }

    private static ProgressRefusedException Refused(string file, string why) =>
        new(Path.GetFileName(file) + " cannot be imported: " + why + ". Nothing was changed.");
}
