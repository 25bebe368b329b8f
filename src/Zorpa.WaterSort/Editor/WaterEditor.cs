using Zorpa.Common.Daily;
using Zorpa.Common.Puzzles;
using Zorpa.Engine;
using Zorpa.Platform.Clipboard;

namespace Zorpa.WaterSort;

/// <summary>
/// The water sort's "Make a level" screen: tap a bottle to pour the chosen colour into it (or take its top unit with
/// "Take"), add and remove bottles, undo and redo (also Ctrl+Z, Ctrl+Y). "Check" runs the solver off the frame loop
/// and says whether the level can be won; only a checked level gets a code, which "Copy code" puts on the clipboard and
/// keeps in the player's levels. "Test" plays the level as a shared level. The draft is kept in the store.
/// </summary>
public sealed class WaterEditor : Component
{
    /// <summary>The store key of the draft being made.</summary>
    public const string DraftKey = "EditorDraft_WaterSort";

    /// <summary>The store key of the player's levels: their codes, one a line, newest last.</summary>
    public const string MyLevelsKey = "MyLevels_WaterSort";

    /// <summary>The colour index that takes units off instead of pouring.</summary>
    public const int Take = -1;

    /// <summary>Bottles in a row of the board.</summary>
    public const int BottlesPerRow = 6;

    private static readonly WaterSortPuzzle Puzzle = new();

    public List<List<Image>> Cells = [];
    public List<RectTransform> BottleViews = [];
    public List<GameObject> Swatches = [];
    public Text? Status;
    public Text? MyLevels;

    private volatile CheckResult? _result;
    private PuzzleLevel? _checking;
    private PuzzleLevel? _proven;

    /// <summary>The level being made.</summary>
    public WaterLevelDraft Draft { get; private set; } = new();

    /// <summary>The colour a tap pours, or <see cref="Take"/>.</summary>
    public int Colour { get; private set; }

    /// <summary>What the screen says now.</summary>
    public string StatusText => Status?.Value ?? "";

    /// <summary>True while the solver is at work on a check.</summary>
    public bool Checking => _checking != null;

    protected override void Start()
    {
        Draft = WaterLevelDraft.From(Prefs.GetString(DraftKey, "")) ?? new WaterLevelDraft();
        Say("Pick a colour, then tap bottles to fill them.");
        Refresh();
    }

    public void TapBottle(int bottle)
    {
        if (Colour == Take ? Draft.TakeUnit(bottle) : Draft.AddUnit(bottle, Colour)) Changed();
    }

    public void Pick(int colour)
    {
        Colour = colour;
        Refresh();
    }

    public void AddBottle()
    {
        if (Draft.AddBottle()) Changed();
    }

    public void RemoveBottle()
    {
        if (Draft.RemoveBottle()) Changed();
    }

    public void Undo()
    {
        if (Draft.Undo()) Changed();
    }

    public void Redo()
    {
        if (Draft.Redo()) Changed();
    }

    /// <summary>Runs the solver on the draft on the thread pool; <see cref="Update"/> reports.</summary>
    public void Check()
    {
        if (_checking != null) return;
        var level = Draft.Level;
        _checking = level;
        Say("Checking...");
        ThreadPool.QueueUserWorkItem(_ => _result = new CheckResult(level, Puzzle.Prove(level)));
    }

    /// <summary>Plays the draft as a shared level.</summary>
    public void Test()
    {
        DailySession.Of(World).AskShared(Draft.Level, MainGameScene.Name);
        World.Scenes.LoadScene(MainGameScene.Name);
    }

    /// <summary>Puts the checked level's code on the clipboard and keeps it in the player's levels.</summary>
    public void CopyCode()
    {
        var level = Draft.Level;
        if (_proven != level)
        {
            Say("Check the level first: only a level the solver can win gets a code.");
            return;
        }
        var code = Puzzle.Encode(level);
        var copied = World.Services.Get<IClipboard>()?.SetText(code) == true;
        var mine = Prefs.GetString(MyLevelsKey, "").Split('\n', StringSplitOptions.RemoveEmptyEntries).ToList();
        if (!mine.Contains(code)) mine.Add(code);
        Prefs.SetString(MyLevelsKey, string.Join('\n', mine));
        Prefs.Save();
        Say((copied ? "Code copied: " : "Copy this code: ") + code);
        Refresh();
    }

    public void Back() => World.Scenes.LoadScene("MainMenu");

    protected override void Update()
    {
        if (_result is { } result && _checking != null)
        {
            _result = null;
            _checking = null;
            var current = result.Level == Draft.Level;
            if (result.Proof.Proven && current) _proven = result.Level;
            Say(!current ? "The level changed while it was checked; check it again."
                : result.Proof.Proven ? $"Solvable in {result.Proof.SolutionLength} pours. Copy code to share it."
                : "Not solvable: " + result.Proof.Problem);
        }
        var control = Input.GetKey(Key.LeftControl) || Input.GetKey(Key.RightControl);
        if (control && Input.GetKeyDown(Key.Z)) Undo();
        if (control && Input.GetKeyDown(Key.Y)) Redo();
        if (Input.BackPressed) Back();
    }

    private void Changed()
    {
        Prefs.SetString(DraftKey, Draft.Level.Text);
        Refresh();
    }

    private void Refresh()
    {
        for (var b = 0; b < BottleViews.Count; b++)
        {
            var shown = b < Draft.Bottles.Count;
            BottleViews[b].GameObject.SetActive(shown);
            if (!shown) continue;
            // The bottles shown sit centred in rows of six.
            var row = b / BottlesPerRow;
            var inRow = Math.Min(BottlesPerRow, Draft.Bottles.Count - row * BottlesPerRow);
            BottleViews[b].AnchoredPosition = new System.Numerics.Vector2((b % BottlesPerRow - (inRow - 1) / 2f) * 170, -420 - row * 480);
            var units = Draft.Bottles[b];
            for (var u = 0; u < Cells[b].Count; u++)
                Cells[b][u].Color = u < units.Count ? LiquidPalette.ColorOf(units[u]) : new Color(1, 1, 1, 0.35f);
        }
        for (var s = 0; s < Swatches.Count; s++)
            Swatches[s].Transform.LocalScale = (s == Swatches.Count - 1 ? Take : s) == Colour ? new System.Numerics.Vector3(1.2f) : System.Numerics.Vector3.One;
        if (MyLevels != null)
        {
            var mine = Prefs.GetString(MyLevelsKey, "").Split('\n', StringSplitOptions.RemoveEmptyEntries);
            MyLevels.Value = mine.Length == 0 ? "My levels: none yet" : $"My levels ({mine.Length}): " + string.Join("  ", mine.TakeLast(2));
        }
    }

    private void Say(string text)
    {
        if (Status != null) Status.Value = text;
    }

    private sealed record CheckResult(PuzzleLevel Level, PuzzleProof Proof);
}
