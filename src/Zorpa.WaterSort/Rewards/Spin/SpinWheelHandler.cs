using System.Globalization;
using Zorpa.Common;
using Zorpa.Common.Sequences;
using Zorpa.Common.Settings;
using Zorpa.Engine;
using Zorpa.Platform.Time;

namespace Zorpa.WaterSort;

/// <summary>
/// The spin wheel screen: one free spin that comes back after <see cref="timeInterval"/> seconds, paid spins for
/// <see cref="SpinAmount"/> of the wheel's points ("LevelPoints"), the countdown and the prize panel.
/// </summary>
public sealed class SpinWheelHandler : Component
{
    /// <summary>Seconds a spin lasts; the buttons wait as long before they work again.</summary>
    public const float SpinSeconds = 15f;

    private static SpinWheelHandler? _instance;

    static SpinWheelHandler() => GameStatics.Register(static () => _instance = null);

    public static SpinWheelHandler? Instance => GameStatics.IsLive(_instance) ? _instance : null;

    /// <summary>Points a paid spin costs.</summary>
    public int SpinAmount = 1000;

    /// <summary>Seconds between free spins (30 minutes).</summary>
    public float timeInterval = 1800;

    public SpinWheel? Wheel;
    public GameObject? rewardObj;
    public GameObject? SorryNoAdsAvailable;
    public Text? PrizeText, HeadingText;
    public string prizeString = "";
    public Text? coinsTxt, diamondTxt;
    public Button? freeSpinButton, paidSpinButton;
    public Text? remainingTimeTxt;
    public bool debugMode;
    public bool timerIsRunning;
    public DateTimeOffset startTime;
    public DateTimeOffset CurentTime;

    /// <summary>Called after the screen closed, so the menu can refresh its badge; optional.</summary>
    public Action? Closed;

    private long _shownTime = -1;

    /// <summary>True once the screen has run its start (the buttons then show the free spin's state).</summary>
    public bool Started { get; private set; }

    /// <summary>How many prizes have been shown as spins stopped.</summary>
    public int PrizesShown { get; private set; }

    /// <summary>Set while a free spin won on the wheel waits to be used; kept across restarts.</summary>
    public const string FreeSpinWon = "SpinFreeWon";

    public void FreeSpin()
    {
        if (Wheel is not { spinning: false } || freeSpinButton is { Interactable: false }) return;
        SetStartTime();
        Prefs.DeleteKey(FreeSpinWon);
        Hide();
        if (freeSpinButton != null) freeSpinButton.Interactable = false;
        if (Wheel.Spinning()) Pay(Wheel.AimedSlice);
        Prefs.Save();
        SimpleSequence.Create(GameObject).Delay(SpinSeconds, EnableForFreeTimer);
    }

    public void SpinButton()
    {
        if (Wheel is not { spinning: false } || paidSpinButton is { Interactable: false }) return;
        if (Prefs.GetInt(SharedKeys.LevelPoints, 0) < SpinAmount)
        {
            RewardSounds.Play(World, "click");
            Prize("You need " + SpinAmount.ToString(CultureInfo.InvariantCulture) + " points: watch a video for more");
            PrizeText?.GameObject.SetActive(true);
            return;
        }
        Prefs.SetInt(SharedKeys.LevelPoints, Prefs.GetInt(SharedKeys.LevelPoints, 0) - SpinAmount);
        Spin();
        OfferPaid(false);
        SimpleSequence.Create(GameObject).Delay(SpinSeconds, EnableTimerForPaid);
    }

    /// <summary>
    /// Spins and pays the slice the wheel aims at now, with whatever the spin cost, in one commit: the wheel
    /// only shows a prize already stored, so a program that dies while it turns never keeps a charge without it.
    /// </summary>
    public void Spin()
    {
        Hide();
        if (Wheel != null && Wheel.Spinning()) Pay(Wheel.AimedSlice);
        Prefs.Save();
        RefreshTexts();
    }

    /// <summary>Does nothing; the points come from the video offer on the screen.</summary>
    public void rewardedspin()
    {
    }

    public void Prize(string text)
    {
        if (PrizeText != null) PrizeText.Value = text;
        prizeString = text;
    }

    public void EnableForFreeTimer()
    {
        OfferPaid(true);
        Log.Debug("TIme Is Now Started");
        timerIsRunning = true;
    }

    public void EnableTimerForPaid() => OfferPaid(true);

    /// <summary>The slice (1 to 6) the last spin was decided on, stored with its prize and its charge.</summary>
    public const string LastSlice = "SpinLastSlice";

    private static void Pay(ISettingsStore prefs, int slice)
    {
        prefs.SetInt(LastSlice, slice);
        switch (slice)
        {
            case 1: Wallet.Add(prefs, RewardKeys.TotalCoins, 500); break;
            case 3: Wallet.Add(prefs, RewardKeys.TotalCoins, 1000); break;
            case 4: Wallet.Add(prefs, RewardKeys.TotalGems, 2); break;
            case 5: prefs.SetInt(FreeSpinWon, 1); break;
        }
    }

    private void Pay(int slice) => Pay(Prefs, slice);

