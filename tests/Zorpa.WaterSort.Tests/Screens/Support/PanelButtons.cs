using Zorpa.Engine;

namespace Zorpa.WaterSort.Tests.Screens.Support;

/// <summary>Taps a button of the level-complete panel once it has popped in, passing the gift tracks first when they show.</summary>
internal static class PanelButtons
{
    public static void Tap(HeadlessHost host, string button)
    {
        Assert.True(host.StepUntil(() => Ready(host, button) || host.World.Find("GiftNextButton") != null, 20), button + " never came");
        if (!Ready(host, button))
        {
            host.Step(0.5f);
            host.TapUi("GiftNextButton");
            Assert.True(host.StepUntil(() => Ready(host, button), 10), button + " never came after the gifts");
        }
        host.TapUi(button);
    }

    private static bool Ready(HeadlessHost host, string button) =>
        host.World.Find(button) is { } go && go.Transform.LocalScale.X > 0.99f;
}
