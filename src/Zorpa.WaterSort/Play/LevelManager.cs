using Zorpa.Common;
using Zorpa.Common.Ads;
using Zorpa.Common.Puzzles;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// Runs one water-sort level in "MainGame": lays out a bottle per column, turns taps into lifts, drops and
/// pours, tests for the win after every pour, and on challenge levels counts down a move budget and a clock.
/// </summary>
public sealed partial class LevelManager : Component
{
    private static LevelManager? _instance;

    public Sprite[] Bottles = [];
    public Sprite[] BottlesMask = [];
    public Sprite[] BottlesCap = [];
    public GameObject? LoadingPnl;
    public GameObject? ProgressBar;
    public GameObject? Timer;
    public Text? TimeTxt;
    public Camera? _camera;
    public Func<Transform?, Holder>? _holderTemplate;
    public AudioClip? _winClip;
    public float minXDistanceBetweenHolders = 2f;
    public float rowHeightDiff = 1.5f;
    public float cameraZoomFactor = 0.4f;
    public float baseCameraOrthographicSize = 5f;
    public GameMode GameMode = GameMode.Easy;
    public Level Level = Level.Empty;
    public State CurrentState;
    public bool IsTransfer;
    public List<Holder> holdersNewBottleAdd = [];
    public Text? MoveCounterTxt;
    public Text? MoveCounterCompleteTxt;
    public int MoveCount;
    public int TimeMin;
    public GameObject? CompletePanel;
    public GameObject? LevelFailPanal;
    public GameObject? HandAnimLevel_1;
    public GameObject? HandAnimLevel_1_1;
    public GameObject[] HandAnimLevel_2 = [];
    public bool isChallenge;
    public GameObject? LevelNumber;
    public GameObject? ChallengeNumber;
    public bool isHiddenLevel;
    public int CurrentRow;
    public GameObject? AddBottle;
    public int addbottleuse;
    public int TotalMoves;
    public Text? ChallengeCompleteCoin;
    public bool Isfai;
    public GameObject? RewardedPanel;
    public GameObject? RewardedPanel1;
    public bool GiveReward;
    public bool GiveReward1;

    /// <summary>Shown instead of the board when the level cannot be played (no bottles, or refused by the loader).</summary>
    public GameObject? BadLevelPanel;

    /// <summary>
    /// Bottle scale by row count (1, 2, 3 rows). With rows 1.5 apart bottles of two and three rows stay small
    /// enough to clear the row above; the game scene sets wider rows and bigger bottles (see <see cref="MainGameBoard"/>).
    /// </summary>
    public float[] holderScaleByRows = [0.5f, 0.32f, 0.32f];

    /// <summary>Height above a bottle's origin, in its own units, that must stay on screen: the glass and its cap.</summary>
    public float bottleTopUnits = BottleArt.CapTopY;

    /// <summary>Depth below a bottle's origin, in its own units, that must stay on screen: the glass's foot and a little more.</summary>
    public float bottleBottomUnits = BottleArt.GlassBelow + 0.05f;

    /// <summary>Fractions of the screen height kept free for the top and bottom bars, when no bar canvas is set.</summary>
    public float topBarShare = 0.17f;
    public float bottomBarShare = 0.14f;

    /// <summary>The canvas of the bars; with it the shares follow the bars' real height on the current screen.</summary>
    public Canvas? barsCanvas;

    /// <summary>Heights of the top and bottom bars in the bar canvas's reference units.</summary>
    public float topBarHeight;
    public float bottomBarHeight;

    private readonly List<Holder> _holders = [];
    // Room for the moves of a long level up front: the history grows on every pour.
    private readonly UndoHistory<WaterStep> _history = new(UndoRoom);
    private const int UndoRoom = 512;
    // Every tap that waits for a busy bottle, and every undo that waits for the pours, in the order they came.
    private readonly Queue<WaitingTap> _waitingTaps = new(WaitingRoom);
    private const int WaitingRoom = 64;
    private int _poursRunning;
    private bool _won;
    private Sequence? _clock;

    static LevelManager() => GameStatics.Register(static () =>
    {
        _instance = null;
        LevelCompleted = null;
    });

    /// <summary>Raised when a normal level is won; the level-complete screens listen.</summary>
    public static event Action? LevelCompleted;

    /// <summary>The level manager created last in the current world, while it lives.</summary>
    public static LevelManager? Instance => GameStatics.IsLive(_instance) ? _instance : null;

    /// <summary>The bottles in board order.</summary>
    public IReadOnlyList<Holder> Holders => _holders;

    /// <summary>True when there is a pour to take back.</summary>
    public bool HaveUndo => _history.CanUndo;

    /// <summary>The number of pours in the undo history.</summary>
    public int UndoCount => _history.UndoCount;

    /// <summary>True while any pour is on its way.</summary>
    public bool IsPouring => _poursRunning > 0;

    /// <summary>Seconds left on the challenge clock.</summary>
    public int SecondsLeft { get; private set; }

    /// <summary>True while the challenge clock runs.</summary>
    public bool ClockRunning => _clock is { IsDone: false };

    /// <summary>The layout used for the bottles now.</summary>
    public BoardLayout? Layout { get; private set; }

    /// <summary>Where the bottles move, between the screen's sides and the bars; known once the camera is fitted.</summary>
    public PlayArea? PlayArea { get; private set; }

    /// <summary>True when the level could not be played and the message panel is shown.</summary>
    public bool IsBadLevel { get; private set; }

    protected override void Awake()
    {
        _instance = this;
        _onPourFlowed = CheckAndGameOver;
        _onPoured = Record;
        MakePourSlots();
    }

    protected override void Start()
    {
        _instance = this;
        Level = IsDaily ? DailyLevel! : GameManagerColorSort.LoadGameData?.Level ?? Level.Empty;
        addbottleuse = 0;
        TotalMoves = Prefs.GetInt("TotalMoves", 0);
        TimeMin = Prefs.GetInt("TotalTime", 0);
        if (Level.map.Count == 0)
        {
            ShowBadLevel();
            return;
        }
        CurrentState = State.Playing;
        UpdateHiddenLevel(Level.no);
        ColourBlindMode.Load(World);
        if (!IsDaily) AdGate.Banner(Prefs);
        LoadLevel();
        UpdateTutorialHands();
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>Recomputes the hidden-colours flag: every tenth level up to 1000 hides its colours.</summary>
    public void UpdateHiddenLevel(int level) => isHiddenLevel = !IsDaily && level % 10 == 0 && level <= 1000;

    private void ShowBadLevel()
    {
        IsBadLevel = true;
        CurrentState = State.None;
        Log.Warning($"Level {Level.no} could not be loaded: it has no bottles");
        Timer?.SetActive(false);
        ProgressBar?.SetActive(false);
        LevelNumber?.SetActive(false);
        ChallengeNumber?.SetActive(false);
        BadLevelPanel?.SetActive(true);
    }

    private static void RaiseLevelCompleted() => LevelCompleted?.Invoke();
}
