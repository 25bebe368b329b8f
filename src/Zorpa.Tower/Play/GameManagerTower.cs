using Zorpa.Common;
using Zorpa.Common.Singletons;
using Zorpa.Engine;

namespace Zorpa.Tower;

/// <summary>
/// The tower game: slides a block above the tower, drops it on a tap (mouse, touch or space), cuts off the
/// overhang and stacks the rest, until a drop misses. Blocks are made from <see cref="blockTemplate"/>,
/// and every block and cut-off piece carries the tag "Block".
/// </summary>
public sealed partial class GameManagerTower : Singleton<GameManagerTower>
{
    /// <summary>The tag of every block and falling piece; the base does not carry it.</summary>
    public const string BlockTag = "Block";

    /// <summary>The scene object that marks the best score.</summary>
    public const string MarkerName = "Highest Point";

    /// <summary>The scene to go back to.</summary>
    public const string HubScene = "MainMenu";

    public GameObject? baseObject;
    public Func<Transform?, GameObject>? blockTemplate;
    public Func<Transform?, GameObject>? perfectEffectTemplate;
    public Color blockPrimaryMaterial = Color.FromHex("#FF8A65");
    public Color blockSecondaryMaterial = Color.FromHex("#4DD0E1");
    public AudioClip? blockDropAudioClip;

    /// <summary>Played on a perfect drop, a step higher for each perfect drop in a row.</summary>
    public AudioClip? perfectAudioClip;

    /// <summary>Played when a drop misses and the game ends.</summary>
    public AudioClip? gameOverAudioClip;

    public float blockSnapOffset = 0.1f;
    public float blockSpeedIncrement = 0.2f;
    public bool resetDataOnStart;

    /// <summary>True from a miss until the next game is made ready.</summary>
    public static bool isGameOver;

    public GameObject? activeBlock;
    public int totalScore;
    public int bestScore;
    public LevelManagerTower? levelManager;
    public GameObject? oldBlock;
    public GameObject? brokenBlock;
    public BlockProperties? activeBlockProperties;
    public BlockProperties? oldBlockProperties;
    public BlockMovement? activeBlockMovement;
    public float imperfectBlockSpeed;
    public float blockBaseHeight;
    public float blockHeight;
    public bool isFirstTap = true;

    /// <summary>True between the pause and the resume button; presses drop nothing meanwhile.</summary>
    public bool isPaused;

    /// <summary>True while the "leave the game?" card is up; the game stands still as when paused.</summary>
    public bool isAskingLeave;

    /// <summary>Perfect drops in a row in this game; the chime climbs with it.</summary>
    public int perfectStreak;

    /// <summary>Picks the side each block enters from; tests may seed it.</summary>
    public Random random = new();

    public const string DATA_FILE_PATH = "/" + PlayerDataFile.FileName;

    // Float sums such as -1.5 + 0.1 land a hair off; a drop shown exactly at the tolerance still counts.
    private const float SnapSlack = 1e-4f;

    private System.Numerics.Vector3 _templatePosition;

    static GameManagerTower() => GameStatics.Register(static () =>
    {
        isGameOver = false;
        ClearEvents();
    });

    /// <summary>Full path of the player-data file.</summary>
    public string DataFilePath => PlayerDataFile.PathIn(World.DataPath);

    protected override void OnAwake()
    {
        World.Quitting += SaveOnQuit;
        // Progress is written the moment it is made, so a kill mid-game keeps a completed challenge or level.
        LevelManagerTower.onChallengeUpEvent += SavePlayerData;
        LevelManagerTower.onLevelUpEvent += SavePlayerData;
    }

    protected override void Start()
    {
        blockBaseHeight = BaseMeshHeight() * 0.5f;
        blockHeight = TemplateHeight();
        levelManager = World.FindObjectOfType<LevelManagerTower>();
        LoadPlayerData();
        Initialize();
        RaiseGameReadyEvent();
    }

    protected override void Update()
    {
        if (Input.BackPressed)
        {
            Back();
            return;
        }
        HandleTap();
    }

    protected override void OnDestroy()
    {
        World.Quitting -= SaveOnQuit;
        _keys?.Release();
        LevelManagerTower.onChallengeUpEvent -= SavePlayerData;
        LevelManagerTower.onLevelUpEvent -= SavePlayerData;
        if (instance == this) SavePlayerData();
        base.OnDestroy();
    }

    /// <summary>Raised by nothing in play; kept for the screens' home hook.</summary>
    public void onHomeAction() => RaiseHomeEvent();

    public void onClickHomeButton()
    {
    }

    public void onClickUndoButton()
    {
    }

    /// <summary>
    /// Esc: closes the pause card (the game goes on), confirms a leave already asked, asks before leaving a
    /// game under way, and leaves at once before the first drop or after the game ended.
    /// </summary>
    public void Back()
    {
        if (isAskingLeave) LeaveToHub();
        else if (isPaused) onClickResumeButton();
        else AskLeave();
    }

    /// <summary>The home buttons: a game under way is stopped and the player asked first; otherwise it leaves.</summary>
    public void AskLeave()
    {
        if (isGameOver || isFirstTap)
        {
            LeaveToHub();
            return;
        }
        if (isAskingLeave) return;
        isAskingLeave = true;
        isPaused = true;
        activeBlockMovement?.stopMovement();
        RaiseLeaveAskedEvent();
    }

    /// <summary>Saves and goes back to the hub.</summary>
    public void LeaveToHub()
    {
        SavePlayerData();
        World.Scenes.LoadScene(HubScene);
    }

    private void SaveOnQuit() => SavePlayerData();

    private float BaseMeshHeight()
    {
        if (baseObject == null) return 0;
        var box = baseObject.GetComponentInChildren<BoxRenderer>();
        return box?.Size.Y ?? 0;
    }

    private float TemplateHeight()
    {
        if (blockTemplate == null) return 0;
        // Measured on a throwaway instance, as the template is a factory rather than an object.
        var probe = blockTemplate(null);
        var height = probe.GetComponent<BlockProperties>()?.getHeight() ?? 0;
        _templatePosition = probe.Transform.Position;
        World.DestroyImmediate(probe);
        return height;
    }
}
