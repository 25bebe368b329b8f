using static Zorpa.PipeFlow.PipeTheme;
using System.Globalization;
using Zorpa.Common;
using Zorpa.Common.Settings;
using Zorpa.Engine;

namespace Zorpa.PipeFlow;

/// <summary>
/// The play screen's controller: builds the board of the selected level, lets the rules recompute it every
/// frame, records a win, declares a loss when the moves run out, and runs the dialogs and navigation.
/// </summary>
public sealed partial class GameScript : Component
{
    /// <summary>Level index (0 to 29) to play.</summary>
    public static int selectedLevel;
    public static int rotateCount;
    public static bool hasRotateCount;
    public static bool hasTimeRequire;
    public static bool isGameOver;
    public static bool isComplete;

    static GameScript() => GameStatics.Register(() =>
    {
        selectedLevel = 0;
        rotateCount = 0;
        hasRotateCount = false;
        hasTimeRequire = false;
        isGameOver = false;
        isComplete = false;
    });

    public readonly List<Soil> soilList = [];
    public bool isFinish;
    public int sproutCount;
    public int soundOn = 1;

    public Transform boardObject = null!;

    /// <summary>The board's place with every grid cell shown; a smaller level is moved from it to sit in the middle.</summary>
    public System.Numerics.Vector3 boardHome;
    public GameObject dialogComplete = null!;
    public Text dialogCompleteLevel = null!;
    public GameObject dialgoPause = null!;
    public GameObject dialogTutorial = null!;
    public GameObject dialogGameOver = null!;
    public GameObject dialogNewFunction = null!;
    public Text textDialogNewFunction = null!;
    public Text currentLevelText = null!;
    public Text lblRotateCount = null!;
    public Image buttonSound = null!;
    public GameObject outOfMoves = null!;
    public GameObject? firstHint;
    public ToastMessageMax toast = null!;

    /// <summary>The rules of the level on screen; null when the level could not be read.</summary>
    public PipeBoard? Board { get; private set; }

    /// <summary>The section played.</summary>
    public int Section => LevelScript.sectionID;

    protected override void Start()
    {
        ReadSoundState();
        if (StartDaily()) return;
        if (LevelScript.sectionID is < 1 or > PipeLevelNames.Sections) LevelScript.sectionID = LevelScript.getSectionID(Prefs);
        MapHandler.Build(World, LevelScript.sectionID);
        selectedLevel = Math.Clamp(selectedLevel, 0, PipeLevelNames.LevelsPerSection - 1);
        if (!initLevel(selectedLevel))
        {
            toast.show("This level cannot be played");
            Invoke(nameof(toLevelScreen), 1.5f);
            return;
        }
        MenuScript.gamePlayedCount++;
        sproutCount = Board!.SproutCount;
        ShowTutorials();
        // The very first levels say what to do until the first turn.
        firstHint?.SetActive(Section == 1 && selectedLevel < 2);
        currentLevelText.Value = string.Create(CultureInfo.InvariantCulture, $"Level {Section} - {selectedLevel + 1}");
        PipeServer.CheckLevels(this, Section);
    }

    /// <summary>Builds the board of level index <paramref name="level"/> of the current section.</summary>
    public bool initLevel(int level)
    {
        var data = MapHandler.Get(level);
        if (data == null)
        {
            Log.Error(string.Create(CultureInfo.InvariantCulture, $"Level {Section}-{level + 1} is missing; nothing to play"));
            return false;
        }
        Play(data);
        return true;
    }

    // Lays out the board of a level: its move limit unless relax mode is on or it is a daily, which has none.
    private void Play(PipeLevel data)
    {
        isFinish = false;
        isComplete = false;
        isGameOver = false;
        _winStored = false;
        turnsMade = 0;
        rotateCount = data.Turn;
        relaxed = SettingsService.Of(World).RelaxMode;
        hasRotateCount = rotateCount >= 1 && !relaxed && daily == null;
        hasTimeRequire = false;
        Board = new PipeBoard(data);
        foreach (var soil in soilList) World.Destroy(soil.GameObject);
        soilList.Clear();
        for (var p = 0; p < HexGrid.Size; p++) soilList.Add(SoilFactory.Create(World, boardObject, this, p));
        var shift = BoardCentring.Offset(Board) * boardObject.LocalScale.X;
        boardObject.LocalPosition = boardHome + new System.Numerics.Vector3(shift.X, shift.Y, 0);
        lblRotateCount.Value = hasRotateCount ? MovesText(rotateCount) : relaxed ? RelaxText : "Free moves";
        StartHistory();
    }

    /// <summary>The move counter's text while relax mode lifts the limit.</summary>
    public const string RelaxText = "Relax mode";

    /// <summary>True when relax mode was on at the level's start or turned on during it: no move limit.</summary>
    public bool relaxed;

