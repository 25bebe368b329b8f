/*
 * Checks the screenshot key: when a capture is requested, where the file goes, how it is named and
 * that two managers do not both answer. The tests read Screen.PendingCapturePath, the path waiting
 * to be captured, and the log rather than a picture on disk. The time in the name comes from the
 * manager's LocalNow when a test sets it, and otherwise from the TimeProvider among the host's
 * services.
 */
using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.WaterSort.Tests;

public class ScreenShotManagerTests
{
    /// <summary>
    /// The hour below 10 matters: 9:30:07 becomes 93007 in the file name, with no leading zero on
    /// the hour, though minutes and seconds keep theirs.
    /// </summary>
    private static readonly DateTime PressedAt = new(2024, 3, 5, 9, 30, 7, DateTimeKind.Local);

    [Fact]
    public void Pressing_C_saves_a_dated_capture_beside_the_data_folder_once_the_frame_is_drawn()
    {
        using var folder = new TempFolder("shots-");
        var root = folder.Path;
        ScreenShotManager shots = null!;
        using var host = ScreenPiecesHost.Start(world =>
        {
            shots = world.CreateObject("ScreenShots").AddComponent<ScreenShotManager>();
            // Set while the scene is being built, so the clock is in place before the first frame
            // runs.
            shots.LocalNow = () => PressedAt;
        }, Path.Combine(root, "data") + Path.DirectorySeparatorChar);
        var world = host.World;
        Assert.Contains(Path.Combine(root, "data") + Path.DirectorySeparatorChar, ((MemoryLog)host.Log).Lines);

        // The frame is run by hand because the test looks inside it: the path is still null after
        // update and draw, and appears with EndFrame, so the capture holds a finished picture.
        world.Input.FeedKey(Key.C, true);
        world.Update(HeadlessHost.FrameSeconds);
        world.BuildDrawList();
        Assert.Null(world.Screen.PendingCapturePath);
        world.EndFrame();

        // The data path ends in a separator here, and the file still lands beside the data folder,
        // not in it.
        Assert.Equal(Path.Combine(root, "Screenshot_20240305_93007.png"), world.Screen.PendingCapturePath);
        Assert.True(((MemoryLog)host.Log).Contains("Screen Shot Captured"));
    }

    [Fact]
    public void Without_the_key_nothing_is_captured()
    {
        using var host = ScreenPiecesHost.Start(world => world.CreateObject("ScreenShots").AddComponent<ScreenShotManager>());

        host.Key(Key.X);
        host.Step(1);

        Assert.Null(host.World.Screen.PendingCapturePath);
        Assert.False(((MemoryLog)host.Log).Contains("Screen Shot Captured"));
    }

    [Fact]
    public void The_host_clock_service_names_the_file_when_no_clock_is_given()
    {
        var services = new ServiceRegistry().Add<TimeProvider>(new FixedClock(new DateTimeOffset(2031, 12, 24, 18, 5, 0, TimeSpan.Zero)));
        var scenes = new SceneList();
        scenes.Add(0, "Pieces", world => world.CreateObject("ScreenShots").AddComponent<ScreenShotManager>());
        using var host = new HeadlessHost(GameStatics.Attach(new WorldOptions
        {
            Scenes = scenes, Prefs = new MemorySettingsStore(), Services = services, DataPath = "/tmp/zorpa-clock/data",
        }));
        host.Start("Pieces");

        host.Key(Key.C);

        Assert.Equal("/tmp/zorpa-clock/Screenshot_20311224_180500.png", host.World.Screen.PendingCapturePath);
    }

    [Fact]
    public void A_second_manager_in_the_scene_removes_itself_so_one_key_press_saves_one_capture()
    {
        GameObject second = null!;
        using var host = ScreenPiecesHost.Start(world =>
        {
            world.CreateObject("ScreenShots").AddComponent<ScreenShotManager>();
            second = world.CreateObject("MoreScreenShots");
            second.AddComponent<ScreenShotManager>();
        });

        host.Key(Key.C);

        // Both managers would see the same key press, so without the removal the log line would be
        // counted twice.
        Assert.True(second.IsDestroyed);
        Assert.Equal(1, ((MemoryLog)host.Log).Lines.Count(l => l == "Screen Shot Captured"));
    }

    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
        /// <summary>
        /// Pinning the zone to UTC keeps 18:05 at 18:05 on a machine in any time zone.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }
}
