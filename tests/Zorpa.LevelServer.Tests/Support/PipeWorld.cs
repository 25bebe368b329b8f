using Zorpa.Common;
using Zorpa.Engine;
using Zorpa.PipeFlow;
using Zorpa.Platform.Browser;
using Zorpa.Platform.Purchases;

namespace Zorpa.LevelServer.Tests.Support;

/// <summary>
/// The pipe game headless, with its client pointed at a server: a memory store, a fresh data folder, a recording
/// browser. <see cref="RunUntil"/> steps frames while the requests, which run on the thread pool, come back.
/// </summary>
public sealed class PipeWorld : SceneHost
{
    private readonly HttpService _http = new();

    public PipeWorld(string? serverUrl, TimeSpan? timeout = null, string? assetsPath = null)
        : this(new TempFolder("server-pipe-"), new RecordingBrowser(), assetsPath)
    {
        if (serverUrl != null)
        {
            Client = new ServerComunication(World, serverUrl, _http) { Timeout = timeout ?? TimeSpan.FromSeconds(5) };
            World.Services.Add<IPipeServerClient>(Client);
        }
    }

    private PipeWorld(TempFolder data, RecordingBrowser browser, string? assetsPath)
        : base(Options(data, browser, assetsPath), data) => Browser = browser;

    public ServerComunication? Client { get; }
    public RecordingBrowser Browser { get; }

    private static WorldOptions Options(TempFolder data, RecordingBrowser browser, string? assetsPath)
    {
        var scenes = WithHubStandIn("HubRoot")
            .Add(MenuScene.BuildIndex, MenuScene.Name, MenuScene.Build)
            .Add(SectionScene.BuildIndex, SectionScene.Name, SectionScene.Build)
            .Add(LevelScene.BuildIndex, LevelScene.Name, LevelScene.Build)
            .Add(PlayScene.BuildIndex, PlayScene.Name, PlayScene.Build);
        return new WorldOptions
        {
            Scenes = scenes,
            Prefs = new MemorySettingsStore(),
            Log = new MemoryLog(),
            DataPath = data.Path,
            AssetsPath = assetsPath ?? ShippedAssets,
            Services = new ServiceRegistry().Add<IPurchaseService>(new SimulatedPurchaseService()).Add<IBrowser>(browser),
        };
    }

    /// <summary>Files the game has in its data folder (downloads, temporary files), by name.</summary>
    public string[] DataFiles => Directory.GetFiles(DataPath).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToArray();

    /// <summary>Opens the level list of <paramref name="section"/>, as the section screen does.</summary>
    public void OpenLevelList(int section)
    {
        LevelScript.setSectionID(Prefs, section);
        Host.World.Scenes.LoadScene(LevelScene.Name);
        Host.StepFrames(2);
    }

    /// <summary>Steps frames of 1/60 s until <paramref name="done"/> holds, letting the network work between them.</summary>
    public async Task<bool> RunUntil(Func<bool> done, double seconds = 8)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            if (done()) return true;
            Host.StepFrames(1);
            await Task.Delay(2);
        }
        return done();
    }

    /// <summary>Opens the level list and runs until its check has counted, then a little longer for its downloads.</summary>
    public async Task CheckSection(int section)
    {
        var before = LevelScript.checkLevelOnlineTime;
        OpenLevelList(section);
        Assert.True(await RunUntil(() => LevelScript.checkLevelOnlineTime > before), "the level check did not finish");
        Assert.True(await RunUntil(() => Client!.Updates[^1].IsDone), "the downloads did not finish");
    }

    public override void Dispose()
    {
        base.Dispose();
        _http.Dispose();
    }
}
