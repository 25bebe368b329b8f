using Zorpa.Common;
using Zorpa.Engine;
using Zorpa.WaterSort;

namespace Zorpa.Hub.Tests.EndToEnd;

/// <summary>A new player's first session, from the consent card to two won levels and back to the hub.</summary>
public sealed class FirstSessionTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void Consent_hub_two_won_levels_and_home_shows_the_progress_and_the_coins()
    {
        var store = new MemorySettingsStore();
        using var app = Player.Launch(store, _folder.Path);
        Assert.Equal("Consent", app.Scene);
        Assert.Equal(500, store.GetInt("TotalCoins", 0));

        app.Tap("Yes");
        Assert.True(app.WaitForScene("MainMenu"), "the splash never led to the hub");
        Assert.Equal(1, store.GetInt("IsFirstTime", 0));
        var states = app.World.FindObjectOfType<ZorpaLevelStates>()!;
        Assert.Equal("0/1000", states.WaterStortTxt!.Value);

        app.Step(2f); // a look around the hub, long enough for the first ads to load
        app.Tap("WaterSortCard");
        app.Tap("Play");
        app.Tap("Classic");
        app.Tap("Tile1");
        // The level tile asks for an interstitial, but a new player gets none: the ad network waits for three wins.
        Assert.False(app.WaitFor(() => app.AdShown, 3), "an interstitial before the first pour");
        Assert.True(app.WaitForScene("MainGame"), "level 1 never loaded");
        app.Step(0.5f);
        Assert.Equal(1, GameManagerColorSort.LoadGameData!.Level.no);
        Assert.True(app.Shown("HandLevel1"));

        app.SolveLevel();
        Assert.True(app.WaitFor(() => app.Manager.CurrentState == LevelManager.State.Over, 5));
        Assert.Equal(1, store.GetInt("WaterSortGame", 0));
        app.ContinueAfterWin();
        Assert.False(app.CloseAdIfShown(6), "an interstitial after the first win");
        Assert.True(app.WaitFor(() => GameManagerColorSort.LoadGameData!.Level.no == 2 && app.Scene == "MainGame" && LevelManager.Instance != null, 15),
            "level 2 never loaded");
        app.Step(1f);
        app.CloseAdIfShown(0.1f);
        Assert.True(app.Shown("HandLevel2a"), "level 2 came without its tutorial");
        var coinsAfterOne = store.GetInt("TotalCoins", 0);
        Assert.Equal(500 + 150, coinsAfterOne); // the welcome coins and the 150 of the win

        app.SolveLevel();
        Assert.True(app.WaitFor(() => app.Manager.CurrentState == LevelManager.State.Over, 5));
        Assert.Equal(2, store.GetInt("WaterSortGame", 0));
        app.ContinueAfterWin("MainMenuButton"); // the home button beside Continue
        Assert.True(app.WaitForScene("MainMenu"), "the home button never led to the hub");
        app.CloseAdIfShown(3);
        app.Step(0.5f);

        states = app.World.FindObjectOfType<ZorpaLevelStates>()!;
        Assert.Equal("2/1000", states.WaterStortTxt!.Value);
        // The panel's 150 came with the win: leaving by the home button keeps them.
        var coins = store.GetInt("TotalCoins", 0);
        Assert.Equal(coinsAfterOne + 150, coins);
        Assert.Equal(coins.ToString("N0", System.Globalization.CultureInfo.InvariantCulture),
            app.World.FindObjectOfType<CoinBalance>()!.label!.Value);
    }

    public void Dispose() => _folder.Dispose();
}
