using Microsoft.Data.Sqlite;

namespace Zorpa.Engine;

/// <summary>
/// The settings store on disk: <c>settings.db</c> in the data folder, a SQLite database in WAL mode
/// with one table <c>prefs(key, type, value)</c>. Every row is loaded at open, so reads never touch
/// disk; writes go to memory and are committed in one transaction per frame by <see cref="CommitFrame"/>,
/// or at once by <see cref="Save"/>. A file that is not a store is moved aside, kept, and replaced by a fresh one.
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore
{
    /// <summary>The name of the store's file in the data folder.</summary>
    public const string FileName = "settings.db";

    /// <summary>The row that names this store (see <see cref="StoreIdentity"/>); it belongs to the file, not to the progress in it.</summary>
    public const string IdKey = StoreIdentity.Key;

    private const string IntType = "int";
    private const string FloatType = "float";
    private const string StringType = "string";

    private readonly SettingsMap _map;
    private readonly HashSet<string> _pending = new(StringComparer.Ordinal);
    private SqliteConnection _connection;
    private SqliteCommand _upsert = null!;
    private SqliteCommand _delete = null!;
    private SqliteCommand _deleteAll = null!;
    private SqliteParameter _upsertKey = null!;
    private SqliteParameter _upsertType = null!;
    private SqliteParameter _upsertValue = null!;
    private SqliteParameter _deleteKey = null!;
    private readonly ILog _log;
    private bool _deleteAllPending;
    private bool _commitFailing;
    private int _failedCommits;
    private bool _disposed;

    // While the file is read-only, a fresh connection is tried this often (in failed commits, about a second),
    // since a connection opened read-only stays so even after the file becomes writable.
    private const int ReconnectEvery = 60;

    private SqliteSettingsStore(string filePath, SqliteConnection connection, SettingsMap map, ILog log, string? movedAsidePath,
        IReadOnlyList<BadRow> setAsideRows, string? writeProblem, string? foreignWalPath)
    {
        FilePath = filePath;
        ForeignWalPath = foreignWalPath;
        MovedAsidePath = movedAsidePath;
        SetAsideRows = setAsideRows;
        WriteProblem = writeProblem;
        _connection = connection;
        _map = map;
        _log = log;
        Prepare(connection);
    }

    private void Prepare(SqliteConnection connection)
    {
        _upsert = connection.CreateCommand();
        _upsert.CommandText =
            "INSERT INTO prefs(key, type, value) VALUES($key, $type, $value) " +
            "ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value";
        _upsertKey = _upsert.Parameters.Add("$key", SqliteType.Text);
        _upsertType = _upsert.Parameters.Add("$type", SqliteType.Text);
        // No declared type: the value is bound as INTEGER, REAL or TEXT after its .NET type.
        _upsertValue = _upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });

        _delete = connection.CreateCommand();
        _delete.CommandText = "DELETE FROM prefs WHERE key = $key";
        _deleteKey = _delete.Parameters.Add("$key", SqliteType.Text);

        _deleteAll = connection.CreateCommand();
        _deleteAll.CommandText = "DELETE FROM prefs";
    }

    /// <summary>The full path of the store's file.</summary>
    public string FilePath { get; }

    /// <summary>
    /// Where the previous file went when it was not a usable store and had to be moved aside at open,
    /// so the host can tell the player; null when the store opened normally.
    /// </summary>
    public string? MovedAsidePath { get; }

    /// <summary>
    /// Rows of the file that were no valid settings: left out of the store, kept in a copy of the file
    /// (<see cref="BadRow.CopyPath"/>) and logged, while every good row was kept. Empty normally.
    /// </summary>
    public IReadOnlyList<BadRow> SetAsideRows { get; }

    /// <summary>
    /// Why settings cannot be written to the file right now (found at open, or by the last commit), so the
    /// host can tell the player; null while writes succeed. Failed writes stay pending and are retried each frame.
    /// </summary>
    public string? WriteProblem { get; private set; }

    /// <summary>
    /// Where a write-ahead log found beside the store that belonged to another database was kept, after the store
    /// was put back as it was before it, so the host can tell the player; null normally.
    /// </summary>
    public string? ForeignWalPath { get; }

    /// <summary>Whether writes are waiting for the next commit.</summary>
    public bool HasPendingWrites => _pending.Count > 0 || _deleteAllPending;

    /// <summary>
    /// Opens (or creates) <c>settings.db</c> in <paramref name="folder"/>. A file that cannot be read as a
    /// store is renamed to <c>settings.db.corrupt-&lt;UTC time&gt;</c> together with its side files,
    /// the move is logged as an error, and a fresh store is created in its place.
    /// </summary>
    public static SqliteSettingsStore Open(string folder, ILog log)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(log);
        Directory.CreateDirectory(folder);
        var path = Path.Combine(Path.GetFullPath(folder), FileName);
        RefuseOddFiles(path);
        var map = new SettingsMap();
        var check = WalCheck(path, log);
        string? foreign = null;

        if (SettingsFile.TryOpen(path, map, log, out var connection, out var problem, out var badRows, out var writeProblem))
        {
            if (check == null || !StoreIdentity.IsForeign(path, map))
            {
                check?.Discard();
                return Opened(path, connection, map, log, null, badRows, writeProblem, null);
            }
            connection.Dispose();
            map.Clear();
            foreign = TakeBack(check, path, log, "holds another store's rows");
            if (SettingsFile.TryOpen(path, map, log, out connection, out problem, out badRows, out writeProblem))
                return Opened(path, connection, map, log, null, badRows, writeProblem, foreign);
        }
        else if (check != null)
        {
            // A WAL that makes this player's file unreadable is taken back out before anything is moved aside.
            map.Clear();
            foreign = TakeBack(check, path, log, "could not be read with it (" + problem + ")");
            if (SettingsFile.TryOpen(path, map, log, out connection, out problem, out badRows, out writeProblem))
                return Opened(path, connection, map, log, null, badRows, writeProblem, foreign);
            // The file is bad on its own: its WAL goes back beside it and moves aside with it.
            StoreIdentity.PutBack(foreign, path);
            foreign = null;
        }

        var movedTo = SettingsFile.MoveAside(path);
        log.Error("Settings store " + path + " could not be used: " + problem + ". The file was moved to " + movedTo +
                  " and a fresh store was started.");
        map.Clear();
        if (!SettingsFile.TryOpen(path, map, log, out connection, out problem, out badRows, out writeProblem))
            throw new IOException("A fresh settings store could not be created at " + path + ": " + problem + ".");
        return Opened(path, connection, map, log, movedTo, badRows, writeProblem, foreign);
    }

    // The copy that lets a foreign WAL be taken back out; a disk too full for it only loses that check.
    private static StoreIdentity? WalCheck(string path, ILog log)
    {
        try
        {
            return StoreIdentity.BeforeOpen(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning("Settings store " + path + ": a write-ahead log waits beside it, but no copy could be made to check it (" + e.Message + ").");
            return null;
        }
    }

    private static string TakeBack(StoreIdentity check, string path, ILog log, string why)
    {
        var foreign = check.Restore();
        log.Error("Settings store " + path + ": the write-ahead log beside it " + why + "; the store was put back as it was and the log was kept at " +
                  foreign + ".");
        return foreign;
    }

    private static SqliteSettingsStore Opened(string path, SqliteConnection connection, SettingsMap map, ILog log, string? movedTo,
        List<BadRow> badRows, string? writeProblem, string? foreign)
    {
        const int rowsLogged = 20;
        foreach (var row in badRows.Take(rowsLogged))
            log.Error("Settings store " + path + ": a row was set aside because " + row.Problem + "; every other row was kept. " +
                      (row.CopyPath != null ? "A copy of the store with the row is kept at " + row.CopyPath + "." : "The file could not be changed."));
        if (badRows.Count > rowsLogged) log.Error("Settings store " + path + ": " + (badRows.Count - rowsLogged) + " more rows were set aside.");
        if (writeProblem != null) log.Error("Settings cannot be written to " + path + ": " + writeProblem + ". Progress will not be kept; retrying each frame.");
        var store = new SqliteSettingsStore(path, connection, map, log, movedTo, badRows, writeProblem, foreign);
        store.Identify();
        return store;
    }

    // Gives a store its id (a new one, or one from before ids) and keeps the id beside the file.
    private void Identify()
    {
        var id = _map.GetString(StoreIdentity.Key, "");
        if (id.Length == 0)
        {
            if (WriteProblem != null) return;
            id = Guid.NewGuid().ToString("N");
            Write(StoreIdentity.Key, SettingValue.OfString(id));
            Commit();
            if (HasPendingWrites) return;
        }
        _id = id;
        if (StoreIdentity.SideId(FilePath) == id) return;
        try
        {
            StoreIdentity.WriteSide(FilePath, id);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning("Settings store " + FilePath + ": its id could not be kept beside it (" + e.Message + ").");
        }
    }

    private string? _id;

    // A directory, FIFO or device named like the store is refused: SQLite cannot use it, and opening a FIFO blocks forever.
    private static void RefuseOddFiles(string path)
    {
        foreach (var file in (string[])[path, path + "-wal", path + "-shm", path + "-journal", path + StoreIdentity.SideSuffix])
        {
            if (FileKind.NotRegular(file) is { } kind)
                throw new IOException(Path.GetFileName(file) + " in " + Path.GetDirectoryName(file) + " is " + kind + ", not a regular file; move it away to start");
        }
    }

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0) => _map.GetInt(key, defaultValue);

    /// <inheritdoc />
    public float GetFloat(string key, float defaultValue = 0f) => _map.GetFloat(key, defaultValue);

    /// <inheritdoc />
    public string GetString(string key, string defaultValue = "") => _map.GetString(key, defaultValue);

    /// <inheritdoc />
    public bool HasKey(string key) => _map.HasKey(key);

    /// <inheritdoc />
    public void SetInt(string key, int value) => Write(key, SettingValue.OfInt(value));

    /// <inheritdoc />
    public void SetFloat(string key, float value) => Write(key, SettingValue.OfFloat(value));

    /// <inheritdoc />
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, SettingValue.OfString(value));
    }

    /// <inheritdoc />
    public void DeleteKey(string key)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_map.Remove(key)) _pending.Add(key);
    }

    /// <inheritdoc />
    public void DeleteAll()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _map.Clear();
        _pending.Clear();
        _deleteAllPending = true;
        // The id stays: it tells this store from another one's files.
        if (_id != null) Write(StoreIdentity.Key, SettingValue.OfString(_id));
    }

    /// <inheritdoc />
    public void Save()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        Commit();
    }

    /// <inheritdoc />
    public void CommitFrame()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        Commit();
    }

    /// <summary>Commits what is pending and closes the file.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        Commit();
        _disposed = true;
        DisposeConnection();
    }

    /// <summary>
    /// Commits what is pending, closes the file, runs <paramref name="replace"/> (which may put another store file,
    /// and no side files, in its place) and opens the file again, so this same store reads the new rows.
    /// Should the new file not open, it is moved aside as at a normal open and the store starts empty.
    /// </summary>
    /// <exception cref="InvalidOperationException">Writes could not be committed before closing; nothing was replaced.</exception>
    public void ReplaceFile(Action replace)
    {
        ArgumentNullException.ThrowIfNull(replace);
        ObjectDisposedException.ThrowIf(_disposed, this);
        Commit();
        if (HasPendingWrites) throw new InvalidOperationException("The settings could not be saved before the store was replaced: " + WriteProblem + ".");
        DisposeConnection();
        try
        {
            replace();
        }
        finally
        {
            _map.Clear();
            if (!SettingsFile.TryOpen(FilePath, _map, _log, out var connection, out var problem, out _, out var writeProblem))
            {
                var movedTo = SettingsFile.MoveAside(FilePath);
                _log.Error("Settings store " + FilePath + " could not be used after it was replaced: " + problem + ". The file was moved to " + movedTo + ".");
                if (!SettingsFile.TryOpen(FilePath, _map, _log, out connection, out problem, out _, out writeProblem))
                    throw new IOException("A fresh settings store could not be created at " + FilePath + ": " + problem + ".");
            }
            _connection = connection;
            WriteProblem = writeProblem;
            Prepare(connection);
        }
    }

    private void DisposeConnection()
    {
        _upsert.Dispose();
        _delete.Dispose();
        _deleteAll.Dispose();
        _connection.Dispose();
    }

    // A new connection replaces a read-only one once the file takes writes again; the store's values stay as they are.
    private void TryReconnect()
    {
        if (SettingsFile.OpenWritable(FilePath) is not { } fresh) return;
        DisposeConnection();
        _connection = fresh;
        Prepare(fresh);
    }

    private void Write(string key, SettingValue value)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_map.Set(key, value)) _pending.Add(key);
    }

    private void Commit()
    {
        if (_pending.Count == 0 && !_deleteAllPending) return;
        if (_failedCommits > 0 && _failedCommits % ReconnectEvery == 0 &&
            SQLitePCL.raw.sqlite3_db_readonly(_connection.Handle, "main") == 1)
            TryReconnect();
        try
        {
            using var transaction = _connection.BeginTransaction();
            if (_deleteAllPending) Run(_deleteAll, transaction);
            foreach (var key in _pending)
            {
                if (_map.TryGet(key, out var value))
                {
                    _upsertKey.Value = key;
                    _upsertType.Value = TypeName(value.Kind);
                    _upsertValue.Value = StoredValue(value);
                    Run(_upsert, transaction);
                }
                else
                {
                    _deleteKey.Value = key;
                    Run(_delete, transaction);
                }
            }
            transaction.Commit();
        }
        catch (SqliteException ex)
        {
            // The writes stay pending and are tried again next frame; one log line per failing spell.
            if (!_commitFailing)
                _log.Error("Settings could not be written to " + FilePath + ": " + ex.Message.TrimEnd('.') + ". Retrying each frame.");
            _commitFailing = true;
            // The reason found at open (a read-only file) says more than SQLite's error for it.
            WriteProblem ??= ex.Message.TrimEnd('.');
            _failedCommits++;
            return;
        }
        _failedCommits = 0;

        _pending.Clear();
        _deleteAllPending = false;
        WriteProblem = null;
        if (_commitFailing)
        {
            _commitFailing = false;
            _log.Info("Settings are written to " + FilePath + " again.");
        }
    }

    private static void Run(SqliteCommand command, SqliteTransaction transaction)
    {
        command.Transaction = transaction;
        command.ExecuteNonQuery();
        command.Transaction = null;
    }

    private static string TypeName(SettingKind kind) => kind switch
    {
        SettingKind.Int => IntType,
        SettingKind.Float => FloatType,
        _ => StringType,
    };

    // SQLite turns NaN into NULL anyway; binding NULL says so openly, and loading reads it back as NaN.
    private static object StoredValue(SettingValue value) => value.Kind switch
    {
        SettingKind.Int => value.Int,
        SettingKind.Float => float.IsNaN(value.Float) ? DBNull.Value : (double)value.Float,
        _ => value.Text!,
    };
}
