namespace Zorpa.WaterSort;

/// <summary>One challenge tile: what it costs, which level it plays and the limits it sets.</summary>
/// <param name="Price">Coins paid to start; a win pays three times this.</param>
/// <param name="MoveBudget">Pours allowed before the challenge fails.</param>
/// <param name="Minutes">Time allowed before the challenge fails.</param>
/// <param name="LevelNo">The water sort level played.</param>
/// <param name="UnlockAt">The tile opens once the highest water sort level won is at least this.</param>
public sealed record ChallengeTile(int Price, int MoveBudget, int Minutes, int LevelNo, int UnlockAt)
{
    /// <summary>True when a player whose highest won level is <paramref name="highestLevelWon"/> may play this tile.</summary>
    public bool IsOpen(int highestLevelWon) => highestLevelWon >= UnlockAt;
}
