using Zorpa.Common;
using Zorpa.Engine;
using Zorpa.Platform;

namespace Zorpa.Desktop;

/// <summary>
/// Opening the window keeps the main thread waiting on the window system for a good part of a second. Meanwhile
/// a background thread plays the first scene's first frames in a throwaway headless world: the code they run is
/// compiled and the sprites they draw are painted (sprites keep their pixels), so the real first frame finds
/// both done. It only warms caches; the real world is made after it has finished, and any failure is ignored.
/// </summary>
internal sealed class StartupWarmUp
{
    private readonly Thread _thread;

    private StartupWarmUp(Func<SceneList> scenes, string scene, int width, int height)
    {
        _thread = new Thread(() => Run(scenes, scene, width, height)) { IsBackground = true, Name = "start-up warm-up" };
        _thread.Start();
    }

    public static StartupWarmUp Begin(Func<SceneList> scenes, string scene, int width, int height) =>
        new(scenes, scene, width, height);

    /// <summary>
    /// Waits for the warm-up before the real world starts: the two worlds share the games' class-wide values, so
    /// they must never run at the same time.
    /// </summary>
    public void Finish() => _thread.Join();

    private static void Run(Func<SceneList> scenes, string scene, int width, int height)
    {
        // Its own empty folder, so nothing it might write lands anywhere that matters.
        var data = Path.Combine(Path.GetTempPath(), "zorpa-warm-up-" + Guid.NewGuid().ToString("N")[..12]);
        try
        {
            Directory.CreateDirectory(data);
            var log = new MemoryLog();
            using var host = new HeadlessHost(GameStatics.Attach(new WorldOptions
            {
                Scenes = scenes(),
                Prefs = new MemorySettingsStore(),
                Log = log,
                DataPath = data,
                Services = PlatformServices.AddDefaults(new ServiceRegistry(), data, log),
                ScreenWidth = width,
                ScreenHeight = height,
            }));
            host.Start(scene);
            host.StepFrames(2);
            host.World.BuildDrawList();
            var list = host.World.DrawList;
            foreach (ref readonly var cmd in list.Commands) cmd.Sprite?.Rasterize();
            foreach (ref readonly var mask in list.Masks) mask.Sprite?.Rasterize();
        }
        catch (Exception)
        {
            // Nothing depends on the warm-up; the real first frame simply does the work itself.
        }
        finally
        {
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
