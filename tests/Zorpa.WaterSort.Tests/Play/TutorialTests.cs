/*
 * Plays shipped levels 1, 2, 10 and 20 in a PlayHost and checks which tutorial hints are up before
 * and after taps and pours. The expected bottles are not written down here: the first two tests
 * ask WaterSortSolver.FindShortest for the level's moves and demand that the hands stand at the
 * bottles of those moves. A new level layout therefore needs no new numbers, but the hands and the
 * solver must agree on the same solution. AssertPointsAt does the position check for both hand
 * tests.
 */
using System.Numerics;

namespace Zorpa.WaterSort.Tests.Play;

public class TutorialTests
{
    [Fact]
    public void On_level_1_the_hands_point_at_the_first_move_and_go_away_when_it_is_made()
    {
        var level = ShippedLevels.Get(1);
        var first = WaterSortSolver.FindShortest(level).Moves[0];
        using var play = PlayHost.Start(level);
        Assert.True(play.IsShown("HandLevel1"));
        Assert.False(play.IsShown("HandLevel1b"));
        AssertPointsAt(play, "HandLevel1", first.From);

        play.Tap(first.From);
        Assert.False(play.IsShown("HandLevel1"));
        Assert.True(play.IsShown("HandLevel1b"));
        AssertPointsAt(play, "HandLevel1b", first.To);

        play.Tap(first.To);
        Assert.False(play.IsShown("HandLevel1") || play.IsShown("HandLevel1b"));
    }

    [Fact]
    public void On_level_2_four_hands_lead_through_the_solver_s_first_two_moves()
    {
        var level = ShippedLevels.Get(2);
        var moves = WaterSortSolver.FindShortest(level).Moves;
        using var play = PlayHost.Start(level);
        Assert.True(play.IsShown("HandLevel2a"));

        // A move is two taps, source then target, and each tap swaps one hand for the next. The
        // "2b" hand has to go at the second tap, while "2c" is looked for after the pour has
        // settled.
        play.Tap(moves[0].From);
        Assert.True(play.IsShown("HandLevel2b"));
        AssertPointsAt(play, "HandLevel2b", moves[0].To);
        play.Tap(moves[0].To);
        Assert.False(play.IsShown("HandLevel2b"));
        play.Settle();
        Assert.True(play.IsShown("HandLevel2c"));
        AssertPointsAt(play, "HandLevel2c", moves[1].From);

        play.Tap(moves[1].From);
        Assert.False(play.IsShown("HandLevel2c"));
        Assert.True(play.IsShown("HandLevel2d"));
        AssertPointsAt(play, "HandLevel2d", moves[1].To);
        play.Tap(moves[1].To);
        Assert.False(play.IsShown("HandLevel2d"));
    }

    [Fact]
    public void Level_10_brings_the_hidden_colours_with_a_one_line_tip_until_the_first_pour()
    {
        var level = ShippedLevels.Get(10);
        var first = WaterSortSolver.FindShortest(level).Moves[0];
        using var play = PlayHost.Start(level);
        Assert.True(play.Manager.isHiddenLevel);
        Assert.True(play.IsShown("HiddenTip"));
        Assert.Contains(play.World.Find("HiddenTip")!.GetComponentsInChildren<Zorpa.Engine.Text>(), t => t.Value == LevelManager.HiddenTipText);

        play.Pour(first.From, first.To);
        play.Settle();
        Assert.False(play.IsShown("HiddenTip"));
    }

    [Fact]
    public void Other_hidden_levels_show_no_tip()
    {
        // Level 20 has hidden colours just like level 10, so the flag alone must not bring up the
        // tip.
        using var play = PlayHost.Start(ShippedLevels.Get(20));
        Assert.True(play.Manager.isHiddenLevel);
        Assert.False(play.IsShown("HiddenTip"));
    }

    /// <summary>
    /// A hand points at a bottle when its X is less than 0.2 from the bottle's and its Y lies
    /// strictly between the bottle's position and 1.3 above it. For a bottle at (1, 0) a hand at
    /// (1.1, 0.8) passes and one at (1.3, 0.8) fails.
    /// </summary>
    private static void AssertPointsAt(PlayHost play, string hand, int bottle)
    {
        // Frames run before the positions are read, so a hand that has just been switched on is
        // measured after an update.
        play.Host.StepFrames();
        var tip = play.World.Find(hand)!.Transform.Position;
        var at = play.Bottle(bottle).Transform.Position;
        Assert.True(MathF.Abs(tip.X - at.X) < 0.2f && tip.Y > at.Y && tip.Y < at.Y + 1.3f, $"{hand} does not point at bottle {bottle}");
    }
}
