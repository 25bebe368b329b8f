/*
 * Makes one pour with the banner on screen, taps undo and compares the bottles with their state
 * before the pour.
 */
using Zorpa.Engine;
using Zorpa.WaterSort;

namespace Zorpa.Hub.Tests.EndToEnd;

/// <summary>The buttons under the board, played with the house banner showing at the bottom of the screen.</summary>
public sealed class PlayControlsSessionTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void Undo_under_the_board_is_clear_of_the_banner_and_takes_back_a_pour()
    {
        var store = new MemorySettingsStore();
        store.SetInt("IsFirstTime", 1);
        using var app = Player.Launch(store, _folder.Path);
        Assert.True(app.WaitForScene("MainMenu"));
        app.Step(2f);
        app.PlayFromHub(settleSeconds: 2f);
        // Without a banner on screen the undo tap would prove nothing about overlap, so its
        // presence is checked first.
        Assert.NotEmpty(((Zorpa.Platform.Ads.SimulatedAdService)app.Ads).BannersOnScreen);
        // ToList takes a snapshot of each bottle's liquid count. A lazy query would read the
        // bottles again later and always match.
        var start = app.Manager.Holders.Select(h => h.Liquids.Count).ToList();

        var move = WaterSortSolver.FindShortest(GameManagerColorSort.LoadGameData!.Level).Moves[0];
        app.Pour(move.From, move.To);
        // Shows that the pour changed the counts; otherwise the final comparison would pass even
        // if undo did nothing.
        Assert.NotEqual(start, app.Manager.Holders.Select(h => h.Liquids.Count).ToList());
        app.Tap("UndoButton");
        app.Step(1f);

        Assert.Equal(start, app.Manager.Holders.Select(h => h.Liquids.Count).ToList());
    }

    public void Dispose() => _folder.Dispose();
}
