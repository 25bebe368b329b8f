/*
 * Writes and reads take separate paths: Apply works on the connection that Open leaves in _db,
 * while HasUser and BestScore each open a short-lived connection of their own and so do not need
 * Open first. Open also creates the tables and, the first time, brings over the older ones. Both
 * paths bind names through LeaderboardWrite, so lookups compare names by the same keys as writes.
 */
using Microsoft.Data.Sqlite;

namespace Zorpa.LevelServer;

/// <summary>
/// The leaderboard in one SQLite file, the embedded default. The writer holds one connection open; a leaderboard
/// of older servers (tables "users" and "scores", names compared exactly) is copied into the keyed tables once.
/// </summary>
public sealed class SqliteLeaderboardStore(string connection) : ILeaderboardStore
{
    /// <summary>
    /// Null until Open has succeeded and again after Dispose; Apply throws while it is null.
    /// </summary>
    private SqliteConnection? _db;

    public string Description
    {
        get
        {
            try
            {
                return "SQLite " + new SqliteConnectionStringBuilder(connection).DataSource;
            }
            catch (ArgumentException)
            {
                return "SQLite (a connection string that cannot be read)";
            }
        }
    }

    public void Open()
    {
        var db = new SqliteConnection(connection);
        try
        {
            db.Open();
            // With write-ahead logging, the lookups' own connections can read while a batch is
            // being written.
            Run(db, "PRAGMA journal_mode=WAL;");
            // In this mode a power cut may lose the latest commits but does not corrupt the
            // database.
            Run(db, "PRAGMA synchronous=NORMAL;");
            // Must be asked before CreateUsers runs, since afterwards the table exists and the
            // older rows would never be copied.
            var fresh = Scalar(db, "SELECT COUNT(*) FROM sqlite_master WHERE type = 'table' AND name = 'leaderboard_users';") == 0;
            // Tables and copied rows commit together. If the copy fails, the new tables roll back
            // too, so the next Open still counts as fresh and copies again.
            using (var schema = db.BeginTransaction())
            {
                Run(db, LeaderboardSql.CreateUsers);
                Run(db, LeaderboardSql.CreateScores);
                if (fresh) CopyOlderTables(db);
                schema.Commit();
            }
            // Set only after the commit, so a failed Open leaves no half-prepared connection
            // behind.
            _db = db;
        }
        catch
        {
            db.Dispose();
            throw;
        }
    }

    public LeaderboardOutcome[] Apply(IReadOnlyList<LeaderboardWrite> writes)
    {
        ArgumentNullException.ThrowIfNull(writes);
        var db = _db ?? throw new InvalidOperationException("the leaderboard is not open");
        var outcomes = new LeaderboardOutcome[writes.Count];
        using var transaction = db.BeginTransaction();
        // Both commands are created after BeginTransaction because CreateCommand takes on the
        // connection's current transaction. They are then reused, with new values bound for each
        // write.
        using var user = Command(db, LeaderboardSql.InsertUser);
        using var score = Command(db, LeaderboardSql.KeepBest);
        for (var i = 0; i < writes.Count; i++)
        {
            var write = writes[i];
            Bind(user, write);
            // Runs for score writes too, so a score registers an unknown user. Registering "bob"
            // and "BOB" in one batch gives Stored, then Taken, as the second insert meets the
            // first one's row.
            var added = user.ExecuteNonQuery() == 1;
            if (write.Score is { } best)
            {
                Bind(score, write);
                score.Parameters["@score"].Value = best;
                score.ExecuteNonQuery();
                // Also the answer when the score did not beat the best.
                outcomes[i] = LeaderboardOutcome.Stored;
            }
            else
            {
                outcomes[i] = added ? LeaderboardOutcome.Stored : LeaderboardOutcome.Taken;
            }
        }
        // An exception before this point disposes the transaction uncommitted, so the whole batch
        // is undone.
        transaction.Commit();
        return outcomes;
    }

    public bool HasUser(string game, string name) =>
        Query(LeaderboardSql.HasUser, game, name) is long n && n > 0;

    /// <summary>
    /// SQLite hands integers back as long; no row gives null, which fails the pattern.
    /// </summary>
    public long? BestScore(string game, string name) =>
        Query(LeaderboardSql.BestScore, game, name) is long score ? score : null;

    public void Dispose()
    {
        _db?.Dispose();
        _db = null;
    }

    private object? Query(string sql, string game, string name)
    {
        using var db = new SqliteConnection(connection);
        db.Open();
        using var command = Command(db, sql);
        // Serves only to carry the keys; the lookups do not use the stored name or a score.
        Bind(command, LeaderboardWrite.UserName(game, name));
        try
        {
            return command.ExecuteScalar();
        }
        catch (SqliteException e) when (e.Message.Contains("no such table", StringComparison.Ordinal))
        {
            // Nothing was ever written.
            return null;
        }
    }

    // Older servers kept names as sent; their keys may now meet, and the first name with the best score stays.
    private static void CopyOlderTables(SqliteConnection db)
    {
        // The copy needs both older tables, since the query below joins them.
        if (Scalar(db, "SELECT COUNT(*) FROM sqlite_master WHERE type = 'table' AND name IN ('users', 'scores');") < 2) return;
        var rows = new List<LeaderboardWrite>();
        using (var read = db.CreateCommand())
        {
            // The left join keeps users without a score, and rowid order lets the earlier row win
            // when two names share a key.
            read.CommandText = "SELECT u.game, u.name, s.score FROM users u LEFT JOIN scores s ON s.game = u.game AND s.name = u.name ORDER BY u.rowid;";
            using var reader = read.ExecuteReader();
            while (reader.Read())
            {
                // Null stays null, meaning a name without a score. Others are forced into int
                // range: -5 becomes 0 and 3000000000 becomes 2147483647.
                var score = reader.IsDBNull(2) ? (int?)null : (int)Math.Clamp(reader.GetInt64(2), 0, int.MaxValue);
                rows.Add(new LeaderboardWrite(reader.GetString(0), reader.GetString(1), score));
            }
        }
        using var user = Command(db, LeaderboardSql.InsertUser);
        using var best = Command(db, LeaderboardSql.KeepBest);
        // "Bob" with 50, then "bob" with 70 in one game, end as one user spelled "Bob" with a best
        // of 70.
        foreach (var row in rows)
        {
            Bind(user, row);
            user.ExecuteNonQuery();
            if (row.Score is not { } score) continue;
            Bind(best, row);
            best.Parameters["@score"].Value = score;
            best.ExecuteNonQuery();
        }
    }

    private static SqliteCommand Command(SqliteConnection db, string sql)
    {
        var command = db.CreateCommand();
        command.CommandText = sql;
        command.Parameters.Add("@game", SqliteType.Text);
        command.Parameters.Add("@key", SqliteType.Text);
        command.Parameters.Add("@name", SqliteType.Text);
        // Bind does not fill this one; whoever runs a score statement sets it after Bind.
        if (sql.Contains("@score", StringComparison.Ordinal)) command.Parameters.Add("@score", SqliteType.Integer);
        return command;
    }

    private static void Bind(SqliteCommand command, LeaderboardWrite write)
    {
        command.Parameters["@game"].Value = write.GameKey;
        command.Parameters["@key"].Value = write.NameKey;
        command.Parameters["@name"].Value = write.StoredName;
    }

    private static long Scalar(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar() is long n ? n : 0;
    }

    private static void Run(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
