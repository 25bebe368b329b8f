/*
 * Presses Esc through the hub's panels and through a running level, and checks after the presses
 * which panel is showing. The first test goes down two branches of the water sort menu and back up
 * to the quit question; the second covers pause and level completion. Panel references are taken
 * once and read again after later presses, so they must stay valid while the scene stays loaded.
 */
using Zorpa.Common;
using Zorpa.Common.Panels;
using Zorpa.Engine;
using Zorpa.WaterSort;

namespace Zorpa.Hub.Tests.EndToEnd;

/// <summary>A player who leaves every screen with Esc: each press closes the top panel, and none is a dead end.</summary>
public sealed class BackKeySessionTests : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <summary>
    /// Builds a store for a player who is past the consent card: with IsFirstTime set, the tests
    /// wait for the hub directly and tap no "Yes".
    /// </summary>
    private static MemorySettingsStore Returning(int coins = 1000)
    {
        var store = new MemorySettingsStore();
        store.SetInt("IsFirstTime", 1);
        store.SetInt("TotalCoins", coins);
        return store;
    }

    [Fact]
    public void Esc_walks_back_from_every_menu_panel_to_the_hub_and_there_asks_to_quit()
    {
        using var app = Player.Launch(Returning(), _folder.Path);
        Assert.True(app.WaitForScene("MainMenu"));
        var quit = app.World.FindObjectOfType<QuitPrompt>()!;
        // These panels are closed when the hub opens, so the search has to include inactive
        // objects; without that the lookup could return null.
        var menu = app.World.FindObjectOfType<MainMenu.MenuPanel>(includeInactive: true)!;
        var modes = app.World.FindObjectOfType<MainMenu.GameModePanel>(includeInactive: true)!;
        var levels = app.World.FindObjectOfType<LevelsPanel>(includeInactive: true)!;

        app.Back();
        Assert.True(quit.IsOpen, "Esc on the hub does not ask to quit");
        app.Back();
        Assert.False(quit.IsOpen, "Esc does not close the quit question");
        Assert.False(app.World.QuitRequested);

        app.Tap("WaterSortCard");
        app.Tap("Play");
        app.Tap("Classic");
        // Waits until the list has reached its Show state, so that the Esc below meets an opened
        // panel and not one still on its way in.
        Assert.True(app.WaitFor(() => levels.CurrentShowState == ShowState.Show, 2));
        app.Back();
        Assert.False(levels.Showing, "Esc does not close the level list");
        while (modes.Showing) app.Back();
        // The loop above stops as soon as the mode panel is gone. If its last press had closed the
        // menu as well, this check would fail.
        Assert.True(menu.Showing, "Esc from the mode panel skipped the water sort menu");
        app.Back();
        Assert.False(menu.Showing, "Esc does not close the water sort menu");
        Assert.False(quit.IsOpen, "the key that closed the menu also asked to quit");

        app.Tap("WaterSortCard");
        app.Tap("Challenges");
        Assert.True(app.WaitFor(() => app.Shown("ChallengePanel"), 2));
        app.Back();
        Assert.False(app.Shown("ChallengePanel"), "Esc does not close the challenges");
        Assert.True(menu.Showing);
        // Two presses with different jobs: the first closes the water sort menu, the second
        // reaches the bare hub and raises the quit question.
        app.Back();
        app.Back();
        Assert.True(quit.IsOpen);
        app.Tap("Yes");
        Assert.True(app.World.QuitRequested, "Yes on the quit question does not quit");
    }

    [Fact]
    public void Esc_in_a_level_pauses_closes_the_pause_and_never_covers_the_level_complete_panel()
    {
        using var app = Player.Launch(Returning(), _folder.Path);
        Assert.True(app.WaitForScene("MainMenu"));
        app.Step(2f);
        app.PlayFromHub();
        // Fetched only after PlayFromHub, once a level is running. The reference is then used for
        // the rest of the test.
        var pause = SharedUIManager.PausePanel!;

        app.Back();
        Assert.True(pause.Showing, "Esc in a level does not pause");
        app.Back();
        Assert.False(pause.Showing, "Esc does not close the pause panel");

        app.SolveLevel();
        Assert.True(app.WaitFor(() => app.Shown("LevelCompletePanel"), 25));
        app.Back();
        // The level-complete panel is already up at this point, so Esc must leave the pause panel
        // closed; the home button is then used to leave.
        Assert.False(pause.Showing, "Esc opened the pause panel over the level-complete flow");
        app.ContinueAfterWin("MainMenuButton");
        Assert.True(app.WaitForScene("MainMenu"), "the level-complete panel's home button never led to the hub");
    }

    public void Dispose() => _folder.Dispose();
}
