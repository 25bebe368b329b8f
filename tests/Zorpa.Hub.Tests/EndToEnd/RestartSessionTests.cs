using Zorpa.Common;
using Zorpa.Engine;
using Zorpa.WaterSort;

namespace Zorpa.Hub.Tests.EndToEnd;

/// <summary>The app closed in the middle of play and started again on the same store keeps all that was earned.</summary>
public sealed class RestartSessionTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void Closing_on_the_level_complete_panel_keeps_the_won_level_and_a_new_start_skips_consent()
    {
        var store = new MemorySettingsStore();
        int coins;
        using (var app = Player.Launch(store, _folder.Path))
        {
            app.Tap("Yes");
            Assert.True(app.WaitForScene("MainMenu"));
            app.Step(2f);
            app.PlayFromHub();
            app.SolveLevel();
            app.ContinueAfterWin();
            app.CloseAdIfShown(6);
            Assert.True(app.WaitFor(() => LevelManager.Instance != null && GameManagerColorSort.LoadGameData!.Level.no == 2, 15));
            app.Step(0.5f);
            app.CloseAdIfShown(0.1f);
            // Level 2 won, the window closed on its level-complete panel before Continue.
            app.SolveLevel();
            Assert.True(app.WaitFor(() => app.Shown("LevelCompletePanel"), 25));
            coins = store.GetInt("TotalCoins", 0);
            // The panel's 150 are stored with the win, so closing here keeps them.
            Assert.Equal(800, coins);
            Assert.Equal(800, store.Committed.GetInt("TotalCoins", 0));
        }

        using var again = Player.Launch(store, _folder.Path);
        Assert.True(again.WaitForScene("MainMenu"), "the second start did not skip the consent card");
        var states = again.World.FindObjectOfType<ZorpaLevelStates>()!;
        Assert.Equal("2/1000", states.WaterStortTxt!.Value);
        Assert.Equal(coins, store.GetInt("TotalCoins", 0));
        Assert.Equal("800", again.World.FindObjectOfType<CoinBalance>()!.label!.Value);

        // The level list opens on level 3, the next one to play.
        again.Step(2f);
        again.Tap("WaterSortCard");
        again.Tap("Play");
        again.Tap("Classic");
        // Classic asks for an interstitial once a level was won, but the ad network fills none before the third win.
        Assert.False(again.CloseAdIfShown(2), "an interstitial before the third win");
        again.Tap("Tile3");
        again.CloseAdIfShown(3);
        Assert.True(again.WaitForScene("MainGame"), "level 3 is not open after the restart: " + string.Join(" / ", again.Log.Lines.TakeLast(8)));
        Assert.Equal(3, GameManagerColorSort.LoadGameData!.Level.no);
    }

    [Fact]
    public void Declining_consent_then_earning_coins_keeps_them_over_a_restart()
    {
        var store = new MemorySettingsStore();
        using (var app = Player.Launch(store, _folder.Path))
        {
            app.Tap("No");
            Assert.True(app.WaitForScene("MainMenu"));
            app.Step(2f);
            app.PlayFromHub();
            app.SolveLevel();
            app.ContinueAfterWin();
            Assert.True(app.WaitFor(() => LevelManager.Instance != null && GameManagerColorSort.LoadGameData!.Level.no == 2, 15));
            Assert.Equal(650, store.GetInt("TotalCoins", 0));
        }

        using var again = Player.Launch(store, _folder.Path);
        // After a No the card comes up again at the next start. The balance must stay at 650
        // there: the welcome coins are neither added again, which would give 1150, nor do they
        // reset it to 500.
        Assert.Equal("Consent", again.Scene);
        Assert.Equal(650, store.GetInt("TotalCoins", 0));
        again.Tap("Yes");
        Assert.True(again.WaitForScene("MainMenu"));
        // Accepting on the second run must leave the earned coins alone too.
        Assert.Equal("650", again.World.FindObjectOfType<CoinBalance>()!.label!.Value);
    }

    public void Dispose() => _folder.Dispose();
}
