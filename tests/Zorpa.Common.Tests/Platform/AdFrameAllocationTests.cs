/*
 * Checks that running ads puts no load on the garbage collector: with a banner up, an interstitial
 * on screen and a rewarded ad requested, five frames run first, then the measured steady frames
 * must allocate zero bytes.
 */
using Zorpa.Common.Tests.Support;
using Zorpa.Platform.Ads;

namespace Zorpa.Common.Tests.Platform;

public sealed class AdFrameAllocationTests
{
    [Fact]
    public void Steady_frames_with_a_banner_and_a_counting_interstitial_allocate_nothing_between_the_second_ticks()
    {
        using var ads = new AdScenes().AtHubLoaded();
        var manager = Zorpa.Common.Ads.AdsManager.Instance!;
        manager.ShowBanner();
        manager.ShowInterstitial();
        ads.Service.Load(AdFormat.Rewarded, "waiting");
        ads.Host.StepFrames(5);

        var allocated = ads.Host.SteadyAllocatedBytes(13);

        Assert.Equal(AdFormat.Interstitial, ads.Service.FullScreen?.Format);
        Assert.Single(ads.Service.BannersOnScreen);
        Assert.Equal(0, allocated);
    }
}
