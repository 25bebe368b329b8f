/*
 * Moves the player between the difficulty panel, the level list and the board by sliding panels
 * that exist side by side. Start loads the play screen and builds the level buttons once; choosing
 * a difficulty then only repaints them. The choice travels in the shared GameData: difficulty and
 * cLevel are set here before OpenBoard hands over to Data.main. Data.isLock is set before each
 * slide and cleared when it ends, and the click handlers return early while it is set, so a new
 * slide has to release it as well.
 */
using Zorpa.Common;
using System.Globalization;
using System.Numerics;
using Zorpa.Common.Ads;
using Zorpa.Engine;

namespace Zorpa.ConnectDots;

/// <summary>
/// The entry screen of connect dots: five difficulty buttons, then the 50 levels of the chosen difficulty
/// (won ones orange), then the play screen sliding in from the right. Every move is to an absolute place
/// and locks the menu until it ends, so a burst of clicks opens one level once.
/// </summary>
public sealed partial class LevelMenu : Component
{
    /// <summary>The difficulty buttons' names, by difficulty.</summary>
    public static readonly string[] DifficultyNames = ["btneasy", "btnmedium", "btnadvanced", "btnhard", "btnexpert"];

    public RectTransform difficultPanel = null!;
    public RectTransform all_level = null!;
    public RectTransform mainContainer = null!;
    public RectTransform levelHolder = null!;
    public Text listTitle = null!;
    public Text? unavailableNote;
    public Image mask = null!;
    public Func<Transform, int, Button> levelButton = null!;
    /// <summary>
    /// Index i holds the button of level i + 1; refreshView uses the same index into levelStates.
    /// </summary>
    public readonly List<Button> levelButtons = [];
    public readonly Dictionary<int, Text> difficultyCounts = [];
    /// <summary>
    /// Resting place of the difficulty panel, taken in OnEnable. Update measures against it and
    /// chooseDiff slides back to it, so the panel must be at rest whenever this component is
    /// enabled.
    /// </summary>
    public Vector2 middlestart;
    public bool isMoving;
    private GameObject? _arriving;

    private GameData Data => GameData.getInstance();

    protected override void OnEnable() => middlestart = difficultPanel.AnchoredPosition;

    protected override void Start()
    {
        AdGate.Banner(Prefs);
        GameManager.getInstance(World).init();
        Data.resetData(Prefs);
        Localization.Instance?.SetLanguage(0);
        refreshCounts();
        // With an "all_game" already in the world, Start ends here: no second play screen is
        // loaded and no level buttons are built.
        if (World.Find("all_game") != null) return;
        World.Scenes.LoadScene(GameDotScene.Name, LoadSceneMode.Additive);
        initLevels();
    }

    protected override void Update()
    {
        if (!Input.BackPressed || Data.isLock || mask.GameObject.ActiveSelf) return;
        // An X below -1 means the list is moving or has moved aside for the board, so the back key
        // is not handled here.
        if (all_level.AnchoredPosition.X < -1) return;
        // A panel more than one unit below its resting place means the level list is showing, so
        // back returns to the difficulties; otherwise it leaves for the main menu.
        if (difficultPanel.AnchoredPosition.Y < middlestart.Y - 1) chooseDiff();
        else backMain();
    }

    public void initLevels()
    {
        initView();
        mainContainer.GameObject.SetActive(true);
    }

    public void initView()
    {
        levelHolder.Transform.LocalScale = Vector3.One;
        for (var n = 1; n <= GameData.totalLevel[GameData.difficulty]; n++)
        {
            // The click handler needs its own copy: a for loop has one shared n, so with 50 levels
            // every button would otherwise call clickLevel(51).
            var level = n;
            var button = levelButton(levelHolder.Transform, n);
            button.GameObject.Name = "level" + n;
            button.OnClick += () => clickLevel(level);
            levelButtons.Add(button);
        }
        refreshView();
    }

    public void selectDifficulty(string buttonName)
    {
        if (Data.isLock) return;
        Click();
        var index = Array.IndexOf(DifficultyNames, buttonName);
        // An unknown name gives -1 and keeps the current difficulty; the list still opens.
        if (index >= 0) GameData.difficulty = index;
        Data.isLock = true;
        // The list itself stays put; the difficulty panel drops by one screen height and uncovers
        // it.
        SlideIn(mainContainer.GameObject, () => Slide.Y(difficultPanel, -Slide.ScreenHeight(difficultPanel), 0.4f, Unlock));
        refreshView();
    }

    public void chooseDiff()
    {
        if (Data.isLock) return;
        Click();
        Data.isLock = true;
        refreshCounts();
        SlideIn(difficultPanel.GameObject, () => Slide.Y(difficultPanel, middlestart.Y, 0.4f, Unlock));
    }

    /// <summary>
    /// Puts the difficulty panel back without animation. Its tweens are killed first, since a
    /// running slide would move it away again.
    /// </summary>
    public void refreshLevel()
    {
        difficultPanel.GameObject.KillTweens();
        difficultPanel.AnchoredPosition = middlestart;
        Data.isLock = false;
    }

