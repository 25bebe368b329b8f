using System.Diagnostics;
using Raylib_cs;
using Zorpa.Common;
using Zorpa.Common.Settings;
using Zorpa.Engine;
using Zorpa.Hub;
using Zorpa.Hub.Progress;
using Zorpa.Platform;
using Zorpa.Platform.Clipboard;
using Zorpa.Platform.Lifecycle;
using Zorpa.Platform.Time;

namespace Zorpa.Desktop;

/// <summary>
/// The window and its frame loop: input into the world, one world frame, the draw list onto the screen,
/// screenshots on request. Closing the window (or the game asking to quit) saves the store.
/// </summary>
internal sealed class DesktopHost
{
    public const string Title = "Zorpa Puzzle Collection";

    private static readonly Raylib_cs.Color BarColor = new(17, 18, 22, 255);

    private readonly HostOptions _options;
    private readonly string _dataFolder;
    private readonly ISettingsStore _store;
    private readonly ILog _log;
    private readonly SceneList _scenes;

    private readonly Func<SceneList>? _warmUpScenes;
    private readonly ShutdownSignals? _signals;

    // warmUpScenes makes a second scene list for the start-up warm-up; null for none. signals end the run as a close does.
    public DesktopHost(HostOptions options, string dataFolder, ISettingsStore store, SceneList scenes, ILog log,
        Func<SceneList>? warmUpScenes = null, ShutdownSignals? signals = null)
    {
        _signals = signals;
        _warmUpScenes = warmUpScenes;
        _options = options;
        _dataFolder = dataFolder;
        _store = store;
        _scenes = scenes;
        _log = log;
    }

    /// <summary>Runs until the window closes; returns the process exit code.</summary>
    public int Run()
    {
        var start = PickScene();
        if (start == null) return 1;
        var script = _options.ScriptFile == null ? null : ScriptedRun.Load(_options.ScriptFile);
        if (_options.ScriptFile != null && script == null) return 1;

        if (DisplayProbe.Problem(out var probe) is { } problem)
        {
            Console.Error.WriteLine("zorpa: " + problem + ".");
            return 1;
        }

        var placement = new WindowPlacement(_store);
        var restore = _options.WindowGiven ? null : placement.StoredSize();
        var (width, height) = restore ?? (_options.WindowWidth, _options.WindowHeight);
        var viewportAtStart = Viewport.Fit(width, height);
        // Only a normal start is warmed: a chosen scene may be one whose first frames write files.
        var warmUp = _warmUpScenes == null || _options.Reference != null || _options.Scene != null ? null
            : StartupWarmUp.Begin(_warmUpScenes, start.Name, viewportAtStart.Width, viewportAtStart.Height);
        FontSet.LookUpEarly(DrawListRenderer.FontPatterns);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No MSAA: sprites carry their own anti-aliased edges, and on a software GL driver the multisampled
        // buffer cost about a third of the frame for a half-pixel difference along a few stencilled edges.
        var flags = ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow;
        if (!_options.Savings.NoMultisampling) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        var opened = WindowOpening.Open(width, height, Title);
        // The window has its own connection to the display now (or none will come): the probe's can go.
        probe?.Dispose();
        if (!opened)
        {
            // Let the warm-up end and clear its folder before the process does.
            warmUp?.Finish();
            return WindowOpening.NoWindow;
        }
        try
        {
            WindowIcon.Set();
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(60);
            Raylib.SetWindowMinSize(180, 320);
            if (restore != null) placement.RestorePosition();
            warmUp?.Finish();
            var meter = _options.MeasureSeconds > 0 ? new FrameMeter(_options.MeasureSeconds, _options.WarmUpSeconds) : null;
            if (_options.Reference != null)
            {
                var firstFrame = _options.FirstFrameReport ? new FirstFrameReport(SinceProcessStart) : null;
                return ReferenceScene.Run(_options.Reference, [.. new IRunMode?[] { firstFrame, meter }.OfType<IRunMode>()]);
            }
            return Loop(start, script, meter, placement);
        }
        finally
        {
            placement.Keep();
            Raylib.CloseWindow();
        }
    }

