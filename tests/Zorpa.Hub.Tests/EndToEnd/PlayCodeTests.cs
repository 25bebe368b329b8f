/*
 * Types codes into the hub's code panel, first a spoiled one and then the right one, and plays the
 * level that opens. The code is made in the test by encoding a generated water sort level, so it
 * needs no fixed text. The shared level runs in the daily mode, and the closing checks show that
 * its win leaves the day, the statistics, the progress and the coins alone.
 */
using Microsoft.Extensions.Time.Testing;
using Zorpa.Common.Daily;
using Zorpa.Engine;
using Zorpa.Hub.Sharing;
using Zorpa.WaterSort;

namespace Zorpa.Hub.Tests.EndToEnd;

/// <summary>"Play a code" on the hub as a player uses it: a bad code says why, a good one plays as a shared level.</summary>
public sealed class PlayCodeTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    [Fact]
    public void A_typed_water_sort_code_plays_as_a_shared_level_and_its_win_stores_no_day_progress_or_coins()
    {
        var store = new MemorySettingsStore();
        var clock = new FakeTimeProvider(new DateTimeOffset(2027, 1, 3, 9, 0, 0, TimeSpan.Zero));
        using var app = Player.Launch(store, _folder.Path, clock);
        app.Tap("Yes");
        Assert.True(app.WaitForScene("MainMenu"));
        var coins = store.GetInt("TotalCoins");
        var game = HubGames.WaterSort.Puzzle!;
        var code = game.Encode(game.Generate(11, 1));

        app.Tap("PlayCodeButton");
        var panel = app.World.FindObjectOfType<CodePanel>()!;
        Assert.True(panel.IsOpen);
        // Swaps the last character for one that is sure to differ: a final A becomes B, and
        // anything else becomes A. The length stays the same, so the error concerns the content.
        app.World.Input.FeedText(code[..^1] + (code[^1] == 'A' ? 'B' : 'A'));
        app.Step(0.1f);
        app.Tap("Play");
        Assert.Contains("This code does not work: the code", panel.Status);
        Assert.Equal("MainMenu", app.Scene);

        // The rejected text is still in the panel. Delete is held for one step and released, and
        // panel.Code must afterwards equal the new code exactly, so the old text has to be gone.
        app.World.Input.FeedKey(Key.Delete, true);
        app.Step(0.05f);
        app.World.Input.FeedKey(Key.Delete, false);
        app.World.Input.FeedText(code);
        app.Step(0.1f);
        Assert.Equal(code, panel.Code);
        app.Tap("Play");
        app.CloseAdIfShown(3);
        Assert.True(app.WaitForScene("MainGame"), "the shared level never loaded");
        app.Step(1f);
        // A shared level also reports IsDaily, so the title checked below is what tells it from
        // the day's puzzle.
        Assert.True(app.Manager.IsDaily);
        Assert.True(app.World.FindObjectsOfType<Text>().Any(t => t.Value == DailyPlayRequest.SharedTitle && t.IsActiveAndEnabled), "no \"Shared level\" title");

        // Any solution will do, since no rating is checked here, so the shortest one is not
        // searched for.
        foreach (var move in WaterSortSolver.FindSolution(app.Manager.Level).Moves) app.Pour(move.From, move.To);
        Assert.True(app.WaitFor(() => app.Shown("DailyWinCard"), 5), "no card after the win");
        app.Tap("HOME");
        Assert.True(app.WaitForScene("MainMenu"));
        app.Step(0.5f);

        Assert.Equal(0, store.GetInt("DailyStreak"));
        Assert.Equal(0, store.GetInt("StatsDailies_WaterSort"));
        Assert.Equal(0, store.GetInt("StatsWon_WaterSort"));
        Assert.Equal(0, store.GetInt("WaterSortGame"));
        Assert.Equal(coins, store.GetInt("TotalCoins"));
        // Asks for the key itself, because GetInt could not tell a stored 0 from no entry.
        Assert.False(store.HasKey("DailySolved_20270103_WaterSort"));
    }

    public void Dispose() => _folder.Dispose();
}
