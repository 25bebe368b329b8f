using Zorpa.Common;
using Zorpa.Common.Ads;
using Zorpa.Common.Settings;
using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>
/// The game scene's controller: loads the chosen level and its saved layout, saves the layout after every move,
/// on pause and on leaving, hands out hints and the level gift, and records completion.
/// </summary>
public sealed partial class MainController : BaseController
{
    public const float GiftDelay = 0.5f;
    public const string BadLevelMessage = "This level could not be loaded. Please pick another one.";

    private static MainController? _instance;

    static MainController() => GameStatics.Register(static () => _instance = null);

    public static MainController? instance => GameStatics.IsLive(_instance) ? _instance : null;

    public TileRegion? region;
    private bool _unreadableLayout;
    public Text? levelLabel;

    /// <summary>True when the level file could not be used.</summary>
    public bool LevelMissing { get; private set; }

    protected override int? BackScene => daily == null ? HexScenes.LevelList : World.Scenes.List.ByName("MainMenu")?.BuildIndex;

    private int World_ => GameState.chosenWorld;
    private int Level_ => GameState.chosenLevel;

    protected override void Awake()
    {
        base.Awake();
        _instance = this;
        // The background chooser follows the level being played.
        CSecureSettings.SetInt(PuzzleKeys.CurrentLevel, Level_);
    }

    protected override void Start()
    {
        base.Start();
        if (StartDaily()) return;
        var level = LevelFiles.Load(new Assets(World.AssetsPath), World_, Level_, out var problem);
        if (level == null || region == null)
        {
            LevelMissing = true;
            GameState.canPlay = false;
            Log.Error("Hex puzzle level not loaded: " + problem);
            DialogController.instance?.ShowOkDialog("Oops", BadLevelMessage,
                () => SceneChanger.LoadScene(World, HexScenes.LevelList), DialogShow.REPLACE_CURRENT);
            return;
        }
        var prefs = ReadPrefs();
        region.Completed += OnComplete;
        region.WinDecided += StoreWin;
        region.PiecesMoved += SavePrefs;
        region.Load(level, prefs);
        if (region.RefusedSavedLayout || _unreadableLayout) SavePrefs();
        GameState.canPlay = true;
        if (levelLabel != null) levelLabel.Value = "Level " + Level_;
        if (Level_ % 4 == 3 && !CSecureSettings.GetBool(PuzzleKeys.ReceivedGift(World_, Level_), false))
            Timer.Schedule(this, GiftDelay, ShowLevelGift);
        var moves = PuzzleKeys.NumMove(World_, Level_);
        CSecureSettings.SetInt(moves, CSecureSettings.GetInt(moves, 0) + 1);
    }

    private LevelPrefs ReadPrefs()
    {
        var text = CSecureSettings.GetString(PuzzleKeys.LevelData(World_, Level_), "");
        var prefs = LevelPrefs.FromJson(text);
        if (prefs != null) return prefs;
        _unreadableLayout = true;
        Log.Warning($"The saved layout of world {World_} level {Level_} is not readable; it is dropped and the level starts clean.");
        return new LevelPrefs();
    }

    private void ShowLevelGift()
    {
        if (!GameState.canPlay || DialogController.instance is not { } dialogs) return;
        var key = PuzzleKeys.ReceivedGift(World_, Level_);
        if (dialogs.ShowDialog(DialogType.LevelGift, DialogShow.REPLACE_CURRENT) is GiftDialog gift)
            gift.onReceived = () => CSecureSettings.SetBool(key, true);
    }

    /// <summary>Writes the layout of the pieces on the board.</summary>
    public void SavePrefs()
    {
        // A daily's layout is not kept: the keys are the chosen level's.
        if (region?.Level == null || daily != null) return;
        CSecureSettings.SetString(PuzzleKeys.LevelData(World_, Level_), region.SavePrefs().ToJson());
    }

    /// <summary>The hint button: a hint when one can be shown (only then is one taken), the shop when none are left.</summary>
    public void ShowHint()
    {
        if (!GameState.canPlay || region == null || LevelMissing) return;
        if (GameState.hint.GetValue() <= 0)
        {
            DialogController.instance?.ShowDialog(DialogType.Shop, DialogShow.REPLACE_CURRENT);
            return;
        }
        if (region.ShowHint())
        {
            AddHint(-1);
            hintsUsed++;
            CSecureSettings.Save();
        }
        else GameMaster.instance?.Toast?.ShowMessage("Every piece on the board is in its place already", 2f);
    }

    public void AddHint(int n) => GameState.hint.ChangeValue(n);

    /// <summary>Sends every piece back to the tray and starts the level over, with an empty saved layout.</summary>
    public void Replay()
    {
        if (region == null || LevelMissing) return;
        // A replay during play can be undone; after a win the level simply starts again.
        var before = region.IsComplete ? null : region.Layout();
        hintsUsed = 0;
        GameState.canPlay = true;
        region.IsComplete = false;
        foreach (var piece in region.pieces) piece.MoveToBottom();
        if (before != null) region.Record(before, region.Layout());
        foreach (var piece in region.pieces) piece.FadeIn();
        Sound.Play(World, SoundOther.Replay);
        // A daily keeps no layout, and must not clear the chosen level's.
        if (daily != null) return;
        CSecureSettings.SetString(PuzzleKeys.LevelData(World_, Level_), new LevelPrefs().ToJson());
        AdGate.Banner(Prefs);
    }

    /// <summary>The pause button: the layout is saved, then the pause dialog opens.</summary>
    public void Pause()
    {
        SavePrefs();
        DialogController.instance?.ShowDialog(DialogType.Pause, DialogShow.REPLACE_CURRENT);
    }

    public void OnComplete(int numTile)
    {
        GameState.canPlay = false;
        if (daily != null)
        {
            CompleteDaily(numTile);
            return;
        }
        RateWin();
        SavePrefs();
        StoreWin();
        Timer.Schedule(this, numTile * 0.03f + 0.7f, ShowComplete);
        Sound.Play(World, SoundOther.Complete);
        AdGate.Banner(Prefs);
    }

    // The next level unlocked and the hub's mark, kept the moment the last piece is let go, before it has landed.
    private void StoreWin()
    {
        if (_winStored) return;
        _winStored = true;
        if (LevelController.GetUnlockLevel(World_) == Level_) LevelController.SetUnlockLevel(World_, Level_ + 1);
        Prefs.SetInt(SharedKeys.Honeyrush, Level_);
        CSecureSettings.Save();
    }

    private bool _winStored;

    private void ShowComplete()
    {
        var dialog = DialogController.instance?.ShowDialog(DialogType.Complete, DialogShow.REPLACE_CURRENT) as CompleteDialog;
        _complete = dialog;
        dialog?.stars?.Show(_rating?.Stars ?? 0);
        dialog?.perfect?.GameObject.SetActive(_rating?.Perfect == true);
        if (dialog is { message: { } text })
            text.Value = Level_ < Const.MAX_LEVEL ? "Level " + Level_ + " is done. On to the next one!" : "You finished every level of " + Const.WORLD_NAME[World_ - 1] + "!";
    }

    protected override void OnBack()
    {
        SavePrefs();
        base.OnBack();
    }

    public override void OnApplicationPause()
    {
        SavePrefs();
        base.OnApplicationPause();
    }

    protected override void OnDestroy()
    {
        SavePrefs();
        // Left in the class-wide handle, a destroyed controller would keep its whole scene alive until the next game.
        if (_instance == this) _instance = null;
    }
}
