using Zorpa.Common;
using Zorpa.Common.Ads;
using Zorpa.Common.Daily;
using Zorpa.Common.Puzzles;
using Zorpa.Common.Stats;
using Zorpa.Common.Settings;
using Zorpa.Engine;

namespace Zorpa.ConnectDots;

/// <summary>
/// The play screen around the board: its labels, retry, the way back to the level list or the hub, and the
/// win. Beside the level menu it waits off screen to the right until a level is picked; alone it builds the
/// board at once.
/// </summary>
public sealed partial class MainScript : Component
{
    public RectTransform all_game = null!;
    public RectTransform? all_level;
    public GameObject panelWin = null!;
    public WinPanel winpanel = null!;
    public TipPanel tippanel = null!;
    public LinkDot board = null!;
    public Image mask = null!;
    public Text lbLevel = null!;
    public Text lbDifficulty = null!;
    public Text? lbIns;
    public Text lbTip = null!;
    public Button btnTip = null!;
    public Button btnRetry = null!;
    public LevelMenu? levelMenu;

    /// <summary>The daily puzzle played, or null for a chosen level.</summary>
    public DailyPlayRequest? daily;

    /// <summary>The card over a won daily.</summary>
    public DailyWinCard? dailyCard;

    private static readonly ConnectDotsPuzzle Puzzle = new();

    private bool _built;
    private bool _tipUsed;

    private GameData Data => GameData.getInstance();

    /// <summary>True when the board on screen is a playable level.</summary>
    public bool LevelAvailable { get; private set; }

    protected override void Start()
    {
        daily = Data.dailyLevel == null ? null : DailySession.For(World, ConnectDotsPuzzle.Id);
        if (daily != null) DailyLook();
        else AdGate.Banner(Prefs);
        Data.main = this;
        board.main = this;
        refreshView();
        all_level = World.Find("all_level")?.GetComponent<RectTransform>();
        levelMenu = World.FindObjectOfType<LevelMenu>();
        if (all_level != null) all_game.AnchoredPosition = new System.Numerics.Vector2(Slide.ScreenWidth(all_game), 0);
        else init();
    }

    // The run-long game data would otherwise hold the play screen, and with it the whole scene, after it was left.
    protected override void OnDestroy() => GameData.Forget(this);

    protected override void Update()
    {
        if (!Input.BackPressed || Data.isLock || mask.GameObject.ActiveSelf) return;
        if (all_level != null && all_game.AnchoredPosition.X > 1) return;
        if (tippanel.isShowed) tippanel.noHandler();
        else if (!winpanel.isShowed) loadLevelScene();
    }

    /// <summary>Builds the board of the chosen level and refreshes the labels.</summary>
    public void init()
    {
        board.init();
        _built = true;
        LevelAvailable = Data.levelData != null;
        // A tip spent holds the button off for the rest of the visit: Retry and the next board keep it off.
        btnTip.Interactable = LevelAvailable && !_tipUsed;
        btnRetry.Interactable = LevelAvailable;
        refreshView();
    }

    /// <summary>A tip was used: the tip button stays off until the screen is built again.</summary>
    public void TipUsed()
    {
        _tipUsed = true;
        btnTip.Interactable = false;
    }

    public void refreshView()
    {
        lbTip.Value = Data.tipRemain.ToString(System.Globalization.CultureInfo.InvariantCulture);
        lbLevel.Value = daily?.Title ?? Localization.Get("level") + " " + (Data.cLevel + 1);
        lbDifficulty.Value = daily != null ? "" : Localization.Get(LevelMenu.DifficultyNames[Math.Clamp(GameData.difficulty, 0, 4)]);
        if (lbIns != null) lbIns.Value = Localization.Get(_built && !LevelAvailable ? "unavailable" : "lb_ins");
    }

