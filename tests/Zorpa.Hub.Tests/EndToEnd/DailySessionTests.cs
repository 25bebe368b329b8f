/*
 * Follows star ratings and statistics from the moves played to the stored keys and back onto the
 * screen. The first test solves a daily after a wasted pour and a restart; the second wins two
 * normal levels, one by the shortest way and one with three wasted pours. Expected values are
 * computed by running WaterSortSolver on the live level, so they follow the level data. A fake
 * clock fixes the date that appears in the keys.
 */
using Microsoft.Extensions.Time.Testing;
using Zorpa.Common.Daily;
using Zorpa.Common.Stats;
using Zorpa.Engine;
using Zorpa.WaterSort;

namespace Zorpa.Hub.Tests.EndToEnd;

/// <summary>Daily puzzles, stars and the statistics as a player makes them, read back from the store.</summary>
public sealed class DailySessionTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void The_daily_water_sort_solved_from_the_strip_stores_the_day_the_streak_the_stars_and_the_counts_without_coins_or_progress()
    {
        var store = new MemorySettingsStore();
        var clock = new FakeTimeProvider(new DateTimeOffset(2027, 1, 3, 9, 0, 0, TimeSpan.Zero));
        using var app = Player.Launch(store, _folder.Path, clock);
        app.Tap("Yes");
        Assert.True(app.WaitForScene("MainMenu"));
        // The balance is noted after consent, so the later comparison covers the daily alone and
        // not the welcome coins.
        var coins = store.GetInt("TotalCoins");

        app.Tap(DailyStripName("WaterSort"));
        app.CloseAdIfShown(3);
        Assert.True(app.WaitForScene("MainGame"), "the daily never loaded");
        app.Step(1f);
        Assert.True(app.Manager.IsDaily);
        // On failure the message lists the name and value of each Text found, which shows what the
        // title said instead.
        Assert.True(app.World.FindObjectsOfType<Text>().Any(t => t.Value == "Daily · 3 January" && t.IsActiveAndEnabled),
            string.Join(" | ", app.World.FindObjectsOfType<Text>().Select(t => t.GameObject.Name + "=" + t.Value)));
        Assert.False(app.Shown("HandLevel1"), "a daily shows no lesson");
        Assert.False(app.Manager.AddBottle!.ActiveSelf, "the extra bottle is bought with a video");

        // A pour, then the restart button: the daily starts over and stays the daily.
        var chosenBefore = GameManagerColorSort.LoadGameData;
        Assert.True(app.WasteAMove());
        app.Tap("RestartButton");
        // The fresh board starts at no moves; the pour and the restart stay in its history, to be undone.
        Assert.True(app.WaitFor(() => LevelManager.Instance is { IsDaily: true, MoveCount: 0, UndoCount: 2 } && app.Scene == "MainGame", 10), "restart left the daily");
        app.Step(1f);
        Assert.Same(chosenBefore, GameManagerColorSort.LoadGameData);

        // Solved from Manager.Level, the starting board, which matches play only because the
        // restart has brought the pour count back to zero.
        var moves = WaterSortSolver.FindShortest(app.Manager.Level).Moves;
        foreach (var move in moves) app.Pour(move.From, move.To);
        Assert.True(app.WaitFor(() => app.Shown("DailyWinCard"), 5), "no daily card after the win");
        bool PerfectShown() => app.World.FindObjectsOfType<Text>().Any(t => t.Value == "Perfect!" && t.IsActiveAndEnabled);
        Assert.True(app.WaitFor(PerfectShown, 60) || app.WaitForRealTime(PerfectShown, TimeSpan.FromSeconds(60)),
            "the shortest solution was not called perfect");
        app.Tap("HOME");
        Assert.True(app.WaitForScene("MainMenu"));
        app.Step(0.5f);

        Assert.Equal(1, store.GetInt("DailySolved_20270103_WaterSort"));
        Assert.Equal(1, store.GetInt("DailyStreak"));
        Assert.Equal(1, store.GetInt("StatsDailies_WaterSort"));
        Assert.Equal(0, store.GetInt("StatsWon_WaterSort"));
        Assert.Equal(1, store.GetInt("StatsPerfect_WaterSort"));
        // The day's count includes the daily, although StatsWon_ above leaves it out.
        Assert.Equal(1, store.GetInt("StatsDay_20270103"));
        Assert.Equal(3, store.GetInt("Stars_WaterSort_Daily20270103"));
        // The entry reads game letter, moves played, fewest moves. Both numbers are equal here,
        // which also shows that the pour made before the restart was not counted.
        Assert.Equal($"W:{moves.Count}:{moves.Count}", store.GetString("StatsRecent"));
        Assert.True(store.GetFloat("StatsSeconds_WaterSort") > 1f);
        Assert.Equal(0, store.GetInt("WaterSortGame"));
        Assert.Equal(coins, store.GetInt("TotalCoins"));
        Assert.True(app.World.Find(DailyStripName("WaterSort"))!.Transform.Find("Tick")!.GameObject.ActiveSelf, "no tick on the solved daily");
        Assert.Contains(app.World.FindObjectsOfType<Text>(), t => t.Value == "Streak: 1 day");
    }

    [Fact]
    public void A_normal_level_won_with_wasted_pours_gets_fewer_stars_and_the_statistics_screen_shows_the_counts()
    {
        var store = new MemorySettingsStore();
        var clock = new FakeTimeProvider(new DateTimeOffset(2027, 1, 3, 9, 0, 0, TimeSpan.Zero));
        using var app = Player.Launch(store, _folder.Path, clock);
        app.Tap("Yes");
        Assert.True(app.WaitForScene("MainMenu"));
        app.PlayFromHub("Tile1");
        // SolveLevel returns the number of pours it made. That number serves below as both the
        // played and the best count of the first win.
        var shortest = app.SolveLevel();
        Assert.True(app.WaitFor(() => store.GetInt("Stars_WaterSort_Easy_1") == 3, 10), "level 1 solved shortest has no three stars");
        app.ContinueAfterWin();
        // The level number alone is not enough, as the scene and its manager must be ready too
        // before pours can be made.
        Assert.True(app.WaitFor(() => GameManagerColorSort.LoadGameData!.Level.no == 2 && app.Scene == "MainGame" && LevelManager.Instance != null, 15));
        app.Step(1f);
        app.CloseAdIfShown(0.1f);

        // Three pours that lead nowhere, then the shortest way from the board as it is.
        var wasted = 0;
        while (wasted < 3 && app.WasteAMove()) wasted++;
        Assert.Equal(3, wasted);
        // Solves from the board as it stands after the wasted pours, because the solution of the
        // starting board may no longer fit it.
        var rest = WaterSortSolver.FindShortest(app.Manager.CurrentBoard()).Moves;
        foreach (var move in rest) app.Pour(move.From, move.To);
        Assert.True(app.WaitFor(() => store.GetInt("Stars_WaterSort_Easy_2") > 0, 10), "level 2 was not rated");
        // The rating's yardstick is the shortest solution of the untouched level, not of the board
        // left by the wasted pours.
        var best = WaterSortSolver.FindShortest(GameManagerColorSort.LoadGameData!.Level).Moves.Count;
        // All pours count. With 3 wasted and a rest of 7, played is 10; against a best of 8 that
        // would be two pours over.
        var played = wasted + rest.Count;
        Assert.Equal(PuzzleRatingStars(played, best), store.GetInt("Stars_WaterSort_Easy_2"));
        Assert.True(played > best);
        Assert.Equal(2, store.GetInt("StatsWon_WaterSort"));
        // Stays at 1 after two wins, since only the first was solved in the fewest moves.
        Assert.Equal(1, store.GetInt("StatsPerfect_WaterSort"));
        Assert.Equal(2, store.GetInt("StatsDay_20270103"));
        // Recent wins come back oldest first, level 1 before level 2. The chart sprite's name
        // checked below keeps the same order, with a dot between entries.
        Assert.Equal([new RecentWin('W', shortest, shortest), new RecentWin('W', played, best)], PlayStats.Recent(store));

        app.ContinueAfterWin("MainMenuButton");
        Assert.True(app.WaitForScene("MainMenu"));
        app.CloseAdIfShown(3);
        app.Step(3f);
        app.Tap("StatsButton");
        Assert.True(app.WaitFor(() => app.Shown(StatsScreen.CanvasName), 2), "the statistics did not open");
        Assert.Equal("2", app.World.Find("WaterSort_Won")!.GetComponentInChildren<Text>()!.Value);
        Assert.Equal("1", app.World.Find("WaterSort_Perfect")!.GetComponentInChildren<Text>()!.Value);
        Assert.Equal("0", app.World.Find("WaterSort_Dailies")!.GetComponentInChildren<Text>()!.Value);
        Assert.Contains(app.World.FindObjectsOfType<Image>(), i => i.Sprite?.Name.StartsWith("stats-line-", StringComparison.Ordinal) == true
            && i.Sprite.Name.EndsWith($"W:{shortest}:{shortest}.W:{played}:{best}", StringComparison.Ordinal));
        app.Back();
        Assert.False(app.Shown(StatsScreen.CanvasName), "Esc did not close the statistics");
        // Fails only if the popup counts as shown and its own object is active, so a popup object
        // that exists but is switched off is accepted.
        Assert.False(app.Shown("QuitPopup") && app.World.Find("QuitPopup")!.ActiveSelf, "Esc on the statistics also asked to quit");

        // The level list shows each won level's best stars.
        app.Tap("WaterSortCard");
        app.Tap("Play");
        app.Tap("Classic");
        app.Step(1f);
        Assert.Equal(3, StarsOf(app, "Tile1"));
        Assert.Equal(PuzzleRatingStars(played, best), StarsOf(app, "Tile2"));
        Assert.Equal(0, StarsOf(app, "Tile3"));
    }

    /// <summary>
    /// A hidden star row counts as 0 whatever its Count says, which is how the unplayed level 3 is
    /// read.
    /// </summary>
    private static int StarsOf(Player app, string tile)
    {
        var row = app.World.Find(tile)!.GetComponent<LevelTileUI>()!.Stars!;
        return row.GameObject.ActiveSelf ? row.Count : 0;
    }

    /// <summary>
    /// Uses the game's own rating for the expected stars, so a change of its thresholds does not
    /// break these tests; they check that the result is stored and shown.
    /// </summary>
    private static int PuzzleRatingStars(int played, int best) => Common.Puzzles.PuzzleRating.Against(played, best).Stars;

    private static string DailyStripName(string game) => "Daily_" + game;

    public void Dispose() => _folder.Dispose();
}
