using System.Numerics;

namespace Zorpa.Engine;

/// <summary>
/// Runs a world without a window: a manual clock and injected input, for tests and benchmarks.
/// Every frame is the same loop the desktop host runs, minus the drawing.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>Length of one stepped frame.</summary>
    public const float FrameSeconds = 1f / 60f;

    public HeadlessHost(WorldOptions options) => World = new World(options);

    public World World { get; }
    public ILog Log => World.Log;
    public ISettingsStore Prefs => World.Prefs;

    /// <summary>Loads a scene by name now, as a host does with its first scene.</summary>
    public HeadlessHost Start(string sceneName)
    {
        var entry = World.Scenes.List.ByName(sceneName)
            ?? throw new ArgumentException($"No scene named {sceneName}");
        World.Scenes.LoadNow(entry);
        return this;
    }

    public HeadlessHost Start(int buildIndex)
    {
        var entry = World.Scenes.List.ByIndex(buildIndex)
            ?? throw new ArgumentException($"No scene with build number {buildIndex}");
        World.Scenes.LoadNow(entry);
        return this;
    }

    public void StepFrames(int frames = 1, float seconds = FrameSeconds)
    {
        for (var i = 0; i < frames; i++) World.Frame(seconds);
    }

    /// <summary>Runs frames of 1/60 s until <paramref name="seconds"/> have passed.</summary>
    public void Step(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f);
        StepFrames(Math.Max(frames, 1));
    }

    /// <summary>Runs frames until the condition holds, at most <paramref name="maxSeconds"/>; true if it held.</summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds = 30f)
    {
        var frames = (int)(maxSeconds / FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            World.Frame(FrameSeconds);
        }
        return condition();
    }

    /// <summary>
    /// Bytes the frame thread allocates over <paramref name="frames"/> steady frames: the least of several
    /// windows, since an allocation in the frame loop shows in every window while one-time runtime set-up
    /// (a lazily made comparer, a recompiled method) shows in one at most.
    /// </summary>
    public long SteadyAllocatedBytes(int frames, int windows = 3)
    {
        var least = long.MaxValue;
        for (var w = 0; w < windows; w++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            StepFrames(frames);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }

    public void PointerMove(Vector2 screen) => World.Input.FeedPointer(screen);

    /// <summary>Presses the primary pointer at a screen point and runs one frame.</summary>
    public void PointerDown(Vector2 screen)
    {
        World.Input.FeedPointer(screen);
        World.Input.FeedButton(0, true);
        StepFrames();
    }

    public void PointerUp(Vector2 screen)
    {
        World.Input.FeedPointer(screen);
        World.Input.FeedButton(0, false);
        StepFrames();
    }

    /// <summary>Moves a held pointer to a screen point and runs one frame.</summary>
    public void PointerDrag(Vector2 screen)
    {
        World.Input.FeedPointer(screen);
        StepFrames();
    }

    public void Tap(Vector2 screen)
    {
        PointerDown(screen);
        PointerUp(screen);
    }

    public Vector2 WorldToScreen(Vector2 world)
    {
        var cam = World.MainCamera ?? throw new InvalidOperationException("No camera to aim through");
        return cam.WorldToScreenPoint(new Vector3(world, 0));
    }

    public void PointerDownWorld(Vector2 world) => PointerDown(WorldToScreen(world));
    public void PointerUpWorld(Vector2 world) => PointerUp(WorldToScreen(world));
    public void TapWorld(Vector2 world) => Tap(WorldToScreen(world));

    /// <summary>Taps the centre of a UI element, as a player clicking it would.</summary>
    public void TapUi(GameObject element)
    {
        var rt = element.GetComponent<RectTransform>()
            ?? throw new ArgumentException($"{element.Name} is not a UI element");
        Tap(Vector2.Transform(rt.LocalRect.Center, rt.LocalToScreen));
    }

    /// <summary>Taps the first active UI element with this name.</summary>
    public void TapUi(string name) =>
        TapUi(World.Find(name) ?? throw new ArgumentException($"No active object named {name}"));

    /// <summary>Presses and releases a key over two frames.</summary>
    public void Key(Key key)
    {
        World.Input.FeedKey(key, true);
        StepFrames();
        World.Input.FeedKey(key, false);
        StepFrames();
    }

    public void Dispose() => World.Dispose();
}
