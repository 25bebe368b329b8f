namespace Zorpa.Tower;

/// <summary>The record kept in "playerInfo.db": best score, sound volume and the level and challenge indexes.</summary>
public sealed class PlayerData
{
    public int highestPosition;

    /// <summary>Never set; written as 0 to keep the record's layout.</summary>
    public int totalScore;

    public float soundVolume = 1f;
    public int currentLevelIndex;
    public int currentChallengeIndex;

    /// <summary>A new level index starts its challenges from the first one.</summary>
    public int CurrentLevelIndex
    {
        get => currentLevelIndex;
        set
        {
            if (value == currentLevelIndex) return;
            currentLevelIndex = value;
            currentChallengeIndex = 0;
        }
    }

    public int CurrentChallengeIndex
    {
        get => currentChallengeIndex;
        set => currentChallengeIndex = value;
    }
}
