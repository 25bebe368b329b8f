using Zorpa.Engine;

namespace Zorpa.Common.Ads;

/// <summary>
/// Remembers which rewarded-video offer the player asked for, and pays it when a rewarded ad records an
/// impression. It sits on the ad manager's object, so it lives for the whole run as well.
/// </summary>
public sealed class RewardedManager : Component
{
    private static RewardedManager? _instance;

    static RewardedManager() => GameStatics.Register(static () => _instance = null);

    /// <summary>The live instance, or null before the ad manager's scene started.</summary>
    public static RewardedManager? instance => GameStatics.IsLive(_instance) ? _instance : null;

    /// <summary>The offer whose reward is pending; cleared once it has been paid, so one video pays once.</summary>
    public RewardedVideoOffer? Rewarded;

    /// <summary>Kept for the scenes that set it; nothing reads it.</summary>
    public int Index;

    /// <summary>
    /// Pays the pending offer, if there is one, and forgets it: a later video shown without an offer
    /// (<see cref="AdsManager.ShowRewarded"/>) must not pay the old reward again.
    /// </summary>
    public void RewardAfterAd()
    {
        var offer = Rewarded;
        Rewarded = null;
        if (offer is { IsDestroyed: false }) offer.RewardAfterAd();
    }

    protected override void Awake()
    {
        if (instance == null) _instance = this;
    }

    // Left in the class-wide handle, a destroyed manager would keep its whole scene alive until the next one wakes.
    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }
}
