/*
 * Checks what a tap does when it doesn't lead to a pour: a refused move, a bottle put back, an
 * empty bottle and a tap beside the glass. Each test looks at the bottle's state and height, and
 * most also at the clips started, since every outcome has its own sound. A lift raises a bottle
 * half a unit, and coming back to the old height proves the return.
 */
using static Zorpa.WaterSort.Tests.Play.Colours;

namespace Zorpa.WaterSort.Tests.Play;

public class TapTests
{
    /// <summary>
    /// In the first case red meets blue; in the second the colours match but the target already
    /// holds 4 units. Bottle 0 is the source and bottle 1 the target in both.
    /// </summary>
    public static TheoryData<string, Level> WrongMoves => new()
    {
        { "a different top colour", PlayHost.Board(3, [Red, Red], [Blue, Blue], [Blue, Blue], [Red, Red]) },
        { "a full bottle of the same colour", PlayHost.Board(3, [Red], [Blue, Red, Red, Red], [Blue, Blue, Blue], []) },
    };

    [Theory]
    [MemberData(nameof(WrongMoves))]
    public void A_wrong_move_sends_the_bottle_back_with_the_buzz_and_counts_nothing(string why, Level level)
    {
        using var play = PlayHost.Start(level);
        // A snapshot of all stacks, compared by value after the refusal, so a unit moved anywhere
        // on the board would show.
        var before = play.Board();
        play.Pour(0, 1);
        play.Settle();

        Assert.True(play.Log.Contains("here it come"), why);
        Assert.False(play.Bottle(0).IsPending);
        Assert.Equal(play.Bottle(0).OriginalPoint.Y, play.Bottle(0).Transform.Position.Y, 3);
        Assert.Equal(before, play.Board());
        Assert.Equal(0, play.Manager.MoveCount);
        Assert.False(play.Manager.HaveUndo);
        Assert.Equal(1, play.Audio.Count("wrong"));
        Assert.Equal(0, play.Audio.Count("pour"));
    }

    [Fact]
    public void Tapping_the_lifted_bottle_puts_it_back()
    {
        using var play = PlayHost.Start(PlayHost.Board(3, [Red, Blue], [Blue], []));
        var bottle = play.Bottle(0);
        var rest = bottle.Transform.Position.Y;
        play.Tap(0);
        play.Step(0.3f);
        Assert.True(bottle.IsPending);
        Assert.Equal(rest + 0.5f, bottle.Transform.Position.Y, 3);
        // A lifted bottle is drawn in the front layer, so that it passes over its neighbours.
        Assert.Equal("Front", bottle.Liquids[0].Renderer!.SortingLayerName);

        play.Tap(0);
        play.Step(0.3f);
        Assert.False(bottle.IsPending);
        Assert.Equal(rest, bottle.Transform.Position.Y, 3);
        Assert.Equal(1, play.Audio.Count("pop"));
        Assert.Equal(1, play.Audio.Count("drop"));
        Assert.Equal(0, play.Manager.MoveCount);
    }

    [Fact]
    public void Tapping_an_empty_bottle_with_nothing_lifted_lifts_nothing_and_shakes_it_with_the_buzz()
    {
        using var play = PlayHost.Start(PlayHost.Board(3, [Red, Blue], [Blue], []));
        var empty = play.Bottle(2);
        var rest = empty.Transform.Position;
        play.Tap(2);
        // Stops 0.1 s in, while the shake still runs; the further 0.4 s below lets it end and the
        // angle return to zero.
        play.Step(0.1f);
        Assert.True(empty.IsShaking);
        Assert.NotEqual(0f, empty.Transform.Angle, 2);
        play.Step(0.4f);

        Assert.False(empty.IsPending);
        Assert.Equal(rest, empty.Transform.Position);
        Assert.Equal(0f, empty.Transform.Angle, 3);
        // The whole list is compared, so a lift sound before the buzz would fail too.
        Assert.Equal(["wrong"], play.Audio.Started.Select(s => s.Clip));
    }

    [Fact]
    public void A_tap_between_bottles_lifts_nothing_but_a_tap_near_the_glass_edge_counts()
    {
        using var play = PlayHost.Start(PlayHost.Board(3, [Red, Blue], [Blue], []));
        var a = play.Bottle(0).Transform.Position;
        var b = play.Bottle(1).Transform.Position;
        // Halfway between two neighbours, a point that belongs to neither touch area.
        play.Host.TapWorld(new System.Numerics.Vector2((a.X + b.X) / 2, a.Y + 0.6f));
        Assert.False(play.Bottle(0).IsPending || play.Bottle(1).IsPending);

        // The straight tube is 1.12 units wide in its 1.5-unit frame; a tap a little beside its glass still counts.
        var edge = play.Bottle(0).Transform.TransformPoint(new System.Numerics.Vector3(0.56f + 0.15f, 0.2f, 0));
        // The tap lands 0.56 + 0.15 = 0.71 units from the middle: outside the glass, but within
        // the frame's half width of 0.75.
        play.Host.TapWorld(new System.Numerics.Vector2(edge.X, edge.Y));
        Assert.True(play.Bottle(0).IsPending);
    }
}