    // --clock puts its clock in before the defaults, which keep a clock already there; one clock runs on across the
    // worlds of a run (a progress import starts a new one).
    private ServiceRegistry Clock(ServiceRegistry services) =>
        _options.ClockStart is { } start ? services.Add<TimeProvider>(_clock ??= new StartedClock(start)) : services;

    private StartedClock? _clock;

    private int Loop(SceneEntry start, ScriptedRun? script, FrameMeter? meter, WindowPlacement placement)
    {
        var audio = RaylibAudioDevice.TryOpen(_log);
        using var renderer = new DrawListRenderer(_log, _options.Savings);
        ProgressCarry? carry = null;
        try
        {
            while (true)
            {
                var services = PlatformServices.AddDefaults(Clock(new ServiceRegistry().Add<IClipboard>(new RaylibClipboard())), _dataFolder, _log);
                carry ??= new ProgressCarry(_dataFolder, DocumentsFolder.Resolve(), services.Require<TimeProvider>());
                services.Add(carry);
                if (RunWorld(start, script, meter, placement, audio, renderer, services) is { } exit) return exit;
                // The world is gone; the store is closed while the checked file's progress takes the old one's place.
                var progress = carry.TakeImport()!;
                try
                {
                    ((SqliteSettingsStore)_store).ReplaceFile(() => carry.Import(progress));
                }
                catch (InvalidOperationException e)
                {
                    carry.Notice = "Nothing was imported: " + e.Message;
                }
                _log.Info(carry.Notice!);
                start = _scenes.ByName(HubScene.Name) ?? start;
            }
        }
        finally
        {
            audio?.Dispose();
        }
    }

    // Runs one world until the program ends (its exit code) or an import was asked for (null).
    private int? RunWorld(SceneEntry start, ScriptedRun? script, FrameMeter? meter, WindowPlacement placement, RaylibAudioDevice? audio,
        DrawListRenderer renderer, ServiceRegistry services)
    {
        var world = CreateWorld(audio, services);
        var carry = services.Require<ProgressCarry>();
        var settings = SettingsService.Of(world);
        var fullScreen = new FullScreenSwitch(settings);
        try
        {
            world.Scenes.LoadNow(start);
            var cleanup = new SceneChangeCleanup(renderer);
            var modes = RunModes(renderer, cleanup, audio, script, meter);
            using var window = new WindowWatch(world, _log);
            var gate = new PresentGate();
            var pacer = new FramePacer();
            using var instantClicks = InstantClicks.TryStart(_log);
            Scene? drawnScene = null;
            while (!Raylib.WindowShouldClose() && !world.QuitRequested)
            {
                // A signal ends the run as closing the window does; the program then saves and says so.
                if (_signals?.Received != null) return 0;
                var windowChanged = window.BeforeFrame();
                if (window.Gone)
                {
                    _log.Info("The window was destroyed from outside; saving and ending.");
                    return 0;
                }
                placement.Watch(world.Screen.FullScreen);
                RaylibInput.Feed(world.Input, window.Viewport);
                instantClicks?.Feed(world.Input);
                window.ReportPause(instantClicks?.Pending == true);
                foreach (var mode in modes) mode.BeforeFrame(world);

                world.Update(pacer.FrameSeconds());
                // Read from the world's input, so a scripted F11 toggles too.
                if (world.Input.GetKeyDown(Key.F11)) settings.FullScreen = !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
                world.BuildDrawList();
                if (world.Scenes.ActiveScene != drawnScene)
                {
                    // The first scene left nothing behind to collect.
                    cleanup.SceneChanged(collect: drawnScene != null);
                    drawnScene = world.Scenes.ActiveScene;
                }

                var mustPresent = windowChanged || _options.EveryFrame || !_options.Savings.SkipStillFrames || !renderer.Settled;
                var frame = Present(world, renderer, window.Viewport, pacer, gate, mustPresent);
                world.EndFrame();
                if (cleanup.AfterFrame()) frame = frame with { SettledScene = drawnScene!.Name };
                foreach (var mode in modes)
                    if (mode.AfterFrame(frame) is { } code) return code;
                if (carry.PendingImport != null && _store is SqliteSettingsStore) return null;
            }
            foreach (var mode in modes)
                if (mode.Ended() is { } code) return code;
            return 0;
        }
        finally
        {
            fullScreen.Dispose();
            world.Dispose();
        }
    }

