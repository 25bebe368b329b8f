using System.Numerics;
using Microsoft.Extensions.Time.Testing;
using Zorpa.Common;
using Zorpa.Engine;
using Zorpa.Platform.Ads;
using Zorpa.Platform.Browser;
using Zorpa.Platform.Lifecycle;

namespace Zorpa.HexPuzzle.Tests;

/// <summary>
/// The puzzle's three scenes in a headless host over a memory store, with a bare "MainMenu" standing in for the hub.
/// Drags go through the real pointer: press on a piece's centre tile, move in steps, release.
/// </summary>
internal sealed class HexHost : SceneHost
{
    private HexHost(WorldOptions options, FakeTimeProvider clock)
        : base(options) => Clock = clock;

    public FakeTimeProvider Clock { get; }
    public TileRegion Region => TileRegion.instance ?? throw new InvalidOperationException("No board in this scene");
    public RecordingAudioDevice Audio => (RecordingAudioDevice)World.AudioDevice!;
    public DialogController Dialogs => DialogController.instance ?? throw new InvalidOperationException("No dialog manager");

    /// <summary>Starts the scene with build number <paramref name="scene"/> on world and level, over a store set up by <paramref name="setup"/>.</summary>
    public static HexHost Start(int scene, int world = 1, int level = 1, Action<ISettingsStore>? setup = null, ISettingsStore? store = null, bool dailyGiftDue = false, IAdService? ads = null,
        IBrowser? browser = null)
    {
        var prefs = store ?? new MemorySettingsStore();
        var clock = TestClock.OnChristmas(9);
        var scenes = WithHubStandIn()
            .Add(HexScenes.WorldList, HexScenes.WorldListName, WorldListScene.Build)
            .Add(HexScenes.LevelList, HexScenes.LevelListName, LevelListScene.Build)
            .Add(HexScenes.Game, HexScenes.GameName, HexGameScene.Build);
        var services = new ServiceRegistry().Add<TimeProvider>(clock).Add(new AppLifecycle());
        if (ads != null) services.Add(ads);
        if (browser != null) services.Add(browser);
        var host = new HexHost(new WorldOptions { Scenes = scenes, Prefs = prefs, Log = new MemoryLog(), Services = services, Audio = new RecordingAudioDevice() }, clock);
        if (!dailyGiftDue) CSecureSettings.SetString(PuzzleKeys.DailyGift, "2026-12-24");
        setup?.Invoke(prefs);
        GameState.chosenWorld = world;
        GameState.chosenLevel = level;
        if (ads != null)
        {
            host.World.CreateObject("AdsManager").AddComponent<Zorpa.Common.Ads.AdsManager>();
            host.Host.Step(1f);
        }
        host.Host.Start(scene);
        host.Host.Step(0.6f);
        return host;
    }

    public Piece Piece(int id) => Region.pieces.First(p => p.id == id);

    public Vector2 ScreenOf(Piece piece) => Region.ToScreen(piece.Position);

    /// <summary>Drags a piece so its centre cell ends over <paramref name="cell"/>, releases, and lets it settle.</summary>
    public void Drag(Piece piece, HexCell cell, bool release = true) => DragToStage(piece, Region.SlotPosition(cell), release);

    /// <summary>Drags a piece so its centre tile ends at a stage position.</summary>
    public void DragToStage(Piece piece, Vector2 stageTarget, bool release = true)
    {
        var region = Region;
        Host.PointerDown(ScreenOf(piece));
        var touch = stageTarget - piece.beginPosition - piece.upDelta + piece.beginTouchPosition;
        var start = region.ToScreen(piece.beginTouchPosition);
        var end = region.ToScreen(touch);
        for (var i = 1; i <= 4; i++) Host.PointerDrag(Vector2.Lerp(start, end, i / 4f));
        if (!release) return;
        Host.PointerUp(end);
        Host.Step(1f);
    }

    /// <summary>Puts every real piece on its solution place.</summary>
    public void SolveAll()
    {
        foreach (var p in Region.pieces.Where(p => !p.isExtra).ToList()) Drag(p, p.center);
    }

    /// <summary>The saved layout as the game reads it back.</summary>
    public LevelPrefs SavedLayout(int world = 1, int level = 1) =>
        LevelPrefs.FromJson(CSecureSettings.GetString(PuzzleKeys.LevelData(world, level), "")) ?? throw new InvalidOperationException("unreadable layout");

    /// <summary>Taps the one active button with this name.</summary>
    public void Tap(string name)
    {
        TapButton(name);
        Host.Step(0.4f);
    }

    public void Back()
    {
        Host.Key(Key.Escape);
        Host.Step(0.6f);
    }
}
