/*
 * Builds a headless world for the pipe game's tests and drives it with taps. Starting a host
 * assembles scenes, settings and recording services, sets the static level choice and only then
 * runs the scene. The recorders registered as services are the same objects the properties expose,
 * so a test can read what the scenes asked of them. The play screen is looked up again at each
 * use, so cell taps and dialog closing work only while it is loaded.
 */
using System.Numerics;
using Zorpa.Common;
using Zorpa.Engine;
using Zorpa.Platform.Purchases;

namespace Zorpa.PipeFlow.Tests.Support;

/// <summary>
/// Plays the pipe game's scenes headless: every pipe scene plus a stand-in hub, a memory store, the simulated
/// purchase service and a fresh data folder. Taps cells at their world positions and buttons by name.
/// </summary>
public sealed class PipeHost : SceneHost
{
    private PipeHost(WorldOptions options, TempFolder data, SimulatedPurchaseService store, RecordingFolderOpener folders, RecordingAudioDevice sounds,
        FakeServerClient server, Zorpa.Platform.Browser.RecordingBrowser browser)
        : base(options, data)
    {
        Store = store;
        Folders = folders;
        Sounds = sounds;
        Server = server;
        Browser = browser;
    }

    private static PipeHost Create(Action<ISettingsStore>? prefs, int width, int height, string? assetsPath)
    {
        var data = new TempFolder("pipe-");
        var store = new SimulatedPurchaseService();
        var folders = new RecordingFolderOpener();
        var sounds = new RecordingAudioDevice();
        var server = new FakeServerClient();
        var browser = new Zorpa.Platform.Browser.RecordingBrowser();
        var scenes = new SceneList()
            .Add(2, MenuScript.HubScene, w => w.CreateObject("HubRoot"))
            .Add(MenuScene.BuildIndex, MenuScene.Name, MenuScene.Build)
            .Add(SectionScene.BuildIndex, SectionScene.Name, SectionScene.Build)
            .Add(LevelScene.BuildIndex, LevelScene.Name, LevelScene.Build)
            .Add(PlayScene.BuildIndex, PlayScene.Name, PlayScene.Build)
            .Add(IntroScene.BuildIndex, IntroScene.Name, IntroScene.Build);
        var settings = new MemorySettingsStore();
        // Runs before the world exists, so the first scene already finds the settings a test
        // stored; null leaves the store as created.
        prefs?.Invoke(settings);
        return new PipeHost(new WorldOptions
        {
            Scenes = scenes,
            Prefs = settings,
            Log = new MemoryLog(),
            DataPath = data.Path,
            AssetsPath = assetsPath ?? ShippedAssets,
            Services = new ServiceRegistry().Add<IPurchaseService>(store).Add<Zorpa.Platform.Share.IFolderOpener>(folders)
                .Add<IPipeServerClient>(server).Add<Zorpa.Platform.Browser.IBrowser>(browser),
            Audio = sounds,
            ScreenWidth = width,
            ScreenHeight = height,
        }, data, store, folders, sounds, server, browser);
    }

    public SimulatedPurchaseService Store { get; }
    public RecordingFolderOpener Folders { get; }
    public RecordingAudioDevice Sounds { get; }
    public FakeServerClient Server { get; }
    public Zorpa.Platform.Browser.RecordingBrowser Browser { get; }
    public GameScript Game => World.FindObjectOfType<GameScript>() ?? throw new InvalidOperationException("not on the play screen");

    /// <summary>Starts <paramref name="scene"/>; for "PlayScene" on level <paramref name="number"/> of <paramref name="section"/>.</summary>
    public static PipeHost Start(string scene, int section = 1, int number = 1, Action<ISettingsStore>? prefs = null, int width = 540, int height = 960,
        string? assetsPath = null)
    {
        var host = Create(prefs, width, height, assetsPath);
        // These are static fields: they are set after Create, whose base constructor attaches
        // GameStatics and resets class-wide values, and before the scene starts and reads them.
        // Numbers count from 1 here but from 0 in selectedLevel, so level 1 is stored as 0.
        LevelScript.sectionID = section;
        GameScript.selectedLevel = number - 1;
        // The integer 2 selects the overload that counts frames, not the one that takes seconds.
        host.StartScene(scene, 2);
        return host;
    }

    public void TapCell(int position)
    {
        // The position is a direct index into soilList, and the depth is dropped because a world
        // tap takes only x and y.
        var p = Game.soilList[position].Transform.Position;
        Host.TapWorld(new Vector2(p.X, p.Y));
    }

    /// <summary>Taps the first active UI element with this name (inside <paramref name="within"/> when given).</summary>
    public void Tap(string name, string? within = null)
    {
        // A container that is asked for but not found throws here; falling back to the whole scene
        // could tap a button of the same name elsewhere.
        var root = within == null ? null : World.Find(within) ?? throw new ArgumentException("no " + within);
        var target = root == null ? World.Find(name) : Find(root.Transform, name);
        Host.TapUi(target ?? throw new ArgumentException("no active " + name));
    }

    public bool IsActive(string name) => Shown(name);

    /// <summary>Closes whichever tutorial or notice the level opened, as a player would.</summary>
    public void CloseOpeningDialogs()
    {
        // Gives a dialog time to appear; checked too early, both would read as inactive and one
        // could open over the board later.
        Step(0.4f);
        if (Game.dialogTutorial.ActiveSelf) Tap("Got it", "dialogTutorial");
        if (Game.dialogNewFunction.ActiveSelf) Tap("OK", "dialogNewFunction");
    }

    /// <summary>
    /// Searches depth-first below the root, which is not itself tested. An inactive child is
    /// skipped with its whole subtree: if a hidden panel and a later visible one both hold "OK",
    /// the visible one's is returned.
    /// </summary>
    private static GameObject? Find(Transform root, string name)
    {
        foreach (var child in root.Children)
        {
            if (!child.GameObject.ActiveInHierarchy) continue;
            if (child.GameObject.Name == name) return child.GameObject;
            if (Find(child, name) is { } found) return found;
        }
        return null;
    }
}
