using Zorpa.Engine;
using Zorpa.WaterSort;

namespace Zorpa.Hub.Tests.EndToEnd;

/// <summary>The buttons under the board, played with the house banner showing at the bottom of the screen.</summary>
public sealed class PlayControlsSessionTests : IDisposable
{
    private readonly string _data = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "zorpa-e2e-" + Guid.NewGuid().ToString("N"))).FullName;

    [Fact]
    public void Undo_under_the_board_is_clear_of_the_banner_and_takes_back_a_pour()
    {
        var store = new MemorySettingsStore();
        store.SetInt("IsFirstTime", 1);
        using var app = Player.Launch(store, _data);
        Assert.True(app.WaitForScene("MainMenu"));
        app.Step(2f);
        app.Tap("WaterSortCard");
        app.Tap("Play");
        app.Tap("Classic");
        app.Tap("Tile1");
        app.CloseAdIfShown(3);
        Assert.True(app.WaitForScene("MainGame"));
        app.Step(2f);
        app.CloseAdIfShown(0.1f);
        Assert.NotEmpty(((Zorpa.Platform.Ads.SimulatedAdService)app.Ads).BannersOnScreen);
        var start = app.Manager.Holders.Select(h => h.Liquids.Count).ToList();

        var move = WaterSortSolver.FindShortest(GameManagerColorSort.LoadGameData!.Level).Moves[0];
        app.Pour(move.From, move.To);
        Assert.NotEqual(start, app.Manager.Holders.Select(h => h.Liquids.Count).ToList());
        app.Tap("UndoButton");
        app.Step(1f);

        Assert.Equal(start, app.Manager.Holders.Select(h => h.Liquids.Count).ToList());
    }

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }
}
