using Microsoft.Data.Sqlite;

namespace Zorpa.LevelServer;

/// <summary>Picks the store of a connection string: PostgreSQL for "Host=...", else a SQLite file.</summary>
public static class LeaderboardStores
{
    public static ILeaderboardStore For(string connection)
    {
        ArgumentNullException.ThrowIfNull(connection);
        return IsPostgres(connection) ? new PostgresLeaderboardStore(connection) : new SqliteLeaderboardStore(connection);
    }

    /// <summary>A connection string naming a host is a database server's; a SQLite one names a data source.</summary>
    public static bool IsPostgres(string connection) =>
        connection.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Any(part => part.StartsWith("Host=", StringComparison.OrdinalIgnoreCase) || part.StartsWith("Server=", StringComparison.OrdinalIgnoreCase));

    /// <summary>The connection string of a SQLite database file.</summary>
    public static string ForFile(string path) =>
        new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate, DefaultTimeout = 5, Pooling = false }.ToString();
}
