using System.Globalization;
using Zorpa.Engine;
using Zorpa.Platform.Time;

namespace Zorpa.WaterSort;

/// <summary>
/// The free spin's wait on the settings store: its start ("DateInitializedForSpin", ISO-8601 UTC), the seconds
/// passed since (all of them, hours and days included; never below 0) and the countdown text.
/// </summary>
public static class SpinTimer
{
    public const string DateInitializedForSpin = "DateInitializedForSpin";
    public const string SpinGivenFirstTime = "SpinGivenFirstTime";

    /// <summary>True when a start of the wait is stored.</summary>
    public static bool TryStart(ISettingsStore prefs, out DateTimeOffset start) =>
        WallClock.TryParse(prefs.GetString(DateInitializedForSpin, ""), out start);

    /// <summary>Stores <paramref name="now"/> as the start of the wait.</summary>
    public static void Restart(ISettingsStore prefs, DateTimeOffset now) => prefs.SetString(DateInitializedForSpin, WallClock.Format(now));

    /// <summary>Seconds since <paramref name="start"/>; 0 when the clock reads earlier.</summary>
    public static double SecondsPassed(DateTimeOffset start, DateTimeOffset now) => Math.Max(0, (now - start).TotalSeconds);

    /// <summary>True when the free spin is offered: never used yet, or the wait has passed.</summary>
    public static bool FreeSpinWaits(ISettingsStore prefs, DateTimeOffset now, float interval) =>
        prefs.GetInt(SpinGivenFirstTime, 0) == 0 || !TryStart(prefs, out var start) || SecondsPassed(start, now) >= interval;

    /// <summary>"Next Spin: MM:SS" of <paramref name="seconds"/> left, counted up by one second as the wheel shows it.</summary>
    public static string Display(double seconds)
    {
        var t = Math.Max(0, seconds) + 1;
        var minutes = Math.Floor(t / 60);
        var secs = Math.Floor(t % 60);
        return string.Format(CultureInfo.InvariantCulture, "Next Spin: {0:00}:{1:00}", minutes, secs);
    }
}