    // The games' class-wide values are reset when the world starts, and the platform stand-ins are offered.
    private World CreateWorld(RaylibAudioDevice? audio, ServiceRegistry services)
    {
        var viewport = Viewport.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        return new World(GameStatics.Attach(new WorldOptions
        {
            Scenes = _scenes,
            Prefs = _store,
            Log = _log,
            DataPath = _dataFolder,
            Audio = audio,
            Services = services,
            ScreenWidth = viewport.Width,
            ScreenHeight = viewport.Height,
        }));
    }

    // In the order they report after a frame: the memory lines come before any mode ends the run.
    private IRunMode[] RunModes(DrawListRenderer renderer, SceneChangeCleanup cleanup, RaylibAudioDevice? audio,
        ScriptedRun? script, FrameMeter? meter)
    {
        var modes = new List<IRunMode>();
        if (_options.MemoryReport) modes.Add(new MemoryReportMode(renderer, cleanup, audio));
        if (_options.FirstFrameReport) modes.Add(new FirstFrameReport(SinceProcessStart));
        if (meter != null) modes.Add(meter);
        if (script != null) modes.Add(script);
        if (_store is SqliteSettingsStore sqlite) modes.Add(new StoreNotices(sqlite, _dataFolder));
        if (_options.Smoke) modes.Add(new SmokeRun(Path.Combine(_dataFolder, "smoke.png"), _log));
        modes.Add(new RaiseRequests(_dataFolder));
        return [.. modes];
    }

    // Draws and shows the frame when the gate says it differs from the one on screen; else waits for the next turn.
    private FrameOutcome Present(World world, DrawListRenderer renderer, Viewport viewport, FramePacer pacer, PresentGate gate, bool mustPresent)
    {
        var shot = world.Screen.PendingCapturePath;
        if (!gate.ShouldPresent(world.DrawList, world.Input.AnyEvent, mustPresent, shot != null))
        {
            // Nothing new to show: keep input and timers running at the frame rate without touching GL.
            pacer.WaitForNextFrame();
            Raylib.PollInputEvents();
            return default;
        }
        Raylib.BeginDrawing();
        Raylib.ClearBackground(BarColor);
        renderer.Draw(world.DrawList, viewport);
        var captured = Capture(world, viewport);
        Raylib.EndDrawing();
        pacer.Presented();
        return new FrameOutcome(true, captured, shot, null);
    }

    /// <summary>Writes a requested screenshot; null when none was asked for, else whether it was written.</summary>
    private bool? Capture(World world, Viewport viewport)
    {
        var path = world.Screen.TakeCaptureRequest();
        if (path == null) return null;
        if (ScreenCapture.Save(path, viewport, out var error))
        {
            _log.Info("Screenshot saved: " + path);
            return true;
        }
        _log.Error("Screenshot " + path + " could not be saved: " + error);
        return false;
    }

    private SceneEntry? PickScene()
    {
        if (_options.Scene == null)
        {
            var first = _scenes.Entries.OrderBy(e => e.BuildIndex).FirstOrDefault();
            if (first == null) Console.Error.WriteLine("zorpa: there are no scenes to start.");
            return first;
        }
        var entry = _scenes.ByName(_options.Scene);
        if (entry == null)
            Console.Error.WriteLine("zorpa: there is no scene named '" + _options.Scene + "'. Scenes: " +
                string.Join(", ", _scenes.Entries.OrderBy(e => e.BuildIndex).Select(e => e.Name)) + ".");
        return entry;
    }

    private static TimeSpan SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return DateTime.UtcNow - self.StartTime.ToUniversalTime();
    }
}
