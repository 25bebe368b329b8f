namespace Zorpa.Platform.PlayerGames;

/// <summary>How far the player got with one achievement: 0 to 100, complete at 100.</summary>
public sealed record AchievementProgress(string Id, double Percent)
{
    public bool Completed => Percent >= 100;
}
