namespace Zorpa.Platform.Ads;

/// <summary>The kinds of advertisement the ad service serves.</summary>
public enum AdFormat
{
    /// <summary>A standard 320 x 50 banner at the bottom of the screen.</summary>
    Banner,

    /// <summary>A full-width banner at the top of the screen.</summary>
    AdaptiveBanner,

    /// <summary>A 300 x 250 banner at the bottom-left of the screen.</summary>
    MediumRectangle,

    /// <summary>A full-screen ad the player closes after a short countdown.</summary>
    Interstitial,

    /// <summary>A full-screen video that pays a reward once watched.</summary>
    Rewarded,

    /// <summary>A full-screen ad shown when the player comes back to the app.</summary>
    AppOpen,

    /// <summary>A full-screen ad that pays a reward like a rewarded video, shown without the player asking.</summary>
    RewardedInterstitial,
}
