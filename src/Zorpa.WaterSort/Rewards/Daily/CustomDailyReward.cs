using System.Globalization;
using Zorpa.Engine;
using Zorpa.Platform.Time;

namespace Zorpa.WaterSort;

/// <summary>
/// The daily reward screen. Opening it fixes the start date on the first visit and checks the day: the first
/// check within a day that pays and has not paid pays at once and shows the reward panel. A countdown shows the
/// wait until the next day. The clock is the world's wall clock.
/// </summary>
public sealed class CustomDailyReward : Component
{
    public const string DEBUG_TIME = DailyRewardCalendar.DebugTime;

    public CustomReward[] rewards = [];
    public GameObject? DailyRewardsPanel;
    public Button? closeBtn;
    public GameObject? claimButton;
    public GameObject? RewardPanel;
    public Text? headingTxt;
    public Image? rewardImg;
    public Text? rewardTxt;
    public Text? currentTimer;

    /// <summary>"Come back tomorrow", shown when a check pays nothing (today's reward was given, or today has none).</summary>
    public GameObject? comeBackNote;

    /// <summary>The note's words.</summary>
    public const string ComeBackText = "Come back tomorrow";
    public bool debugMode;
    public GameObject? advanceDayBtn;
    public int instanceId;

    /// <summary>Called after the screen closed, so the menu can refresh its badge; optional.</summary>
    public Action? Closed;

    private TimeSpan _debugTime;
    private DateTimeOffset _startDate;
    private bool _started;
    private long _shownSeconds = -1;

    /// <summary>The day last checked, or -1.</summary>
    public int currentReward { get; private set; } = -1;

    /// <summary>Whole days the check counted, or -1 when the clock reads before the start.</summary>
    public int DayIndex { get; private set; } = -1;

    /// <summary>Fixes the start date (once) and checks the day.</summary>
    public void SetStartDate()
    {
        _startDate = DailyRewardCalendar.StartDate(Prefs, Log, WallClock.UtcNow(World));
        _started = true;
        CheckDay();
    }

    /// <summary>Test control: one more day on the test clock, then the check.</summary>
    public void Advanced_One_Day()
    {
        _debugTime += TimeSpan.FromDays(1);
        Log.Debug(_debugTime.ToString());
        Log.Debug("Days Passed : " + ((int)_debugTime.TotalDays).ToString(CultureInfo.InvariantCulture));
        CheckDay();
    }

    public void ShowRewardsPanel() => DailyRewardsPanel?.SetActive(true);

    public void OnCloseBtnClick()
    {
        RewardSounds.Play(World, "click");
        DailyRewardsPanel?.SetActive(false);
        Closed?.Invoke();
    }

    /// <summary>Shows the current day's tick and closes the reward panel.</summary>
    public void OnClaimBtnClick()
    {
        RewardSounds.Play(World, "coin");
        if (currentReward >= 0 && currentReward < rewards.Length)
        {
            rewards[currentReward].rewardClaimed = true;
            rewards[currentReward].Tick?.SetActive(true);
            if (rewards[currentReward].Tick is { } tick) RewardMotion.PopIn(tick);
        }
        RewardPanel?.SetActive(false);
    }

    /// <summary>"Next reward in: HH:MM:SS" of a span.</summary>
    public static string GetFormattedTime(TimeSpan span) => DailyRewardCalendar.GetFormattedTime(span);

    protected override void Awake()
    {
        advanceDayBtn?.SetActive(debugMode);
        if (closeBtn != null) closeBtn.OnClick += OnCloseBtnClick;
        var key = instanceId == 0 ? DEBUG_TIME : string.Format(CultureInfo.InvariantCulture, "{0}_{1}", DEBUG_TIME, instanceId);
        _debugTime = TimeSpan.FromHours(Prefs.GetInt(key, 0));
    }

    protected override void OnEnable()
    {
        MarkClaimed();
        RewardPanel?.SetActive(false);
        SetStartDate();
    }

    protected override void Update()
    {
        if (!_started || currentTimer == null) return;
        var wait = DailyRewardCalendar.UntilNextDay(_startDate, WallClock.UtcNow(World));
        // The text changes once a second; making it only then keeps the frames free of garbage.
        var seconds = (long)wait.TotalSeconds;
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        currentTimer.Value = GetFormattedTime(wait);
    }

    private void MarkClaimed()
    {
        for (var i = 0; i < rewards.Length; i++)
        {
            rewards[i].rewardClaimed = DailyRewardCalendar.Given(Prefs, i);
            rewards[i].Tick?.SetActive(rewards[i].rewardClaimed);
        }
    }

    private void CheckDay()
    {
        var now = WallClock.UtcNow(World);
        DayIndex = debugMode ? (int)Math.Floor(_debugTime.TotalDays) : DailyRewardCalendar.DayIndex(_startDate, now);
        Log.Debug("Current Day is : " + DayIndex.ToString(CultureInfo.InvariantCulture));
        for (var i = 0; i < rewards.Length; i++) rewards[i].Today?.SetActive(i == DayIndex);
        comeBackNote?.SetActive(!PayToday());
    }

    // True when this check paid today's reward.
    private bool PayToday()
    {
        if (DayIndex < 0)
        {
            Log.Warning("The clock reads earlier than the calendar's start; no daily reward is paid.");
            return false;
        }
        if (DayIndex >= rewards.Length || DayIndex >= DailyRewardCalendar.Days) return false;
        currentReward = DayIndex;
        var day = rewards[DayIndex];
        if (DayIndex <= 1) day.hasReward = true;
        // The stored key is the record: a second check the same day, or a new screen, never pays again.
        if (!day.hasReward || DailyRewardCalendar.Given(Prefs, DayIndex)) return false;
        Log.Debug("HELLO1");
        Prefs.SetInt(DailyRewardCalendar.Key(DayIndex), 1);
        claimButton?.SetActive(true);
        Pay(DayIndex);
        // The flag and what it pays reach the file in one commit: a kill between them would lose the day.
        Prefs.Save();
        return true;
    }

    private void Pay(int day)
    {
        DailyRewardsPanel?.SetActive(true);
        RewardSounds.Play(World, "win");
        var prize = DailyRewardCalendar.Pay(Prefs, day);
        if (prize != null)
        {
            if (headingTxt != null) headingTxt.Value = prize.Heading;
            claimButton?.SetActive(true);
            Prefs.SetString(DailyRewardCalendar.ReceivedDate, WallClock.Format(WallClock.UtcNow(World)));
            ShowReward(rewards[day], prize);
        }
        UIHandler.instance?.CurrencyUpdater();
    }

    private void ShowReward(CustomReward day, DailyPrize prize)
    {
        if (rewardImg != null) rewardImg.Sprite = day.rewardImage;
        if (rewardTxt != null) rewardTxt.Value = day.rewardString.Length > 0 ? day.rewardString : prize.Text;
        if (RewardPanel != null)
        {
            RewardPanel.SetActive(true);
            RewardMotion.PopIn(RewardPanel);
        }
    }
}
