namespace Zorpa.WaterSort;

/// <summary>The settings a challenge tile writes for the game scene to read.</summary>
public static class ChallengeKeys
{
    /// <summary>The price paid for the challenge being played; a win pays three times it.</summary>
    public const string LevelWorth = "LevelWorth";

    /// <summary>The pours allowed in the challenge.</summary>
    public const string TotalMoves = "TotalMoves";

    /// <summary>The minutes allowed in the challenge.</summary>
    public const string TotalTime = "TotalTime";
}
