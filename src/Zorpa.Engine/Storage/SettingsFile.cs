using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Zorpa.Engine;

/// <summary>Opens, checks and loads a settings database, and moves aside one that is not a store.</summary>
internal static class SettingsFile
{
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;
    private const int SqliteError = 1;
    private const int SqliteSchema = 17;
    private const int SqliteFormat = 24;
    private const int SqliteRange = 25;

    /// <summary>A store holds a few hundred small settings; a file past this is refused before SQLite reads it.</summary>
    public const long MaxFileBytes = 64L << 20;

    /// <summary>The longest string value kept; a longer one is set aside as a bad row without being read.</summary>
    public const int MaxValueChars = 1 << 20;

    private static ReadOnlySpan<byte> SqliteHeader => "SQLite format 3\0"u8;

    private static readonly string[] SideFileSuffixes = ["-wal", "-shm", "-journal"];

    /// <summary>
    /// Opens the file and loads every row into <paramref name="map"/>. Returns false with the problem
    /// when the file is not a settings store; other failures (disk, permissions) are thrown.
    /// </summary>
    public static bool TryOpen(
        string path,
        SettingsMap map,
        ILog log,
        [NotNullWhen(true)] out SqliteConnection? connection,
        [NotNullWhen(false)] out string? problem,
        out List<BadRow> badRows,
        out string? writeProblem)
    {
        badRows = [];
        writeProblem = null;
        problem = CheckHeader(path);
        if (problem != null)
        {
            connection = null;
            return false;
        }

        var candidate = new SqliteConnection(ConnectionString(path));
        try
        {
            candidate.Open();
            // Checks and loading come before anything that writes, so a bad file is moved aside untouched.
            var hasTable = false;
            problem = CheckIntegrity(candidate) ?? CheckSchema(candidate, out hasTable) ?? (hasTable ? Load(candidate, map, badRows) : null);
            if (problem == null)
            {
                writeProblem = CheckWritable(candidate);
                if (writeProblem == null)
                {
                    if (!hasTable) CreateTable(candidate);
                    if (badRows.Count > 0) SetAside(candidate, path, badRows);
                    UseWriteAheadLog(candidate, path, log);
                }
                connection = candidate;
                return true;
            }
        }
        catch (SqliteException ex) when (IsNotAStore(ex))
        {
            problem = ex.Message.TrimEnd('.');
        }
        catch
        {
            candidate.Dispose();
            throw;
        }

        candidate.Dispose();
        map.Clear();
        badRows.Clear();
        connection = null;
        return false;
    }

