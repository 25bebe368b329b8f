using Npgsql;

namespace Zorpa.LevelServer;

/// <summary>
/// The leaderboard in PostgreSQL, for several server instances sharing one leaderboard: the primary keys decide
/// a name race between instances (the second insert finds the first one's row). A batch takes its rows in key
/// order, so two instances writing the same names wait for each other instead of deadlocking; a deadlock or a
/// serialisation failure anyway is retried once.
/// </summary>
public sealed class PostgresLeaderboardStore(string connection) : ILeaderboardStore
{
    private NpgsqlDataSource? _source;

    public string Description
    {
        get
        {
            try
            {
                var builder = new NpgsqlConnectionStringBuilder(connection);
                return $"PostgreSQL {builder.Host}:{builder.Port}/{builder.Database}";
            }
            catch (ArgumentException)
            {
                return "PostgreSQL (a connection string that cannot be read)";
            }
        }
    }

    public void Open()
    {
        var source = NpgsqlDataSource.Create(connection);
        try
        {
            using var db = source.OpenConnection();
            using var create = new NpgsqlCommand(LeaderboardSql.CreateUsers + LeaderboardSql.CreateScores, db);
            try
            {
                create.ExecuteNonQuery();
            }
            catch (PostgresException e) when (e.SqlState == PostgresErrorCodes.UniqueViolation)
            {
                // Another instance made the tables at the same moment.
            }
            _source = source;
        }
        catch
        {
            source.Dispose();
            throw;
        }
    }

    public LeaderboardOutcome[] Apply(IReadOnlyList<LeaderboardWrite> writes)
    {
        ArgumentNullException.ThrowIfNull(writes);
        var source = _source ?? throw new InvalidOperationException("the leaderboard is not open");
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                return ApplyOnce(source, writes);
            }
            catch (PostgresException e) when (attempt == 0 && e.SqlState is PostgresErrorCodes.DeadlockDetected or PostgresErrorCodes.SerializationFailure)
            {
                // The other instance's batch won; ours runs again on what it left.
            }
        }
    }

    // One round trip for the whole batch: every statement goes in one NpgsqlBatch, and each user insert's row count
    // says whether its name was new.
    private static LeaderboardOutcome[] ApplyOnce(NpgsqlDataSource source, IReadOnlyList<LeaderboardWrite> writes)
    {
        var outcomes = new LeaderboardOutcome[writes.Count];
        using var db = source.OpenConnection();
        using var transaction = db.BeginTransaction();
        using var batch = new NpgsqlBatch(db, transaction);
        var inserts = new NpgsqlBatchCommand[writes.Count];
        var order = Enumerable.Range(0, writes.Count)
            .OrderBy(i => writes[i].GameKey, StringComparer.Ordinal).ThenBy(i => writes[i].NameKey, StringComparer.Ordinal);
        foreach (var i in order)
        {
            var write = writes[i];
            inserts[i] = Statement(LeaderboardSql.InsertUser, write, ("name", write.StoredName, NpgsqlTypes.NpgsqlDbType.Text));
            batch.BatchCommands.Add(inserts[i]);
            if (write.Score is { } best) batch.BatchCommands.Add(Statement(LeaderboardSql.KeepBest, write, ("score", best, NpgsqlTypes.NpgsqlDbType.Integer)));
        }
        batch.ExecuteNonQuery();
        transaction.Commit();
        for (var i = 0; i < writes.Count; i++)
            outcomes[i] = writes[i].Score != null || inserts[i].RecordsAffected == 1 ? LeaderboardOutcome.Stored : LeaderboardOutcome.Taken;
        return outcomes;
    }

    private static NpgsqlBatchCommand Statement(string sql, LeaderboardWrite write, (string Name, object Value, NpgsqlTypes.NpgsqlDbType Type) extra)
    {
        var command = new NpgsqlBatchCommand(sql);
        command.Parameters.Add(new NpgsqlParameter("game", NpgsqlTypes.NpgsqlDbType.Text) { Value = write.GameKey });
        command.Parameters.Add(new NpgsqlParameter("key", NpgsqlTypes.NpgsqlDbType.Text) { Value = write.NameKey });
        command.Parameters.Add(new NpgsqlParameter(extra.Name, extra.Type) { Value = extra.Value });
        return command;
    }

    public bool HasUser(string game, string name) => Query(LeaderboardSql.HasUser, game, name) is long n && n > 0;

    public long? BestScore(string game, string name) => Query(LeaderboardSql.BestScore, game, name) is int score ? score : null;

    public void Dispose()
    {
        _source?.Dispose();
        _source = null;
    }

    private object? Query(string sql, string game, string name)
    {
        using var source = NpgsqlDataSource.Create(connection);
        using var db = source.OpenConnection();
        using var command = new NpgsqlCommand(sql, db);
        command.Parameters.AddWithValue("game", LeaderboardNames.Key(game));
        command.Parameters.AddWithValue("key", LeaderboardNames.Key(name));
        return command.ExecuteScalar();
    }
}
