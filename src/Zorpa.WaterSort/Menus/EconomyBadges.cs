using Zorpa.Engine;
using Zorpa.Platform.Time;
using Zorpa.Platform.TimedRewards;

namespace Zorpa.WaterSort;

/// <summary>
/// Shows the DAILY REWARD badge while a day's reward or one of the screen's bonuses waits, and the SPIN badge while
/// the free spin waits.
/// </summary>
public sealed class EconomyBadges : Component
{
    /// <summary>Real seconds between checks of the clock.</summary>
    public const float CheckSeconds = 0.5f;

    public GameObject? DailyBadge;
    public GameObject? SpinBadge;
    public SpinWheelHandler? Spin;

    private double _nextCheck;

    /// <summary>Reads the store and the clock now.</summary>
    public void Refresh()
    {
        var now = WallClock.UtcNow(World);
        var bonus = World.Services.Get<TimedRewardsPackage>()?.AnyReady(Prefs, now) == true;
        DailyBadge?.SetActive(bonus || DailyRewardCalendar.RewardWaits(Prefs, now));
        // A free spin waits when the stored wait is over, or while the started wheel still offers one (a first visit, a lucky slice).
        var waitOver = SpinTimer.FreeSpinWaits(Prefs, now, Spin?.timeInterval ?? 1800);
        var offered = Spin is { Started: true, freeSpinButton.Interactable: true };
        SpinBadge?.SetActive(waitOver || offered);
        _nextCheck = World.Time.RealTime + CheckSeconds;
    }

    protected override void OnEnable() => Refresh();

    protected override void Update()
    {
        if (World.Time.RealTime >= _nextCheck) Refresh();
    }
}
