/*
 * Opens the pipe menu from its hub card and taps its back button, which must lead to the hub
 * within 2 seconds.
 */
using Zorpa.Engine;
using Zorpa.Hub.Tests.Support;

namespace Zorpa.Hub.Tests.Screens;

public class PipeFlowCardTests
{
    [Fact]
    public void The_card_opens_the_pipe_menu_and_its_back_button_returns_to_the_hub_not_the_consent_scene()
    {
        using var run = HubHost.Create(new MemorySettingsStore()).Start("MainMenu");
        run.Step(1.5f);
        run.Tap("PipeFlowCard");
        Assert.True(run.StepUntilScene(PipeFlow.MenuScene.Name, 8));
        run.Step(0.5f);
        run.Host.TapUi("Back");
        Assert.True(run.StepUntilScene("MainMenu", 2));
    }
}
