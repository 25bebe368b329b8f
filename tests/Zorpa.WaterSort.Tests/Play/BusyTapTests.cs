/*
 * Checks input that arrives while a pour is still animating: taps, undo and the tutorial hands.
 * Most tests start a pour, step part of the way through it, tap again and then compare the stacks
 * and the move count once everything has settled. A tap on a busy bottle is kept and acted on
 * later, in the order tapped, and an undo takes its place in the same order. TapHome is used for
 * these taps because a pouring bottle is away from its place.
 */
using System.Numerics;
using static Zorpa.WaterSort.Tests.Play.Colours;

namespace Zorpa.WaterSort.Tests.Play;

/// <summary>Taps that land while bottles are still busy with a pour.</summary>
public class BusyTapTests
{
    /// <summary>Taps the middle of a bottle's place on the board, wherever the bottle is now.</summary>
    private static void TapHome(PlayHost play, int index)
    {
        // Aims from OriginalPoint, the resting place, and goes up half the height of the mouth,
        // scaled with the bottle, to hit the middle of the glass.
        var bottle = play.Bottle(index);
        var s = bottle.Transform.LossyScale.Y;
        play.Host.TapWorld(new Vector2(bottle.OriginalPoint.X, bottle.OriginalPoint.Y + BottleArt.MouthY * 0.5f * s));
    }

    [Theory]
    [InlineData(0.2f)] // on its way to the target
    [InlineData(0.9f)] // pouring
    [InlineData(1.5f)] // tilting back
    [InlineData(1.9f)] // travelling home
    public void A_second_move_from_the_pouring_bottle_tapped_at_any_point_of_its_pour_happens_when_it_lands(float after)
    {
        using var play = PlayHost.Start(PlayHost.Board(3, [Blue, Red], [Red], [Blue], []));
        play.Pour(0, 1);
        play.Step(after);

        TapHome(play, 0);
        TapHome(play, 2);
        // One Settle for each pour: the second pour starts when the first bottle is back, so a
        // single wait could end between them.
        play.Settle();
        play.Settle();

        // Red went to bottle 1 and then Blue to bottle 2, which leaves the source empty. Had the
        // second pair of taps been lost, Blue would still be here.
        Assert.Empty(play.Stack(0));
        Assert.Equal([(Red, 2f)], play.Stack(1));
        Assert.Equal([(Blue, 2f)], play.Stack(2));
        Assert.Equal(2, play.Manager.MoveCount);
        Assert.False(play.Bottle(2).IsPending);
        Assert.False(play.Bottle(3).IsPending);
    }

    [Fact]
    public void A_tap_on_a_capped_bottle_shakes_it_with_the_buzz_and_keeps_the_lifted_bottle_up()
    {
        using var play = PlayHost.Start(PlayHost.Board(3, [Red, Red, Red], [Red], [Blue, Green], [Green, Blue], []));
        // The fourth red completes bottle 0, and the second after the pour lets its cap go on.
        play.Pour(1, 0);
        play.Settle();
        play.Step(1f);
        Assert.True(play.Bottle(0).IsCapped);

        play.Tap(2);
        Assert.True(play.Bottle(2).IsPending);
        play.Tap(0);
        play.Step(0.1f);

        Assert.True(play.Bottle(0).IsShaking);
        // A capped target leaves the choice standing, so the player can tap another target without
        // lifting the bottle again.
        Assert.True(play.Bottle(2).IsPending);
        Assert.Equal(1, play.Audio.Count("wrong"));
        Assert.Equal(1, play.Manager.MoveCount);
    }

    [Fact]
    public void A_pour_that_does_not_match_shakes_the_target_beside_its_buzz()
    {
        using var play = PlayHost.Start(PlayHost.Board(3, [Red, Blue], [Blue, Red], []));
        play.Pour(0, 1);
        play.Step(0.1f);

        Assert.True(play.Bottle(1).IsShaking);
        // Unlike a tap on a capped bottle, a colour mismatch also puts the source back down: Blue
        // cannot go on Red.
        Assert.False(play.Bottle(0).IsPending);
        Assert.Equal(1, play.Audio.Count("wrong"));
    }

