using System.Globalization;

namespace Zorpa.Engine;

/// <summary>
/// Tells this player's store from another database. SQLite applies any write-ahead log that sits beside the
/// file, also one left by another database, and the store would then hold the other one's rows. So every store
/// carries an id, in its row <see cref="Key"/> and in the side file "settings.db.id"; and before a store with a
/// WAL beside it is opened, the file and its side files are copied, so a WAL that turns out to be foreign can be
/// taken back out: the copy returns and the foreign files are kept as "settings.db-wal.foreign-&lt;UTC time&gt;".
/// </summary>
internal sealed class StoreIdentity
{
    /// <summary>The row that holds the store's id.</summary>
    public const string Key = "StoreId";

    /// <summary>The side file that holds the id beside the store.</summary>
    public const string SideSuffix = ".id";

    private const string CopyInfix = ".walcheck";

    private readonly string _path;

    private StoreIdentity(string path) => _path = path;

    /// <summary>Copies the store and its side files when a WAL waits beside it; null when there is none to check.</summary>
    public static StoreIdentity? BeforeOpen(string path)
    {
        var wal = path + "-wal";
        if (!File.Exists(path) || !File.Exists(wal) || new FileInfo(wal).Length == 0) return null;
        var check = new StoreIdentity(path);
        File.Copy(path, path + CopyInfix, overwrite: true);
        File.Copy(wal, wal + CopyInfix, overwrite: true);
        if (File.Exists(path + "-shm")) File.Copy(path + "-shm", path + "-shm" + CopyInfix, overwrite: true);
        return check;
    }

    /// <summary>The id kept beside the store, or null when there is none (a store from before ids, or a new one).</summary>
    public static string? SideId(string path)
    {
        var side = path + SideSuffix;
        if (!File.Exists(side) || FileKind.NotRegular(side) != null) return null;
        try
        {
            var text = CappedFile.ReadAllText(side, 256).Trim();
            return text.Length > 0 ? text : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>
    /// True when the opened rows carry another id than the one kept beside the file. Rows without an id (a store from
    /// before ids, or one just imported) prove nothing and get a new id.
    /// </summary>
    public static bool IsForeign(string path, SettingsMap map) =>
        SideId(path) is { } id && map.GetString(Key, "") is { Length: > 0 } rows && rows != id;

    /// <summary>
    /// Puts the copy made before the open back in place, keeps the WAL (and its shared-memory file) that came
    /// with it as "-wal.foreign-&lt;time&gt;", and returns that path. The connection must be closed first.
    /// </summary>
    public string Restore()
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var foreign = _path + "-wal.foreign-" + stamp;
        for (var n = 2; File.Exists(foreign); n++) foreign = _path + "-wal.foreign-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        File.Move(_path + "-wal" + CopyInfix, foreign);
        if (File.Exists(_path + "-shm" + CopyInfix)) File.Move(_path + "-shm" + CopyInfix, foreign.Replace("-wal.", "-shm.", StringComparison.Ordinal));
        foreach (var side in (string[])[_path + "-wal", _path + "-shm"])
        {
            if (File.Exists(side)) File.Delete(side);
        }
        File.Move(_path + CopyInfix, _path, overwrite: true);
        return foreign;
    }

    /// <summary>Moves a WAL kept by <see cref="Restore"/> (and its shared-memory file) back beside the store.</summary>
    public static void PutBack(string foreign, string path)
    {
        File.Move(foreign, path + "-wal", overwrite: true);
        var shm = foreign.Replace("-wal.", "-shm.", StringComparison.Ordinal);
        if (File.Exists(shm)) File.Move(shm, path + "-shm", overwrite: true);
    }

    /// <summary>Drops the copies once the store proved to be this player's.</summary>
    public void Discard()
    {
        foreach (var copy in (string[])[_path + CopyInfix, _path + "-wal" + CopyInfix, _path + "-shm" + CopyInfix])
        {
            try
            {
                if (File.Exists(copy)) File.Delete(copy);
            }
            catch (IOException)
            {
                // A copy left behind is only a spare; the next open with a WAL writes over it.
            }
        }
    }

    /// <summary>Writes the side file with the id the store holds.</summary>
    public static void WriteSide(string path, string id)
    {
        var side = path + SideSuffix;
        FileKind.ThrowIfNotRegular(side);
        var temp = side + ".tmp";
        FileKind.ThrowIfNotRegular(temp);
        File.WriteAllText(temp, id + "\n");
        File.Move(temp, side, overwrite: true);
    }
}
