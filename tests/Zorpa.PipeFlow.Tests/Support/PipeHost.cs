/*
 * Runs the game's scenes without a window so that tests can tap, wait and look. Start builds the
 * host, sets the statics that choose the level, loads the scene and runs two frames; after that a
 * test mixes taps with Step or Frames and reads the live objects. Services are recording or
 * simulated ones, exposed as properties for the assertions. The level choice lives in statics
 * shared by the whole process, so two hosts alive at once would overwrite each other's choice.
 * Dispose ends the host and its data folder.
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
public sealed class PipeHost : IDisposable
{
    private readonly TempFolder _data = new();

    private PipeHost(Action<ISettingsStore>? prefs, int width, int height, string? assetsPath)
    {
        var scenes = new SceneList()
            .Add(2, MenuScript.HubScene, w => w.CreateObject("HubRoot"))
            .Add(MenuScene.BuildIndex, MenuScene.Name, MenuScene.Build)
            .Add(SectionScene.BuildIndex, SectionScene.Name, SectionScene.Build)
            .Add(LevelScene.BuildIndex, LevelScene.Name, LevelScene.Build)
            .Add(PlayScene.BuildIndex, PlayScene.Name, PlayScene.Build)
            .Add(IntroScene.BuildIndex, IntroScene.Name, IntroScene.Build);
        var store = new MemorySettingsStore();
        // Runs before the world exists, so the first scene already sees these settings.
        prefs?.Invoke(store);
        Store = new SimulatedPurchaseService();
        // Folders, Server, Browser, Sounds and the data folder have property or field
        // initialisers, which run before this body and so are ready to be handed over here.
        Host = new HeadlessHost(GameStatics.Attach(new WorldOptions
        {
            Scenes = scenes,
            Prefs = store,
            Log = new MemoryLog(),
            DataPath = _data.Path,
            AssetsPath = assetsPath ?? Path.Combine(AppContext.BaseDirectory, "assets"),
            Services = new ServiceRegistry().Add<IPurchaseService>(Store).Add<Zorpa.Platform.Share.IFolderOpener>(Folders)
                .Add<IPipeServerClient>(Server).Add<Zorpa.Platform.Browser.IBrowser>(Browser),
            Audio = Sounds,
            ScreenWidth = width,
            ScreenHeight = height,
        }));
    }

    public HeadlessHost Host { get; }
    public SimulatedPurchaseService Store { get; }
    public RecordingFolderOpener Folders { get; } = new();
    public RecordingAudioDevice Sounds { get; } = new();
    public FakeServerClient Server { get; } = new();
    public Zorpa.Platform.Browser.RecordingBrowser Browser { get; } = new();
    public World World => Host.World;
    public ISettingsStore Prefs => World.Prefs;
    public MemoryLog Log => (MemoryLog)World.Log;
    public string DataPath => _data.Path;
    public string ActiveScene => World.Scenes.ActiveScene.Name;
    /// <summary>
    /// Looked up on each use, because a scene change or a replay replaces the script; a reference
    /// kept from before would point at the old screen.
    /// </summary>
    public GameScript Game => World.FindObjectOfType<GameScript>() ?? throw new InvalidOperationException("not on the play screen");

    /// <summary>Starts <paramref name="scene"/>; for "PlayScene" on level <paramref name="number"/> of <paramref name="section"/>.</summary>
    public static PipeHost Start(string scene, int section = 1, int number = 1, Action<ISettingsStore>? prefs = null, int width = 540, int height = 960,
        string? assetsPath = null)
    {
        var host = new PipeHost(prefs, width, height, assetsPath);
        LevelScript.sectionID = section;
        // Levels are numbered from 1 for callers but selected from 0, so level 1 is stored as 0.
        // Both statics must be set before the scene starts, since it opens on the level they name.
        GameScript.selectedLevel = number - 1;
        host.Host.Start(scene);
        host.Host.StepFrames(2);
        return host;
    }

    public void Step(float seconds) => Host.Step(seconds);

    public void Frames(int count, float seconds = HeadlessHost.FrameSeconds) => Host.StepFrames(count, seconds);

    public void TapCell(int position)
    {
        // The position is an index into the board's cells. The tap goes through the host's world
        // input at the cell's place, so a dialog or pause can refuse it as it would for a player.
        var p = Game.soilList[position].Transform.Position;
        Host.TapWorld(new Vector2(p.X, p.Y));
    }

    /// <summary>Taps the first active UI element with this name (inside <paramref name="within"/> when given).</summary>
    public void Tap(string name, string? within = null)
    {
        // A missing container throws at once, so a misspelt name is not mistaken for a missing
        // button. Naming a container matters when several screens or dialogs hold buttons of the
        // same name.
        var root = within == null ? null : World.Find(within) ?? throw new ArgumentException("no " + within);
        var target = root == null ? World.Find(name) : Find(root.Transform, name);
        Host.TapUi(target ?? throw new ArgumentException("no active " + name));
    }

    /// <summary>
    /// False both for an object that is not found and for one hidden by itself or by a parent.
    /// </summary>
    public bool IsActive(string name) => World.Find(name) is { ActiveInHierarchy: true };

    /// <summary>Closes whichever tutorial or notice the level opened, as a player would.</summary>
    public void CloseOpeningDialogs()
    {
        Step(0.4f);
        if (Game.dialogTutorial.ActiveSelf) Tap("Got it", "dialogTutorial");
        // Checked after the tutorial has been dealt with, so both are closed when a level opens
        // both. Does nothing when neither is open.
        if (Game.dialogNewFunction.ActiveSelf) Tap("OK", "dialogNewFunction");
    }

    public void Dispose()
    {
        // The host goes first, because its world uses the folder as its data path.
        Host.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// Searches depth first in child order and returns the first match, or null. An inactive child
    /// is skipped with everything below it, and the root itself is never compared.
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
