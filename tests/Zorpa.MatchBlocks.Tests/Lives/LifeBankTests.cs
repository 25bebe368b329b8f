/*
 * Checks how lives are lost, come back with time and are kept in the settings store. The tests
 * share one pattern: change the store or the clock, then ask a new bank. Time moves only through
 * the fake clock, so the remaining times can be compared exactly.
 */
using Microsoft.Extensions.Time.Testing;
using Zorpa.Engine;

namespace Zorpa.MatchBlocks.Tests.Lives;

public sealed class LifeBankTests
{
    private readonly MemorySettingsStore _prefs = new();
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 24, 12, 0, 0, TimeSpan.Zero));

    /// <summary>
    /// A new bank for each call keeps no state between calls, so what a test sees must have come
    /// through the store and the clock.
    /// </summary>
    private LifeBank Bank() => new(_prefs, _clock);

    [Fact]
    public void A_new_player_has_five_lives_and_no_timer()
    {
        Assert.Equal(5, Bank().Lives);
        Assert.Equal("Full", Bank().NextLifeText());
    }

    [Fact]
    public void A_lost_life_comes_back_after_twenty_minutes()
    {
        Assert.True(Bank().LoseOne());
        Assert.Equal(4, Bank().Lives);
        Assert.Equal("20:00", Bank().NextLifeText());

        // At 19:59 the life is still out with one second to go; the next second brings it back and
        // leaves no stamp in the store.
        _clock.Advance(TimeSpan.FromMinutes(19) + TimeSpan.FromSeconds(59));
        Assert.Equal(4, Bank().Lives);
        Assert.Equal("00:01", Bank().NextLifeText());
        _clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(5, Bank().Lives);
        Assert.Equal("", _prefs.GetString(LifeBank.ClockKey, ""));
    }

    [Fact]
    public void Several_lives_come_back_one_per_twenty_minutes_and_the_rest_keeps_counting()
    {
        for (var i = 0; i < 3; i++) Bank().LoseOne();
        _clock.Advance(TimeSpan.FromMinutes(45));
        // Three losses leave 2 lives. 45 minutes hold two full periods of 20, which gives 4, and
        // the 5 minutes over count towards the next life: 20 - 5 = 15. A timer restarted at the
        // moment of reading would show 20.
        Assert.Equal(4, Bank().Lives);
        Assert.Equal(TimeSpan.FromMinutes(15), Bank().UntilNext);
    }

    [Fact]
    public void With_no_lives_none_can_be_lost()
    {
        for (var i = 0; i < 5; i++) Assert.True(Bank().LoseOne());
        Assert.False(Bank().LoseOne());
        Assert.Equal(0, Bank().Lives);
    }

    [Fact]
    public void Lives_and_the_timer_are_kept_in_the_store_as_utc_text()
    {
        Bank().LoseOne();
        // The stamp is the time of the loss, not the time the next life is due.
        Assert.Equal("2026-12-24T12:00:00.0000000Z", _prefs.GetString(LifeBank.ClockKey, ""));
        _clock.Advance(TimeSpan.FromMinutes(5));
        var later = new LifeBank(_prefs, _clock);
        Assert.Equal(4, later.Lives);
        Assert.Equal(TimeSpan.FromMinutes(15), later.UntilNext);
    }

    /// <summary>
    /// One stamp cannot be read as a time and the other lies after the clock's December 2026. Both
    /// must leave the 2 lives alone and give a full wait.
    /// </summary>
    [Theory]
    [InlineData("yesterday-ish")]
    [InlineData("2027-06-01T00:00:00Z")]
    public void A_damaged_or_future_stamp_restarts_the_timer_without_taking_or_giving_lives(string stamp)
    {
        _prefs.SetInt(LifeBank.LivesKey, 2);
        _prefs.SetString(LifeBank.ClockKey, stamp);
        Assert.Equal(2, Bank().Lives);
        Assert.Equal(LifeBank.RefillTime, Bank().UntilNext);
    }

    [Fact]
    public void A_video_life_and_a_refill_add_lives_up_to_five()
    {
        Bank().LoseOne();
        Bank().LoseOne();
        Assert.True(Bank().AddOne());
        Assert.Equal(4, Bank().Lives);
        Bank().Refill();
        Assert.Equal(5, Bank().Lives);
        Assert.False(Bank().AddOne());
    }
}
