using Zorpa.Engine;

namespace Zorpa.Platform.PlayerGames;

/// <summary>
/// The player-games service: signs the local player in, keeps leaderboard scores and achievement progress,
/// and shows the leaderboard and achievement screens. Calls made before sign-in completes are ignored.
/// </summary>
public interface IPlayerGames
{
    /// <summary>True once sign-in completed.</summary>
    bool IsSignedIn { get; }

    /// <summary>The signed-in player's display name; empty before sign-in.</summary>
    string PlayerName { get; }

    /// <summary>
    /// Starts signing the local player in within <paramref name="world"/>; <paramref name="completed"/> is called
    /// on the main thread with the outcome after a short wait (at once, with true, when already signed in).
    /// </summary>
    void Authenticate(World world, Action<bool>? completed = null);

    /// <summary>The player's friends (none for a local profile).</summary>
    IReadOnlyList<string> LoadFriends();

    /// <summary>The achievements the player has made progress on, with their progress 0 to 100.</summary>
    IReadOnlyList<AchievementProgress> LoadAchievements();

    /// <summary>Every achievement a game described, in the order described.</summary>
    IReadOnlyList<AchievementDescription> LoadAchievementDescriptions();

    /// <summary>Adds or replaces the description of an achievement, so the achievements screen can name it.</summary>
    void DescribeAchievement(AchievementDescription description);

    /// <summary>Names a leaderboard for the leaderboard screen; one never named shows its id.</summary>
    void DescribeLeaderboard(string leaderboardId, string title);

    /// <summary>Reports a score; the leaderboard keeps the player's best.</summary>
    void ReportScore(string leaderboardId, long score);

    /// <summary>The player's best score on a leaderboard, or null if none was reported.</summary>
    long? BestScore(string leaderboardId);

    /// <summary>Reports achievement progress (0 to 100); progress never goes down.</summary>
    void ReportProgress(string achievementId, double progress);

    /// <summary>Opens the leaderboard screen over the game.</summary>
    void ShowLeaderboard();

    /// <summary>Opens the achievements screen over the game.</summary>
    void ShowAchievements();
}