    /// <summary>
    /// Null when the file is a store whose every row loads, else the first reason it is not; opened read-only.
    /// </summary>
    public static string? Inspect(string path)
    {
        var problem = CheckHeader(path);
        if (problem != null) return problem;
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());
        connection.Open();
        var badRows = new List<BadRow>();
        problem = CheckIntegrity(connection) ?? CheckSchema(connection, out var hasTable) ?? (hasTable ? Load(connection, new SettingsMap(), badRows) : null);
        return problem ?? (badRows.Count > 0 ? badRows[0].Problem : null);
    }

    /// <summary>
    /// Keeps a copy of the whole store, bad rows included, as "settings.db.badrows-&lt;UTC time&gt;", then
    /// removes the bad rows from the store so the good ones live on.
    /// </summary>
    private static void SetAside(SqliteConnection connection, string path, List<BadRow> badRows)
    {
        var copy = FreeName(path, ".badrows-");
        using (var target = new SqliteConnection(ConnectionString(copy)))
        {
            target.Open();
            connection.BackupDatabase(target);
        }
        using var transaction = connection.BeginTransaction();
        using var delete = connection.CreateCommand();
        delete.Transaction = transaction;
        delete.CommandText = "DELETE FROM prefs WHERE key IS $key";
        var key = delete.Parameters.Add(new SqliteParameter { ParameterName = "$key" });
        foreach (var row in badRows)
        {
            key.Value = row.Key ?? DBNull.Value;
            delete.ExecuteNonQuery();
        }
        // Keys too long to read were handed over as null.
        delete.CommandText = "DELETE FROM prefs WHERE length(key) > $max";
        delete.Parameters.Clear();
        delete.Parameters.AddWithValue("$max", MaxValueChars);
        delete.ExecuteNonQuery();
        transaction.Commit();
        for (var i = 0; i < badRows.Count; i++) badRows[i] = badRows[i] with { CopyPath = copy };
    }

    /// <summary>
    /// Renames the file and its side files to "settings.db.corrupt-yyyyMMddTHHmmssZ" (plus a counter when
    /// that name is taken) and returns the new path of the main file.
    /// </summary>
    public static string MoveAside(string path)
    {
        var target = FreeName(path, ".corrupt-");
        File.Move(path, target);
        foreach (var suffix in SideFileSuffixes)
        {
            if (File.Exists(path + suffix))
                File.Move(path + suffix, target + suffix);
        }
        return target;
    }

    private static string FreeName(string path, string infix)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = path + infix + stamp;
        for (var n = 2; Taken(target); n++)
            target = path + infix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        return target;
    }

    private static bool Taken(string target) =>
        File.Exists(target) || SideFileSuffixes.Any(s => File.Exists(target + s));

    // No pooling: a pooled handle would keep pointing at a file after it has been moved aside.
    private static string ConnectionString(string path) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = SqliteOpenMode.ReadWriteCreate,
        Pooling = false,
    }.ToString();

    // Files that are not SQLite at all are refused before SQLite opens them: on close SQLite would
    // delete the -wal and -shm files next to them, which are to be moved aside untouched. A SQLite file
    // with a bad schema may have its WAL checkpointed into it on close, so its data stays in the moved file.
    private static string? CheckHeader(string path)
    {
        if (!File.Exists(path)) return null;
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (stream.Length == 0) return null;
        if (stream.Length > MaxFileBytes)
            return "it is " + (stream.Length >> 20) + " MB, far larger than a settings store grows (" + (MaxFileBytes >> 20) + " MB at most)";
        Span<byte> header = stackalloc byte[SqliteHeader.Length];
        return stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) == header.Length && header.SequenceEqual(SqliteHeader)
            ? null
            : "it is not a SQLite database";
    }

    // While a file is only being checked and read, an error that is not about the disk, permissions or another
    // process's lock (SQLite's general error for an unsupported file format, a malformed schema) means the file is not a store.
    private static bool IsNotAStore(SqliteException ex) =>
        (ex.SqliteErrorCode & 0xFF) is SqliteCorrupt or SqliteNotADatabase or SqliteError or SqliteFormat or SqliteRange or SqliteSchema;

    private static string? CheckIntegrity(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        var result = command.ExecuteScalar() as string ?? "";
        if (result == "ok") return null;
        // The report can run to many lines; the first real finding is enough for the log.
        var finding = result.Split('\n').FirstOrDefault(l => l.Length > 0 && !l.StartsWith("***", StringComparison.Ordinal)) ?? result;
        return "it fails the integrity check (" + finding.Trim() + ")";
    }

    private static string? CheckSchema(SqliteConnection connection, out bool hasTable)
    {
        var tables = new List<string>();
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite!_%' ESCAPE '!'";
            using var reader = command.ExecuteReader();
            while (reader.Read()) tables.Add(reader.GetString(0));
        }

        hasTable = tables.Contains("prefs");
        if (!hasTable)
            return tables.Count == 0 ? null : "it holds the tables " + string.Join(", ", tables) + " but no prefs table";

        var columns = new List<string>();
        var keyIsPrimary = false;
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT name, pk FROM pragma_table_info('prefs') ORDER BY cid";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                columns.Add(reader.GetString(0));
                if (reader.GetString(0) == "key" && reader.GetInt64(1) == 1) keyIsPrimary = true;
            }
        }

        string[] expected = ["key", "type", "value"];
        if (!columns.Order(StringComparer.Ordinal).SequenceEqual(expected))
            return "its prefs table has the columns (" + string.Join(", ", columns) + ") instead of (key, type, value)";
        return keyIsPrimary ? null : "the key column of its prefs table is not the primary key";
    }

    private static string? Load(SqliteConnection connection, SettingsMap map, List<BadRow> badRows)
    {
        using var command = connection.CreateCommand();
        // Over-long values are not even read: the row is set aside by its length alone.
        command.CommandText = "SELECT CASE WHEN length(key) > $max THEN NULL ELSE key END, type, CASE WHEN length(value) > $max THEN NULL ELSE value END, typeof(key), typeof(value), length(value), length(key) FROM prefs";
        command.Parameters.AddWithValue("$max", MaxValueChars);
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var problem = ReadRow(reader, out var key, out var value);
            if (problem == null) map.Set(key!, value);
            else badRows.Add(new BadRow(reader.IsDBNull(0) ? null : reader.GetValue(0), problem));
        }
        return null;
    }

    /// <summary>Reads one row; null when it is a good setting, else why the row cannot be one.</summary>
    private static string? ReadRow(SqliteDataReader reader, out string? key, out SettingValue value)
    {
        key = null;
        value = default;
        if (reader.GetString(3) != "text") return "a row has a key of SQLite type " + reader.GetString(3) + ", not text";
        if (reader.GetInt64(6) > MaxValueChars) return "a key is " + reader.GetInt64(6) + " characters long";
        key = reader.GetString(0);
        if (!reader.IsDBNull(5) && reader.GetInt64(5) > MaxValueChars)
            return "the key '" + LogText.Cut(key) + "' holds a value of " + reader.GetInt64(5) + " characters, more than " + MaxValueChars;
        var type = reader.IsDBNull(1) ? "null" : reader.GetString(1);
        var storage = reader.GetString(4);
        switch (type)
        {
            case "int" when storage == "integer":
                var whole = reader.GetInt64(2);
                if (whole is < int.MinValue or > int.MaxValue) return "the int key '" + LogText.Cut(key) + "' holds " + whole + ", out of range";
                value = SettingValue.OfInt((int)whole);
                break;
            case "float" when storage == "real":
                value = SettingValue.OfFloat((float)reader.GetDouble(2));
                break;
            case "float" when storage == "null":
                // SQLite stores NaN as NULL.
                value = SettingValue.OfFloat(float.NaN);
                break;
            case "string" when storage == "text":
                value = SettingValue.OfString(reader.GetString(2));
                break;
            case "int" or "float" or "string":
                return "the " + type + " key '" + LogText.Cut(key) + "' holds a value of SQLite type " + storage;
            default:
                return "the key '" + LogText.Cut(key) + "' has the unknown type '" + LogText.Cut(type) + "'";
        }
        return null;
    }

    /// <summary>A connection to an already checked store, or null while the file still cannot be written.</summary>
    public static SqliteConnection? OpenWritable(string path)
    {
        var connection = new SqliteConnection(ConnectionString(path));
        try
        {
            connection.Open();
            if (CheckWritable(connection) == null)
            {
                using var command = connection.CreateCommand();
                command.CommandText = "PRAGMA synchronous=NORMAL";
                command.ExecuteNonQuery();
                return connection;
            }
        }
        catch (SqliteException)
        {
            // Still unusable; the caller tries again later.
        }
        connection.Dispose();
        return null;
    }

    /// <summary>
    /// Null when the store takes writes, else why not: a file the user may not write (read-only, or owned by
    /// another user after a run as root) opens read-only without complaint and only fails at the first write.
    /// </summary>
    private static string? CheckWritable(SqliteConnection connection)
    {
        // SQLite falls back to read-only when the file cannot be opened for writing.
        if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
            return "the file is read-only for this user (" + Environment.UserName + ")";
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = "BEGIN IMMEDIATE; ROLLBACK";
            command.ExecuteNonQuery();
            return null;
        }
        catch (SqliteException ex)
        {
            return ex.Message.TrimEnd('.');
        }
    }

    private static void CreateTable(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "CREATE TABLE prefs(key TEXT PRIMARY KEY, type TEXT NOT NULL, value)";
        command.ExecuteNonQuery();
    }

    // NORMAL sync in WAL mode: a killed process keeps every committed transaction; only a power cut can drop the last ones.
    private static void UseWriteAheadLog(SqliteConnection connection, string path, ILog log)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA journal_mode=WAL";
        var mode = command.ExecuteScalar() as string;
        if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
            log.Warning("Settings store " + path + " runs in journal mode '" + mode + "' because this file system refused WAL.");
        command.CommandText = "PRAGMA synchronous=NORMAL";
        command.ExecuteNonQuery();
    }
}
