/*
 * Buys the first challenge from the hub, spends its whole move budget on useless pours and leaves
 * the failure panel, once by tapping and once with Esc. Prices, level number and budget come from
 * ChallengeTable, and the results are read from the live LevelManager and from the settings store.
 * Both ways out join again before the final checks, so they must end with the same coins and the
 * same progress.
 */
using Zorpa.Common;
using Zorpa.Engine;
using Zorpa.WaterSort;

namespace Zorpa.Hub.Tests.EndToEnd;

/// <summary>A returning player buys the first challenge, wastes its move budget and comes back to the hub.</summary>
public sealed class ChallengeSessionTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bought_challenge_runs_its_clock_fails_on_its_move_budget_and_continue_leads_to_the_hub(bool leaveWithEsc)
    {
        var store = new MemorySettingsStore();
        store.SetInt("IsFirstTime", 1);
        store.SetInt("TotalCoins", 1000);
        var tile = ChallengeTable.Tiles[0];
        using var app = Player.Launch(store, _folder.Path);
        Assert.True(app.WaitForScene("MainMenu"), "consent and splash never led to the hub");
        Assert.Equal(1000, store.GetInt("TotalCoins", 0));

        app.Step(2f);
        app.Tap("WaterSortCard");
        app.Tap("Challenges");
        Assert.True(app.WaitFor(() => app.Shown("ChallengePanel"), 3), "the challenge screen never opened");
        app.Step(0.5f);
        app.TapWithin("Challenge1");
        // The price is taken at the tap, before the level loads. The same balance is checked again
        // at the end, so failing neither refunds nor charges more.
        Assert.Equal(1000 - tile.Price, store.GetInt("TotalCoins", 0));
        app.CloseAdIfShown(3);
        Assert.True(app.WaitForScene("MainGame"), "the challenge level never loaded");
        app.Step(0.5f);
        app.CloseAdIfShown(0.1f);

        var manager = app.Manager;
        Assert.True(manager.isChallenge);
        Assert.Equal(tile.LevelNo, GameManagerColorSort.LoadGameData!.Level.no);
        Assert.True(app.Shown("Timer"));
        // Only a change in the text is checked, not its direction or amount, so the test does not
        // depend on how the time is formatted.
        var clockAtStart = manager.TimeTxt!.Value;
        app.Step(2f);
        Assert.NotEqual(clockAtStart, manager.TimeTxt.Value);
        // In a challenge MoveCount starts at the budget and runs down to zero, which is what the
        // loop below relies on.
        Assert.Equal(tile.MoveBudget, manager.MoveCount);

        var poured = 0;
        while (manager.MoveCount > 0 && app.WasteAMove()) poured++;
        // The loop can also end early when WasteAMove finds no pour. Equality with the budget
        // shows that it ended because the moves ran out, at one move per pour.
        Assert.Equal(tile.MoveBudget, poured);
        Assert.True(app.WaitFor(() => app.Shown("LevelFailPanal"), 5), "no failure panel after the last move");
        // Over is the state the other sessions wait for after a win, so a failed challenge must
        // not reach it.
        Assert.NotEqual(LevelManager.State.Over, manager.CurrentState);
        if (leaveWithEsc)
        {
            app.Back();
            Assert.False(SharedUIManager.PausePanel!.Showing, "Esc opened the pause panel over the failure panel");
            Assert.False(app.Shown("LevelFailPanal"), "Esc does not leave the failure panel");
            app.Back(); // a second press while the way out loads does nothing more
        }
        else
        {
            app.TapWithin("LevelFailPanal");
        }
        app.CloseAdIfShown(3);
        Assert.True(app.WaitForScene("MainMenu"), "continue on the failure panel never led to the hub");
        app.Step(0.5f);
        Assert.Equal(1000 - tile.Price, store.GetInt("TotalCoins", 0));
        // The label is compared with fixed text, which fits a price of 50: 1000 - 50 = 950. A new
        // price for the first tile needs a new text here.
        Assert.Equal("950", app.World.FindObjectOfType<CoinBalance>()!.label!.Value);
        Assert.Equal(0, store.GetInt("WaterSortGame", 0));
    }

    public void Dispose() => _folder.Dispose();
}
