using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Zorpa.LevelServer;

/// <summary>
/// The leaderboard: registered user names and each user's best score, per game, in SQLite. Every value
/// reaches SQL as a parameter; names and game names are checked for length and control characters first.
/// </summary>
public sealed class LeaderboardStore
{
    public const int MaxNameLength = 32;

    private readonly string _connection;

    public LeaderboardStore(string connectionString)
    {
        _connection = connectionString;
        using var db = Open();
        Run(db, "PRAGMA journal_mode=WAL;");
        Run(db, "CREATE TABLE IF NOT EXISTS users (game TEXT NOT NULL, name TEXT NOT NULL, PRIMARY KEY (game, name));");
        Run(db, "CREATE TABLE IF NOT EXISTS scores (game TEXT NOT NULL, name TEXT NOT NULL, score INTEGER NOT NULL, PRIMARY KEY (game, name));");
    }

    /// <summary>The connection string of a database file.</summary>
    public static string ForFile(string path) =>
        new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate, DefaultTimeout = 5 }.ToString();

    /// <summary>Why a name (user or game) is refused, or null when it may be stored.</summary>
    public static string? CheckName(string? name, string what)
    {
        if (string.IsNullOrWhiteSpace(name)) return what + " is empty";
        if (name.Length > MaxNameLength) return string.Create(CultureInfo.InvariantCulture, $"{what} is longer than {MaxNameLength} characters");
        foreach (var c in name)
            if (char.IsControl(c)) return what + " holds a control character";
        return null;
    }

    /// <summary>Registers a user name; false when the game already has that user.</summary>
    public bool AddUser(string game, string name)
    {
        using var db = Open();
        using var insert = Command(db, "INSERT OR IGNORE INTO users (game, name) VALUES ($game, $name);", game, name);
        return insert.ExecuteNonQuery() == 1;
    }

    /// <summary>Keeps <paramref name="score"/> as the user's best when it beats the stored one (registering the user if new).</summary>
    public void SetHighScore(string game, string name, int score)
    {
        using var db = Open();
        using var transaction = db.BeginTransaction();
        using (var user = Command(db, "INSERT OR IGNORE INTO users (game, name) VALUES ($game, $name);", game, name)) user.ExecuteNonQuery();
        using (var best = Command(db, "INSERT INTO scores (game, name, score) VALUES ($game, $name, $score) " +
            "ON CONFLICT (game, name) DO UPDATE SET score = MAX(score, excluded.score);", game, name))
        {
            best.Parameters.AddWithValue("$score", score);
            best.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    /// <summary>The user's best score, or null when none is stored.</summary>
    public long? BestScore(string game, string name)
    {
        using var db = Open();
        using var query = Command(db, "SELECT score FROM scores WHERE game = $game AND name = $name;", game, name);
        return query.ExecuteScalar() is long score ? score : null;
    }

    /// <summary>Whether the game has registered this user.</summary>
    public bool HasUser(string game, string name)
    {
        using var db = Open();
        using var query = Command(db, "SELECT COUNT(*) FROM users WHERE game = $game AND name = $name;", game, name);
        return query.ExecuteScalar() is long n && n > 0;
    }

    private SqliteConnection Open()
    {
        var db = new SqliteConnection(_connection);
        db.Open();
        return db;
    }

    // The game and user name always travel as parameters, never inside the SQL text.
    private static SqliteCommand Command(SqliteConnection db, string sql, string game, string name)
    {
        var command = db.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$game", game);
        command.Parameters.AddWithValue("$name", name);
        return command;
    }

    private static void Run(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
