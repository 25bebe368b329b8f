using System.Globalization;
using Zorpa.Engine;
using Zorpa.Platform.Time;
using Zorpa.Platform.TimedRewards;

namespace Zorpa.WaterSort;

/// <summary>
/// The two bonus buttons of the daily reward screen, for the timed-rewards package's prizes: the daily bonus
/// (once a day) and the timed bonus (every few hours). Each shows its prize while it may be claimed and the
/// wait while it may not; a claim pays the coins and reaches the store with its mark in one commit. The buttons
/// are wired to <see cref="ClaimDaily"/> and <see cref="ClaimTimed"/> by the screen's builder.
/// </summary>
public sealed class PackagePrizeStrip : Component
{
    public Button? dailyButton;
    public Text? dailyText;
    public Button? timedButton;
    public Text? timedText;

    private long _shownSecond = -1;

    private TimedRewardsPackage? Package => World.Services.Get<TimedRewardsPackage>();

    /// <summary>Claims today's daily prize, if it waits.</summary>
    public void ClaimDaily()
    {
        if (Package?.TryClaimDaily(Prefs, WallClock.UtcNow(World), Pay) is { } prize) Claimed(dailyButton, prize);
    }

    /// <summary>Claims the timed prize, if its wait is over.</summary>
    public void ClaimTimed()
    {
        if (Package?.TryClaimTimed(Prefs, WallClock.UtcNow(World), Pay) is { } prize) Claimed(timedButton, prize);
    }

    protected override void OnEnable()
    {
        // A host without the package offers no bonuses rather than buttons that do nothing.
        var offered = Package != null;
        dailyButton?.GameObject.SetActive(offered);
        timedButton?.GameObject.SetActive(offered);
        Refresh(force: true);
    }

    protected override void Update() => Refresh(force: false);

    // Coins are the one unit the package gives; a prize of another unit is only counted by the listeners.
    private void Pay(Prize prize)
    {
        if (prize.Unit == "Coins") Wallet.Add(Prefs, RewardKeys.TotalCoins, prize.Amount);
    }

    private void Claimed(Button? button, Prize prize)
    {
        RewardSounds.Play(World, "coin");
        if (button != null) RewardMotion.Bump(button.GameObject);
        Log.Debug("Bonus claimed: " + Describe(prize));
        UIHandler.instance?.CurrencyUpdater();
        Refresh(force: true);
    }

    // The texts change once a second; making them only then keeps the frames free of garbage.
    private void Refresh(bool force)
    {
        if (Package is not { } package) return;
        var now = WallClock.UtcNow(World);
        var second = now.ToUnixTimeSeconds();
        if (!force && second == _shownSecond) return;
        _shownSecond = second;

        var dailyReady = package.DailyReady(Prefs, now);
        if (dailyButton != null) dailyButton.Interactable = dailyReady;
        if (dailyText != null)
        {
            dailyText.Value = dailyReady
                ? "+" + Describe(package.DailyPrizes[package.NextDailyIndex(Prefs, now)])
                : "in " + Clock(TimedRewardsPackage.UntilTomorrow(now));
        }
        var wait = package.TimedWait(Prefs, now);
        if (timedButton != null) timedButton.Interactable = wait <= TimeSpan.Zero;
        if (timedText != null)
        {
            timedText.Value = wait <= TimeSpan.Zero
                ? "+" + Describe(package.TimedPrizes[package.NextTimedIndex(Prefs)])
                : "in " + Clock(wait);
        }
    }

    private static string Describe(Prize prize) => prize.Amount.ToString(CultureInfo.InvariantCulture) + " " + prize.Unit.ToLowerInvariant();

    private static string Clock(TimeSpan span) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", (int)span.TotalHours, span.Minutes, span.Seconds);
}
