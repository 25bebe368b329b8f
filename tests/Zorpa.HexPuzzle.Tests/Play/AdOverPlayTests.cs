using Zorpa.Platform.Ads;

namespace Zorpa.HexPuzzle.Tests.Play;

/// <summary>A full-screen ad over a level: the level under it hears nothing, Esc included.</summary>
public sealed class AdOverPlayTests
{
    [Fact]
    public void Esc_while_an_ad_shows_leaves_the_level_where_it_is_and_closes_the_ad_once_it_may()
    {
        var ads = new SimulatedAdService(new AdServiceOptions { LoadLatency = 0.1f, StartLatency = 0, RewardedLength = 2f });
        using var run = HexHost.Start(HexScenes.Game, ads: ads);
        Assert.True(run.Host.StepUntil(() => Zorpa.Common.Ads.AdsManager.Instance?.Rewarded?.IsReady == true, 3));
        run.Tap("VideoForHints");
        Assert.NotNull(ads.FullScreen);
        Assert.True(run.World.Input.ModalOpen);

        run.Back();
        run.Back();
        Assert.Equal(HexScenes.GameName, run.ActiveScene);
        Assert.NotNull(ads.FullScreen);
        Assert.False(run.Dialogs.IsDialogShowing());

        Assert.True(run.Host.StepUntil(() => ads.CanClose, 3));
        run.Back();
        Assert.Null(ads.FullScreen);
        Assert.Equal(HexScenes.GameName, run.ActiveScene);
        Assert.False(run.Dialogs.IsDialogShowing());

        // With the ad gone the same key reaches the level again: it goes back to the level list.
        run.Back();
        Assert.True(run.StepUntilScene(HexScenes.LevelListName));
    }
}
