using Zorpa.Common.Ads;
using Zorpa.Engine;
using Zorpa.Platform.Lifecycle;

namespace Zorpa.HexPuzzle;

/// <summary>
/// Base of the puzzle's scene controllers: it makes the lasting object when there is none, counts the visits of
/// the scene, saves the store and starts the music when the scene starts, and saves again when the app pauses.
/// The back key leaves for <see cref="BackScene"/> when no dialog is open (the quit question when it is null).
/// </summary>
public abstract class BaseController : Component
{
    public string sceneName = "";
    public MusicKind music = MusicKind.MainMusic;
    public int numofEnterScene;
    private ScreenFader? _fader;

    /// <summary>Where the back key leads; null asks whether to leave the puzzle.</summary>
    protected abstract int? BackScene { get; }

    protected override void OnEnable()
    {
        if (World.Services.Get<AppLifecycle>() is { } lifecycle) lifecycle.PauseChanged += OnPauseChanged;
    }

    protected override void OnDisable()
    {
        if (World.Services.Get<AppLifecycle>() is { } lifecycle) lifecycle.PauseChanged -= OnPauseChanged;
    }

    protected override void Awake()
    {
        GameMaster.Ensure(World);
        var key = PuzzleKeys.EnterScene(sceneName);
        numofEnterScene = CSecureSettings.GetInt(key, 0) + 1;
        CSecureSettings.SetInt(key, numofEnterScene);
    }

    protected override void Start()
    {
        CSecureSettings.Save();
        Music.Play(music);
        _fader = World.FindObjectOfType<ScreenFader>();
        _fader?.FadeIn(null);
        AdGate.Banner(Prefs);
    }

    /// <summary>What the player is told, once, when saved puzzle progress could not be opened.</summary>
    public const string DamagedNotice = "Damaged puzzle progress was set aside; the rest of your progress is kept.";

    private static int _damagedTold;

    static BaseController() => Zorpa.Common.GameStatics.Register(static () => _damagedTold = 0);

    protected override void Update()
    {
        TellDamage();
        if (DialogController.instance?.IsDialogShowing() == true) return;
        if (_fader is { Leaving: true }) return;
        if (!BackKey.TryTake(World)) return;
        OnBack();
    }

    // Told when no dialog covers the screen, so the toast is not dimmed behind one.
    private void TellDamage()
    {
        var damaged = CSecureSettings.Current.DamagedCount;
        if (damaged <= _damagedTold || DialogController.instance?.IsDialogShowing() == true) return;
        _damagedTold = damaged;
        GameMaster.instance?.Toast?.ShowMessage(DamagedNotice, 6f);
    }

    /// <summary>The back key with no dialog open.</summary>
    protected virtual void OnBack()
    {
        if (BackScene is { } scene) SceneChanger.LoadScene(World, scene);
        else QuitGameDialog.ShowConfirmDialog();
    }

    private void OnPauseChanged(bool paused)
    {
        if (paused) OnApplicationPause();
    }

    /// <summary>Called when the app goes to the background.</summary>
    public virtual void OnApplicationPause()
    {
        Log.Debug("On Application Pause");
        CSecureSettings.Save();
    }
}
