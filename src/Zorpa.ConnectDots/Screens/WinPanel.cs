using Zorpa.Common;
using static Zorpa.ConnectDots.DotTheme;
using Zorpa.Common.Ads;
using Zorpa.Common.Puzzles;
using Zorpa.Common.Stats;
using Zorpa.Engine;

namespace Zorpa.ConnectDots;

/// <summary>
/// The level-complete panel: Next (or Back after the last level of a difficulty) and Retry. A tap while the
/// panel springs in is kept until it stands. Each button is taken once per showing: the panel counts as leaving from the first click, so a double click can never
/// skip a level, and drawing and the menus stay locked until the next board is built.
/// </summary>
public sealed class WinPanel : Component
{
    public RectTransform bg = null!;
    public GameObject btnBack = null!;
    public GameObject btnConti = null!;
    public GameObject btnRetry = null!;
    public Text txtComplete = null!;
    public StarRow stars = null!;
    public Text perfect = null!;
    public MainScript main = null!;

    public bool isShowed;
    public bool canShow = true;
    private bool _leaving;
    private Action? _afterHide;

    private GameData Data => GameData.getInstance();

    private static int LastLevel => GameData.totalLevel[Math.Clamp(GameData.difficulty, 0, 4)] - 1;

    protected override void OnEnable()
    {
        txtComplete.Value = Localization.Get("levelComplete");
        btnBack.SetActive(Data.cLevel >= LastLevel);
        btnConti.SetActive(Data.cLevel < LastLevel);
        SetCaption(btnConti, "next");
        SetCaption(btnBack, "back");
        SetCaption(btnRetry, "retry");
    }

    /// <summary>Lights the stars of the win's rating and says "Perfect!" when the player matched the solver.</summary>
    public void Rated(PuzzleRating rating)
    {
        ArgumentNullException.ThrowIfNull(rating);
        stars.Show(rating.Stars);
        perfect.GameObject.SetActive(rating.Perfect);
    }

    /// <summary>Shows the panel when hidden (a springy pop), hides it when shown; the stars wait for the rating.</summary>
    public void showHidePanel(int stars)
    {
        if (!canShow) return;
        canShow = false;
        bg.GameObject.KillTweens();
        if (isShowed)
        {
            bg.Transform.ScaleTo(0f, 0.4f).OnComplete(OnHideCompleted);
            return;
        }
        _leaving = false;
        this.stars.Show(0);
        perfect.GameObject.SetActive(false);
        bg.Transform.LocalScale = System.Numerics.Vector3.Zero;
        // Next, Back and Retry keep a tap made while the panel springs in and act on it once it stands.
        UiKit.AnimateIn(bg.GameObject);
        bg.Transform.ScaleTo(1f, 1f).SetEase(Ease.OutElastic).OnComplete(OnShowCompleted);
    }

    private void OnShowCompleted()
    {
        isShowed = true;
        canShow = true;
        UiKit.Ready(bg.GameObject);
    }

    public void OnContinueEventHandler()
    {
        if (!TakeClick()) return;
        Data.cLevel = Data.cLevel < LastLevel ? Data.cLevel + 1 : 0;
        AdGate.Interstitial(Prefs);
    }

    public void OnRetryEventHandler()
    {
        if (!TakeClick()) return;
        AdGate.Interstitial(Prefs);
    }

    /// <summary>Back after the last level: the panel goes, then the level list comes back.</summary>
    public void OnBackEventHandler()
    {
        if (!TakeClick()) return;
        _afterHide = main.loadLevelScene;
    }

    private bool TakeClick()
    {
        if (!isShowed || _leaving) return false;
        _leaving = true;
        Data.isLock = true;
        GameManager.getInstance(World).playSfx("click");
        showHidePanel(0);
        return true;
    }

    private void OnHideCompleted()
    {
        isShowed = false;
        GameObject.SetActive(false);
        canShow = true;
        if (Data.isWin) main.init();
        Data.isLock = false;
        var after = _afterHide;
        _afterHide = null;
        after?.Invoke();
    }

    private static void SetCaption(GameObject button, string key)
    {
        var caption = UiKit.CaptionOf(button);
        if (caption != null) caption.Value = Localization.Get(key);
    }
}
