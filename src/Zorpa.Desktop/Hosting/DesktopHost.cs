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

namespace Zorpa.Desktop;

/// <summary>
/// The window and its frame loop: input into the world, one world frame, the draw list onto the screen,
/// screenshots on request. Closing the window (or the game asking to quit) saves the store.
/// </summary>
internal sealed class DesktopHost
{
    public const string Title = "Zorpa Puzzle Collection";

    /// <summary>How long a smoke run lasts before it saves its screenshot.</summary>
    public const double SmokeSeconds = 3.0;

    // Frames before the smoke run starts counting allocations: first uploads and font loads are done by then.
    private const int WarmUpFrames = 60;

    private static readonly Raylib_cs.Color BarColor = new(17, 18, 22, 255);

    private readonly HostOptions _options;
    private readonly string _dataFolder;
    private readonly ISettingsStore _store;
    private readonly ILog _log;
    private readonly SceneList _scenes;

    private readonly Func<SceneList>? _warmUpScenes;

    // warmUpScenes makes a second scene list for the start-up warm-up; null for none.
    public DesktopHost(HostOptions options, string dataFolder, ISettingsStore store, SceneList scenes, ILog log,
        Func<SceneList>? warmUpScenes = null)
    {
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
                return ReferenceScene.Run(_options.Reference, meter, _options.FirstFrameReport, SinceProcessStart);
            return Loop(start, script, meter, placement);
        }
        finally
        {
            placement.Keep();
            Raylib.CloseWindow();
        }
    }

    private int Loop(SceneEntry start, ScriptedRun? script, FrameMeter? meter, WindowPlacement placement)
    {
        var audio = RaylibAudioDevice.TryOpen(_log);
        using var renderer = new DrawListRenderer(_log, _options.Savings);
        ProgressCarry? carry = null;
        try
        {
            while (true)
            {
                var services = PlatformServices.AddDefaults(new ServiceRegistry().Add<IClipboard>(new RaylibClipboard()), _dataFolder, _log);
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
        var viewport = Viewport.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // The games' class-wide values are reset when the world starts, and the platform stand-ins are offered.
        using var world = new World(GameStatics.Attach(new WorldOptions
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
        var carry = services.Require<ProgressCarry>();
        var settings = SettingsService.Of(world);
        var fullScreen = new FullScreenSwitch(settings);
        try
        {
            world.Scenes.LoadNow(start);
            var smokePath = _options.Smoke ? Path.Combine(_dataFolder, "smoke.png") : null;
            var smokeRequested = false;
            var firstFrame = true;
            var clock = Stopwatch.StartNew();
            var frames = 0;
            var allocatedAfterWarmUp = 0L;
            var gate = new PresentGate();
            var pacer = new FramePacer();
            using var instantClicks = InstantClicks.TryStart(_log);
            Scene? drawnScene = null;
            var cleanup = new SceneChangeCleanup(renderer);
            void ReportMemory(string label) => Console.Out.WriteLine(MemoryReport.Line(label, renderer.Memory, audio));
            var storeNotices = _store is SqliteSettingsStore sqlite ? new StoreNotices(sqlite, _dataFolder) : null;
            var pauses = world.Services.Get<AppLifecycle>() is { } lifecycle ? new PauseWatch(lifecycle) : null;
            while (!Raylib.WindowShouldClose() && !world.QuitRequested)
            {
                world.Screen.FullScreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
                placement.Watch(world.Screen.FullScreen);
                var before = viewport;
                viewport = Viewport.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                world.Screen.Resize(viewport.Width, viewport.Height);
                var focused = Raylib.IsWindowFocused();
                var mustPresent = firstFrame || _options.EveryFrame || !_options.Savings.SkipStillFrames || !renderer.Settled || viewport != before || focused != world.Screen.Focused || Raylib.IsWindowResized();
                world.Screen.Focused = focused;
                RaylibInput.Feed(world.Input, viewport);
                instantClicks?.Feed(world.Input);
                script?.BeforeFrame(world);
                storeNotices?.BeforeFrame(world);
                pauses?.Update(Raylib.IsWindowMinimized(), Raylib.IsWindowFocused(), clock.Elapsed.TotalSeconds);

                if (smokePath != null && !smokeRequested && clock.Elapsed.TotalSeconds >= SmokeSeconds)
                {
                    world.Screen.CaptureScreenshot(smokePath);
                    smokeRequested = true;
                    var steady = frames - WarmUpFrames;
                    if (steady > 0)
                    {
                        var bytes = (GC.GetAllocatedBytesForCurrentThread() - allocatedAfterWarmUp) / (double)steady;
                        _log.Info($"Smoke run: {frames} frames in {clock.Elapsed.TotalSeconds:F1} s, {bytes:F0} B allocated per frame after warm-up");
                    }
                }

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

                bool? captured = null;
                var present = gate.ShouldPresent(world.DrawList, world.Input.AnyEvent, mustPresent,
                    world.Screen.PendingCapturePath != null);
                if (present)
                {
                    Raylib.BeginDrawing();
                    Raylib.ClearBackground(BarColor);
                    renderer.Draw(world.DrawList, viewport);
                    var shot = world.Screen.PendingCapturePath;
                    captured = Capture(world, viewport);
                    if (captured == true && _options.MemoryReport) ReportMemory(Path.GetFileName(shot!));
                    Raylib.EndDrawing();
                    pacer.Presented();
                }
                else
                {
                    // Nothing new to show: keep input and timers running at the frame rate without touching GL.
                    pacer.WaitForNextFrame();
                    Raylib.PollInputEvents();
                }

                if (firstFrame && _options.FirstFrameReport)
                {
                    Console.Out.WriteLine("first-frame-ms " + SinceProcessStart().TotalMilliseconds.ToString("F1",
                        System.Globalization.CultureInfo.InvariantCulture));
                    return 0;
                }
                firstFrame = false;
                world.EndFrame();
                if (cleanup.AfterFrame() && _options.MemoryReport) ReportMemory("settled " + drawnScene!.Name + " " + cleanup.CostText);
                if (++frames == WarmUpFrames) allocatedAfterWarmUp = GC.GetAllocatedBytesForCurrentThread();
                if (meter != null && meter.Tick(present))
                {
                    Console.Out.WriteLine(meter.Report());
                    return 0;
                }

                if (script?.Finish() is { } scriptExit) return scriptExit;
                if (carry.PendingImport != null && _store is SqliteSettingsStore) return null;
                if (smokeRequested && captured != null)
                {
                    if (!captured.Value) return 1;
                    _log.Info("Smoke run done: " + smokePath);
                    return 0;
                }
            }
            return script?.OnGameEnded() ?? 0;
        }
        finally
        {
            fullScreen.Dispose();
            world.Dispose();
        }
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
