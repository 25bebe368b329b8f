/*
 * Pins the order in which GameManagerTower raises its static events for a landing and for a miss,
 * and checks that starting a new world clears them. Record adds handlers that write to one shared
 * list and returns it; it has to be called after TowerHost.Start, which empties the event lists.
 */
using Zorpa.Common;

namespace Zorpa.Tower.Tests.Play;

public sealed class EventOrderTests
{
    private static List<string> Record()
    {
        var seen = new List<string>();
        GameManagerTower.onTapEvent += () => seen.Add("tap");
        GameManagerTower.onGameStartedEvent += () => seen.Add("started");
        GameManagerTower.onScoreEvent += () => seen.Add("score");
        GameManagerTower.onBestScoreEvent += () => seen.Add("best");
        GameManagerTower.onPerfectScoreEvent += () => seen.Add("perfect");
        GameManagerTower.onGameRunningEvent += () => seen.Add("running");
        GameManagerTower.onGameOverEvent += () => seen.Add("over");
        GameManagerTower.onGameReadyEvent += () => seen.Add("ready");
        return seen;
    }

    [Fact]
    public void A_first_perfect_drop_raises_tap_started_score_best_perfect_running()
    {
        using var run = TowerHost.Start();
        var seen = Record();

        run.DropAt(0);
        Assert.Equal(["tap", "started", "score", "best", "perfect", "running"], seen);

        seen.Clear();
        // This drop is not perfect and the game has already started, so those two names are
        // missing; best is raised again because 2 beats 1.
        run.DropAt(0.6f);
        Assert.Equal(["tap", "score", "best", "running"], seen);
    }

    [Fact]
    public void A_miss_raises_tap_started_and_game_over_and_later_taps_drop_nothing()
    {
        using var run = TowerHost.Start();
        var seen = Record();

        run.Miss();
        Assert.Equal(["tap", "started", "over"], seen);

        seen.Clear();
        // This point lies over the game-over panel, which takes the press before it counts as a
        // tap.
        run.Press(new System.Numerics.Vector2(60, 900));
        Assert.Empty(seen);
        // The space key is never over the panel: the tap is heard, and nothing follows it.
        run.PressSpace();
        Assert.Equal(["tap"], seen);
        Assert.True(GameManagerTower.isGameOver);
    }

    [Fact]
    public void A_new_world_starts_with_empty_event_lists_and_a_clear_game_over_flag()
    {
        var first = TowerHost.Start();
        var seen = Record();
        first.Miss();
        Assert.True(GameManagerTower.isGameOver);
        // A static value far from its starting 2, to show that the next Start sets it back.
        CameraManager.downSpeed = 100f;
        first.Dispose();

        using var second = TowerHost.Start();
        Assert.False(GameManagerTower.isGameOver);
        Assert.Equal(2f, CameraManager.downSpeed);
        seen.Clear();
        second.DropAt(0);
        // Empty although the drop landed: the handlers added in the first world are gone.
        Assert.Empty(seen);
        Assert.Equal(1, second.Game.totalScore);
        Assert.Same(second.World, GameStatics.World);
    }
}
