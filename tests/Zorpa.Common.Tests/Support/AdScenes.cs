using Zorpa.Common.Ads;
using Zorpa.Engine;
using Zorpa.Platform.Ads;

namespace Zorpa.Common.Tests.Support;

/// <summary>A consent scene without ads, a hub holding the ad manager and a game scene, over a simulated ad service.</summary>
internal sealed class AdScenes : IDisposable
{
    public AdScenes(AdServiceOptions? options = null, Action<ServiceRegistry>? more = null)
    {
        Service = new SimulatedAdService(AdTestOptions.Uncapped(options));
        var services = new ServiceRegistry().Add<IAdService>(Service);
        more?.Invoke(services);
        Host = GameHost.Create(services,
            ("Consent", _ => { }),
            ("Hub", w => Built.Add(w.CreateObject("AdsManager").AddComponent<AdsManager>())),
            ("Game", _ => { }));
    }

    public HeadlessHost Host { get; }
    public SimulatedAdService Service { get; }
    public List<AdsManager> Built { get; } = [];
    public ISettingsStore Prefs => Host.Prefs;
    public MemoryLog Log => Host.Log();

    /// <summary>Starts on the hub and lets every first load come back.</summary>
    public AdScenes AtHubLoaded()
    {
        Host.Start("Hub");
        Host.Step(1.6f);
        return this;
    }

    public void Load(string scene)
    {
        Host.World.Scenes.LoadScene(scene);
        Host.StepFrames(1);
    }

    public void Dispose() => Host.Dispose();
}
