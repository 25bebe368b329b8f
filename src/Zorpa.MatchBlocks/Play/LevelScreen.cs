/*
 * Runs one try at a level, from loading it to the scene change that ends it. Start builds the
 * LevelRun, binds it to the board and subscribes to the board's events; from then on those events
 * refresh the goal bar, store a win and end the try. Ended is the shared guard that keeps a
 * finished try from being ended or charged again. The level to play next travels through
 * CandyPlay.RequestedLevel, which must be set before the level scene is loaded and is used up by
 * LoadLevel.
 */
using Zorpa.Common.Settings;
using System.Collections;
using System.Globalization;
using System.Numerics;
using Zorpa.Common.Ads;
using Zorpa.Engine;

namespace Zorpa.MatchBlocks;

/// <summary>
/// The level screen's behaviour: loads the chosen level, keeps the goal bar current, ends the level (a win
/// records stars and "CandyLevel", a loss costs a life), and routes Esc: out of a level under way only
/// after asking, since leaving then costs a life.
/// </summary>
public sealed partial class LevelScreen : Component
{
    public BoardView? Board;
    public LevelGuide? Guide;
    public LifeShop? Shop;
    public Text? LevelText;
    public Text? MovesText;
    public Text? GoalText;
    public Text? GoalLeft;
    public Image? GoalIcon;
    public Text? ScoreText;
    public RectTransform? ScoreFill;
    /// <summary>
    /// Entry i is paired with entry i of the level's Stars, so this must not be longer than that
    /// list.
    /// </summary>
    public Image[] StarMarks = [];
    public GameObject? WinPanel;
    public GameObject? LosePanel;
    public GameObject? LeavePanel;
    public Image[] WinStars = [];
    public Text? WinScore;
    public Text? WinBonus;
    public Text? LoseLives;
    public Text? LoseTimer;
    public Button? RetryButton;

    /// <summary>
    /// Null until Start has found a level, and it stays null when there is none, so the handlers
    /// below check it first.
    /// </summary>
    public LevelRun? Run { get; private set; }

    /// <summary>True once the level's end was recorded (won or lost).</summary>
    public bool Ended { get; private set; }

    protected override void Start()
    {
        // Runs before this try can set a mark of its own: a mark still stored here comes from an
        // earlier try that never got to StoreWin, Lost or LeaveLevel, which clear it.
        LevelUnderWay.Settle(World);
        var level = LoadLevel();
        if (level == null)
        {
            Log.Error("Match blocks: no playable level; back to the map.");
            World.Scenes.LoadScene(MapScene.Name);
            return;
        }
        Run = new LevelRun(level, level.Seed, unlimited: SettingsService.Of(World).RelaxMode);
        Board!.Bind(Run);
        Board.MoveStarted += () =>
        {
            Guide?.Hide();
            // In relax mode leaving costs nothing, so nothing is owed after a kill either.
            if (!Run.Unlimited) LevelUnderWay.Mark(Prefs, level.No);
        };
        Board.MoveEnded += OnMoveEnded;
        // Stores the win without waiting for OnMoveEnded, and clears the mark that MoveStarted set
        // for this move.
        Board.GoalReached += () => StoreWin(Run);
        if (Shop != null) Shop.Changed += ShowRetryCaption;
        if (LevelText != null) LevelText.Value = "Level " + level.No.ToString(CultureInfo.InvariantCulture);
        if (GoalText != null) GoalText.Value = level.GoalText;
        if (GoalIcon != null) GoalIcon.Sprite = level.Goal switch
        {
            GoalKind.Collect => CandySprites.Block(level.GoalColour),
            GoalKind.Ice => CandySprites.IceTile,
            _ => CandySprites.StarIcon,
        };
        if (GoalIcon != null && level.Goal == GoalKind.Score) GoalIcon.Color = CandyPalette.Star;
        PlaceStarMarks(level);
        ShowProgress();
        if (level.No == 1)
        {
            // The bot gets a board of its own beside the run's, with the same colours and seed. If
            // it finds no move, the guide is not pointed anywhere.
            var scratch = new Board(level.Colours, level.Seed);
            if (BlockBot.BestMove(Run, scratch, out var from, out var to)) Guide?.Point(from, to);
        }
    }

