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
internal sealed class CandyHost : IDisposable
{
    public static readonly DateTimeOffset Christmas = new(2026, 12, 24, 12, 0, 0, TimeSpan.Zero);

    public CandyHost(ISettingsStore? prefs = null, FakeTimeProvider? clock = null, string? assets = null)
    {
        Prefs = prefs ?? new MemorySettingsStore();
        Clock = clock ?? new FakeTimeProvider(Christmas);
        Ads = new SimulatedAdService(new AdServiceOptions
        {
            LoadLatency = 0.2f, StartLatency = 0.1f, RewardedLength = 1f, InterstitialCloseDelay = 0.5f, FrequencyCap = AdFrequencyCap.None,
        });
        var scenes = new SceneList()
            .Add(2, "MainMenu", w => w.CreateObject("HubStandIn"))
            .Add(MapScene.BuildNumber, MapScene.Name, MapScene.Build)
            .Add(LevelScene.BuildNumber, LevelScene.Name, LevelScene.Build);
        var options = new WorldOptions
        {
            Scenes = scenes,
            Prefs = Prefs,
            Log = new MemoryLog(),
            AssetsPath = assets ?? Path.Combine(AppContext.BaseDirectory, "assets"),
            Services = new ServiceRegistry().Add<TimeProvider>(Clock).Add<IAdService>(Ads),
        };
        Host = new HeadlessHost(GameStatics.Attach(options));
    }

    public HeadlessHost Host { get; }
    public ISettingsStore Prefs { get; }
    public FakeTimeProvider Clock { get; }
    public SimulatedAdService Ads { get; }
    public World World => Host.World;
    public MemoryLog Log => (MemoryLog)World.Log;
    public string Scene => World.Scenes.ActiveScene.Name;
    public LevelScreen Screen => World.FindObjectOfType<LevelScreen>() ?? throw new InvalidOperationException("No level screen");
    public BoardView Board => Screen.Board!;
    public LevelRun Run => Screen.Run!;
    public LifeShop Shop => World.FindObjectOfType<LifeShop>() ?? throw new InvalidOperationException("No life shop");
    public int Lives => LifeBank.Of(World).Lives;

    public CandyHost Start(string scene)
    {
        Host.Start(scene);
        Host.Step(0.5f);
        return this;
    }

    /// <summary>Opens level <paramref name="no"/> from the map, as a player picks it.</summary>
    public CandyHost StartLevel(int no)
    {
        CandyPlay.RequestedLevel = no;
        return Start(LevelScene.Name);
    }

    public void Tap(string name) => Host.TapUi(name);

    public void Step(float seconds) => Host.Step(seconds);

    /// <summary>Clicks one block, then the other.</summary>
    public void ClickSwap(int from, int to)
    {
        Host.Tap(Board.ScreenOf(from));
        Host.Tap(Board.ScreenOf(to));
    }

    /// <summary>Drags a block onto its neighbour.</summary>
    public void DragSwap(int from, int to)
    {
        var a = Board.ScreenOf(from);
        var b = Board.ScreenOf(to);
        Host.PointerDown(a);
        for (var i = 1; i <= 4; i++) Host.PointerDrag(Vector2.Lerp(a, b, i / 4f));
        Host.PointerUp(b);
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

    public bool Shown(string name) => World.Find(name) is { ActiveInHierarchy: true };

    /// <summary>The text under an object, named by its name or by "Parent/Child".</summary>
    public string TextOf(string path)
    {
        var parts = path.Split('/', 2);
        var root = World.Find(parts[0]);
        var target = parts.Length == 1 ? root : root?.Transform.Find(parts[1])?.GameObject;
        return target?.GetComponentInChildren<Text>()?.Value ?? throw new InvalidOperationException("No text under " + path);
    }

    public void Dispose() => Host.Dispose();
}
