/*
 * Checks that WallClock takes its time from the TimeProvider registered in the world's services,
 * and that its text form is UTC and reads back to the same moment. A fake clock makes the expected
 * text exact.
 */
using Microsoft.Extensions.Time.Testing;
using Zorpa.Common.Tests.Support;
using Zorpa.Engine;
using Zorpa.Platform.Time;

namespace Zorpa.Common.Tests.Platform;

public sealed class WallClockTests
{
    [Fact]
    public void A_world_reads_the_clock_its_host_registered_and_dates_round_trip_as_utc_text()
    {
        // The two-hour offset proves the conversion: 23:30 at +02:00 must be written as 21:30 with
        // a Z.
        var fake = new FakeTimeProvider(new DateTimeOffset(2026, 12, 24, 23, 30, 0, TimeSpan.FromHours(2)));
        var list = new SceneList().Add(0, "Empty", _ => { });
        using var host = new HeadlessHost(new WorldOptions
        {
            Scenes = list,
            Prefs = new MemorySettingsStore(),
            Log = new MemoryLog(),
            Services = new ServiceRegistry().Add<TimeProvider>(fake),
        });
        host.Start("Empty");

        var now = WallClock.UtcNow(host.World);
        Assert.Equal("2026-12-24T21:30:00.0000000Z", WallClock.Format(now));
        fake.Advance(TimeSpan.FromDays(2));
        Assert.True(WallClock.TryParse(WallClock.Format(WallClock.UtcNow(host.World)), out var read));
        Assert.Equal(now.AddDays(2), read);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("yesterday", false)]
    [InlineData("2026-01-02T03:04:05Z", true)]
    [InlineData("2026-01-02T03:04:05", true)]
    public void Stored_text_that_is_not_a_date_reads_as_never(string text, bool readable)
    {
        Assert.Equal(readable, WallClock.TryParse(text, out var moment));
        // Both readable rows give the same moment, so text without a zone is taken as UTC and not
        // as local time.
        if (readable) Assert.Equal(new DateTimeOffset(2026, 1, 2, 3, 4, 5, TimeSpan.Zero), moment);
    }
}