    /// <summary>True while colour marks are on: the cells show the shape of their colour.</summary>
    public bool colourMarks;

    // Relax mode turned on in the middle of a level lifts its limit at once, even after the moves ran out.
    private void OnSettingChanged(GameSetting setting)
    {
        if (setting == GameSetting.ColourMarks) colourMarks = SettingsService.Of(World).ColourMarks;
        if (setting != GameSetting.RelaxMode || !SettingsService.Of(World).RelaxMode || Board == null || isComplete) return;
        relaxed = true;
        hasRotateCount = false;
        CancelInvoke(nameof(checkGameOverRotate));
        isGameOver = false;
        outOfMoves.SetActive(false);
        lblRotateCount.Value = RelaxText;
    }

    protected override void Awake()
    {
        var settings = SettingsService.Of(World);
        settings.Changed += OnSettingChanged;
        colourMarks = settings.ColourMarks;
    }

    protected override void OnDestroy() => SettingsService.Of(World).Changed -= OnSettingChanged;

    /// <summary>A tap on a cell: a clockwise turn (see <see cref="TryTurn(int, int)"/>).</summary>
    public bool TryTurn(int position) => TryTurn(position, 1);

    protected override void Update()
    {
        if (Input.BackPressed) Back();
        if (Board == null) return;
        if (isFinish)
        {
            if (!isComplete) completeGame();
            RefreshCells();
            return;
        }
        Board.Evaluate();
        RefreshCells();
        if (Board.IsSolved)
        {
            isFinish = true;
            // The win is kept the moment it is decided: a window closed while the water runs on does not lose it.
            StoreWin();
        }
        if (!hasRotateCount) return;
        ShowMoves();
        if (rotateCount <= 0 && !IsInvoking(nameof(checkGameOverRotate))) Invoke(nameof(checkGameOverRotate), 0.1f);
    }

    private void RefreshCells()
    {
        var dt = Time.DeltaTime;
        foreach (var soil in soilList)
        {
            if (soil.GameObject.ActiveSelf) soil.Refresh(dt);
        }
    }

    /// <summary>The completion step, in the frame after the level was found solved.</summary>
    public void completeGame()
    {
        isComplete = true;
        World.Audio.PlayOneShot("win");
        if (daily != null)
        {
            CompleteDaily();
            return;
        }
        var number = selectedLevel + 1;
        StoreWin();
        dialogCompleteLevel.Value = string.Create(CultureInfo.InvariantCulture, $"{Section} - {number}");
        outOfMoves.SetActive(false);
        RateWin(number);
        UiKit.Open(dialogComplete);
        isFinish = false;
    }

    // The level's completion and the progress mark, written and saved once per won level.
    private void StoreWin()
    {
        if (_winStored) return;
        _winStored = true;
        var number = selectedLevel + 1;
        RelaxWins.Record(Prefs, Constant.LevelDone(Section, number), relaxed);
        Prefs.SetInt(Constant.LevelDone(Section, number), 1);
        Prefs.SetInt(Constant.PROGRESS, number);
        Prefs.Save();
    }

    private bool _winStored;

    /// <summary>
    /// The move-limit loss, 0.1 s after the counter was seen at zero. A level already completed (or found
    /// solved) is never lost, even when this check was pending while the win was recorded.
    /// </summary>
    public void checkGameOverRotate()
    {
        if (isGameOver || rotateCount != 0 || isFinish || isComplete) return;
        lblRotateCount.Value = MovesText(rotateCount);
        isGameOver = true;
        if (MenuScript.gamePlayedCount % 3 == 0 && Prefs.GetInt(Constant.REMOVE_ADS, 0) == 0) UiKit.Open(dialogGameOver);
        else outOfMoves.SetActive(true);
        World.Audio.PlayOneShot("wrong");
    }

    /// <summary>The time-limit loss; no level sets a time limit, so nothing calls it.</summary>
    public void checkGameOverTime()
    {
        isGameOver = true;
        if (MenuScript.gamePlayedCount % 3 == 0 && Prefs.GetInt(Constant.REMOVE_ADS, 0) == 0) UiKit.Open(dialogGameOver);
        World.Audio.PlayOneShot("wrong");
    }

    private int _movesShown = -1;

    // The label changes only when the count does, so a steady frame makes no new text.
    private void ShowMoves()
    {
        if (_movesShown == rotateCount) return;
        _movesShown = rotateCount;
        lblRotateCount.Value = MovesText(rotateCount);
        lblRotateCount.Color = rotateCount <= 3 ? PipePalette.ButtonRed : PipePalette.Ink;
    }

    private static string MovesText(int moves) => "Moves: " + moves.ToString(CultureInfo.InvariantCulture);
}
