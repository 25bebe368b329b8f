using System.Numerics;
using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.Testing;

/// <summary>
/// What every game's headless test host shares: a world over the game's scenes with the class-wide values reset,
/// a memory log, an optional data folder of its own, and the player's moves (taps on buttons, drags, stepped
/// time). A game's host adds only what is its own: its scenes and services, its board and its moves.
/// </summary>
public abstract class SceneHost : IDisposable
{
    /// <summary>The fixed moment the hosts' fake wall clocks start from.</summary>
    public static readonly DateTimeOffset Christmas = new(2026, 12, 24, 12, 0, 0, TimeSpan.Zero);

    private readonly TempFolder? _data;
    private readonly List<IDisposable> _owned = [];

    /// <param name="options">The world; <see cref="GameStatics"/> is attached to it here.</param>
    /// <param name="data">The data folder the world writes to, removed on dispose.</param>
    protected SceneHost(WorldOptions options, TempFolder? data = null)
    {
        _data = data;
        Host = new HeadlessHost(GameStatics.Attach(options));
    }

    /// <summary>The shipped assets, copied next to the test assembly.</summary>
    public static string ShippedAssets => Path.Combine(AppContext.BaseDirectory, "assets");

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public ISettingsStore Prefs => World.Prefs;
    public MemoryLog Log => (MemoryLog)World.Log;
    public string ActiveScene => World.Scenes.ActiveScene.Name;

    /// <summary>The world's data folder: the host's own temp folder, or the one the caller gave.</summary>
    public string DataPath => _data?.Path ?? World.DataPath;

    /// <summary>A scene list with a bare "MainMenu" (build number 2) standing in for the hub, holding one object named <paramref name="root"/>.</summary>
    public static SceneList WithHubStandIn(string root = "HubStandIn") => new SceneList().Add(2, "MainMenu", w => w.CreateObject(root));

    public void Step(float seconds) => Host.Step(seconds);

    public void Frames(int count, float seconds = HeadlessHost.FrameSeconds) => Host.StepFrames(count, seconds);

    public bool StepUntil(Func<bool> condition, float maxSeconds) => Host.StepUntil(condition, maxSeconds);

    public bool StepUntilScene(string name, float maxSeconds = 15) => Host.StepUntil(() => ActiveScene == name, maxSeconds);

    /// <summary>The one active button with this object name.</summary>
    /// <exception cref="InvalidOperationException">None or more than one is active.</exception>
    public GameObject ButtonNamed(string name)
    {
        var matches = World.FindObjectsOfType<Button>().Where(b => b.GameObject.Name == name).Select(b => b.GameObject).ToList();
        return matches.Count == 1 ? matches[0] : throw new InvalidOperationException($"{matches.Count} active buttons named {name}");
    }

    /// <summary>Taps the one active button with this object name, at its centre.</summary>
    public void TapButton(string name) => Host.TapUi(ButtonNamed(name));

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> a frame a step, and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 4, bool release = true)
    {
        Host.PointerDown(from);
        for (var i = 1; i <= steps; i++) Host.PointerDrag(Vector2.Lerp(from, to, i / (float)steps));
        if (release) Host.PointerUp(to);
    }

    /// <summary>Presses on the first point, moves over each following one a frame at a time, and releases on the last.</summary>
    public void DragThrough(IReadOnlyList<Vector2> points, bool release = true)
    {
        Host.PointerDown(points[0]);
        for (var i = 1; i < points.Count; i++) Host.PointerDrag(points[i]);
        if (release) Host.PointerUp(points[^1]);
    }

    /// <summary>Whether an object with this name is active in the scene.</summary>
    public bool Shown(string name) => World.Find(name) is { ActiveInHierarchy: true };

    public T Find<T>() where T : class =>
        World.FindObjectOfType<T>(includeInactive: true) ?? throw new InvalidOperationException($"No {typeof(T).Name} in the scene");

    /// <summary>Hands <paramref name="resource"/> (such as a folder of test assets) to the host, which disposes it after the world.</summary>
    public void DisposeWith(IDisposable resource) => _owned.Add(resource);

    public virtual void Dispose()
    {
        Host.Dispose();
        _data?.Dispose();
        foreach (var resource in _owned) resource.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Starts <paramref name="scene"/> and lets it settle for <paramref name="seconds"/>.</summary>
    protected void StartScene(string scene, float seconds)
    {
        Host.Start(scene);
        Host.Step(seconds);
    }

    /// <summary>Starts <paramref name="scene"/> and runs <paramref name="frames"/> frames.</summary>
    protected void StartScene(string scene, int frames)
    {
        Host.Start(scene);
        Host.StepFrames(frames);
    }
}
