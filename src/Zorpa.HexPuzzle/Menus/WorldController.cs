using System.Globalization;
using Zorpa.Common.Ads;
using Zorpa.Engine;
using Zorpa.Platform.Time;

namespace Zorpa.HexPuzzle;

/// <summary>The world list's controller: the back key asks whether to leave the puzzle.</summary>
public sealed class WorldController : BaseController
{
    public const float DailyGiftDelay = 0.5f;

    protected override int? BackScene => null;

    protected override void OnEnable()
    {
        base.OnEnable();
        AdGate.Banner(Prefs);
    }

    /// <summary>The first visit of a day (UTC, by the world's clock) brings the daily gift.</summary>
    protected override void Start()
    {
        base.Start();
        if (!CSecureSettings.HasKey(PuzzleKeys.InitGame)) CSecureSettings.SetBool(PuzzleKeys.InitGame, true);
        if (CSecureSettings.GetString(PuzzleKeys.DailyGift, "") != Today()) OnDailyGiftReached();
    }

    /// <summary>Opens the daily gift half a second later, in place of any dialog; opening it marks the day.</summary>
    public void OnDailyGiftReached() => Timer.Schedule(this, DailyGiftDelay, () =>
    {
        if (DialogController.instance?.ShowDialog(DialogType.DailyGift, DialogShow.REPLACE_CURRENT) is GiftDialog gift)
            gift.onReceived = () => CSecureSettings.SetString(PuzzleKeys.DailyGift, Today());
    });

    private string Today() => WallClock.UtcNow(World).UtcDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
