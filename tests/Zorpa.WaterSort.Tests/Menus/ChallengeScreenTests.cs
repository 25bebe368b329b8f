/*
 * Drives the challenge screen of the main menu: which tiles open, what a tile says, what it
 * charges and how the screen closes. Each test seeds the highest level won and the coin balance
 * through WithProgress, opens the screen, then taps or steps the host and reads the settings, the
 * log and the active scene. A tile carries two looks as children, 0 for locked and 1 for open, and
 * tests tap the look they mean. Starting a challenge passes its terms to the game scene through
 * settings keys, so those keys are what the purchase tests compare with ChallengeTable.
 */
using Zorpa.Engine;
namespace Zorpa.WaterSort.Tests;

public class ChallengeScreenTests
{
    /// <summary>
    /// The values are set before the menu starts, so the screen sees them on its first opening.
    /// </summary>
    private static MenuHost WithProgress(int won, int coins) => MenuHost.Start(p =>
    {
        p.SetInt("WaterSortGame", won);
        p.SetInt("TotalCoins", coins);
    });

    /// <summary>
    /// Gives zero-based tile indexes, judged by the open look alone; the theory below checks
    /// separately that the two looks exclude one another.
    /// </summary>
    private static IEnumerable<int> OpenTiles(challenge screen) =>
        Enumerable.Range(0, screen.Level.Length).Where(i => screen.Level[i].Transform.GetChild(1).GameObject.ActiveSelf);

    /// <summary>
    /// The rows sit on both sides of a threshold: 29 wins leave one tile open and 30 open the
    /// second, while 799 leave the last one locked and 800 open it.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(29, 1)]
    [InlineData(30, 2)]
    [InlineData(100, 5)]
    [InlineData(799, 19)]
    [InlineData(800, 20)]
    public void Tiles_open_with_the_highest_level_won_and_show_exactly_one_look_each(int won, int open)
    {
        using var run = WithProgress(won, 0).OpenChallenges();
        var screen = run.Challenges;

        Assert.Equal(20, screen.Level.Length);
        Assert.Equal(Enumerable.Range(0, open), OpenTiles(screen));
        Assert.All(screen.Level, t => Assert.NotEqual(t.Transform.GetChild(0).GameObject.ActiveSelf, t.Transform.GetChild(1).GameObject.ActiveSelf));
    }

    [Fact]
    public void An_open_tile_reads_its_entry_what_it_wins_and_its_limits()
    {
        using var run = WithProgress(0, 0).OpenChallenges();
        var texts = run.Challenges.Level[0].GetComponentsInChildren<Zorpa.Engine.Text>(includeInactive: true).Select(t => t.Value).ToList();

        Assert.Contains("Entry 50", texts);
        Assert.Contains("Win 150 coins", texts);
        Assert.Contains("20 moves · 4 min", texts);
    }

    [Fact]
    public void Reopening_the_screen_locks_every_tile_again_before_applying_new_progress()
    {
        using var run = WithProgress(800, 0).OpenChallenges();
        // Progress drops from 800 to 50 while the screen is up, so a refresh that just opened
        // tiles would leave all 20 open instead of the first three.
        run.Prefs.SetInt("WaterSortGame", 50);

        run.Tap("Back");
        run.Host.Step(0.5f);
        run.Tap("Challenges");
        run.Host.Step(0.5f);

        Assert.Equal([0, 1, 2], OpenTiles(run.Challenges));
    }

