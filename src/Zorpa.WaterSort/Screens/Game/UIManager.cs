using System.Collections;
using Zorpa.Common;
using Zorpa.Common.Ads;
using Zorpa.Common.Settings;
using Zorpa.Engine;

namespace Zorpa.WaterSort.Game;

/// <summary>
/// The game scene's flow controller: it listens for a won level while enabled, shows the rank pop-up and
/// the level-complete panel with their waits, and runs every way on from there (next level, the hub, the
/// end of a mode). Each way out ends in a scene load.
/// </summary>
public sealed class UIManager : Component
{
    /// <summary>Game seconds the rank pop-up stays up after a new best level.</summary>
    public const float ProgressionSeconds = 4.2f;

    /// <summary>Game seconds between hiding the rank pop-up and showing the panel.</summary>
    public const float AfterProgressionSeconds = 0.38f;

    /// <summary>Game seconds before the panel when there is no rank pop-up.</summary>
    public const float PanelDelaySeconds = 1.38f;

    /// <summary>Real seconds the loading overlay covers the screen before a scene change.</summary>
    public const float LoadingSeconds = 3f;

    /// <summary>Coins a won level pays, stored with the win; the panel shows them.</summary>
    public const int LevelCoins = 150;

    /// <summary>Coins paid by the control that goes home with the bonus.</summary>
    public const int HomeBonusCoins = 800;

    /// <summary>The title of the message after the last level of a mode.</summary>
    public const string ModeDoneTitle = "Congratulations!";

    /// <summary>The text of the message after the last level of a mode.</summary>
    public const string ModeDoneMessage = "You have successfully completed this Game Mode";

    private static UIManager? _instance;
    private ILevelFlowGame? _game;
    private bool _listening;

    static UIManager() => GameStatics.Register(static () => _instance = null);

    /// <summary>The game scene's flow controller, or null outside a game scene.</summary>
    public static UIManager? Instance => GameStatics.IsLive(_instance) ? _instance : null;

    /// <summary>The level-complete panel.</summary>
    public LevelCompletePanel? _levelCompletePanel;

    /// <summary>The rank-progression pop-up shown after a new best level.</summary>
    public GameObject? NameProgressionPopUp;

    /// <summary>The full-screen loading overlay.</summary>
    public GameObject? Loading;

    /// <summary>The scene's message pop-up; the shared one when not set.</summary>
    public PopUpPanel? PopUp;

    /// <summary>The game the flow runs for; setting it while enabled moves the subscription over.</summary>
    public ILevelFlowGame? Game
    {
        get => _game;
        set
        {
            Unlisten();
            _game = value;
            if (IsActiveAndEnabled) Listen();
        }
    }

    /// <summary>
    /// The next-level step. 0 is the panel's continue (the level's coins were stored with the win): an interstitial, then the next level, the hub
    /// (challenges) or the end-of-mode message. 3 pays the home bonus and goes to the hub. Every other value
    /// (the multiplier after its video) only marks the reward as paid; its reward screen stays.
    /// </summary>
    public void LoadNextLevel(int x)
    {
        Prefs.SetInt(SharedKeys.FirstSkip, 1);
        // A paid removal of ads survives the step: only a flag without a receipt is cleared.
        Prefs.SetInt(SharedKeys.Ads, AdsRemoval.FlagAfterReset(World));
        if (x != 0)
        {
            if (x == 3)
            {
                AdGate.Interstitial(Prefs);
                StartSceneChange(FlowKeys.MenuScene);
                Log.Debug("aftwer 2 level");
                AddCoins(HomeBonusCoins);
            }
            Prefs.SetInt(FlowKeys.RewardedAdPaid, 1);
            // What the video paid (the multiplier's coins, the home bonus) commits now, with its mark.
            Prefs.Save();
            Log.Debug("7");
            return;
        }
        Log.Debug("0");
        AdGate.Interstitial(Prefs);
        Log.Debug("1");
        if (IsChallenge)
        {
            Log.Debug("6");
            StartSceneChange(FlowKeys.MenuScene);
            return;
        }
        Log.Debug("2");
        var game = RequireGame();
        if (game.HasLevel(game.Mode, game.LevelNumber + 1))
        {
            StartCoroutine(NextLevelSequence());
            return;
        }
        Log.Debug("3");
        ShowModeDone(() =>
        {
            Log.Debug("4");
            StartSceneChange(FlowKeys.MenuScene);
        });
    }

    /// <summary>The OK button of the reward panel: the next level, the hub or the end-of-mode message.</summary>
    public void OKButton()
    {
        if (!RewardJustPaid) AdGate.InterstitialIfManager();
        var game = RequireGame();
        if (IsChallenge)
        {
            ShowLoading();
            game.LoadScene(FlowKeys.MenuScene, true, FlowKeys.MenuLoadingSpeed);
            return;
        }
        if (!game.HasLevel(game.Mode, game.LevelNumber + 1))
        {
            ShowModeDone(() =>
            {
                ShowLoading();
                game.LoadScene(FlowKeys.MenuScene, true, FlowKeys.MenuLoadingSpeed);
            });
            return;
        }
        ShowLoading();
        game.LoadGame(game.Mode, game.GetLevel(game.Mode, game.LevelNumber + 1), true, 1f);
    }

