/*
 * Checks GameManagerColorSort.LoadScene with and without the shared loading panel, and the level
 * data carried into the game scene. With the panel, the load waits for the show animation, whose
 * length depends on the speed; without it, the scene changes at the end of the frame. The panel
 * and the load data are reached through static members, so a host must be running before they are
 * used.
 */
using Zorpa.Hub.Tests.Support;
using Zorpa.WaterSort;

namespace Zorpa.Hub.Tests.Shared;

public class LoadSceneTests
{
    /// <summary>
    /// The show lasts 0.6 s divided by the speed, so speed 5 gives 0.6 / 5 = 0.12 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.6f)]
    [InlineData(5f, 0.12f)]
    public void With_the_loading_panel_the_scene_loads_when_its_show_has_run_at_the_given_speed(float speed, float showSeconds)
    {
        using var run = HubHost.Create().Start("MainGame");

        GameManagerColorSort.LoadScene("MainMenu", true, speed);
        Assert.Equal(speed, SharedUIManager.LoadingPanel!.Speed);
        run.Step(showSeconds * 0.8f);
        Assert.Equal("MainGame", run.ActiveScene);

        // At speed 1 this adds 0.12 + 0.1 s to the 0.48 s already run, which passes the 0.6 s mark
        // by 0.1 s.
        run.Step(showSeconds * 0.2f + 0.1f);
        Assert.Equal("MainMenu", run.ActiveScene);
    }

    /// <summary>
    /// At zero, negative or NaN speed the animation would not reach its end, and the scene load
    /// waits for that end.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    [InlineData(float.NaN)]
    public void A_speed_that_cannot_run_the_panel_runs_it_at_1_so_the_scene_still_loads(float speed)
    {
        using var run = HubHost.Create().Start("MainGame");

        GameManagerColorSort.LoadScene("MainMenu", true, speed);

        Assert.Equal(1f, SharedUIManager.LoadingPanel!.Speed);
        Assert.True(run.Log.Contains("cannot run its animation; using 1."));
        Assert.True(run.StepUntilScene("MainMenu", 1));
    }

    [Fact]
    public void Without_showing_loading_the_scene_loads_at_the_end_of_the_frame()
    {
        using var run = HubHost.Create().Start("MainGame");

        GameManagerColorSort.LoadScene("MainMenu", false, 1);
        run.Host.StepFrames();

        Assert.Equal("MainMenu", run.ActiveScene);
    }

    [Fact]
    public void A_scene_without_shared_panels_warns_and_loads_at_once()
    {
        // The Bare scene is added for this test and has no SharedUIManager, so the panel asked for
        // below cannot be shown.
        using var run = HubHost.Create(null, null, (99, "Bare")).Start("Bare");

        GameManagerColorSort.LoadScene("MainMenu", true, 1);
        Assert.True(run.Log.Contains("An instance of SharedUIManager is needed in the scene, but there is none."));
        run.Host.StepFrames();

        Assert.Equal("MainMenu", run.ActiveScene);
    }

    [Fact]
    public void Play_on_the_water_sort_menu_carries_the_next_level_into_the_game_scene()
    {
        var store = new Zorpa.Engine.MemorySettingsStore();
        // Four completed levels make level 5 the next one, which is why Tile5 can be tapped.
        store.SetInt("Easy_Level_Complete", 4);
        using var run = HubHost.Create(store).Start("MainMenu");

        run.Tap("WaterSortCard");
        run.Step(0.5f);
        run.Tap("Play");
        run.Step(0.5f);
        run.Tap("Classic");
        run.Step(0.5f);
        run.Tap("Tile5");
        Assert.True(run.StepUntilScene("MainGame", 8));
        run.Host.StepFrames();

        Assert.Equal(GameMode.Easy, GameManagerColorSort.LoadGameData!.GameMode);
        Assert.Equal(5, GameManagerColorSort.LoadGameData.Level.no);
        // The leading space is part of the label's text, and the comparison is exact.
        Assert.Contains(run.World.FindObjectsOfType<Zorpa.Engine.Text>(), t => t.Value == " 5");
    }
}
