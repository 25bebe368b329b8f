using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Zorpa.Engine;

/// <summary>Opens, checks and loads a settings database, and moves aside one that is not a store.</summary>
internal static class SettingsFile
{
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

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
        [NotNullWhen(false)] out string? problem)
    {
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
            problem = CheckIntegrity(candidate) ?? CheckSchema(candidate, out hasTable) ?? (hasTable ? Load(candidate, map) : null);
            if (problem == null)
            {
                if (!hasTable) CreateTable(candidate);
                UseWriteAheadLog(candidate, path, log);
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
        connection = null;
        return false;
    }

    /// <summary>
    /// Renames the file and its side files to "settings.db.corrupt-yyyyMMddTHHmmssZ" (plus a counter when
    /// that name is taken) and returns the new path of the main file.
    /// </summary>
    public static string MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = path + ".corrupt-" + stamp;
        for (var n = 2; Taken(target); n++)
            target = path + ".corrupt-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);

        File.Move(path, target);
        foreach (var suffix in SideFileSuffixes)
        {
            if (File.Exists(path + suffix))
                File.Move(path + suffix, target + suffix);
        }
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
        Span<byte> header = stackalloc byte[SqliteHeader.Length];
        return stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) == header.Length && header.SequenceEqual(SqliteHeader)
            ? null
            : "it is not a SQLite database";
    }

    private static bool IsNotAStore(SqliteException ex) =>
        (ex.SqliteErrorCode & 0xFF) is SqliteCorrupt or SqliteNotADatabase;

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

    private static string? Load(SqliteConnection connection, SettingsMap map)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, type, value, typeof(key), typeof(value) FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.GetString(3) != "text") return "a row has a key that is not text";
            var key = reader.GetString(0);
            var type = reader.IsDBNull(1) ? "null" : reader.GetString(1);
            var storage = reader.GetString(4);
            SettingValue value;
            switch (type)
            {
                case "int" when storage == "integer":
                    var whole = reader.GetInt64(2);
                    if (whole is < int.MinValue or > int.MaxValue) return "the int key '" + key + "' holds " + whole + ", out of range";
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
                    return "the " + type + " key '" + key + "' holds a value of SQLite type " + storage;
                default:
                    return "the key '" + key + "' has the unknown type '" + type + "'";
            }
            map.Set(key, value);
        }
        return null;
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