    /// <summary>Every pair is connected: the win sound, the panel, the level stored as won and the count of wins.</summary>
    public void gameWin()
    {
        var sounds = GameManager.getInstance(World);
        sounds.playSfx("win");
        var data = Data;
        data.isWin = true;
        var play = new PuzzlePlay(data.drags, data.tipsUsed);
        if (daily != null && data.levelData != null)
        {
            // A daily keeps no level progress: the day is stored and its card shows.
            var card = dailyCard;
            PuzzleWins.Record(World, Puzzle, "", daily.Level, play, daily.Date, (rating, _) => { if (card is { IsDestroyed: false }) card.Rated(rating); });
            card?.Open();
            return;
        }
        panelWin.SetActive(true);
        winpanel.showHidePanel(3);
        var d = GameData.difficulty;
        if (data.levelData is { } won)
        {
            var panel = winpanel;
            PuzzleWins.Record(World, Puzzle, StarsKey(d, data.cLevel), new PuzzleLevel(ConnectDotsPuzzle.Id, DotLevelWriter.File([won])), play, null,
                (rating, _) => { if (panel is { IsDestroyed: false }) panel.Rated(rating); });
        }
        if (d < data.levelStates.Count && data.cLevel < data.levelStates[d].Count) data.levelStates[d][data.cLevel] = 1;
        Prefs.SetInt(GameData.LevelKey(d, data.cLevel), 1);
        data.bestScore = data.levelStates.Sum(l => l.Count(s => s == 1));
        data.levelPassed = data.bestScore;
        sounds.submitGameCenter();
        if (d < data.levelStates.Count)
            sounds.ReportProgress(GameManager.AchievementId(d), data.levelStates[d].Count(s => s == 1) * 100.0 / GameData.totalLevel[d]);
        Prefs.SetInt(SharedKeys.ConnectDot, data.levelPassed);
        Prefs.Save();
    }

    public void OnRetryClick()
    {
        if (Data.isLock || tippanel.isShowed) return;
        Click();
        // A retry during play can be undone: the new board carries the old one's history on.
        var before = Data.isWin ? null : board.Rules;
        var wiped = before?.Paths();
        init();
        if (before != null && wiped != null && LevelAvailable) board.Rules.CarryOn(before, wiped);
    }

    public void buttonHandler(string control)
    {
        Click();
        if (control == "btnMain") fadeIn("MainMenu");
        else if (control == "btnMenu") fadeIn("LevelMenu");
    }

    /// <summary>The key of a level's stars in the store: "2_17" for level 18 of difficulty 2.</summary>
    public static string StarsKey(int difficulty, int level) => difficulty + "_" + level;

    // The day's title over the board; leaving goes back to the hub, where dailies are picked.
    private void DailyLook()
    {
        lbLevel.FontSize = 64;
        lbLevel.GameObject.GetComponent<RectTransform>()!.SizeDelta = new System.Numerics.Vector2(800, 110);
        dailyCard = DailyWinCard.Build(DotTheme.Kit, GameObject.Transform, daily!.Title, () => fadeIn("MainMenu"));
    }

    /// <summary>Back to the level list: the list slides in from the left, the board shrinks away.</summary>
    public void loadLevelScene()
    {
        if (Data.isLock) return;
        if (daily != null)
        {
            buttonHandler("btnMain");
            return;
        }
        Click();
        if (all_level == null)
        {
            fadeIn("LevelMenu");
            return;
        }
        var data = Data;
        data.isLock = true;
        data.isHolding = false;
        levelMenu?.refreshView();
        // A tap on the list while it slides in is kept and acted on once it stands.
        var list = all_level.GameObject;
        UiKit.AnimateIn(list);
        Slide.X(all_level, 0, 1f, 0.4f);
        Slide.X(all_game, Slide.ScreenWidth(all_game), 1f, 0.4f, () =>
        {
            data.isLock = false;
            UiKit.Ready(list);
        });
        board.clear();
    }

    public void loadMainScene() => World.Scenes.LoadScene("MainMenu");

    private void Click() => GameManager.getInstance(World).playSfx("click");
}
