namespace Zorpa.LevelServer;

/// <summary>
/// Where the leaderboard lives: registered user names and each user's best score, per game, keyed by the names'
/// compared form (<see cref="LeaderboardNames.Key"/>). Every value reaches SQL as a parameter. One writer uses a
/// store at a time; it throws when the database cannot be used.
/// </summary>
public interface ILeaderboardStore : IDisposable
{
    /// <summary>What the store is, for the log: "SQLite FILE" or "PostgreSQL HOST/DATABASE".</summary>
    string Description { get; }

    /// <summary>Opens the database and makes its tables when they are missing.</summary>
    void Open();

    /// <summary>Applies <paramref name="writes"/> in order, in one transaction, and says how each ended.</summary>
    LeaderboardOutcome[] Apply(IReadOnlyList<LeaderboardWrite> writes);

    /// <summary>Whether the game has registered this user (names compared as the leaderboard compares them).</summary>
    bool HasUser(string game, string name);

    /// <summary>The user's best score, or null when none is stored.</summary>
    long? BestScore(string game, string name);
}
