/*
 * Forwards the ad service calls to a simulated one and notes the format of an ad when the
 * simulation agrees to show it. Tests read that list through the two counts, so loads and refused
 * shows do not appear there.
 */
using Zorpa.Engine;
using Zorpa.Platform.Ads;

namespace Zorpa.WaterSort.Tests;

/// <summary>The simulated ad service with a record of every ad it put on screen.</summary>
internal sealed class RecordingAdService : IAdService
{
    /// <summary>
    /// With no frequency cap, a show is not turned down for following another too closely.
    /// </summary>
    private readonly SimulatedAdService _inner = new(new AdServiceOptions { LoadLatency = 0.3f, StartLatency = 0.1f, FrequencyCap = AdFrequencyCap.None });
    private readonly List<AdFormat> _shown = [];

    /// <summary>
    /// Hiding or destroying an ad removes nothing from the list, so this is a running total and not
    /// what is on screen now.
    /// </summary>
    public int Interstitials => _shown.Count(f => f == AdFormat.Interstitial);

    public int Banners => _shown.Count(f => f == AdFormat.Banner);

    public bool IsStarted => _inner.IsStarted;

    public AdHandle? FullScreen => _inner.FullScreen;

    public void Start(World world, Action? completed = null) => _inner.Start(world, completed);

    public void SetRequestConfiguration(AdRequestConfiguration configuration) => _inner.SetRequestConfiguration(configuration);

    public AdHandle Load(AdFormat format, string unitId) => _inner.Load(format, unitId);

    public bool Show(AdHandle ad)
    {
        var shown = _inner.Show(ad);
        if (shown) _shown.Add(ad.Format);
        return shown;
    }

    public void Hide(AdHandle ad) => _inner.Hide(ad);

    public void Destroy(AdHandle ad) => _inner.Destroy(ad);
}
