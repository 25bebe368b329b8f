using System.Numerics;
using Microsoft.Extensions.Time.Testing;
using Zorpa.Common;
using Zorpa.Engine;
using Zorpa.Platform.PlayerGames;

namespace Zorpa.ConnectDots.Tests;

/// <summary>
/// A headless run of connect dots: the three scenes, a stand-in "MainMenu", an in-memory store, a fake wall
/// clock and the local player-games service in a fresh folder. It drives the screens as a player would:
/// taps on buttons, drags across board cells, stepped time.
/// </summary>
internal sealed class DotsHost : IDisposable
{
    private DotsHost(HeadlessHost host, FakeTimeProvider clock, string dataPath, string assetsPath)
    {
        Host = host;
        Clock = clock;
        DataPath = dataPath;
        AssetsPath = assetsPath;
    }

    public HeadlessHost Host { get; }
    public FakeTimeProvider Clock { get; }
    public string DataPath { get; }
    public string AssetsPath { get; }
    public World World => Host.World;
    public ISettingsStore Prefs => World.Prefs;
    public MemoryLog Log => (MemoryLog)World.Log;
    public GameData Data => GameData.getInstance();
    public LinkDot Board => World.FindObjectOfType<LinkDot>()!;
    public MainScript Main => World.FindObjectOfType<MainScript>()!;
    public LevelMenu Menu => World.FindObjectOfType<LevelMenu>()!;
    public string ActiveScene => World.Scenes.ActiveScene.Name;

    /// <summary>Starts a scene over a store filled by <paramref name="setup"/>; <paramref name="assets"/> replaces the shipped assets.</summary>
    public static DotsHost Start(string scene = LevelMenuScene.Name, Action<ISettingsStore>? setup = null, string? assets = null)
    {
        var prefs = new MemorySettingsStore();
        setup?.Invoke(prefs);
        var data = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "zorpa-dots-" + Guid.NewGuid().ToString("N"))).FullName;
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 12, 24, 12, 0, 0, TimeSpan.Zero));
        var log = new MemoryLog();
        var services = new ServiceRegistry()
            .Add<TimeProvider>(clock)
            .Add<IPlayerGames>(new LocalPlayerGames(data, log));
        var scenes = new SceneList()
            .Add(2, "MainMenu", w => w.CreateObject("HubStandIn"))
            .Add(8, LevelMenuScene.Name, LevelMenuScene.Build)
            .Add(9, GameDotScene.Name, GameDotScene.Build)
            .Add(10, GameScene.Name, GameScene.Build)
            .Add(BoardTestScene.BuildNumber, BoardTestScene.Name, BoardTestScene.Build);
        var assetsPath = assets ?? Path.Combine(AppContext.BaseDirectory, "assets");
        var options = GameStatics.Attach(new WorldOptions
        {
            Scenes = scenes, Prefs = prefs, Log = log, Services = services, DataPath = data, AssetsPath = assetsPath,
        });
        var run = new DotsHost(new HeadlessHost(options), clock, data, assetsPath);
        run.Host.Start(scene);
        run.Host.Step(0.5f);
        return run;
    }

    /// <summary>Picks a difficulty and a level from the menu and waits until its board is built.</summary>
    public DotsHost Open(string difficulty, int level)
    {
        Tap(difficulty);
        Host.Step(0.6f);
        Tap("level" + level);
        Host.Step(1.2f);
        return this;
    }

    public void Tap(string name) => Host.TapUi(name);

    /// <summary>The screen point of the centre of cell (x, y) of the board on screen.</summary>
    public Vector2 CellPoint(int x, int y)
    {
        var n = GameData.bsize;
        var pitch = Board.Pitch;
        var local = new Vector2((x + 0.5f) * pitch - n * pitch / 2, (y + 0.5f) * pitch - n * pitch / 2);
        return Vector2.Transform(local, Board.container.LocalToScreen);
    }

    public Vector2 CellPoint(int cell) => CellPoint(cell % GameData.bsize, cell / GameData.bsize);

    /// <summary>Presses on the first cell, moves over each following cell a frame at a time, and releases on the last.</summary>
    public void Drag(IReadOnlyList<int> cells, bool release = true)
    {
        Host.PointerDown(CellPoint(cells[0]));
        for (var i = 1; i < cells.Count; i++) Host.PointerDrag(CellPoint(cells[i]));
        if (release) Host.PointerUp(CellPoint(cells[^1]));
    }

    /// <summary>Draws the stored solution of every pair, so the level is won.</summary>
    public void SolveByDragging()
    {
        foreach (var pair in Data.dotPoses) Drag(pair.Cells);
    }

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(DataPath, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
