using Zorpa.Engine;
using Zorpa.Tower;

namespace Zorpa.Hub.Tests.EndToEnd;

/// <summary>A player with 200 water-sort levels opens the Tower Stack card, plays a game and goes home.</summary>
public sealed class TowerSessionTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void The_tower_card_opens_level_1_and_leaving_saves_and_returns_to_the_hub()
    {
        var store = new MemorySettingsStore();
        store.SetInt("IsFirstTime", 1);
        store.SetInt("WaterSortGame", 200);
        using var app = Player.Launch(store, _folder.Path);
        Assert.True(app.WaitForScene("MainMenu"));

        app.Tap("TowerStackCard");
        Assert.True(app.WaitForScene(TowerScene.Name, 20));
        app.CloseAdIfShown();
        var levelText = app.World.Find("LevelText")!.GetComponent<Text>()!;
        Assert.Equal("LEVEL 1", levelText.Value);
        Assert.Equal("PLACE 10 BLOCKS TOTAL (0/10)", app.World.Find("ChallengeText")!.GetComponent<Text>()!.Value);

        // One press starts the game and drops the first block wherever it slid to.
        app.Host.Tap(new System.Numerics.Vector2(270, 620));
        Assert.True(app.World.FindObjectOfType<GameManagerTower>()!.totalScore <= 1);

        // A game under way asks before it is left (a first drop that missed has ended it already).
        app.Back();
        if (app.World.Find("LeavePanel") is { ActiveInHierarchy: true }) app.Tap("LeaveButton");
        Assert.True(app.WaitForScene("MainMenu"));
        Assert.True(File.Exists(Path.Combine(_folder.Path, PlayerDataFile.FileName)));
    }

    public void Dispose() => _folder.Dispose();
}
