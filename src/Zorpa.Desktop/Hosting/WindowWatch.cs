using Raylib_cs;
using Zorpa.Engine;
using Zorpa.Platform.Lifecycle;

namespace Zorpa.Desktop;

/// <summary>
/// Reads the window's state once a frame and hands it to the world: the viewport, full screen, focus, and pause
/// reports for a minimised or long-unfocused window. Says when the window changed in a way that needs the picture
/// drawn again though the game's own picture did not change (resized, refocused, restored, uncovered, moved), and
/// when the window is gone, destroyed from outside.
/// </summary>
internal sealed class WindowWatch : IDisposable
{
    private readonly World _world;
    private readonly PauseWatch? _pauses;
    private readonly XWindowEvents? _events;
    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
    private bool _first = true;
    private bool _minimised;

    public WindowWatch(World world, ILog log)
    {
        _world = world;
        _pauses = world.Services.Get<AppLifecycle>() is { } lifecycle ? new PauseWatch(lifecycle) : null;
        Viewport = Viewport.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _events = XWindowEvents.TryOpen(out var problem);
        if (_events == null) log.Info("A window uncovered or closed from outside may not be seen at once: " + problem + ".");
    }

    /// <summary>Where the game screen sits in the window this frame.</summary>
    public Viewport Viewport { get; private set; }

    /// <summary>True once the window was destroyed by someone else: the run ends as if it had been closed.</summary>
    public bool Gone => _events?.Destroyed == true;

    /// <summary>Reads the window; true when the frame must be presented whatever the game draws.</summary>
    public bool BeforeFrame()
    {
        var exposed = _events?.Drain() == true;
        _world.Screen.FullScreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        var before = Viewport;
        Viewport = Viewport.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _world.Screen.Resize(Viewport.Width, Viewport.Height);
        var focused = Raylib.IsWindowFocused();
        var minimised = Raylib.IsWindowMinimized();
        var changed = _first || exposed || Viewport != before || focused != _world.Screen.Focused || minimised != _minimised ||
                      Raylib.IsWindowResized();
        _first = false;
        _world.Screen.Focused = focused;
        _minimised = minimised;
        return changed;
    }

    /// <summary>
    /// Reports a pause or a return, after this frame's input was fed; <paramref name="clickPending"/> is a click seen
    /// by the X server that the game has not been given yet.
    /// </summary>
    public void ReportPause(bool clickPending) =>
        _pauses?.Update(_minimised, _world.Screen.Focused, clickPending || PointerBusy(), _clock.Elapsed.TotalSeconds);

    public void Dispose() => _events?.Dispose();

    // A button held, pressed or released in the input this frame brings.
    private static bool PointerBusy()
    {
        foreach (var button in Buttons)
            if (Raylib.IsMouseButtonDown(button) || Raylib.IsMouseButtonPressed(button) || Raylib.IsMouseButtonReleased(button)) return true;
        return Raylib.GetTouchPointCount() > 0;
    }

    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];
}
