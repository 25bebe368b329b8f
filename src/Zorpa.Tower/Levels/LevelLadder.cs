namespace Zorpa.Tower;

/// <summary>Builds the levels: five challenges whose targets grow with the level number. There is no last level.</summary>
public static class LevelLadder
{
    /// <summary>The highest level index whose targets (ten blocks per level number) still fit an int.</summary>
    public const int MaxLevelIndex = int.MaxValue / 10 - 1;

    /// <summary>Level <paramref name="levelIndex"/> (0-based), every challenge inactive with nothing counted.</summary>
    public static LevelTower Build(int levelIndex)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(levelIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(levelIndex, MaxLevelIndex);
        var n = levelIndex + 1;
        return new LevelTower(levelIndex,
        [
            new Challenge(0, ChallengeType.TotalScore, 10 * n, "Place {0} blocks total ({1}/{0})"),
            new Challenge(1, ChallengeType.TotalPerfectScore, 5 * n, "Place {0} perfect blocks total ({1}/{0})"),
            new Challenge(2, ChallengeType.ScoreThreeTimes, 4 * n, 3, "Play {2} games by placing {0} blocks ({1}/{2})"),
            new Challenge(3, ChallengeType.SessionScore, 5 * n, "Place {0} blocks in 1 game ({1}/{0})"),
            new Challenge(4, ChallengeType.SessionPerfectScore, 3 * n, "Place {0} perfect blocks in 1 game ({1}/{0})"),
        ]);
    }
}
