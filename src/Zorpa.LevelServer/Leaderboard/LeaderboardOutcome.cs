namespace Zorpa.LevelServer;

/// <summary>How a leaderboard write ended.</summary>
public enum LeaderboardOutcome
{
    Stored,

    /// <summary>A user name that the game already has.</summary>
    Taken,

    /// <summary>The write queue was full; nothing was tried.</summary>
    Busy,

    /// <summary>The database could not be opened or written.</summary>
    Unavailable,
}
