/*
 * Gives tests direct SQL access to a database file, past the settings store, to prepare its
 * contents or check them. Execute, Scalar and Rows open a connection through Open for a single
 * command and close it again, so nothing is kept between calls. Whoever calls Open directly must
 * dispose the connection.
 */
using Microsoft.Data.Sqlite;

namespace Zorpa.Engine.Tests;

/// <summary>A second, independent connection to a database file, to see what really is on disk.</summary>
internal static class RawDb
{
    public static SqliteConnection Open(string path)
    {
        // A missing file is created, so a test can build a database from nothing. Without pooling,
        // disposing really closes the file; a pooled connection would keep it open and could get
        // in the way of moving or deleting it.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        connection.Open();
        return connection;
    }

    public static void Execute(string path, string sql)
    {
        using var connection = Open(path);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// SQLite integers arrive as boxed long, so a count has to be compared with 1L, not 1.
    /// </summary>
    public static object? Scalar(string path, string sql)
    {
        using var connection = Open(path);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    /// <summary>Every row but the store's id as "key|type|storage class|value", sorted by key.</summary>
    public static List<string> Rows(string path)
    {
        using var connection = Open(path);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, type, typeof(value), value FROM prefs WHERE key IS NOT 'StoreId' ORDER BY key";
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        // An integer 7 under Coins becomes "Coins|int|integer|7". A NULL value gives an empty last
        // part, and the storage class "null" tells it from an empty string.
        while (reader.Read())
            rows.Add(reader.GetString(0) + "|" + reader.GetString(1) + "|" + reader.GetString(2) + "|" + (reader.IsDBNull(3) ? "" : reader.GetString(3)));
        return rows;
    }
}
