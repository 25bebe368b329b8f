using System.Numerics;
using Zorpa.Common;
using Zorpa.Engine;
using static Zorpa.WaterSort.Tests.Play.Colours;

namespace Zorpa.WaterSort.Tests.Play;

/// <summary>
/// A pour in steady play allocates nothing on the frame thread: lift, travel, tilt, flow, a new layer in an empty
/// bottle, an emptied layer, tilt back, return, the win and stuck checks, and a refused tap with its shake.
/// Allocation counts are exact, so this is no timing test; a first round warms up code and buffers.
/// </summary>
public class PourAllocationTests
{
    private const int Frames = 200; // a pour and its return last well under three seconds

    [Theory]
    [InlineData(7)]
    [InlineData(20)] // a hidden level: layers under the top are dark, and a new top fades its colour in
    public void A_round_of_pours_after_a_warm_up_round_allocates_nothing_on_the_frame_thread(int level)
    {
        // Two red travel round three bottles; blue and green stay mixed, so the level is never won.
        using var host = Start(PlayHost.Board(level, [Red, Red], [], [], [Blue, Green, Blue, Green], [Green, Blue, Green, Blue], []));
        var manager = LevelManager.Instance!;
        Assert.Equal(level == 20, manager.isHiddenLevel);
        var taps = Taps(host, manager);

        var least = LeastOfTwoAfterWarmUp(() => Round(host, taps), null);

        Assert.Equal([(Red, 2f)], manager.Holders[0].Liquids.Select(l => (l.GroupId, l.Value)).ToList());
        Assert.Equal(9, manager.MoveCount);
        Assert.Equal(0, least);
    }

    [Fact]
    public void On_a_new_board_even_the_first_round_allocates_nothing_once_another_board_has_played()
    {
        // The first board warms up the code; the second is new, with its bottles, layers and lists never used.
        var level = PlayHost.Board(7, [Red, Red], [], [], [Blue, Green, Blue, Green], [Green, Blue, Green, Blue], []);
        using (var first = Start(level))
            Round(first, Taps(first, LevelManager.Instance!));
        using var host = Start(level);
        var taps = Taps(host, LevelManager.Instance!);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Round(host, taps);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(3, LevelManager.Instance!.MoveCount);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_pour_that_fills_a_bottle_and_caps_it_allocates_nothing_after_a_warm_up()
    {
        using var host = Start(PlayHost.Board(7, [Red, Red], [Red, Red], [Blue, Green, Blue, Green], [Green, Blue, Green, Blue], [], []));
        var manager = LevelManager.Instance!;
        var taps = Taps(host, manager);
        var capped = 0;

        // Each time: red onto red fills bottle 0, its cap drops; undo (not counted) opens it again.
        var least = LeastOfTwoAfterWarmUp(() => Pour(host, taps, 1, 0), () =>
        {
            if (manager.Holders[0].IsCapped) capped++;
            manager.OnClickUndo();
            host.StepFrames(30);
        });

        Assert.Equal(3, capped);
        Assert.Equal(BottleFactory.CapRest, manager.Holders[0].BottleCap!.Transform.LocalPosition);
        Assert.Equal(0, least);
    }

    private static HeadlessHost Start(Level level)
    {
        var host = new HeadlessHost(GameStatics.Attach(new WorldOptions
        {
            Scenes = new SceneList().Add(3, MainGameScene.Name, MainGameScene.Build),
            Prefs = new MemorySettingsStore(),
            // A log that keeps nothing: a stored line would grow the test's list, not the game's frame.
            Log = new QuietLog(),
        }));
        GameManagerColorSort.LoadGameData = new LoadGameData(GameMode.Easy, level);
        host.Start(MainGameScene.Name);
        host.Step(1f);
        return host;
    }

    private static Vector2[] Taps(HeadlessHost host, LevelManager manager) =>
        Enumerable.Range(0, manager.Holders.Count).Select(i => Middle(host, manager.Holders[i])).ToArray();

    // Plays once to warm up, then twice counted; the least of the two counts (between plays, the uncounted reset).
    private static long LeastOfTwoAfterWarmUp(Action play, Action? reset)
    {
        play();
        reset?.Invoke();
        var least = long.MaxValue;
        for (var i = 0; i < 2; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            play();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            reset?.Invoke();
        }
        return least;
    }

    // Red goes 0 -> 1 -> 2 -> 0, each time into an empty bottle; then a green top is refused by the red one.
    private static void Round(HeadlessHost host, Vector2[] taps)
    {
        Pour(host, taps, 0, 1);
        Pour(host, taps, 1, 2);
        Pour(host, taps, 2, 0);
        host.Tap(taps[3]);
        host.Tap(taps[0]);
        host.StepFrames(60);
    }

    private static void Pour(HeadlessHost host, Vector2[] taps, int from, int to)
    {
        host.Tap(taps[from]);
        host.StepFrames(3);
        host.Tap(taps[to]);
        host.StepFrames(Frames);
    }

    private static Vector2 Middle(HeadlessHost host, Holder holder)
    {
        var p = holder.Transform.TransformPoint(new Vector3(0, BottleArt.MouthY * 0.5f, 0));
        return host.WorldToScreen(new Vector2(p.X, p.Y));
    }

    private sealed class QuietLog : ILog
    {
        public void Debug(string message) { }
        public void Info(string message) { }
        public void Warning(string message) { }
        public void Error(string message) { }
    }
}
