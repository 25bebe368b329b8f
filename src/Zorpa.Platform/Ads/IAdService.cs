using Zorpa.Engine;

namespace Zorpa.Platform.Ads;

/// <summary>
/// The platform's ad service: loads and shows banners, interstitials, rewarded videos and app-open ads.
/// Every callback is raised from the frame loop of the world it was started in.
/// </summary>
public interface IAdService
{
    /// <summary>True once <see cref="Start"/> has been called.</summary>
    bool IsStarted { get; }

    /// <summary>The full-screen ad on screen, if any.</summary>
    AdHandle? FullScreen { get; }

    /// <summary>
    /// Starts the service in <paramref name="world"/>; <paramref name="completed"/> runs from the frame loop
    /// once it is ready. Later calls add nothing but their callback.
    /// </summary>
    void Start(World world, Action? completed = null);

    /// <summary>The configuration applied to every request from now on; it replaces the one before.</summary>
    void SetRequestConfiguration(AdRequestConfiguration configuration);

    /// <summary>Requests an ad of <paramref name="format"/> for <paramref name="unitId"/>; the answer comes later as an event.</summary>
    AdHandle Load(AdFormat format, string unitId);

    /// <summary>
    /// Shows an ad. A full-screen ad must be loaded and no other full-screen ad may be open, else nothing
    /// happens and false is returned; the call never waits. A banner is marked visible and is drawn once loaded.
    /// </summary>
    bool Show(AdHandle ad);

    /// <summary>Hides a banner; full-screen ads are closed by the player instead.</summary>
    void Hide(AdHandle ad);

    /// <summary>Gives the ad back: it leaves the screen and raises nothing more.</summary>
    void Destroy(AdHandle ad);
}
