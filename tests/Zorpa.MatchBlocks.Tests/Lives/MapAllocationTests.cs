using Zorpa.MatchBlocks.Tests.Support;

namespace Zorpa.MatchBlocks.Tests.Lives;

/// <summary>
/// The map shows lives, the running life timer and the coins four times a second; a shown second or a coin
/// count must not make a new string each time. Allocation counts are exact, so this is no timing test.
/// </summary>
public sealed class MapAllocationTests
{
    private const int Window = 200;

    [Fact]
    public void The_map_counting_down_to_the_next_life_allocates_nothing_on_the_frame_thread()
    {
        using var game = new CandyHost();
        game.Prefs.SetInt(LifeBank.LivesKey, 2);
        game.Prefs.SetString(LifeBank.ClockKey, Zorpa.Platform.Time.WallClock.Format(CandyHost.Christmas));
        game.Prefs.SetInt("TotalCoins", 12345);
        game.Start(MapScene.Name);
        var frame = TimeSpan.FromSeconds(1.0 / 60);
        for (var i = 0; i < 120; i++) Frame(game, frame);

        // The least of three windows of over three seconds each: a one-time event (an ad loading in the
        // background) shows in one window at most, while a text made per shown second shows in every one.
        var least = long.MaxValue;
        for (var w = 0; w < 3; w++)
        {
            long allocated = 0;
            for (var i = 0; i < Window; i++) allocated += Frame(game, frame);
            least = Math.Min(least, allocated);
        }

        Assert.Equal("19:49", game.TextOf("LivesChip/Timer/Text"));
        Assert.Equal("12345", game.TextOf("CoinChip/Count/Text"));
        Assert.Equal(0, least);
    }

    // One frame with the wall clock a frame on; only the frame is counted, not the test moving the clock.
    private static long Frame(CandyHost game, TimeSpan length)
    {
        game.Clock.Advance(length);
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.StepFrames();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
