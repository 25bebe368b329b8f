using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.WaterSort.Tests.Rewards;

/// <summary>
/// A headless world with an in-memory store whose scene "Rewards" is a canvas the test fills, plus a second
/// scene "Next" for checking what survives or follows a load. Class-wide values reset as in the game hosts.
/// </summary>
internal sealed class RewardHost : SceneHost
{
    private RewardHost(WorldOptions options)
        : base(options)
    {
    }

    /// <summary>
    /// Starts a world whose first scene is built by <paramref name="build"/> under a reference canvas and runs the
    /// frame that wakes it. <paramref name="seed"/> prepares the store before the scene is built.
    /// </summary>
    public static RewardHost Start(Action<World, Transform> build, Action<ISettingsStore>? seed = null, Action<World>? next = null)
    {
        var prefs = new MemorySettingsStore();
        seed?.Invoke(prefs);
        var scenes = new SceneList()
            .Add(0, "Rewards", world => build(world, RewardUi.Canvas(world, "Canvas").Transform))
            .Add(1, "Next", next ?? (_ => { }));
        var options = new WorldOptions { Scenes = scenes, Prefs = prefs, Log = new MemoryLog() };
        var host = new RewardHost(options);
        host.StartScene("Rewards", 1);
        return host;
    }

    public void StepFrames(int frames) => Host.StepFrames(frames);

    /// <summary>Taps a UI element the way a player would: press and release over its centre.</summary>
    public void Tap(GameObject element) => Host.TapUi(element);

    /// <summary>The first object of this name, active or not.</summary>
    public GameObject Object(string name) =>
        World.Objects.All.FirstOrDefault(o => o.Name == name && !o.IsDestroyed) ?? throw new InvalidOperationException($"No object named {name}");

    /// <summary>Hides and shows an object again, as a screen that is opened a second time.</summary>
    public void Reshow(GameObject go)
    {
        go.SetActive(false);
        go.SetActive(true);
    }
}
