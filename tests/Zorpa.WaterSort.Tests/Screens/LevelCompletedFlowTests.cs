/*
 * Checks when the rank pop-up and the level-complete panel appear after a win, and where the
 * panel's buttons lead. A win test builds FlowScenes, starts it, writes the level number and
 * stored flags, then calls Game.Win, which raises LevelCompleted to the flow. Settings must be in
 * place before Win, because the event runs its listeners within that call. After that the test
 * moves host time forward and reads the screens, the log and the loads recorded by the fake game.
 */
using Zorpa.WaterSort.Game;
using Zorpa.WaterSort.Tests.Screens.Support;

namespace Zorpa.WaterSort.Tests.Screens;

public sealed class LevelCompletedFlowTests
{
    [Theory]
    // A new best level: the rank pop-up for 4.2 s, then 0.38 s, then the panel.
    [InlineData(7, 6, true, 4.2f + 0.38f)]
    [InlineData(7, 7, true, 4.2f + 0.38f)]
    // A replayed level below the best: no pop-up, the panel after 1.38 s.
    [InlineData(3, 10, false, 1.38f)]
    public void A_won_level_shows_the_panel_after_its_wait(int level, int best, bool popUp, float panelAfter)
    {
        using var scenes = new FlowScenes();
        scenes.Start();
        // Win overwrites this value when the level is at least as high: 7 over 6 becomes 7 and 7
        // over 7 stays 7, while 3 leaves 10 alone.
        scenes.Prefs.SetInt("WaterSortGame", best);
        scenes.Game.LevelNumber = level;

        scenes.Game.Win(scenes.Prefs);
        scenes.Host.StepFrames(1);

        var screens = scenes.Screens;
        Assert.Equal(popUp, screens.ProgressionPopUp.ActiveSelf);
        Assert.Equal(popUp, scenes.Log.Lines.Contains("Progression is on"));
        // For a new best this stops at about 4.48 s, after the pop-up has gone at 4.2 s but before
        // the panel at 4.58 s. The next step of 0.15 s ends about 0.05 s past the wait.
        scenes.Host.Step(panelAfter - 0.1f);
        Assert.False(screens.Complete.Showing);
        Assert.False(screens.ProgressionPopUp.ActiveSelf);
        scenes.Host.Step(0.15f);
        Assert.True(screens.Complete.Showing);
        Assert.False(screens.ProgressionPopUp.ActiveSelf);
        scenes.Host.Step(0.5f);
        Assert.Equal(" Level " + level, screens.Complete._levelTxt!.Value);
    }

    [Fact]
    public void The_rank_pop_up_goes_after_four_point_two_seconds()
    {
        using var scenes = new FlowScenes();
        scenes.Start();
        scenes.Game.LevelNumber = 8;
        // No best is stored, so it reads as 0 and level 8 counts as a new one. The checks at 4.1 s
        // and 4.25 s bracket the 4.2 s limit, and both fall short of the panel's 4.58 s.
        scenes.Game.Win(scenes.Prefs);
        scenes.Host.Step(4.1f);
        Assert.True(scenes.Screens.ProgressionPopUp.ActiveSelf);
        scenes.Host.Step(0.15f);
        Assert.False(scenes.Screens.ProgressionPopUp.ActiveSelf);
        Assert.False(scenes.Screens.Complete.Showing);
    }

    [Fact]
    public void A_won_challenge_shows_the_panel_at_once_without_the_pop_up()
    {
        using var scenes = new FlowScenes();
        scenes.Start();
        scenes.Prefs.SetInt("ChallengeMode", 1);
        scenes.Game.Win(scenes.Prefs);
        // No frame runs between the win and this check, so the panel has to be shown inside the
        // event handler itself.
        Assert.True(scenes.Screens.Complete.Showing);
        Assert.False(scenes.Screens.ProgressionPopUp.ActiveSelf);
    }

    [Fact]
    public void The_flow_listens_only_while_enabled()
    {
        using var scenes = new FlowScenes();
        scenes.Start();
        Assert.Equal(1, scenes.Game.Listeners);
        scenes.Screens.Flow.GameObject.SetActive(false);
        // With its object inactive the flow has dropped its handler, so the win below reaches
        // nobody.
        Assert.Equal(0, scenes.Game.Listeners);
        scenes.Prefs.SetInt("ChallengeMode", 1);
        scenes.Game.Win(scenes.Prefs);
        Assert.False(scenes.Screens.Complete.Showing);

        scenes.Screens.Flow.GameObject.SetActive(true);
        scenes.Game.Win(scenes.Prefs);
        Assert.True(scenes.Screens.Complete.Showing);
        Assert.Same(scenes.Screens.Flow, UIManager.Instance);
    }

    [Fact]
    public void Continue_on_the_panel_runs_the_next_level_step()
    {
        using var scenes = new FlowScenes();
        scenes.Start();
        scenes.Prefs.SetInt("ChallengeMode", 1);
        scenes.Game.Win(scenes.Prefs);
        scenes.Host.Step(0.5f);

        scenes.TapOnPanel();

        // The challenge branch of LoadNextLevel(0) writes these lines. The load itself follows
        // about 3 s later, so only the loading screen can be checked here.
        Assert.Equal(["0", "1", "6", "NEW Loading works"], scenes.FlowLines);
        Assert.True(scenes.Screens.Loading.ActiveSelf);
    }

    [Fact]
    public void Main_menu_on_the_panel_loads_the_hub()
    {
        using var scenes = new FlowScenes();
        scenes.Start();
        scenes.Prefs.SetInt("ChallengeMode", 1);
        scenes.Game.Win(scenes.Prefs);
        scenes.Host.Step(0.5f);

        scenes.TapOnPanel("MainMenuButton");
        scenes.Host.StepFrames(1);

        Assert.Equal(["scene MainMenu loading=True speed=5"], scenes.Game.Loads);
        Assert.Equal("MainMenu", scenes.Scene);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Main_menu_hides_the_pause_panel_only_when_it_is_showing(bool pauseShowing)
    {
        using var scenes = new FlowScenes();
        scenes.Start();
        var pause = scenes.Screens.Pause;
        if (pauseShowing) pause.Show(false);

        scenes.Screens.Complete.OnClickMainMenu();

        // A panel that was showing is still in its hide animation right after the call; one that
        // was not showing must stay in Hide.
        Assert.Equal(pauseShowing ? Zorpa.Common.Panels.ShowState.HideAnimation : Zorpa.Common.Panels.ShowState.Hide, pause.CurrentShowState);
        Assert.Single(scenes.Game.Loads);
    }
}
