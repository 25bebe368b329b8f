/*
 * Checks how a pour behaves from tap to rest: how many units move, where the bottle tilts, when a
 * full bottle is capped, and how pours that overlap are handled. Each test starts a small board,
 * begins pours with Pour, which returns while the water may still be on its way, and then steps
 * time to the moment it wants to look at. Settle comes before the final stacks are read, because
 * they are only complete when the movement has ended.
 */
using System.Numerics;
using Zorpa.Engine;
using static Zorpa.WaterSort.Tests.Play.Colours;

namespace Zorpa.WaterSort.Tests.Play;

public class PourTests
{
    // Blue under three red, two red, three blue, an empty bottle.
    private static Level Board() => PlayHost.Board(3, [Blue, Red, Red, Red], [Red, Red], [Blue, Blue, Blue], []);

    [Fact]
    public void Three_red_onto_two_red_moves_two_and_both_end_whole()
    {
        // A bottle holds four units, so the two red in the target leave room for two: of the three
        // red on top, two move and one stays on the blue.
        using var play = PlayHost.Start(Board());
        play.Pour(0, 1);
        play.Settle();

        Assert.Equal([(Blue, 1f), (Red, 1f)], play.Stack(0));
        Assert.Equal([(Red, 4f)], play.Stack(1));
        Assert.Equal(1, play.Manager.MoveCount);
        Assert.Equal(1, play.Audio.Count("pour"));
    }

    [Fact]
    public void Pouring_into_an_empty_bottle_makes_its_bottom_layer_with_the_rounded_foot()
    {
        using var play = PlayHost.Start(Board());
        play.Pour(0, 3);
        var target = play.Bottle(3);
        // Stops in the middle of the flow, with between 0.1 and 0.8 of the coming three units in
        // place. The layer is kept in a variable so that the same object is looked at again when
        // full.
        Assert.True(play.Host.StepUntil(() => target.TopLiquid is { Value: > 0.1f and < 0.8f }), "the flow did not begin");
        var layer = target.TopLiquid!;
        Assert.True(layer.IsBottomLiquid);
        Assert.False(layer.BottomShown);

        play.Settle();
        Assert.Equal([(Red, 3f)], play.Stack(3));
        Assert.True(layer.BottomShown);
        Assert.Equal([(Blue, 1f)], play.Stack(0));
    }

    [Fact]
    public void A_filling_pour_caps_the_bottle_half_a_second_later_and_it_can_no_longer_be_picked()
    {
        using var play = PlayHost.Start(Board());
        var filled = play.Bottle(1);
        play.Pour(0, 1);
        // The log line marks the end of the flow, from which the cap delay is measured: at 0.45 s
        // the bottle is still open, at 0.55 s it is capped.
        Assert.True(play.Host.StepUntil(() => play.Log.Contains("Bottle | Filled 0")), "the flow did not end");

        play.Step(0.45f);
        Assert.False(filled.IsCapped);
        play.Step(0.1f);
        Assert.True(filled.IsCapped);
        Assert.False(filled.TouchArea!.Enabled);
        Assert.Equal(1, play.Audio.Count("cap"));

        play.Settle();
        Assert.Equal(BottleFactory.CapRest, filled.BottleCap!.Transform.LocalPosition);
        // A tap on the capped bottle must neither select it nor lift it from its place.
        play.Tap(1);
        play.Step(0.3f);
        Assert.False(filled.IsPending);
        Assert.Equal(filled.OriginalPoint.Y, filled.Transform.Position.Y, 3);
    }

    [Fact]
    public void Pouring_out_of_a_bottle_full_of_one_colour_leaves_it_open_and_pickable()
    {
        // The target has room for two, so the source goes from four red to two. It began full of
        // one colour, yet must get no cap, as nothing was poured into it.
        using var play = PlayHost.Start(PlayHost.Board(3, [Red, Red, Red, Red], [Blue, Red], [Blue, Blue, Blue]));
        var source = play.Bottle(0);
        play.Pour(0, 1);
        play.Settle();

        Assert.Equal([(Red, 2f)], play.Stack(0));
        Assert.Equal([(Blue, 1f), (Red, 3f)], play.Stack(1));
        Assert.False(play.Log.Contains("Bottle | Filled"));
        Assert.False(source.IsCapped);
        Assert.True(source.TouchArea!.Enabled);
        Assert.Equal(0, play.Audio.Count("cap"));

        play.Tap(0);
        play.Step(0.3f);
        Assert.True(source.IsPending);
    }

