using System.Globalization;
using Zorpa.Engine;

namespace Zorpa.Platform.Time;

/// <summary>
/// The wall clock of a world: the <see cref="TimeProvider"/> the host registered (the system clock on the
/// desktop, a fake one in tests). Game code reads dates only through here, never from the system clock,
/// and stores them as ISO-8601 UTC text read with the invariant culture.
/// </summary>
public static class WallClock
{
    /// <summary>The world's clock; a world whose host registered none gets the system clock.</summary>
    public static TimeProvider Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.Services.Get<TimeProvider>() ?? TimeProvider.System;
    }

    /// <summary>The present moment in UTC by the world's clock.</summary>
    public static DateTimeOffset UtcNow(World world) => Of(world).GetUtcNow();

    /// <summary>A moment as round-trip ISO-8601 UTC text ("2026-12-24T12:00:00.0000000Z").</summary>
    public static string Format(DateTimeOffset moment) =>
        moment.UtcDateTime.ToString("O", CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads text written by <see cref="Format"/> (or any ISO-8601 date, taken as UTC when it names no
    /// offset). Empty or unreadable text gives false, so a damaged key reads as "never".
    /// </summary>
    public static bool TryParse(string? text, out DateTimeOffset moment)
    {
        moment = default;
        if (string.IsNullOrWhiteSpace(text) || text.Length > 64) return false;
        return DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out moment);
    }
}
