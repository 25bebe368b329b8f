/*
 * Turns the static events of the game and level managers into changes on the screen. OnEnable
 * subscribes and OnDisable undoes it; between the two, handlers read the current score, best and
 * level from the managers, as the events carry no values. Initialize sets the look before a game
 * and runs both from Start and on the ready event, so it must be harmless to repeat.
 * OnGameStarted, OnPaused, OnResumed and OnGameOver then move the screens on from there. The sound
 * buttons stand apart and follow only the listener volume.
 */
using System.Globalization;
using Zorpa.Engine;

namespace Zorpa.Tower;

/// <summary>
/// The tower's screens, driven by the game's and the levels' events: level and challenge before a game, the
/// running score, the pause screen, the game-over panel with score and best, the completed-challenge line and
/// the sound buttons. Stores the level reached under "TallestTower" at every game over.
/// </summary>
public sealed class UIManagerTower : Component
{
    /// <summary>The settings key of the tower level reached (level index + 1).</summary>
    public const string TallestTowerKey = "TallestTower";

    public const string ChallengeCompleted = "CHALLENGE COMPLETED";
    public const string LevelCompleted = "LEVEL COMPLETED";

    /// <summary>
    /// TowerScreens.Build fills the elements it makes. Handlers accept null for each element they
    /// use and skip it, so a partly built screen still runs.
    /// </summary>
    public GameObject? pauseScreen;
    public GameObject? leavePanel;
    public GameObject? gameOverPanel;
    public GameObject? pauseButton;
    public Text? infoText;
    public Text? counterText;
    public Text? totalScoreText;
    public Text? levelText;
    public Text? challengeText;
    public Text? notificationText;

    /// <summary>Says, until the first game starts, that the stored progress could not be read.</summary>
    public Text? dataNoticeText;
    public GameObject? soundOnButton;
    public GameObject? soundOffButton;

    private GameManagerTower? Game => GameManagerTower.IsInstance ? GameManagerTower.Instance : World.FindObjectOfType<GameManagerTower>();

    /// <summary>
    /// The game sets levelManager only in its own Start, so the search covers calls that come
    /// earlier.
    /// </summary>
    private LevelManagerTower? Levels => Game?.levelManager ?? World.FindObjectOfType<LevelManagerTower>();

    /// <summary>
    /// The events are static and outlive this component, so each line here needs its match in
    /// OnDisable. A missing one would leave a disabled screen reacting, and enabling it again would
    /// run that handler twice per event.
    /// </summary>
    protected override void OnEnable()
    {
        GameManagerTower.onHomeEvent += Nothing;
        GameManagerTower.onGameRunningEvent += Nothing;
        GameManagerTower.onTapEvent += Nothing;
        GameManagerTower.onGameReadyEvent += Initialize;
        GameManagerTower.onGameStartedEvent += OnGameStarted;
        GameManagerTower.onScoreEvent += UpdateScore;
        GameManagerTower.onPerfectScoreEvent += UpdateScore;
        GameManagerTower.onBestScoreEvent += OnBestScore;
        GameManagerTower.onGamePausedEvent += OnPaused;
        GameManagerTower.onLeaveAskedEvent += OnLeaveAsked;
        GameManagerTower.onGameResumedEvent += OnResumed;
        GameManagerTower.onGameOverEvent += OnGameOver;
        LevelManagerTower.onChallengeUpEvent += OnChallengeUp;
        LevelManagerTower.onLevelUpEvent += OnLevelUp;
    }

    protected override void OnDisable()
    {
        GameManagerTower.onHomeEvent -= Nothing;
        GameManagerTower.onGameRunningEvent -= Nothing;
        GameManagerTower.onTapEvent -= Nothing;
        GameManagerTower.onGameReadyEvent -= Initialize;
        GameManagerTower.onGameStartedEvent -= OnGameStarted;
        GameManagerTower.onScoreEvent -= UpdateScore;
        GameManagerTower.onPerfectScoreEvent -= UpdateScore;
        GameManagerTower.onBestScoreEvent -= OnBestScore;
        GameManagerTower.onGamePausedEvent -= OnPaused;
        GameManagerTower.onLeaveAskedEvent -= OnLeaveAsked;
        GameManagerTower.onGameResumedEvent -= OnResumed;
        GameManagerTower.onGameOverEvent -= OnGameOver;
        LevelManagerTower.onChallengeUpEvent -= OnChallengeUp;
        LevelManagerTower.onLevelUpEvent -= OnLevelUp;
    }

    protected override void Start()
    {
        Initialize();
        UpdateSoundButtons();
    }

    public void onClickSoundOnButton()
    {
        World.Audio.ListenerVolume = 1f;
        UpdateSoundButtons();
    }

    public void onClickSoundOffButton()
    {
        World.Audio.ListenerVolume = 0f;
        UpdateSoundButtons();
    }

