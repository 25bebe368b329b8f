using System.Globalization;
using Zorpa.Engine;
using Zorpa.Platform.Time;

namespace Zorpa.ConnectDots;

/// <summary>
/// The clock of the tip refill: whole seconds since the start of the calendar, less 50 days, by the world's
/// clock, as 64-bit numbers stored as decimal text ("0" for no wait running). Unreadable text reads as "0".
/// </summary>
public static class TipClock
{
    /// <summary>Seconds a refill takes.</summary>
    public const long WaitSeconds = 300;

    public static long Now(World world) =>
        (WallClock.UtcNow(world).UtcDateTime - TimeSpan.FromDays(50)).Ticks / TimeSpan.TicksPerSecond;

    public static long Read(string? text) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : 0;

    public static string Format(long seconds) => seconds.ToString(CultureInfo.InvariantCulture);
}
