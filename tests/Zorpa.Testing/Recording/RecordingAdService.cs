using Zorpa.Engine;
using Zorpa.Platform.Ads;

namespace Zorpa.Testing;

/// <summary>The simulated ad service with a record of every ad it put on screen.</summary>
public sealed class RecordingAdService(SimulatedAdService inner) : IAdService
{
    private readonly List<AdFormat> _shown = [];

    /// <summary>Ads that load in half a second, with no frequency cap.</summary>
    public RecordingAdService()
        : this(new AdServiceOptions { LoadLatency = 0.5f, FrequencyCap = AdFrequencyCap.None })
    {
    }

    public RecordingAdService(AdServiceOptions options)
        : this(new SimulatedAdService(options))
    {
    }

    public SimulatedAdService Inner { get; } = inner;

    /// <summary>The formats of the ads shown, in order.</summary>
    public IReadOnlyList<AdFormat> Shown => _shown;

    public int Interstitials => _shown.Count(f => f == AdFormat.Interstitial);

    public int Banners => _shown.Count(f => f == AdFormat.Banner);

    public bool IsStarted => Inner.IsStarted;

    public AdHandle? FullScreen => Inner.FullScreen;

    public void Start(World world, Action? completed = null) => Inner.Start(world, completed);

    public void SetRequestConfiguration(AdRequestConfiguration configuration) => Inner.SetRequestConfiguration(configuration);

    public AdHandle Load(AdFormat format, string unitId) => Inner.Load(format, unitId);

    public bool Show(AdHandle ad)
    {
        var shown = Inner.Show(ad);
        if (shown) _shown.Add(ad.Format);
        return shown;
    }

    public void Hide(AdHandle ad) => Inner.Hide(ad);

    public void Destroy(AdHandle ad) => Inner.Destroy(ad);
}
