using Microsoft.Data.Sqlite;

namespace Zorpa.Engine;

/// <summary>
/// The rows of a settings file read and written as they are stored, below the store's typed view: for carrying
/// a whole store to another data folder without decoding (or re-encoding) any value.
/// </summary>
public static class SettingsRows
{
    /// <summary>Every row of the store file at <paramref name="path"/>, ordered by key; empty when there is no file.</summary>
    /// <exception cref="IOException">The file is not a readable settings store.</exception>
    public static IReadOnlyList<StoredRow> Read(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!File.Exists(path)) return [];
        if (Inspect(path) is { } problem) throw new IOException("The settings store " + path + " cannot be read: " + problem + ".");
        var rows = new List<StoredRow>();
        using var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadOnly));
        connection.Open();
        if (!HasPrefs(connection)) return rows;
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, type, value FROM prefs ORDER BY key";
        using var reader = command.ExecuteReader();
        while (reader.Read())
            rows.Add(new StoredRow(reader.GetString(0), reader.GetString(1), reader.IsDBNull(2) ? null : reader.GetValue(2)));
        return rows;
    }

    /// <summary>
    /// Writes <paramref name="rows"/> as a new store file at <paramref name="path"/> (which must not exist), each
    /// value bound with its own SQLite type. The file is left in rollback-journal mode; the store turns on WAL at open.
    /// </summary>
    public static void Write(string path, IEnumerable<StoredRow> rows)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(rows);
        if (File.Exists(path)) throw new IOException(path + " already exists.");
        using var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWriteCreate));
        connection.Open();
        using var transaction = connection.BeginTransaction();
        using (var create = connection.CreateCommand())
        {
            create.Transaction = transaction;
            create.CommandText = "CREATE TABLE prefs(key TEXT PRIMARY KEY, type TEXT NOT NULL, value)";
            create.ExecuteNonQuery();
        }
        using var insert = connection.CreateCommand();
        insert.Transaction = transaction;
        insert.CommandText = "INSERT INTO prefs(key, type, value) VALUES($key, $type, $value)";
        var key = insert.Parameters.Add("$key", SqliteType.Text);
        var type = insert.Parameters.Add("$type", SqliteType.Text);
        var value = insert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        foreach (var row in rows)
        {
            key.Value = row.Key;
            type.Value = row.Type;
            value.Value = row.Value ?? DBNull.Value;
            insert.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    /// <summary>
    /// Null when the file at <paramref name="path"/> is a store whose every row the store would load, else why not.
    /// Nothing is written to the file.
    /// </summary>
    public static string? Inspect(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        try
        {
            return SettingsFile.Inspect(path);
        }
        catch (SqliteException ex)
        {
            return ex.Message.TrimEnd('.');
        }
    }

    private static bool HasPrefs(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'prefs'";
        return (long)command.ExecuteScalar()! > 0;
    }

    // No pooling, as for the store: a pooled handle would keep the file open after it has been moved.
    private static string ConnectionString(string path, SqliteOpenMode mode) =>
        new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString();
}
