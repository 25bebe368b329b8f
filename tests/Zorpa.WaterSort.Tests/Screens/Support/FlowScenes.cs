using System.Numerics;
using Zorpa.Common;
using Zorpa.Common.Ads;
using Zorpa.Engine;
using Zorpa.Platform.Ads;
using Zorpa.Platform.Analytics;
using Zorpa.Platform.Purchases;
using Zorpa.WaterSort;

namespace Zorpa.WaterSort.Tests.Screens.Support;

/// <summary>
/// A hub scene and a game scene holding the level-flow screens over a fake game, with the ad manager on a
/// simulated ad service (ads load in 1.5 s of real time).
/// </summary>
internal sealed class FlowScenes : IDisposable
{
    public const string GameScene = "MainGame";
    public const string MenuScene = "MainMenu";

    public FlowScenes(bool withAds = true, bool ladder = false)
    {
        Service = new SimulatedAdService(new AdServiceOptions { LoadLatency = 1.5f, RewardedLength = 5f, FrequencyCap = AdFrequencyCap.None });
        var services = new ServiceRegistry().Add<IAdService>(Service).Add<IAnalytics>(Analytics).Add<IPurchaseService>(Store);
        var list = new SceneList();
        list.Add(2, MenuScene, _ => { });
        list.Add(3, GameScene, w => BuildGame(w, withAds));
        var options = new WorldOptions { Scenes = list, Prefs = new MemorySettingsStore(), Log = new MemoryLog(), Services = services };
        Host = new HeadlessHost(GameStatics.Attach(options));
        Game.World = Host.World;
        Ranks = ladder ? null : new FakeRanks();
    }

    public HeadlessHost Host { get; }
    public SimulatedAdService Service { get; }
    public SimulatedPurchaseService Store { get; } = new();
    public RecordingAnalytics Analytics { get; } = new();
    public FakeGame Game { get; } = new();
    public LevelFlowScreens Screens { get; private set; } = null!;
    public FakeBoard Board { get; private set; } = null!;
    public ISettingsStore Prefs => Host.Prefs;
    public MemoryLog Log => (MemoryLog)Host.World.Log;
    public string Scene => Host.World.Scenes.ActiveScene.Name;

    /// <summary>The rank table the bar reads; null keeps the real rank ladder.</summary>
    public IRankTable? Ranks { get; set; }

    /// <summary>Scene builders may add more to the game scene, such as reward targets.</summary>
    public Action<World>? Extra { get; set; }

    /// <summary>The flow's short log lines, in order.</summary>
    public IEnumerable<string> FlowLines =>
        Log.Lines.Where(l => l.Length == 1 || l is "aftwer 2 level" or "NEW Loading works" or "Progression is on");

    /// <summary>Counts the interstitials the ad service put on screen.</summary>
    public int InterstitialsShown => Log.Lines.Count(l => l == "Showing interstitial ad.");

    /// <summary>Starts on the game scene and lets the first ads load.</summary>
    public FlowScenes Start()
    {
        Host.Start(GameScene);
        Host.Step(1.6f);
        return this;
    }

    /// <summary>
    /// Waits for the level-complete panel's buttons (passing the gift tracks when a new best level shows them)
    /// and taps <paramref name="button"/>.
    /// </summary>
    public void TapOnPanel(string button = "ContinueButton") => PanelButtons.Tap(Host, button);

    /// <summary>Closes the open full-screen ad once its countdown allows.</summary>
    public void CloseAd()
    {
        Host.StepUntil(() => Service.CanClose, 10f);
        Host.TapUi(Service.CloseButton!.GameObject);
        Host.StepFrames(2);
    }

    public void Dispose() => Host.Dispose();

    private void BuildGame(World world, bool withAds)
    {
        if (withAds && AdsManager.Instance == null) world.CreateObject("AdsManager").AddComponent<AdsManager>();
        var canvas = world.Ui.CreateCanvas("Canvas");
        canvas.ReferenceResolution = new Vector2(1080, 1920);
        Screens = LevelFlowScreens.Build(world, canvas.Transform, Game);
        if (Ranks != null) Screens.Bar.progressionHandler = Ranks;
        Board = world.CreateObject("Board").AddComponent<FakeBoard>();
        Board.Screens = Screens;
        Extra?.Invoke(world);
    }
}
