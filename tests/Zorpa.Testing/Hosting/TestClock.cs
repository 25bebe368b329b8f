using Microsoft.Extensions.Time.Testing;

namespace Zorpa.Testing;

/// <summary>The fake wall clocks the hosts hand the world, all on one fixed day.</summary>
public static class TestClock
{
    /// <summary>A fake clock on 24 December 2026 at <paramref name="hour"/>:00 UTC.</summary>
    public static FakeTimeProvider OnChristmas(int hour = 12) => new(SceneHost.Christmas.AddHours(hour - 12));
}
