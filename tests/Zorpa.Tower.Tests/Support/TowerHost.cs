using System.Numerics;
using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.Tower.Tests;

/// <summary>
/// The "Tower" scene in a headless host over a memory store, a recording sound device and a fresh data
/// folder, with a bare "MainMenu" to leave to. Drops are made the way a player makes them: a press of the
/// mouse (or the space key) in the frame the block shows where the test put it.
/// </summary>
internal sealed class TowerHost : SceneHost
{
    /// <summary>A point of the screen clear of every button.</summary>
    public static readonly Vector2 Open = new(270, 620);

    private TowerHost(WorldOptions options, TempFolder data, RecordingAudioDevice audio)
        : base(options, data)
    {
        Audio = audio;
    }

    public RecordingAudioDevice Audio { get; }
    public string FilePath => PlayerDataFile.PathIn(DataPath);

    public GameManagerTower Game => World.FindObjectOfType<GameManagerTower>() ?? throw new InvalidOperationException("No game manager");
    public LevelManagerTower Levels => World.FindObjectOfType<LevelManagerTower>() ?? throw new InvalidOperationException("No level manager");
    public UIManagerTower Ui => World.FindObjectOfType<UIManagerTower>() ?? throw new InvalidOperationException("No screens");

    /// <summary>Starts the scene; <paramref name="dataPath"/> reuses a folder, as a second run of the app does.</summary>
    public static TowerHost Start(string? dataPath = null, ISettingsStore? prefs = null, Action<string>? beforeStart = null)
    {
        var folder = dataPath == null ? new TempFolder("tower-") : TempFolder.Adopt(dataPath);
        var data = folder.Path;
        beforeStart?.Invoke(data);
        var audio = new RecordingAudioDevice();
        var scenes = WithHubStandIn("HubRoot")
            .Add(TowerScene.BuildIndex, TowerScene.Name, TowerScene.Build);
        var run = new TowerHost(new WorldOptions
        {
            Scenes = scenes, Prefs = prefs ?? new MemorySettingsStore(), Log = new MemoryLog(), DataPath = data, Audio = audio,
        }, folder, audio);
        run.StartScene(TowerScene.Name, 2);
        run.Game.random = new Random(1);
        return run;
    }

    public GameObject Active => Game.activeBlock ?? throw new InvalidOperationException("No active block");
    public float ActiveX => Active.Transform.Position.X;
    public float BelowX => (Game.oldBlock ?? Game.baseObject!).Transform.Position.X;
    public float Width(GameObject block) => block.GetComponent<BlockProperties>()!.getWidth();

    /// <summary>Puts the sliding block <paramref name="offset"/> from the block below and drops it with a mouse press in that frame.</summary>
    public void DropAt(float offset, bool space = false)
    {
        var a = BelowX;
        var p = Active.Transform.Position;
        Active.Transform.Position = p with { X = a + offset };
        if (space) PressSpace();
        else Press();
    }

    /// <summary>A mouse press (and its release a frame later) at a point clear of the buttons.</summary>
    public void Press(Vector2? at = null)
    {
        Host.PointerDown(at ?? Open);
        Host.PointerUp(at ?? Open);
    }

    public void PressSpace() => Host.Key(Key.Space);

    /// <summary>Places <paramref name="count"/> perfect blocks.</summary>
    public void PerfectDrops(int count)
    {
        for (var i = 0; i < count; i++) DropAt(0);
    }

    /// <summary>Drops the block clear of the tower: the game ends.</summary>
    public void Miss() => DropAt(TowerScene.BlockSize.X + 1f);

    /// <summary>The play-again button, tapped.</summary>
    public void PlayAgain()
    {
        Host.TapUi(Button("PlayButton"));
        Host.StepFrames(2);
    }

    public GameObject Button(string name) =>
        World.FindObjectsOfType<Button>().Select(b => b.GameObject).SingleOrDefault(g => g.Name == name)
        ?? throw new InvalidOperationException("No active button " + name);

    public string TextOf(Text? text) => text is { GameObject.ActiveInHierarchy: true } ? text.Value : "";
}
