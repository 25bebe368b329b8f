using Zorpa.Common;
using static Zorpa.ConnectDots.DotTheme;
using Zorpa.Engine;

namespace Zorpa.ConnectDots;

/// <summary>
/// The tip panel and the tip count. A tip lays the solution path of one pair not yet connected along it;
/// using the last tip leaves the count at 0 until a wait of 300 seconds has run, which then gives one tip.
/// The wait is timed by the world's clock; a clock set back never makes it longer than 300 seconds.
/// </summary>
public sealed class TipPanel : Component
{
    /// <summary>The refill is looked at every 21st frame.</summary>
    public const int TickFrames = 21;

    public RectTransform bg = null!;
    public GameObject veil = null!;
    public Text lb_notip = null!;
    public Text tipTitle = null!;
    public Button btnYes = null!;
    public Button btnNo = null!;
    public MainScript main = null!;

    public bool canTick = true;
    public int n;
    public bool isShowed;
    public bool canShow = true;

    private GameData Data => GameData.getInstance();

    protected override void OnEnable()
    {
        canTick = true;
        tipTitle.Value = Localization.Get("askTip");
        SetCaption(btnYes, "btnyes");
        SetCaption(btnNo, "btnno");
    }

    /// <summary>The tip button.</summary>
    public void showTipPanel()
    {
        GameManager.getInstance(World).playSfx("click");
        showOrHideTipPanel();
    }

    public void showOrHideTipPanel()
    {
        if (!canShow) return;
        Data.tickStartTime = Prefs.GetString(DotKeys.TipStart, "0");
        canShow = false;
        var width = Slide.ScreenWidth(bg);
        if (isShowed)
        {
            Slide.X(bg, width, 0.6f, 0, OnHideCompleted, Ease.InBack);
            return;
        }
        veil.SetActive(true);
        bg.AnchoredPosition = new System.Numerics.Vector2(width, bg.AnchoredPosition.Y);
        UiKit.AnimateIn(bg.GameObject);
        Slide.X(bg, 0, 1f, 0, OnShowCompleted, Ease.OutElastic);
        Data.isLock = true;
        Data.isHolding = false;
        checkUI();
        Refill();
    }

    private void OnShowCompleted()
    {
        isShowed = true;
        canShow = true;
        UiKit.Ready(bg.GameObject);
    }

    private void OnHideCompleted()
    {
        isShowed = false;
        canShow = true;
        Data.isLock = false;
        veil.SetActive(false);
        main.btnRetry.Interactable = main.LevelAvailable;
    }

    /// <summary>Yes: the panel goes and a tip is used. Taken once per showing.</summary>
    public void yesHandler()
    {
        if (!isShowed || !canShow) return;
        GameManager.getInstance(World).playSfx("click");
        showOrHideTipPanel();
        showTip();
    }

    public void noHandler()
    {
        if (!isShowed || !canShow) return;
        GameManager.getInstance(World).playSfx("click");
        showOrHideTipPanel();
    }

    public void checkUI()
    {
        var any = Data.tipRemain > 0;
        btnYes.Interactable = any;
        lb_notip.GameObject.SetActive(!any);
    }

    /// <summary>Uses a tip: one fewer, the wait started when it was the last, and the path of a pair laid on the board.</summary>
    public void showTip()
    {
        var data = Data;
        var rules = main.board.Rules;
        var pair = data.isWin || rules == null ? 0 : rules.TipPair();
        if (data.tipRemain > 0 && pair > 0)
        {
            data.tipRemain--;
            data.tipsUsed++;
            Prefs.SetInt(DotKeys.TipRemain, data.tipRemain);
            data.main?.refreshView();
            data.tickStartTime = Prefs.GetString(DotKeys.TipStart, "0");
            // The wait starts with the last tip, not with the first one of the count.
            if (data.tipRemain == 0 && TipClock.Read(data.tickStartTime) == 0)
            {
                canTick = false;
                data.tickStartTime = TipClock.Format(TipClock.Now(World));
                Prefs.SetString(DotKeys.TipStart, data.tickStartTime);
                canTick = true;
            }
            rules!.BeginTip(pair);
            main.TipUsed();
        }
        canTick = data.tipRemain == 0;
        Log.Debug("yes");
    }

    protected override void Update()
    {
        n = (n + 1) % TickFrames;
        if (n == 0) Refill();
    }

    /// <summary>Gives one tip once the wait has run out, and shows the seconds left.</summary>
    private void Refill()
    {
        var data = Data;
        if (!canTick || data.tipRemain != 0) return;
        var now = TipClock.Now(World);
        var start = TipClock.Read(data.tickStartTime);
        var left = start - now + TipClock.WaitSeconds;
        if (left > TipClock.WaitSeconds)
        {
            // The clock went back: the wait starts again from now rather than running longer.
            data.tickStartTime = TipClock.Format(now);
            Prefs.SetString(DotKeys.TipStart, data.tickStartTime);
            left = TipClock.WaitSeconds;
        }
        if (left <= 0)
        {
            left = 0;
            Prefs.SetInt(DotKeys.TipRemain, 1);
            Prefs.SetString(DotKeys.TipStart, "0");
            data.tipRemain = 1;
            data.tickStartTime = "0";
            data.main?.refreshView();
            checkUI();
            Log.Debug("startrefresh");
        }
        lb_notip.Value = Localization.Get("nextTip") + " " + left + " seconds";
    }

    private static void SetCaption(Button button, string key)
    {
        var caption = UiKit.CaptionOf(button.GameObject);
        if (caption != null) caption.Value = Localization.Get(key);
    }
}