    [Fact]
    public void A_challenge_costing_more_than_the_balance_shows_the_coins_panel_and_charges_nothing()
    {
        using var run = WithProgress(100, 120).OpenChallenges();
        var screen = run.Challenges;

        // Tile 3 is open at 100 wins, so the refusal comes from the 120 coins and not from a lock.
        run.Tap(screen.Level[3].Transform.GetChild(1).GameObject);
        run.Host.Step(2);

        Assert.True(screen.NoEnoughPnl!.ActiveSelf);
        Assert.Equal(120, run.Prefs.GetInt("TotalCoins", 0));
        Assert.Equal(0, run.Prefs.GetInt("ChallengeMode", 0));
        Assert.Equal("MainMenu", run.ActiveScene);
        Assert.False(run.Log.Contains("challenge level played"));

        run.Tap("Ok");
        Assert.False(screen.NoEnoughPnl.ActiveSelf);
        Assert.True(screen.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_challenge_s_entry_price_is_committed_with_its_limits_as_it_starts()
    {
        using var run = WithProgress(100, 500).OpenChallenges();
        var tile = ChallengeTable.Tiles[4];
        var store = (MemorySettingsStore)run.Prefs;

        // No frame is stepped after this call, so the price, the mode and the worth must reach the
        // committed copy inside PlayTile itself. Committing them together keeps a player from
        // losing the coins without getting the challenge.
        run.Challenges.PlayTile(4);

        Assert.Equal(500 - tile.Price, store.Committed.GetInt("TotalCoins"));
        Assert.Equal(1, store.Committed.GetInt("ChallengeMode"));
        Assert.Equal(tile.Price, store.Committed.GetInt("LevelWorth"));
    }

    [Fact]
    public void An_affordable_challenge_charges_its_price_sets_its_limits_and_plays_its_level()
    {
        using var run = WithProgress(100, 500).OpenChallenges();
        var tile = ChallengeTable.Tiles[4];

        // Goes through a real tap on the open look, unlike the direct PlayTile call above, and so
        // covers the button wiring too.
        run.Tap(run.Challenges.Level[4].Transform.GetChild(1).GameObject);

        Assert.Equal(500 - tile.Price, run.Prefs.GetInt("TotalCoins", 0));
        Assert.Equal(1, run.Prefs.GetInt("ChallengeMode", 0));
        Assert.Equal(tile.MoveBudget, run.Prefs.GetInt("TotalMoves", 0));
        Assert.Equal(tile.Minutes, run.Prefs.GetInt("TotalTime", 0));
        Assert.Equal(tile.Price, run.Prefs.GetInt("LevelWorth", 0));
        Assert.True(run.Log.Contains("challenge level played"));
        Assert.True(run.StepUntilScene("MainGame"));
        // LoadGameData is how the chosen level reaches the game scene, so it is read once MainGame
        // is active.
        Assert.Equal(tile.LevelNo, GameManagerColorSort.LoadGameData!.Level.no);
    }

    [Fact]
    public void A_locked_tile_look_does_nothing_when_tapped()
    {
        // 5000 coins rule out the balance as the reason why nothing happens.
        using var run = WithProgress(0, 5000).OpenChallenges();

        run.Tap(run.Challenges.Level[1].Transform.GetChild(0).GameObject);
        run.Host.Step(1);

        Assert.Equal(5000, run.Prefs.GetInt("TotalCoins", 0));
        Assert.Equal("MainMenu", run.ActiveScene);
    }

    [Fact]
    public void The_back_key_closes_the_coins_panel_first_and_then_the_screen()
    {
        using var run = WithProgress(0, 10).OpenChallenges();
        var screen = run.Challenges;
        run.Tap(screen.Level[0].Transform.GetChild(1).GameObject);
        Assert.True(screen.NoEnoughPnl!.ActiveSelf);

        run.Host.Key(Zorpa.Engine.Key.Escape);
        Assert.False(screen.NoEnoughPnl.ActiveSelf);
        Assert.True(screen.GameObject.ActiveSelf);

        run.Host.Key(Zorpa.Engine.Key.Escape);
        // The screen is checked half a second after the key, whereas the coins panel has to be
        // gone at once.
        run.Host.Step(0.5f);
        Assert.False(screen.GameObject.ActiveSelf);
        Assert.True(run.Menu.Showing);
    }
}
