/*
 * Plays whole sessions through Player and detects interstitials by whether CloseAdIfShown finds
 * one to close. One test starts from an empty store and wins four levels in a row; the other seeds
 * five wins and then opens two things that may ask for an ad within seconds. Each test creates its
 * own settings store, so no win count passes from one to the other.
 */
using Zorpa.Engine;
using Zorpa.WaterSort;

namespace Zorpa.Hub.Tests.EndToEnd;

/// <summary>How often a new player meets an interstitial, with the ad network's frequency cap as shipped.</summary>
public sealed class AdPacingSessionTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void The_first_interstitial_comes_after_the_third_win_and_the_next_not_within_two_minutes()
    {
        var store = new MemorySettingsStore();
        using var app = Player.Launch(store, _folder.Path);
        app.Tap("Yes");
        Assert.True(app.WaitForScene("MainMenu"));
        app.Step(2f);
        var shown = 0;
        app.PlayFromHub();
        for (var level = 1; level <= 4; level++)
        {
            Assert.Equal(level, GameManagerColorSort.LoadGameData!.Level.no);
            app.SolveLevel();
            Assert.True(app.WaitFor(() => app.Manager.CurrentState == LevelManager.State.Over, 5));
            app.ContinueAfterWin();
            var ad = app.CloseAdIfShown(6);
            if (ad) shown++;
            // Continue after the third win is the first interstitial a new player sees.
            Assert.Equal(level == 3, ad);
            if (level == 4) break;
            // Waits for the new number and a live LevelManager together, because the next pass
            // reads both the level data and app.Manager.
            Assert.True(app.WaitFor(() => GameManagerColorSort.LoadGameData!.Level.no == level + 1 && LevelManager.Instance != null, 15),
                "level " + (level + 1) + " never loaded: " + string.Join(" / ", app.Log.Lines.TakeLast(8)));
            app.Step(1f);
            // An interstitial that turns up only once the next level has loaded would escape the
            // count above, so it is ruled out here.
            Assert.False(app.CloseAdIfShown(0.1f));
        }
        Assert.Equal(1, shown);
        Assert.Equal(4, store.GetInt("WaterSortGame", 0));
    }

    [Fact]
    public void Classic_and_the_level_tile_in_a_row_show_one_interstitial_at_most()
    {
        var store = new MemorySettingsStore();
        // Seeds a returning player, who reaches the hub without the consent tap, with five levels
        // won so that level 6 is the next to play.
        store.SetInt("IsFirstTime", 1);
        store.SetInt("FirstSkip", 1);
        store.SetInt("WaterSortGame", 5);
        store.SetInt("Easy_Level_Complete", 5);
        using var app = Player.Launch(store, _folder.Path);
        Assert.True(app.WaitForScene("MainMenu"));
        app.Step(2f);
        app.Tap("WaterSortCard");
        app.Tap("Play");
        app.Tap("Classic");
        Assert.True(app.CloseAdIfShown(2), "no interstitial for Classic after five wins: " + string.Join(" / ", app.Log.Lines.TakeLast(8)));
        app.Step(2f);
        app.Tap("Tile6");
        Assert.False(app.CloseAdIfShown(3), "a second interstitial seconds after the first");
        Assert.True(app.WaitForScene("MainGame"), "level 6 never loaded: " + string.Join(" / ", app.Log.Lines.TakeLast(8)));
        Assert.Equal(6, GameManagerColorSort.LoadGameData!.Level.no);
    }

    public void Dispose() => _folder.Dispose();
}
