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
internal sealed class HubHost : IDisposable
{
    private HubHost(HeadlessHost host, ISettingsStore prefs, RecordingBrowser browser, RecordingAdService ads)
    {
        Host = host;
        Prefs = prefs;
        Browser = browser;
        Ads = ads;
    }

    private static string AnalyticsFolder => Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "zorpa-hub-tests")).FullName;

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public ISettingsStore Prefs { get; }
    public RecordingBrowser Browser { get; }
    public RecordingAdService Ads { get; }
    public MemoryLog Log => (MemoryLog)Host.World.Log;
    public string ActiveScene => World.Scenes.ActiveScene.Name;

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
        var services = new ServiceRegistry()
            .Add<IAdService>(ads)
            .Add<IBrowser>(browser)
            .Add<IAnalytics>(new JsonLinesAnalytics(AnalyticsFolder, new MemoryLog()));
        var options = new WorldOptions
        {
            Scenes = scenes,
            Prefs = store,
            Log = new MemoryLog(),
            Services = services,
            AssetsPath = assetsPath ?? Path.Combine(AppContext.BaseDirectory, "assets"),
        };
        return new HubHost(new HeadlessHost(GameStatics.Attach(options)), store, browser, ads);
    }

    /// <summary>Starts at a scene and runs the frame that wakes it.</summary>
    public HubHost Start(string scene)
    {
        Host.Start(scene);
        Host.StepFrames();
        return this;
    }

    public void Step(float seconds) => Host.Step(seconds);

    public void Tap(string buttonNameOrLabel) => Host.TapButton(buttonNameOrLabel);

    public bool IsActive(string objectName) => World.Find(objectName) != null;

    public T Find<T>() where T : class =>
        World.FindObjectOfType<T>(includeInactive: true) ?? throw new InvalidOperationException($"No {typeof(T).Name} in the scene");

    public bool StepUntilScene(string name, float maxSeconds = 15) => Host.StepUntil(() => ActiveScene == name, maxSeconds);

    public void Dispose() => Host.Dispose();
}
