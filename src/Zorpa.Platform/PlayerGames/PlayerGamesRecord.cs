namespace Zorpa.Platform.PlayerGames;

/// <summary>The local profile as kept on disk: the player's name, best scores and achievement progress.</summary>
internal sealed class PlayerGamesRecord
{
    public string Player { get; set; } = "";
    public Dictionary<string, long> Scores { get; set; } = [];
    public Dictionary<string, double> Achievements { get; set; } = [];
}
