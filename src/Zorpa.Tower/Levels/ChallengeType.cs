namespace Zorpa.Tower;

/// <summary>What a challenge counts.</summary>
public enum ChallengeType
{
    /// <summary>Blocks placed, added up over games.</summary>
    TotalScore = 0,

    /// <summary>Perfect blocks, added up over games.</summary>
    TotalPerfectScore = 1,

    /// <summary>Games in which at least the target of blocks was placed.</summary>
    ScoreThreeTimes = 2,

    /// <summary>Blocks placed within one game.</summary>
    SessionScore = 3,

    /// <summary>Perfect blocks within one game.</summary>
    SessionPerfectScore = 4,
}
