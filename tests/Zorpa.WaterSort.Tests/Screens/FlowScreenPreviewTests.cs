using Zorpa.WaterSort.Tests.Screens.Support;

namespace Zorpa.WaterSort.Tests.Screens;

public sealed class FlowScreenPreviewTests
{
    [Theory]
    [InlineData("pause@0.5", "pause")]
    [InlineData("Reward1 @ 0.5", "reward1")]
    [InlineData("rank@0.5", "rank")]
    [InlineData("multiplier@0.5", "multiplier")]
    public void A_named_screen_opens_after_its_delay(string request, string screen)
    {
        using var scenes = new FlowScenes().Start();
        var s = scenes.Screens;
        FlowScreenPreview.Attach(scenes.Host.World, s, request);
        // Kept as a function so that the state is read afresh at each check, before and after the
        // delay.
        Func<bool> open = screen switch
        {
            "pause" => () => s.Pause.Showing,
            "reward1" => () => s.RewardedPanel1.ActiveSelf,
            "multiplier" => () => s.Multiplier.ActiveInHierarchy,
            _ => () => s.ProgressionPopUp.ActiveSelf,
        };

        // The checks at 0.4 and 0.6 seconds enclose the delay of 0.5.
        scenes.Host.Step(0.4f);
        Assert.False(open());
        scenes.Host.Step(0.2f);
        Assert.True(open());
    }

    [Fact]
    public void No_request_adds_nothing_and_an_unknown_name_is_logged()
    {
        using var scenes = new FlowScenes().Start();
        Assert.Null(FlowScreenPreview.Attach(scenes.Host.World, scenes.Screens, ""));
        FlowScreenPreview.Attach(scenes.Host.World, scenes.Screens, "shop");
        scenes.Host.Step(0.1f);
        Assert.Contains(scenes.Log.Lines, l => l.Contains("no flow screen named 'shop'", StringComparison.Ordinal));
    }
}