    /// <summary>Shows the prize of the slice under the pointer, paid when the spin started; the wheel calls it once as each spin stops.</summary>
    public void ClaimAward()
    {
        var slice = LastDetection.instance?.currentSelected ?? 0;
        if (SpinPrizes.Of(slice) is not { } prize) return;
        if (HeadingText != null) HeadingText.Value = prize.Heading;
        Prize(prize.Text);
        if (slice == 5 && freeSpinButton != null) freeSpinButton.Interactable = true;
        PrizesShown++;
        RewardSounds.Play(World, prize.Heading == SpinPrizes.Won ? "win" : "wrong");
        PrizeText?.GameObject.SetActive(true);
        if (rewardObj != null)
        {
            rewardObj.SetActive(true);
            RewardMotion.PopIn(rewardObj);
        }
        RefreshTexts();
        UIHandler.instance?.CurrencyUpdater();
    }

    /// <summary>Seconds since the free spin's wait started, all of them.</summary>
    public double GetSecondsPassed()
    {
        CurentTime = WallClock.UtcNow(World);
        return SpinTimer.SecondsPassed(startTime, CurentTime);
    }

    public void DisplayTime(double seconds)
    {
        // The text changes once a second; making it only then keeps the frames free of garbage.
        var whole = (long)Math.Floor(Math.Max(0, seconds) + 1);
        if (remainingTimeTxt == null || whole == _shownTime) return;
        _shownTime = whole;
        remainingTimeTxt.Value = SpinTimer.Display(seconds);
    }

    /// <summary>Starts the free spin's wait now.</summary>
    public void SetStartTime()
    {
        var now = WallClock.UtcNow(World);
        if (SpinTimer.TryStart(Prefs, out _)) Log.Debug("Starting Date is set : " + Prefs.GetString(SpinTimer.DateInitializedForSpin, ""));
        else Log.Debug("Starting Date get : " + WallClock.Format(now));
        startTime = now;
        SpinTimer.Restart(Prefs, now);
    }

    /// <summary>Closes the screen.</summary>
    public void Close()
    {
        RewardSounds.Play(World, "click");
        GameObject.SetActive(false);
        Closed?.Invoke();
    }

    protected override void Awake()
    {
        if (!GameStatics.IsLive(_instance)) _instance = this;
        if (freeSpinButton != null) freeSpinButton.Interactable = false;
        if (PrizeText != null)
        {
            PrizeText.Value = "";
            PrizeText.GameObject.SetActive(false);
        }
        rewardObj?.SetActive(false);
        if (Wheel != null) Wheel.Handler = this;
    }

    // A destroyed screen left in the class-wide handle would hide the next hub's screen and keep its scene alive.
    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    protected override void OnEnable()
    {
        rewardObj?.SetActive(false);
        timerIsRunning = true;
        RefreshTexts();
    }

    protected override void OnDisable() => rewardObj?.SetActive(false);

    protected override void Start()
    {
        if (SpinTimer.TryStart(Prefs, out var stored)) startTime = stored;
        else SetStartTime();
        var passed = GetSecondsPassed();
        if (timeInterval <= passed || Prefs.GetInt(FreeSpinWon, 0) == 1) SetPressable(free: true, paid: _paidOffered);
        else if (Prefs.GetInt(SpinTimer.SpinGivenFirstTime, 0) != 0) SetPressable(free: false, paid: true);
        else
        {
            Prefs.SetInt(SpinTimer.SpinGivenFirstTime, 1);
            SetPressable(free: true, paid: false);
        }
        Started = true;
        RefreshTexts();
    }

    protected override void Update()
    {
        // Space presses the spin button that is offered: the free spin first, else a paid one. It never spins
        // for nothing, so the free spin's wait and the paid spin's price hold for the keyboard too.
        if (Input.GetKeyDown(Key.Space) && Wheel is { spinning: false })
        {
            if (freeSpinButton is { Interactable: true }) FreeSpin();
            else if (paidSpinButton is { Interactable: true }) SpinButton();
        }
        if (remainingTimeTxt == null) return;
        var hidden = !timerIsRunning || freeSpinButton is { Interactable: true };
        remainingTimeTxt.GameObject.SetActive(!hidden);
        if (!hidden)
        {
            var passed = GetSecondsPassed();
            if (timeInterval >= passed) DisplayTime(timeInterval - passed);
            else
            {
                Log.Debug("Time has run out!");
                SetStartTime();
                timerIsRunning = false;
                SetPressable(free: true, paid: false);
            }
        }
        RefreshTexts();
    }

    private void SetPressable(bool free, bool paid)
    {
        if (freeSpinButton != null) freeSpinButton.Interactable = free;
        OfferPaid(paid);
    }

    // The paid spin is offered between spins, and pressable only while the points pay for it.
    private bool _paidOffered = true;

    private void OfferPaid(bool offered)
    {
        _paidOffered = offered;
        ShowPaidPressable();
    }

    private void ShowPaidPressable()
    {
        var can = _paidOffered && Prefs.GetInt(SharedKeys.LevelPoints, 0) >= SpinAmount;
        if (paidSpinButton != null && paidSpinButton.Interactable != can) paidSpinButton.Interactable = can;
    }

    private void Hide()
    {
        PrizeText?.GameObject.SetActive(false);
        rewardObj?.SetActive(false);
    }

    private int _shownPoints = -1, _shownDiamonds = -1;

    private void RefreshTexts()
    {
        var points = Prefs.GetInt(SharedKeys.LevelPoints, 0);
        var diamonds = Prefs.GetInt("Total_Dimond", 0);
        if (coinsTxt != null && points != _shownPoints) coinsTxt.Value = points.ToString(CultureInfo.InvariantCulture);
        if (diamondTxt != null && diamonds != _shownDiamonds) diamondTxt.Value = diamonds.ToString(CultureInfo.InvariantCulture);
        (_shownPoints, _shownDiamonds) = (points, diamonds);
        ShowPaidPressable();
    }
}
