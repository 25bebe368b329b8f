using System.Numerics;
using Microsoft.Extensions.Time.Testing;
using Zorpa.Common;
using Zorpa.Engine;
using Zorpa.Platform.Ads;

namespace Zorpa.MatchBlocks.Tests.Support;

/// <summary>
/// Plays the match-blocks scenes headless: a stand-in hub, the map and the level screen, the simulated ad
/// service and a fake wall clock. The store and the clock can be handed to a second host, as after a restart.
/// </summary>
internal sealed class CandyHost(ISettingsStore? prefs = null, FakeTimeProvider? clock = null, string? assets = null)
    : SceneHost(Options(prefs, clock, assets))
{
    /// <summary>A host over an assets folder of the test's own (such as <see cref="CustomLevels"/> writes), removed with the host.</summary>
    public CandyHost(TempFolder? assets, ISettingsStore? prefs = null, FakeTimeProvider? clock = null)
        : this(prefs, clock, assets?.Path)
    {
        if (assets != null) DisposeWith(assets);
    }

    public FakeTimeProvider Clock => (FakeTimeProvider)World.Services.Require<TimeProvider>();
    public SimulatedAdService Ads => (SimulatedAdService)World.Services.Require<IAdService>();
    public string Scene => ActiveScene;
    public LevelScreen Screen => World.FindObjectOfType<LevelScreen>() ?? throw new InvalidOperationException("No level screen");
    public BoardView Board => Screen.Board!;
    public LevelRun Run => Screen.Run!;
    public LifeShop Shop => World.FindObjectOfType<LifeShop>() ?? throw new InvalidOperationException("No life shop");
    public int Lives => LifeBank.Of(World).Lives;

    public CandyHost Start(string scene)
    {
        StartScene(scene, 0.5f);
        return this;
    }

    /// <summary>Opens level <paramref name="no"/> from the map, as a player picks it.</summary>
    public CandyHost StartLevel(int no)
    {
        CandyPlay.RequestedLevel = no;
        return Start(LevelScene.Name);
    }

    public void Tap(string name) => Host.TapUi(name);

    /// <summary>Clicks one block, then the other.</summary>
    public void ClickSwap(int from, int to)
    {
        Host.Tap(Board.ScreenOf(from));
        Host.Tap(Board.ScreenOf(to));
    }

    /// <summary>Drags a block onto its neighbour.</summary>
    public void DragSwap(int from, int to)
    {
        Drag(Board.ScreenOf(from), Board.ScreenOf(to));
    }

    /// <summary>Steps until the board has come to rest.</summary>
    public void Settle() => Assert.True(Host.StepUntil(() => !Board.Busy, 20), "the move did not come to rest");

    /// <summary>The bot's next move on the live board.</summary>
    public (int From, int To) BotMove()
    {
        var scratch = new Board(Run.Level.Colours, 1);
        Assert.True(BlockBot.BestMove(Run, scratch, out var a, out var b), "no move left");
        return (a, b);
    }

    /// <summary>Plays the bot's moves with clicks until the level ends.</summary>
    public void PlayToTheEnd()
    {
        for (var guard = 0; guard < 80 && !Run.Over; guard++)
        {
            var (a, b) = BotMove();
            ClickSwap(a, b);
            Settle();
        }
        Assert.True(Run.Over);
    }

    /// <summary>The text under an object, named by its name or by "Parent/Child".</summary>
    public string TextOf(string path)
    {
        var parts = path.Split('/', 2);
        var root = World.Find(parts[0]);
        var target = parts.Length == 1 ? root : root?.Transform.Find(parts[1])?.GameObject;
        return target?.GetComponentInChildren<Text>()?.Value ?? throw new InvalidOperationException("No text under " + path);
    }

    private static WorldOptions Options(ISettingsStore? prefs, FakeTimeProvider? clock, string? assets)
    {
        var ads = new SimulatedAdService(new AdServiceOptions
        {
            LoadLatency = 0.2f, StartLatency = 0.1f, RewardedLength = 1f, InterstitialCloseDelay = 0.5f, FrequencyCap = AdFrequencyCap.None,
        });
        var scenes = WithHubStandIn()
            .Add(MapScene.BuildNumber, MapScene.Name, MapScene.Build)
            .Add(LevelScene.BuildNumber, LevelScene.Name, LevelScene.Build);
        return new WorldOptions
        {
            Scenes = scenes,
            Prefs = prefs ?? new MemorySettingsStore(),
            Log = new MemoryLog(),
            AssetsPath = assets ?? ShippedAssets,
            Services = new ServiceRegistry().Add<TimeProvider>(clock ?? TestClock.OnChristmas()).Add<IAdService>(ads),
        };
    }
}
