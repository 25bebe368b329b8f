using Npgsql;

namespace Zorpa.LevelServer.Tests.Support;

/// <summary>
/// The PostgreSQL server the tests may use, named by the environment variable <see cref="Variable"/> (.ci/run starts
/// a throwaway one and sets it). Each test gets a schema of its own, so tests never see each other's rows.
/// </summary>
public static class PostgresTestDatabase
{
    public const string Variable = "ZORPA_TEST_POSTGRES";

    public static string? ConnectionString => Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } text ? text : null;

    public static bool Available => ConnectionString != null;

    /// <summary>A connection string whose tables go to a new, empty schema.</summary>
    public static string FreshSchema()
    {
        var connection = ConnectionString ?? throw new InvalidOperationException(Variable + " is not set");
        var schema = "t_" + Guid.NewGuid().ToString("N");
        using (var source = NpgsqlDataSource.Create(connection))
        using (var command = source.CreateCommand("CREATE SCHEMA " + schema + ";"))
            command.ExecuteNonQuery();
        return new NpgsqlConnectionStringBuilder(connection) { SearchPath = schema }.ConnectionString;
    }
}

/// <summary>A fact that needs the PostgreSQL server: skipped, and saying why, when none is named.</summary>
public sealed class PostgresFactAttribute : FactAttribute
{
    public PostgresFactAttribute()
    {
        if (!PostgresTestDatabase.Available) Skip = PostgresTestDatabase.Variable + " names no PostgreSQL server (.ci/run starts one)";
    }
}
