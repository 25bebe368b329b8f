using Zorpa.Common;
using Zorpa.Engine;
using Zorpa.Platform.Ads;
using Zorpa.Platform.Analytics;
using Zorpa.Platform.Browser;

namespace Zorpa.Hub.Tests.Support;

/// <summary>
/// A headless run of the collection's real scene list with a store (in memory unless given) that can outlive the run
/// (to play a second start), a memory log, a recording browser and a recording ad service.
/// </summary>
internal sealed class HubHost : SceneHost
{
    private HubHost(WorldOptions options, TempFolder analytics, RecordingBrowser browser, RecordingAdService ads)
        : base(options, analytics)
    {
        Browser = browser;
        Ads = ads;
    }

    public RecordingBrowser Browser { get; }
    public RecordingAdService Ads { get; }

    /// <summary>
    /// Creates a run. <paramref name="prefs"/> carries progress over from an earlier run;
    /// <paramref name="extraScenes"/> adds stand-in game scenes; <paramref name="assetsPath"/> replaces the shipped assets.
    /// </summary>
    public static HubHost Create(ISettingsStore? prefs = null, string? assetsPath = null, params (int Index, string Name)[] extraScenes)
    {
        ISettingsStore store = prefs ?? new MemorySettingsStore();
        var browser = new RecordingBrowser();
        var ads = new RecordingAdService();
        var scenes = GameScenes.Create();
        // A game already in the collection serves as itself; stand-ins fill only the numbers still free.
        foreach (var (index, name) in extraScenes)
            if (scenes.ByIndex(index) == null) scenes.Add(index, name, w => w.CreateObject(name + "Root"));
        var analytics = new TempFolder("hub-analytics-");
        var services = new ServiceRegistry()
            .Add<IAdService>(ads)
            .Add<IBrowser>(browser)
            .Add<IAnalytics>(new JsonLinesAnalytics(analytics.Path, new MemoryLog()));
        var options = new WorldOptions
        {
            Scenes = scenes,
            Prefs = store,
            Log = new MemoryLog(),
            Services = services,
            AssetsPath = assetsPath ?? ShippedAssets,
        };
        return new HubHost(options, analytics, browser, ads);
    }

    /// <summary>Starts at a scene and runs the frame that wakes it.</summary>
    public HubHost Start(string scene)
    {
        StartScene(scene, 1);
        return this;
    }

    public void Tap(string buttonNameOrLabel) => Host.TapButton(buttonNameOrLabel);

    public bool IsActive(string objectName) => World.Find(objectName) != null;
}
