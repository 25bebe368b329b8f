namespace Zorpa.Platform.PlayerGames;

/// <summary>What the achievements screen shows for one achievement.</summary>
public sealed record AchievementDescription(string Id, string Title, string Text);
