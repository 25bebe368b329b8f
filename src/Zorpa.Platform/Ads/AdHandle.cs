namespace Zorpa.Platform.Ads;

/// <summary>
/// One ad requested from the ad service, from the load request until it is destroyed. Its events are
/// raised from the frame loop, never from another thread and never inside the call that caused them.
/// </summary>
public sealed class AdHandle
{
    internal AdHandle(AdFormat format, string unitId, Func<AdHandle, bool>? fills = null)
    {
        Format = format;
        UnitId = unitId;
        _fills = fills;
    }

    // The network's frequency cap: asked whether a loaded ad may show now.
    private readonly Func<AdHandle, bool>? _fills;

    /// <summary>Raised when an ad was served.</summary>
    public event Action<AdHandle>? Loaded;

    /// <summary>Raised when no ad was served, with the reason.</summary>
    public event Action<AdHandle, string>? LoadFailed;

    /// <summary>Raised when a full-screen ad has covered the screen.</summary>
    public event Action<AdHandle>? Opened;

    /// <summary>Raised when the service counts the ad as seen.</summary>
    public event Action<AdHandle>? Impression;

    /// <summary>Raised when a rewarded video has been watched to its end.</summary>
    public event Action<AdHandle, AdReward>? Rewarded;

    /// <summary>Raised when the player closed a full-screen ad.</summary>
    public event Action<AdHandle>? Closed;

    public AdFormat Format { get; }

    /// <summary>The ad unit the ad was requested for.</summary>
    public string UnitId { get; }

    public AdState State { get; internal set; } = AdState.Loading;

    /// <summary>Why the load failed, when it did.</summary>
    public string? Error { get; internal set; }

    /// <summary>The house ad served, once loaded.</summary>
    public HouseAd? Creative { get; internal set; }

    /// <summary>Real seconds of the world's clock when the ad was served; ads go stale after a while.</summary>
    public double LoadedAt { get; internal set; }

    /// <summary>For banners: asked to be on screen. A visible banner is drawn once it has loaded.</summary>
    public bool Visible { get; internal set; }

    /// <summary>Real seconds the full-screen ad has been on screen.</summary>
    public double ShownFor { get; internal set; }

    /// <summary>True for interstitials, rewarded videos, app-open ads and rewarded interstitials.</summary>
    public bool IsFullScreen => Format is AdFormat.Interstitial or AdFormat.Rewarded or AdFormat.AppOpen or AdFormat.RewardedInterstitial;

    /// <summary>True for the kinds that pay a reward once watched: rewarded videos and rewarded interstitials.</summary>
    public bool PaysReward => Format is AdFormat.Rewarded or AdFormat.RewardedInterstitial;

    /// <summary>True when the ad was served as a test ad: for a test unit, or to a device the request configuration names.</summary>
    public bool IsTestAd { get; internal set; }

    /// <summary>True for banners while they are asked to be visible and have an ad to draw.</summary>
    public bool IsOnScreen => !IsFullScreen ? Visible && State == AdState.Loaded : State == AdState.Showing;

    /// <summary>
    /// True when the ad was served, has not been shown or destroyed yet, and the network's frequency cap lets
    /// it show now; a capped ad is simply not ready.
    /// </summary>
    public bool CanShow => State == AdState.Loaded && (_fills?.Invoke(this) ?? true);

    internal bool RewardPaid { get; set; }

    internal void RaiseLoaded() => Loaded?.Invoke(this);
    internal void RaiseLoadFailed(string error) => LoadFailed?.Invoke(this, error);
    internal void RaiseOpened() => Opened?.Invoke(this);
    internal void RaiseImpression() => Impression?.Invoke(this);
    internal void RaiseRewarded(AdReward reward) => Rewarded?.Invoke(this, reward);
    internal void RaiseClosed() => Closed?.Invoke(this);

    public override string ToString() => $"{Format} {UnitId} ({State})";
}
