/*
 * Enters the hex puzzle through its hub card and loads the hub again, checking that the puzzle's
 * game master does not outlive the return.
 */
using Zorpa.Engine;
using Zorpa.HexPuzzle;
using Zorpa.Hub.Tests.Support;

namespace Zorpa.Hub.Tests.Screens;

public class HexPuzzleCardTests
{
    [Fact]
    public void The_hex_card_opens_the_world_list_and_the_hub_removes_the_puzzles_game_master_on_return()
    {
        var store = new MemorySettingsStore();
        // The hex card is interactable from 100 water sort levels on, so the tap below needs this
        // count.
        store.SetInt("WaterSortGame", 100);
        using var run = HubHost.Create(store).Start("MainMenu");
        run.Step(1.5f);

        run.Tap("HexPuzzleCard");
        Assert.True(run.StepUntilScene(HexScenes.WorldListName, 8));
        run.Step(0.5f);
        Assert.NotNull(GameMaster.instance);

        run.World.Scenes.LoadScene("MainMenu");
        run.Step(0.5f);

        Assert.Equal("MainMenu", run.ActiveScene);
        Assert.Null(GameMaster.instance);
        Assert.Null(run.World.Find("GameMaster"));
    }
}
