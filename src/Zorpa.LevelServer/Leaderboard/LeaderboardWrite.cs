namespace Zorpa.LevelServer;

/// <summary>One write: a user name to register (<see cref="Score"/> null) or a score to keep when it is the user's best.</summary>
public sealed record LeaderboardWrite(string Game, string Name, int? Score)
{
    /// <summary>The stored form of the game and user name.</summary>
    public string GameKey { get; } = LeaderboardNames.Key(Game);

    public string NameKey { get; } = LeaderboardNames.Key(Name);

    public string StoredName { get; } = LeaderboardNames.Normalize(Name);

    public static LeaderboardWrite UserName(string game, string name) => new(game, name, null);

    public static LeaderboardWrite HighScore(string game, string name, int score) => new(game, name, score);
}
