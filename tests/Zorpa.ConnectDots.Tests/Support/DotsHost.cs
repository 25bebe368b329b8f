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
internal sealed class DotsHost : SceneHost
{
    private DotsHost(WorldOptions options, TempFolder data, FakeTimeProvider clock)
        : base(options, data) => Clock = clock;

    public FakeTimeProvider Clock { get; }
    public string AssetsPath => World.AssetsPath;
    public GameData Data => GameData.getInstance();
    public LinkDot Board => World.FindObjectOfType<LinkDot>()!;
    public MainScript Main => World.FindObjectOfType<MainScript>()!;
    public LevelMenu Menu => World.FindObjectOfType<LevelMenu>()!;

    /// <summary>Starts a scene over a store filled by <paramref name="setup"/>; <paramref name="assets"/> replaces the shipped assets.</summary>
    public static DotsHost Start(string scene = LevelMenuScene.Name, Action<ISettingsStore>? setup = null, string? assets = null)
    {
        var prefs = new MemorySettingsStore();
        setup?.Invoke(prefs);
        var data = new TempFolder("dots-");
        var clock = TestClock.OnChristmas();
        var log = new MemoryLog();
        var services = new ServiceRegistry()
            .Add<TimeProvider>(clock)
            .Add<IPlayerGames>(new LocalPlayerGames(data.Path, log));
        var scenes = WithHubStandIn()
            .Add(8, LevelMenuScene.Name, LevelMenuScene.Build)
            .Add(9, GameDotScene.Name, GameDotScene.Build)
            .Add(10, GameScene.Name, GameScene.Build)
            .Add(BoardTestScene.BuildNumber, BoardTestScene.Name, BoardTestScene.Build);
        var run = new DotsHost(new WorldOptions
        {
            Scenes = scenes, Prefs = prefs, Log = log, Services = services, DataPath = data.Path, AssetsPath = assets ?? ShippedAssets,
        }, data, clock);
        run.StartScene(scene, 0.5f);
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
    public void Drag(IReadOnlyList<int> cells, bool release = true) => DragThrough(cells.Select(c => CellPoint(c)).ToList(), release);

    /// <summary>Draws the stored solution of every pair, so the level is won.</summary>
    public void SolveByDragging()
    {
        foreach (var pair in Data.dotPoses) Drag(pair.Cells);
    }
}
