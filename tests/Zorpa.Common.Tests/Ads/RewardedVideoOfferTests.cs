/*
 * Checks when a rewarded video offer pays and that it pays once. Showing an offer makes it the
 * pending one in RewardedManager; payment then goes to the registered reward handlers and clears
 * it. A rewarded video pays on its recorded impression, an interstitial offer after a delay of 1.2
 * seconds. Handlers are shared by the whole class, so a test must register its own after building
 * its world.
 */
using Zorpa.Common.Ads;
using Zorpa.Common.Tests.Support;

namespace Zorpa.Common.Tests.Ads;

public sealed class RewardedVideoOfferTests
{
    /// <summary>
    /// Keeps the index of each paid offer in order, so comparing the whole list catches a double
    /// payment as well as a wrong offer.
    /// </summary>
    private sealed class Ledger : IRewardHandler
    {
        public List<int> Paid { get; } = [];

        public void GrantReward(RewardedVideoOffer offer) => Paid.Add(offer.Index);
    }

    private static RewardedVideoOffer Offer(AdScenes ads, int index, bool interstitial)
    {
        var offer = ads.Host.World.CreateObject("VideoButton").AddComponent<RewardedVideoOffer>();
        offer.Index = index;
        offer.interstitial = interstitial;
        return offer;
    }

    [Fact]
    public void A_rewarded_video_pays_the_pending_offer_when_the_ad_records_an_impression()
    {
        using var ads = new AdScenes().AtHubLoaded();
        var ledger = new Ledger();
        RewardHandlers.Add(ledger);
        var offer = Offer(ads, 2, interstitial: false);

        offer.ShowRewardedVideo();
        // The offer is pending as soon as the show call returns, but nothing is paid until the
        // next frame brings the impression.
        Assert.Same(offer, RewardedManager.instance!.Rewarded);
        Assert.Empty(ledger.Paid);
        ads.Host.StepFrames(1);

        Assert.Equal([2], ledger.Paid);
        Assert.Contains("Rewarded ad recorded an impression.", ads.Log.Lines);
    }

    [Fact]
    public void An_interstitial_offer_pays_1_2_seconds_after_the_interstitial_starts()
    {
        using var ads = new AdScenes().AtHubLoaded();
        var ledger = new Ledger();
        RewardHandlers.Add(ledger);
        var offer = Offer(ads, 3, interstitial: true);

        offer.ShowRewardedVideo();
        Assert.Equal(Zorpa.Platform.Ads.AdFormat.Interstitial, ads.Service.FullScreen?.Format);
        // 1.1 seconds is still short of the 1.2-second delay; the further 0.15 makes 1.25 and the
        // payment falls due.
        ads.Host.Step(1.1f);
        Assert.Empty(ledger.Paid);
        ads.Host.Step(0.15f);

        Assert.Equal([3], ledger.Paid);
        Assert.Equal(1, offer.TimesPaid);
    }

    [Fact]
    public void A_video_that_is_not_ready_pays_nothing_and_handlers_are_cleared_by_a_new_world()
    {
        // Leaves a handler behind from a world that is then disposed. The list must be empty once
        // the next world is built, or old handlers would be paid too.
        using (var earlier = new AdScenes().AtHubLoaded()) RewardHandlers.Add(new Ledger());
        using var ads = new AdScenes();
        Assert.Empty(RewardHandlers.All);
        ads.Host.Start("Hub");
        ads.Host.StepFrames(1);
        var ledger = new Ledger();
        RewardHandlers.Add(ledger);

        Offer(ads, 1, interstitial: false).ShowRewardedVideo();
        ads.Host.Step(0.5f);

        Assert.Empty(ledger.Paid);
        Assert.Contains("error: Rewarded ad is not ready yet.", ads.Log.Lines);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_paid_offer_is_no_longer_pending_so_a_later_video_without_an_offer_pays_nothing(bool interstitial)
    {
        using var ads = new AdScenes().AtHubLoaded();
        var ledger = new Ledger();
        RewardHandlers.Add(ledger);
        var offer = Offer(ads, 0, interstitial);

        offer.ShowRewardedVideo();
        // Long enough for either kind of offer, as it exceeds the 1.2 seconds that the
        // interstitial one needs.
        ads.Host.Step(1.3f);
        Assert.Equal([0], ledger.Paid);
        Assert.Null(RewardedManager.instance!.Rewarded);
        // The first ad has to be closed before another can take the screen, so this waits until
        // the service allows closing.
        ads.Host.StepUntil(() => ads.Service.CanClose, 6);
        Assert.True(ads.Service.Close());
        ads.Host.Step(1.6f);
        Assert.True(AdsManager.Instance!.Rewarded!.IsReady);

        AdsManager.Instance.ShowRewarded();
        ads.Host.StepFrames(2);

        Assert.Equal(Zorpa.Platform.Ads.AdFormat.Rewarded, ads.Service.FullScreen?.Format);
        var impressions = ads.Log.Lines.Count(l => l.Contains("Rewarded ad recorded an impression.", StringComparison.Ordinal));
        // The later video does record an impression, the event that normally pays. The count is 2
        // when the offer itself used a rewarded video and 1 when it used an interstitial. The
        // ledger still holds one entry because no offer was pending.
        Assert.Equal(interstitial ? 1 : 2, impressions);
        Assert.Equal([0], ledger.Paid);
        Assert.Equal(1, offer.TimesPaid);
    }
}