    /// <summary>The texts of the game-over panel in child order: 2 is the score, 4 the best, 5 the new-best label.</summary>
    public Text? GameOverText(int position)
    {
        if (gameOverPanel == null) return null;
        // Inactive texts must be included: scores are written while the panel is hidden, and the
        // new-best label is often off. Without them the lookup would find nothing or count
        // wrongly.
        var texts = gameOverPanel.GetComponentsInChildren<Text>(includeInactive: true);
        return position < texts.Count ? texts[position] : null;
    }

    private void Initialize()
    {
        Show(counterText, false);
        pauseButton?.SetActive(false);
        pauseScreen?.SetActive(false);
        leavePanel?.SetActive(false);
        gameOverPanel?.SetActive(false);
        Show(notificationText, false);
        // The flag matters because Initialize runs more than once. A repeat before the first game
        // skips this block and leaves the notice standing; OnGameStarted hides it, and later
        // rounds don't bring it back.
        if (dataNoticeText != null && GameManagerTower.Instance?.DataNotice is { } notice && !_dataNoticeShown)
        {
            // Told once: the file is set aside, so the next start finds none.
            _dataNoticeShown = true;
            dataNoticeText.Value = notice;
            Show(dataNoticeText, true);
        }
        Show(infoText, true);
        Show(challengeText, true);
        // Cleared for each new game, because OnBestScore only ever turns this label on.
        Show(GameOverText(5), false);
        UpdateScore();
        UpdateLevel();
        UpdateChallenge();
    }

    private bool _dataNoticeShown;

    private void OnGameStarted()
    {
        Show(dataNoticeText, false);
        Show(infoText, false);
        Show(challengeText, false);
        UpdateScore();
        // The counter is shown only when the pause button exists and is still off, so a repeated
        // start event changes neither.
        if (pauseButton is { ActiveSelf: false })
        {
            pauseButton.SetActive(true);
            Show(counterText, true);
        }
    }

    /// <summary>
    /// Writes the same total to the running counter and the game-over panel, so the panel is
    /// already right when it opens. It reads totalScore at the moment of the call, so the game must
    /// update the total before raising a score event.
    /// </summary>
    private void UpdateScore()
    {
        var score = (Game?.totalScore ?? 0).ToString(CultureInfo.InvariantCulture);
        if (counterText != null) counterText.Value = score;
        if (GameOverText(2) is { } text) text.Value = score;
    }

    private void UpdateLevel()
    {
        // The index counts from 0 and the label from 1, so index 0 reads "LEVEL 1". The long
        // literal keeps the sum from wrapping at the top of the int range.
        if (levelText != null) levelText.Value = "LEVEL " + ((Levels?.currentLevelIndex ?? 0) + 1L).ToString(CultureInfo.InvariantCulture);
    }

    private void UpdateChallenge()
    {
        // Without a level manager the old text stays. The invariant upper case gives the same
        // letters under any system language.
        if (challengeText != null && Levels is { } levels) challengeText.Value = levels.getCurrentChallenge().getDisplayText().ToUpperInvariant();
    }

    private void UpdateBest()
    {
        if (GameOverText(4) is { } text) text.Value = (Game?.bestScore ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    private void OnBestScore() => Show(GameOverText(5), true);

    private void OnPaused()
    {
        // The pause screen stays down while the leave question is up. The negated pattern is also
        // true when there is no game, so the screen then shows.
        pauseScreen?.SetActive(Game is not { isAskingLeave: true });
        pauseButton?.SetActive(false);
    }

    private void OnLeaveAsked() => leavePanel?.SetActive(true);

    /// <summary>
    /// Closes both cards, because HOME on the pause card opens the leave panel with the pause
    /// screen still active, and one resume has to clear the two.
    /// </summary>
    private void OnResumed()
    {
        pauseScreen?.SetActive(false);
        leavePanel?.SetActive(false);
        pauseButton?.SetActive(true);
    }

    private void OnGameOver()
    {
        UpdateBest();
        pauseButton?.SetActive(false);
        Show(counterText, false);
        gameOverPanel?.SetActive(true);
        Show(notificationText, false);
        // Stores the level as a count from 1, like the label; with no level manager it stores 1.
        Prefs.SetInt(TallestTowerKey, (Levels?.currentLevelIndex ?? 0) + 1);
    }

    private void OnChallengeUp() => Notify(ChallengeCompleted);

    private void OnLevelUp() => Notify(LevelCompleted);

    /// <summary>
    /// Logs even when there is no label. The line has no timer here: it stays until the game ends
    /// or Initialize runs, and a newer message replaces it.
    /// </summary>
    private void Notify(string message)
    {
        Log.Info("Tower: " + message);
        if (notificationText == null) return;
        notificationText.Value = message;
        Show(notificationText, true);
    }

    private void UpdateSoundButtons()
    {
        // The volume is the only record of the sound state, so whichever button was pressed, the
        // pair is worked out afresh: at 0 the sound-on button shows, above 0 the sound-off button.
        var on = World.Audio.ListenerVolume > 0;
        soundOnButton?.SetActive(!on);
        soundOffButton?.SetActive(on);
    }

    private static void Show(Text? text, bool visible) => text?.GameObject.SetActive(visible);

    private static void Nothing()
    {
    }
}