    protected override void Update()
    {
        // The order of the cases matters: an open shop takes the press first, and a press while
        // the leave panel is open confirms leaving. With 0 moves made the press goes straight to
        // the map; with 3 made, the first press asks and the second leaves. While the board is
        // busy a press that would ask is ignored.
        if (!Input.BackPressed) return;
        if (Shop is { IsOpen: true }) Shop.Close();
        else if (LeavePanel is { ActiveSelf: true }) LeaveLevel();
        else if (Ended || Run is not { MovesMade: > 0 }) ToMap();
        else if (Board is { Busy: false }) LeavePanel?.SetActive(true);
    }

    /// <summary>Plays the next level (an interstitial first, by the collection's rule).</summary>
    public void NextLevel()
    {
        if (Run == null) return;
        AdGate.Interstitial(Prefs);
        // Counts from the level just played, not from the furthest one reached: replaying level 3
        // with level 10 open leads to 4.
        var next = Run.Level.No + 1;
        if (next > LevelBook.LevelCount)
        {
            ToMap();
            return;
        }
        CandyPlay.RequestedLevel = next;
        World.Scenes.LoadScene(LevelScene.Name);
    }

    /// <summary>Plays the level again when a life is left; without one, the life shop.</summary>
    public void Retry()
    {
        if (Run == null) return;
        // Lost has already taken the life for the failed try, so this only checks what is left and
        // charges nothing.
        if (!CandyPlay.Relaxed(World) && LifeBank.Of(World).Lives <= 0)
        {
            Shop?.Open();
            return;
        }
        AdGate.Interstitial(Prefs);
        CandyPlay.RequestedLevel = Run.Level.No;
        World.Scenes.LoadScene(LevelScene.Name);
    }

    /// <summary>
    /// Charges no life itself; a caller leaving a level under way must settle that first, as
    /// LeaveLevel does.
    /// </summary>
    public void ToMap() => World.Scenes.LoadScene(MapScene.Name);

    public void KeepPlaying() => LeavePanel?.SetActive(false);

    /// <summary>Leaves a level under way: it counts as lost.</summary>
    public void LeaveLevel()
    {
        LeavePanel?.SetActive(false);
        // Only a try with a move made and no recorded end costs a life. The mark is cleared
        // together with the charge and saved before the scene changes, so the next Settle does not
        // find this try still under way.
        if (!Ended && Run is { MovesMade: > 0 })
        {
            Ended = true;
            if (!Run.Unlimited) LifeBank.Of(World).LoseOne();
            LevelUnderWay.Clear(Prefs);
            Prefs.Save();
        }
        ToMap();
    }

    /// <summary>
    /// Picks the level by priority: the request, then the environment variable, then the furthest
    /// level reached. If 12 is wanted but not in the book and 7 is reached, 7 is played; failing
    /// that the book's first level, and null for an empty book. Problems in the book are logged but
    /// do not stop the load.
    /// </summary>
    private CandyLevelData? LoadLevel()
    {
        var book = LevelBookReader.ReadFile(Path.Combine(World.AssetsPath, LevelBook.AssetPath));
        foreach (var problem in book.Problems) Log.Error(problem);
        var reached = Math.Clamp(Prefs.GetInt(CandyPlay.LevelKey, 1), 1, LevelBook.LevelCount);
        var wanted = CandyPlay.RequestedLevel ?? FromEnvironment() ?? reached;
        // Cleared once read, so a later load without a request falls back to the other sources.
        CandyPlay.RequestedLevel = null;
        return book.Find(wanted) ?? book.Find(reached) ?? (book.Levels.Count > 0 ? book.Levels[0] : null);
    }

