using Zorpa.Common.Daily;
using Zorpa.Engine;
using Zorpa.Hub.Tests.Support;

namespace Zorpa.Hub.Tests;

/// <summary>The day's levels as the hub gets them: made once and kept, a damaged kept level made again.</summary>
public class DailyLevelsTests
{
    private static readonly DateOnly Day = new(2027, 1, 5);

    [Theory]
    [InlineData("")]
    [InlineData("{\"levels\":[{\"no\":1,\"map\":[{\"values\":[1,2,1,2]},{\"values\":[2,1,2,1]}]}]}")] // read, but no pour can be made
    [InlineData("not a level at all")]
    public void A_missing_or_damaged_kept_level_is_made_again_the_same_as_the_first_time_and_kept(string kept)
    {
        var store = new MemorySettingsStore();
        if (kept.Length > 0) DailyRecord.KeepLevel(store, Day, "WaterSort", kept);
        using var hub = HubHost.Create(store);
        var game = HubGames.Puzzles[0];

        var level = Wait(() => DailyLevels.Of(hub.World).Get(hub.World, game, Day));

        Assert.Equal(DailyPuzzles.Make(game, Day).Level, level);
        Assert.Equal(level.Text, DailyRecord.StoredLevel(store, Day, "WaterSort"));
        Assert.Equal(kept.Length > 0, hub.Log.Contains("was refused"));
        Assert.Same(level, DailyLevels.Of(hub.World).Get(hub.World, game, Day));
    }

    [Fact]
    public void A_kept_level_is_offered_as_it_was_kept_after_its_proof()
    {
        var store = new MemorySettingsStore();
        var game = HubGames.Puzzles[1];
        var other = game.Generate(77, 0);
        DailyRecord.KeepLevel(store, Day, game.Info.Id, other.Text);
        using var hub = HubHost.Create(store);

        var level = Wait(() => DailyLevels.Of(hub.World).Get(hub.World, game, Day));

        // A level kept by an earlier version stays the day's level: the player may be half way through it.
        Assert.Equal(other, level);
        Assert.False(hub.Log.Contains("refused"));
    }

    private static T Wait<T>(Func<T?> get) where T : class
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            if (get() is { } value) return value;
            Thread.Yield();
        }
        throw new TimeoutException("the daily level was never ready");
    }
}
