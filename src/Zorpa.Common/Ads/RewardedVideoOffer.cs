using Zorpa.Common.Sequences;
using Zorpa.Engine;

namespace Zorpa.Common.Ads;

/// <summary>
/// Sits on a button that offers a video for a reward. Asking for the video makes this offer the pending
/// one; when the video pays, the registered <see cref="IRewardHandler"/>s grant the reward of <see cref="Index"/>.
/// Callers never wait for the result.
/// </summary>
public sealed class RewardedVideoOffer : Component
{
    /// <summary>Real seconds after the interstitial starts before an interstitial offer pays.</summary>
    public const float InterstitialRewardDelay = 1.2f;

    /// <summary>Which reward this offer pays; set in the scene.</summary>
    public int Index;

    /// <summary>Show an interstitial instead of a rewarded video, and pay shortly after it starts.</summary>
    public bool interstitial;

    /// <summary>How many times this offer has been paid.</summary>
    public int TimesPaid { get; private set; }

    /// <summary>Asks for a video on behalf of this offer; returns at once.</summary>
    public void ShowRewardedVideo()
    {
        if (RewardedManager.instance is { } manager) manager.Rewarded = this;
        var ads = AdsManager.Instance;
        if (ads == null) return;
        if (!interstitial)
        {
            ads.ShowRewarded();
            return;
        }
        ads.ShowInterstitial();
        SimpleSequence.Create(ads.GameObject).Delay(InterstitialRewardDelay, RewardAfterAd, realtime: true);
    }

    /// <summary>Grants this offer's reward through the registered handlers; a paid offer is no longer pending.</summary>
    public void RewardAfterAd()
    {
        if (RewardedManager.instance is { } manager && manager.Rewarded == this) manager.Rewarded = null;
        TimesPaid++;
        if (RewardHandlers.Grant(this) == 0) Log.Warning($"No reward handler pays rewarded offer {Index}.");
    }
}