    // On one row of four the glass tilted at full angle is longer than the room on the board's near side, so a
    // pour into the second bottle comes from its right and one into the third from its left.
    [Theory]
    [InlineData(0, 1, 82f, "LeftSpout")]
    [InlineData(2, 1, 82f, "LeftSpout")]
    [InlineData(3, 2, -82f, "RightSpout")]
    [InlineData(1, 3, -82f, "RightSpout")]
    public void A_pour_tilts_towards_its_target_and_puts_the_spout_over_it(int from, int to, float angle, string spout)
    {
        using var play = PlayHost.Start(PlayHost.Board(3, [Red], [Red], [Red], [Red]));
        var source = play.Bottle(from);
        var target = play.Bottle(to);
        play.Pour(from, to);
        // Angle and spout are read once the stream shows, when the bottle has reached its full
        // tilt.
        Assert.True(play.Host.StepUntil(() => source._liquidLine!.GameObject.ActiveSelf), "the flow did not begin");

        Assert.Equal(angle, source.Transform.Angle, 1);
        Assert.Equal(spout, source.ActiveSpout!.GameObject.Name);
        var pourPoint = target.Transform.TransformPoint(new Vector3(0, Holder.PourHeight, 0));
        // Half the width of the target's mouth, from its centre to a spout, is the room the
        // pouring spout has sideways; its height must match much more closely.
        var mouth = target.Transform.TransformPoint(new Vector3(BottleArt.SpoutX, Holder.PourHeight, 0)).X - pourPoint.X;
        Assert.Equal(pourPoint.Y, source.ActiveSpout.Position.Y, 2);
        Assert.True(MathF.Abs(pourPoint.X - source.ActiveSpout.Position.X) < mouth, "the spout is not over the target's mouth");

        play.Settle();
        Assert.Equal(0f, source.Transform.Angle, 3);
        Assert.Equal([(Red, 2f)], play.Stack(to));
    }

    [Fact]
    public void A_pour_into_a_bottle_being_filled_waits_until_its_flow_ends_so_no_unit_is_lost()
    {
        using var play = PlayHost.Start(PlayHost.Board(3, [Red, Red], [Red], [], [Red]));
        var filling = play.Bottle(1);
        play.Pour(0, 1);
        // Long enough for the first pour to claim the target, but too short for its flow to end.
        play.Step(0.05f);
        Assert.True(filling.IsReceiving);

        play.Pour(3, 1);
        // The second source stays selected while it waits, and the tap on the busy target must not
        // select that bottle instead.
        Assert.True(play.Bottle(3).IsPending);
        Assert.False(play.Bottle(3).IsPouring);
        Assert.False(filling.IsPending);

        Assert.True(play.Host.StepUntil(() => !filling.IsReceiving), "the flow did not end");
        // The waiting pour starts only when the frames go on after the first flow has ended. The
        // target then holds 1 + 2 + 1 = 4 red.
        play.Host.StepFrames();
        Assert.True(play.Bottle(3).IsPouring);
        play.Settle();
        Assert.Equal([(Red, 4f)], play.Stack(1));
        Assert.Equal(2, play.Manager.MoveCount);
        Assert.Empty(play.Stack(0));
        Assert.Empty(play.Stack(3));
    }

    [Fact]
    public void Several_pours_run_at_the_same_time()
    {
        using var play = PlayHost.Start(PlayHost.Board(3, [Red, Red], [Red], [Blue, Blue], [Blue], [Green], [Green]));
        play.Pour(0, 1);
        play.Pour(2, 3);
        play.Pour(4, 5);
        // The three pairs share no bottle, so no pour has to wait for another.
        Assert.True(play.Bottle(0).IsPouring && play.Bottle(2).IsPouring && play.Bottle(4).IsPouring);

        play.Settle();
        Assert.Equal([(Red, 3f)], play.Stack(1));
        Assert.Equal([(Blue, 3f)], play.Stack(3));
        Assert.Equal([(Green, 2f)], play.Stack(5));
        Assert.Empty(play.Stack(0));
        Assert.Equal(3, play.Manager.MoveCount);
    }
}
