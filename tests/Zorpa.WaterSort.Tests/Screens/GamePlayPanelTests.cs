/*
 * Taps the buttons of the game screen in a headless host and checks what shows, which loads the
 * fake game recorded and which analytics events went out. Each test builds its own FlowScenes,
 * whose Start opens the game scene and steps 1.6 s so that the first ads, which take 1.5 s to
 * load, are ready. Values the bar shows are set before Start, since the screens are built there.
 */
using Zorpa.Engine;
using Zorpa.Platform.Analytics;
using Zorpa.WaterSort.Tests.Screens.Support;

namespace Zorpa.WaterSort.Tests.Screens;

public sealed class GamePlayPanelTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_bar_shows_the_level_and_the_current_rank(int rank)
    {
        using var scenes = new FlowScenes();
        scenes.Game.LevelNumber = 12;
        // Must be stored before Start builds the bar. The names and pictures expected below are
        // those of FakeRanks, which BuildGame puts in place of the real ladder.
        scenes.Host.Prefs.SetInt("CurrentProgression", rank);
        scenes.Start();

        var bar = scenes.Screens.Bar;
        Assert.Equal(" 12", bar._lvlTxt!.Value);
        Assert.Equal(FakeRanks.Names[rank], bar.UserNameTxt!.Value);
        Assert.Same(FakeRanks.Pictures[rank], bar.UserImageIcon!.Sprite);
        Assert.False(scenes.Screens.Loading.ActiveSelf);
    }

    [Fact]
    public void Undo_takes_back_a_move()
    {
        using var scenes = new FlowScenes();
        scenes.Start();
        scenes.Host.TapUi("UndoButton");
        scenes.Host.TapUi("UndoButton");
        Assert.Equal(2, scenes.Game.Undos);
    }

    [Theory]
    [InlineData(7, "Level 7 Restarted ")]
    [InlineData(42, "Level 42 Restarted ")]
    public void Restart_replays_the_level_without_the_loading_panel_and_reports_the_level_restarted(int level, string text)
    {
        using var scenes = new FlowScenes();
        scenes.Game.LevelNumber = level;
        // A key once read for the number holds something else; the event names the level played.
        scenes.Host.Prefs.SetInt("WaterSortGame1", 9);
        scenes.Start();

        scenes.Host.TapUi("RestartButton");
        scenes.Host.StepFrames(1);

        Assert.Equal([$"game {level} loading=False speed=1"], scenes.Game.Loads);
        // Comparing the whole list also proves that the restart sends no second event. The text
        // ends in a space.
        Assert.Equal([(ProgressionStatus.Start, text)], scenes.Analytics.Events);
        Assert.Equal(FlowScenes.GameScene, scenes.Scene);
    }

    [Fact]
    public void Menu_shows_an_interstitial_whatever_ads_says_then_loads_the_hub_after_five_seconds()
    {
        using var scenes = new FlowScenes();
        scenes.Start();
        scenes.Prefs.SetInt("ADS", 1);

        scenes.Host.TapUi("Back");
        scenes.Host.StepFrames(2);

        Assert.Equal(1, scenes.InterstitialsShown);
        Assert.True(scenes.Screens.Loading.ActiveSelf);
        // Two frames and 4.8 s stay short of the five-second wait, and the next 0.3 s passes it.
        // The loading panel is already up, yet the load itself is recorded with loading=False.
        scenes.Host.Step(4.8f);
        Assert.Equal(FlowScenes.GameScene, scenes.Scene);
        scenes.Host.Step(0.3f);
        Assert.Equal(FlowScenes.MenuScene, scenes.Scene);
        Assert.Equal(["scene MainMenu loading=False speed=1"], scenes.Game.Loads);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pause_button_and_escape_open_the_pause_panel(bool escape)
    {
        using var scenes = new FlowScenes();
        scenes.Start();

        if (escape) scenes.Host.Key(Key.Escape);
        else scenes.Host.TapUi("PauseButton");
        scenes.Host.Step(0.4f);

        Assert.True(scenes.Screens.Pause.Showing);
    }
}
