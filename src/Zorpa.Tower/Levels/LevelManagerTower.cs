using Zorpa.Common;

namespace Zorpa.Tower;

/// <summary>
/// Tracks the current level and challenge by listening to the game's events, and announces met challenges
/// and levels. The two indexes go into the player-data file, whose layout stays as it is; the current
/// challenge's counts are kept in the settings store under the level and challenge they belong to.
/// </summary>
public sealed class LevelManagerTower : SingletonTower<LevelManagerTower>
{
    public int currentLevelIndex;
    public int currentChallengeIndex;
    public LevelTower? currentLevel;
    public Challenge? currentChallenge;

    /// <summary>A level was completed; the next one is current.</summary>
    public static event Event? onLevelUpEvent;

    /// <summary>The current challenge was met.</summary>
    public static event Event? onChallengeUpEvent;

    static LevelManagerTower() => GameStatics.Register(static () =>
    {
        onLevelUpEvent = null;
        onChallengeUpEvent = null;
    });

    public LevelTower getCurrentLevel()
    {
        if (currentLevel == null) initialize();
        return currentLevel!;
    }

    public Challenge getCurrentChallenge()
    {
        if (currentLevel == null) initialize();
        return currentChallenge!;
    }

    public static LevelTower createLevel(int levelIndex) => LevelLadder.Build(levelIndex);

    /// <summary>Builds the level for <see cref="currentLevelIndex"/> when there is none or it is completed.</summary>
    public void updateCurrentLevel()
    {
        if (currentLevel == null || currentLevel.isCompleted()) currentLevel = createLevel(currentLevelIndex);
    }

    public void updateCurrentChallenge() => currentChallenge = getCurrentLevel().getChallenge(currentChallengeIndex);

    /// <summary>Store keys of the current challenge's counts and of the level and challenge they belong to.</summary>
    public const string ProgressLevelKey = "TowerChallengeLevel";
    public const string ProgressChallengeKey = "TowerChallengeIndex";
    public const string ProgressCountKey = "TowerChallengeCount";
    public const string ProgressGamesKey = "TowerChallengeGames";

    /// <summary>Makes the loaded indexes current: the level is built anew for them, with the counts kept for them.</summary>
    public void Restore(int levelIndex, int challengeIndex)
    {
        currentLevelIndex = levelIndex;
        currentChallengeIndex = challengeIndex;
        currentLevel = null;
        initialize();
        RestoreProgress();
    }

    /// <summary>Keeps the current challenge's counts in the store.</summary>
    public void SaveProgress()
    {
        if (currentChallenge is not { } challenge) return;
        Prefs.SetInt(ProgressLevelKey, currentLevelIndex);
        Prefs.SetInt(ProgressChallengeKey, currentChallengeIndex);
        // A count of one game only means nothing once that game is over.
        Prefs.SetInt(ProgressCountKey, IsOneGame(challenge.type) ? 0 : challenge.achievedValue);
        Prefs.SetInt(ProgressGamesKey, challenge.gamesPlayed);
        Prefs.Save();
    }

    // Counts kept for another level or challenge (an older file, a damaged store) are not applied; bad ones are clamped.
    private void RestoreProgress()
    {
        if (currentChallenge is not { } challenge) return;
        if (Prefs.GetInt(ProgressLevelKey, -1) != currentLevelIndex || Prefs.GetInt(ProgressChallengeKey, -1) != currentChallengeIndex) return;
        if (!IsOneGame(challenge.type)) challenge.achievedValue = Math.Clamp(Prefs.GetInt(ProgressCountKey, 0), 0, Math.Max(0, challenge.targetValue - 1));
        challenge.gamesPlayed = Math.Clamp(Prefs.GetInt(ProgressGamesKey, 0), 0, Math.Max(0, challenge.targetGames - 1));
    }

    private static bool IsOneGame(ChallengeType type) => type is ChallengeType.ScoreThreeTimes or ChallengeType.SessionScore or ChallengeType.SessionPerfectScore;

    public void initialize()
    {
        updateCurrentLevel();
        updateCurrentChallenge();
    }

    protected override void OnEnable()
    {
        GameManagerTower.onGameReadyEvent += initialize;
        GameManagerTower.onGameStartedEvent += OnGameStarted;
        GameManagerTower.onGameOverEvent += OnGameOver;
        GameManagerTower.onScoreEvent += OnScore;
        GameManagerTower.onPerfectScoreEvent += OnPerfectScore;
    }

    protected override void OnDisable()
    {
        GameManagerTower.onGameReadyEvent -= initialize;
        GameManagerTower.onGameStartedEvent -= OnGameStarted;
        GameManagerTower.onGameOverEvent -= OnGameOver;
        GameManagerTower.onScoreEvent -= OnScore;
        GameManagerTower.onPerfectScoreEvent -= OnPerfectScore;
    }

    protected override void Start() => initialize();

    private void OnGameStarted()
    {
        getCurrentLevel().status = Status.Active;
        getCurrentChallenge().status = Status.Active;
    }

    private void OnScore()
    {
        if (getCurrentChallenge().type is ChallengeType.TotalScore or ChallengeType.ScoreThreeTimes or ChallengeType.SessionScore)
            currentChallenge!.increaseAchievedValue();
        UpdateProgress();
    }

    private void OnPerfectScore()
    {
        if (getCurrentChallenge().type is ChallengeType.TotalPerfectScore or ChallengeType.SessionPerfectScore)
            currentChallenge!.increaseAchievedValue();
        UpdateProgress();
    }

    private void OnGameOver()
    {
        var challenge = getCurrentChallenge();
        challenge.increaseGamesPlayed();
        UpdateProgress();
        if (IsOneGame(challenge.type)) challenge.resetAchievedValue();
        updateCurrentLevel();
        updateCurrentChallenge();
        SaveProgress();
    }

    /// <summary>
    /// Marks a met challenge and a met level. The current challenge object stays until the game ends, so at
    /// most one challenge completes per game.
    /// </summary>
    private void UpdateProgress()
    {
        if (currentChallenge is { status: Status.Active } challenge && challenge.isCompleted())
        {
            challenge.status = Status.Completed;
            currentChallengeIndex++;
            onChallengeUpEvent?.Invoke();
        }
        if (currentLevel is { status: Status.Active } level && level.isCompleted())
        {
            level.status = Status.Completed;
            // The ladder has no end, but an index past the last representable level stays put.
            if (currentLevelIndex < LevelLadder.MaxLevelIndex) currentLevelIndex++;
            currentChallengeIndex = 0;
            currentLevel = createLevel(currentLevelIndex);
            onLevelUpEvent?.Invoke();
        }
    }
}