    /// <summary>The OK button of the second reward panel: back to the hub.</summary>
    public void OKButton1()
    {
        if (!RewardJustPaid) AdGate.InterstitialIfManager();
        ShowLoading();
        RequireGame().LoadScene(FlowKeys.MenuScene, true, FlowKeys.MenuLoadingSpeed);
    }

    /// <summary>
    /// Puts the loading overlay up for a scene change: it covers the flow screens until the scene is replaced,
    /// so none of them shows through the loader's fade.
    /// </summary>
    public void ShowLoading() => Loading?.SetActive(true);

    protected override void Awake() => _instance = this;

    protected override void OnEnable() => Listen();

    protected override void OnDisable() => Unlisten();

    // A class-wide handle on a destroyed flow would keep its whole scene reachable until the next level loads.
    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    private bool IsChallenge => Prefs.GetInt(SharedKeys.ChallengeMode, 0) != 0;

    private bool RewardJustPaid => Prefs.GetInt(FlowKeys.RewardedAdPaid, 0) != 0;

    private void Listen()
    {
        if (_listening || _game == null) return;
        _game.LevelCompleted += OnLevelCompleted;
        _listening = true;
    }

    private void Unlisten()
    {
        if (!_listening || _game == null) return;
        _game.LevelCompleted -= OnLevelCompleted;
        _listening = false;
    }

    private void OnLevelCompleted()
    {
        if (IsChallenge)
        {
            ShowCompletePanel();
            return;
        }
        StartCoroutine(LevelCompletedSequence());
    }

    private IEnumerator LevelCompletedSequence()
    {
        if (RequireGame().LevelNumber >= Prefs.GetInt(SharedKeys.WaterSortGame, 0) && NameProgressionPopUp != null)
        {
            NameProgressionPopUp.SetActive(true);
            Log.Debug("Progression is on");
        }
        if (NameProgressionPopUp is { ActiveSelf: true } popUp)
        {
            yield return SkippableWait(ProgressionSeconds);
            popUp.SetActive(false);
            if (!IsQuick) yield return new WaitForSeconds(AfterProgressionSeconds);
        }
        else
        {
            yield return SkippableWait(PanelDelaySeconds);
        }
        ShowCompletePanel();
    }

    private bool IsQuick => SettingsService.Of(World).QuickPlay;

    // A wait between the cards; with quick play a tap ends it at once.
    private IEnumerator SkippableWait(float seconds)
    {
        if (!IsQuick)
        {
            yield return new WaitForSeconds(seconds);
            yield break;
        }
        // The tap that won the level is not a skip: count from the frame after it.
        yield return null;
        for (var left = seconds; left > 0; left -= Time.DeltaTime)
        {
            if (Input.PrimaryDown) yield break;
            yield return null;
        }
    }

    private void ShowCompletePanel()
    {
        if (_levelCompletePanel is { Showing: false } panel) panel.Show(true);
    }

    private void StartSceneChange(string sceneName) => StartCoroutine(SceneChangeSequence(sceneName));

    private IEnumerator SceneChangeSequence(string sceneName)
    {
        ShowLoading();
        Log.Debug("NEW Loading works");
        yield return LoadingWait();
        RequireGame().LoadScene(sceneName, true, FlowKeys.MenuLoadingSpeed);
    }

    private IEnumerator NextLevelSequence()
    {
        ShowLoading();
        Log.Debug("NEW Loading works");
        yield return LoadingWait();
        var game = RequireGame();
        game.LoadGame(game.Mode, game.GetLevel(game.Mode, game.LevelNumber + 1), true, IsQuick ? QuickLoadingSpeed : 1f);
    }

    /// <summary>The loading panel's speed with quick play: its fade takes a fifth of a second.</summary>
    public const float QuickLoadingSpeed = 5f;

    // The loader's fixed wait; with quick play only while a full-screen ad is still up.
    private IEnumerator LoadingWait()
    {
        if (!IsQuick)
        {
            yield return new WaitForSecondsRealtime(LoadingSeconds);
            yield break;
        }
        // The interstitial asked for this frame shows from the next one.
        yield return null;
        while (AdGate.FullScreenAdUp) yield return null;
    }

    private void ShowModeDone(Action onClose)
    {
        var popUp = PopUp ?? SharedUIManager.PopUpPanel;
        popUp.ShowAsInfo(ModeDoneTitle, ModeDoneMessage, onClose);
    }

    private void AddCoins(int coins) => Balance.Add(Prefs, SharedKeys.TotalCoins, coins);

    private ILevelFlowGame RequireGame() => _game ?? throw new InvalidOperationException("The flow controller has no game.");
}
