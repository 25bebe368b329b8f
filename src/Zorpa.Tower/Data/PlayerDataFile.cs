using Zorpa.Engine;

namespace Zorpa.Tower;

/// <summary>
/// "playerInfo.db" in the data folder. A save goes to a temporary file that is flushed and then renamed over
/// the old one, so a failed write leaves the old file whole. A file that cannot be read is moved aside (kept,
/// never deleted) and the game starts from defaults.
/// </summary>
public static class PlayerDataFile
{
    public const string FileName = "playerInfo.db";

    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, FileName);

    /// <summary>The stored record, or null when there is none or it could not be read (then it is moved aside).</summary>
    public static PlayerData? Load(string path, ILog log) => Load(path, log, out _);

    /// <summary>As <see cref="Load(string, ILog)"/>; <paramref name="setAside"/> names where an unreadable file was moved.</summary>
    public static PlayerData? Load(string path, ILog log, out string? setAside)
    {
        ArgumentNullException.ThrowIfNull(log);
        setAside = null;
        if (!File.Exists(path)) return null;
        if (FileKind.NotRegular(path) is { } kind)
        {
            // Opening a FIFO would block the scene: it is left alone and the tower starts as for a missing file.
            log.Error($"Player data {path} is {kind}, not a regular file; it is left alone and the tower starts from defaults.");
            return null;
        }
        byte[] bytes;
        try
        {
            var length = new FileInfo(path).Length;
            if (length > PlayerDataReader.MaxFileBytes)
            {
                setAside = MoveAside(path, $"it is {length} bytes, more than {PlayerDataReader.MaxFileBytes}", log);
                return null;
            }
            bytes = CappedFile.ReadAllBytes(path, PlayerDataReader.MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Player data {path} could not be read ({e.Message}); starting from defaults.");
            return null;
        }
        var data = PlayerDataReader.Read(bytes, out var problem);
        if (data == null) setAside = MoveAside(path, problem, log);
        return data;
    }

    /// <summary>Replaces the file with <paramref name="data"/>; false (logged, old file kept) when the write fails.</summary>
    public static bool Save(string path, PlayerData data, ILog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var temp = path + ".tmp";
        try
        {
            FileKind.ThrowIfNotRegular(path);
            FileKind.ThrowIfNotRegular(temp);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(PlayerDataRecord.Write(data));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Player data {path} could not be saved ({e.Message}); the last saved file is kept.");
            TryDelete(temp);
            return false;
        }
    }

    /// <summary>Deletes the file, for a scene set to start over.</summary>
    public static void Delete(string path, ILog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Player data {path} could not be deleted ({e.Message}).");
        }
    }

    // Where the file went; the path itself when it could not be moved (it is then left as it is, unread).
    private static string MoveAside(string path, string problem, ILog log)
    {
        var aside = path + ".unreadable";
        for (var n = 1; File.Exists(aside); n++) aside = path + ".unreadable-" + n;
        try
        {
            File.Move(path, aside);
            log.Error($"Player data {path} is unreadable ({problem}); moved aside to {aside}, starting from defaults.");
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Player data {path} is unreadable ({problem}) and could not be moved aside ({e.Message}); starting from defaults.");
            return path;
        }
    }

    private static void TryDelete(string temp)
    {
        try
        {
            File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only the temporary file is left behind; the next save overwrites it.
        }
    }
}
