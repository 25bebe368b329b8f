/*
 * Checks what Esc does in the hub, which depends on what is open: it opens the quit pop-up, closes
 * it again, or closes the water sort menu. Quitting is read from the world's QuitRequested flag,
 * so the host stays alive for the assertions.
 */
using Zorpa.Engine;
using Zorpa.Hub.Tests.Support;

namespace Zorpa.Hub.Tests.Screens;

public class QuitPromptTests
{
    [Fact]
    public void Esc_asks_to_quit_and_yes_asks_the_host_to_close()
    {
        using var run = HubHost.Create().Start("MainMenu");
        Assert.False(run.IsActive("QuitPopup"));

        run.Host.Key(Key.Escape);
        Assert.True(run.IsActive("QuitPopup"));
        Assert.Contains(run.World.FindObjectsOfType<Text>(), t => t.Value == "Quit the game?");

        run.Step(0.3f);
        run.Tap("Yes");
        Assert.True(run.World.QuitRequested);
    }

    [Fact]
    public void No_or_a_second_esc_closes_the_pop_up_and_the_hub_stays()
    {
        using var run = HubHost.Create().Start("MainMenu");
        run.Host.Key(Key.Escape);
        run.Step(0.3f);
        run.Tap("No");
        Assert.False(run.IsActive("QuitPopup"));

        // The first press opens the pop-up again after No has closed it, and the second closes it.
        run.Host.Key(Key.Escape);
        run.Host.Key(Key.Escape);
        Assert.False(run.IsActive("QuitPopup"));
        Assert.False(run.World.QuitRequested);
    }

    [Fact]
    public void Esc_on_the_open_water_sort_menu_closes_the_menu_not_the_game()
    {
        using var run = HubHost.Create().Start("MainMenu");
        run.Tap("WaterSortCard");
        run.Step(0.5f);
        Assert.True(run.IsActive("WaterSortMenu"));

        run.Host.Key(Key.Escape);
        run.Step(0.5f);

        Assert.False(run.IsActive("WaterSortMenu"));
        // One press closes one layer: the menu uses up the key, and the pop-up does not open as
        // well.
        Assert.False(run.IsActive("QuitPopup"));
    }
}