    /// <summary>Colours the level buttons of the current difficulty: orange when won, grey otherwise, locked when unavailable.</summary>
    public void refreshView()
    {
        var d = GameData.difficulty;
        // A difficulty without saved states gets an empty list, so its levels count as not won.
        // With states 1, 0, 1 and 50 levels the title ends in "2/50".
        var states = d < Data.levelStates.Count ? Data.levelStates[d] : [];
        listTitle.Value = Localization.Get(DifficultyNames[d]) + "  " + states.Count(s => s == 1) + "/" + GameData.totalLevel[d];
        for (var i = 0; i < levelButtons.Count; i++)
        {
            var button = levelButtons[i];
            var won = i < states.Count && states[i] == 1;
            var available = Data.IsAvailable(World, d, i);
            var face = button.GetComponent<Image>();
            if (face != null) face.Color = won ? DotPalette.Won : DotPalette.NotWon;
            var lockImage = button.Transform.Find("lock");
            lockImage?.GameObject.SetActive(!available);
            var label = button.Transform.Find("Label");
            label?.GameObject.SetActive(available);
            if (button.Transform.Find("stars")?.GameObject.GetComponent<Zorpa.Common.Stats.StarRow>() is { } row)
            {
                var stars = Zorpa.Common.Stats.PlayStats.Stars(Prefs, ConnectDotsPuzzle.Id, MainScript.StarsKey(d, i));
                row.GameObject.SetActive(stars > 0);
                row.Show(stars);
            }
        }
        refreshCounts();
    }

    private void refreshCounts()
    {
        foreach (var (d, text) in difficultyCounts)
        {
            var won = d < Data.levelStates.Count ? Data.levelStates[d].Count(s => s == 1) : 0;
            text.Value = won.ToString(CultureInfo.InvariantCulture) + "/" + GameData.totalLevel[d];
        }
    }

    /// <summary>
    /// Takes the 1-based number on the button, while cLevel and the availability check are 0-based:
    /// button 7 opens index 6.
    /// </summary>
    public void clickLevel(int number)
    {
        if (Data.isLock) return;
        Click();
        if (!Data.IsAvailable(World, GameData.difficulty, number - 1))
        {
            ShowUnavailable();
            return;
        }
        Data.cLevel = number - 1;
        OpenBoard();
    }

    /// <summary>Continue: the first level of the difficulty not yet won.</summary>
    public void continueLevel()
    {
        if (Data.isLock) return;
        Click();
        var d = GameData.difficulty;
        // Keeps the start inside the list: if FirstUnwon returns 50 of 50 levels, the search
        // begins at index 49, the last level.
        var start = Math.Min(Data.FirstUnwon(d), GameData.totalLevel[d] - 1);
        var level = start;
        // An unreadable level is passed over rather than opened as an empty board.
        while (level < GameData.totalLevel[d] && !Data.IsAvailable(World, d, level)) level++;
        // The search only goes upward, so reaching the total means nothing from the start onward
        // can be opened.
        if (level >= GameData.totalLevel[d])
        {
            ShowUnavailable();
            return;
        }
        Data.cLevel = level;
        OpenBoard();
    }

    public void backMain()
    {
        if (Data.isLock) return;
        Click();
        fadeIn("MainMenu");
    }

    public void loadGameScene() => World.Scenes.LoadScene(GameScene.Name);

    public void loadMainScene() => World.Scenes.LoadScene("MainMenu");

    public void fadeIn(string scene)
    {
        // An active mask means a fade is already running, so a second call cannot load a scene
        // twice.
        if (mask.GameObject.ActiveSelf) return;
        Fade.Out(mask, () => World.Scenes.LoadScene(scene));
    }

    public void fadeOut() => Fade.In(mask);

    private void OpenBoard()
    {
        var game = World.Find("all_game")?.GetComponent<RectTransform>();
        var main = Data.main;
        // The play screen of an earlier visit may still be named here until the new one has started.
        if (game == null || !Zorpa.Common.GameStatics.IsLive(main)) return;
        var data = Data;
        data.isLock = true;
        main!.refreshView();
        UiKit.AnimateIn(game.GameObject);
        // The list and the board move together for one second. main.init waits until the move is
        // over, and the lock is released before Ready, because a kept tap acted on while locked
        // would be dropped by handlers that check isLock.
        Slide.X(all_level, -Slide.ScreenWidth(all_level), 1f, 0, () =>
        {
            main.init();
            data.isLock = false;
            UiKit.Ready(game.GameObject);
        });
        Slide.X(game, 0, 1f);
    }

    // The buttons of the panel coming in keep a tap made during the move and act on it once the menu unlocks.
    private void SlideIn(GameObject panel, Action slide)
    {
        _arriving = panel;
        UiKit.AnimateIn(panel);
        slide();
    }

    private void Unlock()
    {
        Data.isLock = false;
        var panel = _arriving;
        // Cleared before Ready, since a kept tap may start another slide that stores its own panel
        // here.
        _arriving = null;
        UiKit.Ready(panel);
    }

    private void ShowUnavailable()
    {
        if (unavailableNote == null) return;
        // The box around the text is what gets shown and hidden, so the note must stay a direct
        // child of it.
        var toast = unavailableNote.Transform.Parent!.GameObject;
        unavailableNote.Value = Localization.Get("unavailable");
        toast.SetActive(true);
        // Stops the timer of an earlier note. Without this, a second tap after 2 seconds would see
        // its note vanish half a second later.
        toast.KillTweens();
        // The tween changes nothing and serves as a 2.5 second timer; the toast is its target so
        // that KillTweens can find it.
        World.Tweens.Value(0f, 1f, 2.5f, _ => { }).SetTarget(toast).OnComplete(() => toast.SetActive(false));
    }

    private void Click() => GameManager.getInstance(World).playSfx("click");
}