    [Fact]
    public void The_tutorial_shows_one_hand_at_a_time_never_on_a_bottle_that_cannot_move_even_under_quick_taps()
    {
        var level = ShippedLevels.Get(2);
        var moves = WaterSortSolver.FindShortest(level).Moves;
        string[] hands = ["HandLevel2a", "HandLevel2b", "HandLevel2c", "HandLevel2d"];
        using var play = PlayHost.Start(level);

        // Looks at 40 steps in a row, because two hands at once or a hand on a busy bottle might
        // last a single frame. It reads each shown hand's BottleIndex and rejects a bottle that is
        // capped or receiving.
        void Check()
        {
            for (var frame = 0; frame < 40; frame++)
            {
                var shown = hands.Where(play.IsShown).ToList();
                Assert.True(shown.Count <= 1, "hands at once: " + string.Join(", ", shown));
                foreach (var hand in shown)
                {
                    var bottle = play.Bottle(play.World.Find(hand)!.GetComponent<TutorialHand>()!.BottleIndex);
                    Assert.False(bottle.IsCapped || bottle.IsReceiving, hand + " points at a bottle that cannot move");
                }
                play.Host.StepFrames();
            }
        }

        Check();
        play.Tap(moves[0].From);
        play.Tap(moves[0].To);
        // Quick: the next move is tapped while the first pour still runs.
        play.Step(0.1f);
        TapHome(play, moves[1].From);
        Check();
        TapHome(play, moves[1].To);
        Check();
        play.Settle();
        play.Settle();
        Assert.Equal(2, play.Manager.MoveCount);
        // Once both moves are made the tutorial is over and no hand may be left behind.
        Assert.DoesNotContain(hands, play.IsShown);
    }

    [Theory]
    [InlineData(0.22f)]
    [InlineData(0.1f)]
    public void A_burst_of_quick_taps_makes_every_move_in_order(float apart)
    {
        var level = ShippedLevels.Get(3);
        var moves = WaterSortSolver.FindShortest(level).Moves;
        using var play = PlayHost.Start(level);

        // The taps follow the shortest solution faster than the pours can finish, so moves have to
        // queue. Each move relies on the ones before it, so a dropped or swapped tap would leave
        // the board unsorted or sound the buzz.
        foreach (var move in moves)
        {
            TapHome(play, move.From);
            play.Step(apart);
            TapHome(play, move.To);
            play.Step(apart);
        }
        Assert.True(play.Host.StepUntil(() => play.Manager.CurrentState != LevelManager.State.Playing, 30), "the burst did not sort the board");

        Assert.Equal(moves.Count, play.Manager.MoveCount);
        Assert.Equal(0, play.Audio.Count("wrong"));
    }

    [Fact]
    public void Undo_pressed_during_a_pour_waits_for_it_and_then_takes_it_back()
    {
        using var play = PlayHost.Start(PlayHost.Board(3, [Blue, Red], [Red], [Blue], []));
        var start = play.Board();
        play.Pour(0, 1);
        play.Step(0.3f);
        // Guards the test itself: if the pour were already over, the undo would not have to wait.
        Assert.True(play.Manager.IsPouring);

        play.Host.TapUi("UndoButton");
        play.Settle();
        play.Step(0.5f);

        Assert.Equal(start, play.Board());
        // Undo gives the move back, so the count returns to 0 along with the board.
        Assert.Equal(0, play.Manager.MoveCount);
        Assert.False(play.Manager.HaveUndo);
    }

    [Fact]
    public void Taps_after_a_waiting_undo_act_after_it()
    {
        using var play = PlayHost.Start(PlayHost.Board(3, [Blue, Red], [Red], [Blue], []));
        play.Pour(0, 1);
        play.Step(0.3f);

        play.Host.TapUi("UndoButton");
        TapHome(play, 0);
        TapHome(play, 3);
        play.Settle();
        play.Settle();

        // The undo puts the red back on bottle 0, and the taps then pour that red into the empty bottle.
        Assert.Equal([(Blue, 1f)], play.Stack(0));
        // Had the taps run before the undo, Blue would have gone to bottle 3, as Red had already
        // left bottle 0.
        Assert.Equal([(Red, 1f)], play.Stack(1));
        Assert.Equal([(Red, 1f)], play.Stack(3));
        // One move made, taken back, and one more made gives 1.
        Assert.Equal(1, play.Manager.MoveCount);
    }
}
