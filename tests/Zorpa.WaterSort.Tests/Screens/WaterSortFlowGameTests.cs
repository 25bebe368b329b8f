/*
 * Plays a headless two-scene world through the end of a level and checks which scene, level number
 * and shared panels follow. Run registers the scenes and starts in the menu; each test then loads
 * a level and steps frames so that the MainGame builder has run before screens() or game() is
 * read. After that the tests only tap, step time and look at the static managers, the stored
 * settings and the active scene.
 */
using System.Numerics;
using Zorpa.Common;
using Zorpa.Engine;
using Zorpa.WaterSort.Tests.Screens.Support;

namespace Zorpa.WaterSort.Tests.Screens;

/// <summary>The flow over the real water sort managers, shipped levels and shared loading panel.</summary>
public sealed class WaterSortFlowGameTests
{
    private static (HeadlessHost Host, Func<LevelFlowScreens> Screens, Func<WaterSortFlowGame> Game) Run()
    {
        LevelFlowScreens? screens = null;
        WaterSortFlowGame? game = null;
        var list = new SceneList();
        list.Add(2, "MainMenu", w =>
        {
            SharedPanels.Build(w);
            WaterSortManagers.Ensure(w);
        });
        list.Add(3, "MainGame", w =>
        {
            SharedPanels.Build(w);
            WaterSortManagers.Ensure(w);
            var canvas = w.Ui.CreateCanvas("GameCanvas");
            canvas.ReferenceResolution = new Vector2(1080, 1920);
            screens = LevelFlowScreens.Build(w, canvas.Transform);
            game = screens.WaterSort;
        });
        var options = new WorldOptions { Scenes = list, Prefs = new MemorySettingsStore(), Log = new MemoryLog() };
        var host = new HeadlessHost(GameStatics.Attach(options));
        host.Start("MainMenu");
        host.StepFrames(1);
        // Functions are returned because both variables are still null here: the MainGame builder
        // fills them when that scene is built. A reload replaces them, and a later call then sees
        // the new screens.
        return (host, () => screens!, () => game!);
    }

    [Fact]
    public void Continue_loads_the_next_shipped_level_behind_the_loading_panel()
    {
        var (host, screens, game) = Run();
        using var _ = host;
        GameManagerColorSort.LoadGame(new LoadGameData(GameMode.Easy, ResourceManager.GetLevel(GameMode.Easy, 5)), false, 1f);
        host.StepFrames(2);
        Assert.Equal(" 5", screens().Bar._lvlTxt!.Value);

        // The stored 9 differs from both the level being played and the one expected next, so the
        // 6 asserted below cannot have been taken from this setting.
        host.Prefs.SetInt("WaterSortGame", 9);
        game().RaiseLevelCompleted();
        host.Step(1.5f);
        PanelButtons.Tap(host, "ContinueButton");
        host.Step(3.1f);
        // The panel is sampled 3.1 seconds after the tap, while it must still cover the screen;
        // the next 1.5 seconds must be enough for the load to finish.
        Assert.True(SharedUIManager.LoadingPanel!.Showing);
        host.Step(1.5f);

        Assert.Equal("MainGame", host.World.Scenes.ActiveScene.Name);
        Assert.Equal(6, GameManagerColorSort.LoadGameData!.Level.no);
        Assert.Equal(6, game().LevelNumber);
        Assert.Equal(" 6", screens().Bar._lvlTxt!.Value);
        // The coins come with the win; CONTINUE only moves on.
        Assert.Equal(0, host.Prefs.GetInt("TotalCoins", 0));
    }

    [Fact]
    public void The_last_shipped_level_ends_with_the_shared_pop_up_and_the_hub()
    {
        var (host, screens, game) = Run();
        using var _ = host;
        // The count serves as the number of the last level, which holds as long as the shipped
        // levels are numbered from 1 without gaps.
        var last = ResourceManager.GetLevels(GameMode.Easy).Count;
        GameManagerColorSort.LoadGame(new LoadGameData(GameMode.Easy, ResourceManager.GetLevel(GameMode.Easy, last)), false, 1f);
        host.StepFrames(2);

        screens().Flow.OKButton();
        host.Step(0.5f);
        // These identity checks show that the shared slots hold the panels of this scene's own
        // screens, so the button tapped below belongs to the pop-up the flow opened.
        Assert.Same(screens().PopUp, SharedUIManager.PopUpPanel);
        Assert.Same(screens().Pause, SharedUIManager.PausePanel);
        Assert.True(SharedUIManager.PopUpPanel.Showing);
        Assert.Equal("You have successfully completed this Game Mode", SharedUIManager.PopUpPanel._messageTxt!.Value);
        host.TapUi(SharedUIManager.PopUpPanel._buttons[0].GameObject);
        host.Step(2f);

        Assert.Equal("MainMenu", host.World.Scenes.ActiveScene.Name);
    }
}