    /// <summary>
    /// Unset or blank text gives null silently, other text that is no number also logs a warning.
    /// The range is not checked here; LoadLevel falls back when the book lacks the number.
    /// </summary>
    private int? FromEnvironment()
    {
        var text = Environment.GetEnvironmentVariable(CandyPlay.LevelVariable);
        if (string.IsNullOrWhiteSpace(text)) return null;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var no)) return no;
        Log.Warning(CandyPlay.LevelVariable + " is not a level number: " + text);
        return null;
    }

    private void OnMoveEnded(bool accepted)
    {
        ShowProgress();
        if (!accepted || Run is not { Over: true } run || Ended) return;
        // Set before Won starts, because that coroutine waits before it shows its panel; Back
        // pressed meanwhile goes to the map without asking.
        Ended = true;
        if (run.GoalMet) StartCoroutine(Won(run));
        else Lost();
    }

    private void ShowProgress()
    {
        if (Run == null) return;
        if (MovesText != null)
        {
            var moves = Run.Unlimited ? CandyPlay.RelaxMovesText : Run.MovesLeft.ToString(CultureInfo.InvariantCulture);
            if (MovesText.Value != moves) MovesText.Transform.PunchScale(new Vector3(0.25f), 0.3f);
            MovesText.Value = moves;
            if (!Run.Unlimited && Run.MovesLeft <= 3) MovesText.Color = Color.FromHex("#FFE0E0");
        }
        if (GoalLeft != null)
        {
            var left = Run.GoalMet ? "Done!" : Run.GoalLeft.ToString(CultureInfo.InvariantCulture) + " to go";
            // Filling an empty label does not punch it; a later change, such as "20 to go" to "17
            // to go", does.
            if (GoalLeft.Value.Length > 0 && GoalLeft.Value != left) GoalLeft.Transform.PunchScale(new Vector3(0.18f), 0.35f);
            GoalLeft.Value = left;
        }
        if (ScoreText != null) ScoreText.Value = Run.Board.Score.ToString(CultureInfo.InvariantCulture);
        // With a third star at 1000 points the top is about 1080, so a score of 540 fills half the
        // bar. The fill never gets narrower than 36 and stops growing at the top.
        var top = BarTop(Run.Level);
        if (ScoreFill != null)
            ScoreFill.SizeDelta = new Vector2(MathF.Max(36, (LevelHud.BarWidth - 8) * MathF.Min(1, Run.Board.Score / top)), ScoreFill.SizeDelta.Y);
        // The first star also needs the goal met, unless the goal is the score itself: on an ice
        // level with ice left it stays off however high the score. The other stars go by score
        // alone.
        for (var i = 0; i < StarMarks.Length; i++)
            StarMarks[i].Color = Run.Board.Score >= Run.Level.Stars[i] && (i > 0 || Run.GoalMet || Run.Level.Goal == GoalKind.Score) ? CandyPalette.Star : CandyPalette.StarOff;
    }

    /// <summary>
    /// The extra 8 percent puts the third star at about 0.93 of the bar's width instead of on its
    /// very end.
    /// </summary>
    private static float BarTop(CandyLevelData level) => level.Stars[2] * 1.08f;

    private void PlaceStarMarks(CandyLevelData level)
    {
        for (var i = 0; i < StarMarks.Length; i++)
        {
            var rect = StarMarks[i].GameObject.GetComponent<RectTransform>()!;
            // Uses the same scale as the score fill: 300 points with a top of 1080 lands at about
            // 0.28 of the width. The 0.97 cap keeps a mark off the bar's end.
            rect.AnchoredPosition = new Vector2(LevelHud.BarWidth * MathF.Min(0.97f, level.Stars[i] / BarTop(level)), 0);
        }
    }
}
