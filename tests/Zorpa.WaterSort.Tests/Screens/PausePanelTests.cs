/*
 * Opens the pause panel through its button in the game scene and checks what its own buttons do.
 * Paused prepares the shared starting point, and each test then taps a button or calls the panel
 * directly.
 */
using Zorpa.WaterSort.Tests.Screens.Support;

namespace Zorpa.WaterSort.Tests.Screens;

public sealed class PausePanelTests
{
    /// <summary>
    /// The scenes are handed over undisposed, so the caller must hold them in a using. The 0.4 s
    /// gives the panel time to open.
    /// </summary>
    private static FlowScenes Paused()
    {
        var scenes = new FlowScenes().Start();
        scenes.Host.TapUi("PauseButton");
        scenes.Host.Step(0.4f);
        return scenes;
    }

    [Fact]
    public void The_desktop_pause_panel_offers_no_purchase_buttons()
    {
        using var scenes = Paused();
        var pause = scenes.Screens.Pause;
        // ActiveInHierarchy also proves that the panel around the button is active, so the two
        // hidden buttons are off by themselves.
        Assert.True(pause._menuBtn!.GameObject.ActiveInHierarchy);
        Assert.False(pause._removeAdsBtn!.GameObject.ActiveSelf);
        Assert.False(pause._restorePurchaseBtn!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("ResumeButton")]
    [InlineData("CloseButton")]
    public void Resume_and_close_hide_the_panel(string button)
    {
        using var scenes = Paused();
        scenes.Host.TapUi(button);
        scenes.Host.Step(0.4f);
        Assert.False(scenes.Screens.Pause.Showing);
        Assert.Empty(scenes.Game.Loads);
    }

    [Fact]
    public void Menu_leaves_for_the_hub()
    {
        using var scenes = Paused();
        scenes.Host.TapUi(scenes.Screens.Pause._menuBtn!.GameObject);
        Assert.Contains("Go to menu", scenes.Log.Lines);
        scenes.Host.StepFrames(1);
        Assert.Equal(["scene MainMenu loading=True speed=5"], scenes.Game.Loads);
        Assert.Equal(FlowScenes.MenuScene, scenes.Scene);
    }

    [Fact]
    public void Remove_ads_only_logs()
    {
        using var scenes = Paused();
        scenes.Screens.Pause.OnClickRemoveAds();
        scenes.Screens.Pause.OnClickRestore();
        Assert.Contains("Remove Ads", scenes.Log.Lines);
        // Neither call may close the panel or leave the scene.
        Assert.True(scenes.Screens.Pause.Showing);
        Assert.Empty(scenes.Game.Loads);
    }
}
