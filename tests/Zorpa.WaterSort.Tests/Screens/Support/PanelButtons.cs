using Zorpa.Engine;

namespace Zorpa.WaterSort.Tests.Screens.Support;

/// <summary>
/// Taps a button of the level-complete panel as a player would: once it has popped in, and after closing the
/// gift tracks when a new best level brings them over the panel.
/// </summary>
internal static class PanelButtons
{
    public static void Tap(HeadlessHost host, string button)
    {
        Assert.True(host.StepUntil(() => Ready(host, button) || GiftsCover(host), 20), button + " never came");
        if (GiftsCover(host))
        {
            Assert.True(host.StepUntil(() => host.World.Find("GiftNextButton") != null, 20), "the gift tracks never let go");
            host.Step(0.5f);
            host.TapUi("GiftNextButton");
            Assert.True(host.StepUntil(() => Ready(host, button), 10), button + " never came after the gifts");
        }
        host.TapUi(button);
    }

    private static bool GiftsCover(HeadlessHost host) => host.World.Find("GiftingPanel") != null;

    private static bool Ready(HeadlessHost host, string button) =>
        !GiftsCover(host) && host.World.Find(button) is { } go && go.Transform.LocalScale.X > 0.99f;
}
