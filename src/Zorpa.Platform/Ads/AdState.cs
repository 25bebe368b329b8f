namespace Zorpa.Platform.Ads;

/// <summary>Where an ad is in its life: loading, ready, on screen, spent.</summary>
public enum AdState
{
    /// <summary>The request is on its way.</summary>
    Loading,

    /// <summary>An ad was served and can be shown.</summary>
    Loaded,

    /// <summary>No ad was served; <see cref="AdHandle.Error"/> says why.</summary>
    Failed,

    /// <summary>A full-screen ad is on screen.</summary>
    Showing,

    /// <summary>A full-screen ad was shown and closed; it cannot be shown again.</summary>
    Closed,

    /// <summary>The ad was given back to the service.</summary>
    Destroyed,
}
