using System.Globalization;

namespace Zorpa.Tower;

/// <summary>One of a level's five goals: a count to reach, and for some a number of games in which to reach it.</summary>
public sealed class Challenge
{
    public Status status = Status.Inactive;
    public int index;
    public ChallengeType type;
    public int targetValue;
    public int achievedValue;
    public int targetGames;
    public int gamesPlayed;

    /// <summary>A composite format text: {0} the target, {1} the count so far (or games played), {2} the games needed.</summary>
    public string displayText = "";

    public Challenge(int index, ChallengeType type, int target, string text) => initialize(index, type, target, 0, text);

    public Challenge(int index, ChallengeType type, int target, int games, string text) => initialize(index, type, target, games, text);

    /// <summary>Sets every field as a new challenge has them.</summary>
    public void initialize(int index, ChallengeType type, int target, int games, string text)
    {
        status = Status.Inactive;
        this.index = index;
        this.type = type;
        targetValue = target;
        achievedValue = 0;
        targetGames = games;
        gamesPlayed = 0;
        displayText = text;
    }

    public int getIndex() => index;

    public ChallengeType getType() => type;

    /// <summary>The text with its counts filled in, for example "Place 10 blocks total (3/10)".</summary>
    public string getDisplayText() => targetGames <= 0
        ? string.Format(CultureInfo.InvariantCulture, displayText, targetValue, achievedValue)
        : string.Format(CultureInfo.InvariantCulture, displayText, targetValue, gamesPlayed, targetGames);

    public void resetAchievedValue() => achievedValue = 0;

    public void increaseAchievedValue() => achievedValue++;

    /// <summary>Counts a game as qualifying when its target was reached in it.</summary>
    public void increaseGamesPlayed()
    {
        if (targetValue > 0 && achievedValue >= targetValue) gamesPlayed++;
    }

    public bool isCompleted() => status switch
    {
        Status.Completed => true,
        Status.Inactive => false,
        _ => achievedValue >= targetValue && (targetGames <= 0 || gamesPlayed >= targetGames),
    };
}
