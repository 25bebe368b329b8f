/*
 * Statements over two tables that share the key (game, name_key); the stores bind the parameters
 * and read the results.
 */
namespace Zorpa.LevelServer;

/// <summary>The leaderboard's SQL, written so SQLite and PostgreSQL both run it.</summary>
internal static class LeaderboardSql
{
    public const string CreateUsers =
        "CREATE TABLE IF NOT EXISTS leaderboard_users (game TEXT NOT NULL, name_key TEXT NOT NULL, name TEXT NOT NULL, PRIMARY KEY (game, name_key));";

    public const string CreateScores =
        "CREATE TABLE IF NOT EXISTS leaderboard_scores (game TEXT NOT NULL, name_key TEXT NOT NULL, score INTEGER NOT NULL, PRIMARY KEY (game, name_key));";

    /// <summary>
    /// A conflict leaves the first row and its spelling alone and affects no rows, which is how the
    /// stores tell a taken name from a new one.
    /// </summary>
    public const string InsertUser =
        "INSERT INTO leaderboard_users (game, name_key, name) VALUES (@game, @key, @name) ON CONFLICT (game, name_key) DO NOTHING;";

    /// <summary>
    /// CASE stands in for a two-argument MAX, which PostgreSQL lacks. With 50 stored, 40 leaves 50
    /// and 70 replaces it.
    /// </summary>
    public const string KeepBest =
        "INSERT INTO leaderboard_scores (game, name_key, score) VALUES (@game, @key, @score) " +
        "ON CONFLICT (game, name_key) DO UPDATE SET score = CASE WHEN excluded.score > leaderboard_scores.score THEN excluded.score ELSE leaderboard_scores.score END;";

    public const string HasUser = "SELECT COUNT(*) FROM leaderboard_users WHERE game = @game AND name_key = @key;";

    public const string BestScore = "SELECT score FROM leaderboard_scores WHERE game = @game AND name_key = @key;";
}
