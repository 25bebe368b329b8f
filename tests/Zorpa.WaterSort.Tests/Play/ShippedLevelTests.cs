/*
 * Replays the solver's moves as taps in the running scene, which shows that solver and game agree
 * on the rules.
 */
namespace Zorpa.WaterSort.Tests.Play;

public class ShippedLevelTests
{
    [Theory]
    [InlineData(5)]
    [InlineData(10)]
    [InlineData(200)]
    public void A_shipped_level_played_with_the_solver_s_moves_by_taps_is_won(int no)
    {
        var level = ShippedLevels.Get(no);
        var moves = WaterSortSolver.FindSolution(level).Moves;
        Assert.NotEmpty(moves);
        using var play = PlayHost.Start(level);

        foreach (var move in moves)
        {
            play.Pour(move.From, move.To);
            // Each pour must end first, because the next move may need its result.
            play.Settle();
        }
        play.Step(1f);

        Assert.Equal(LevelManager.State.Over, play.Manager.CurrentState);
        Assert.Equal(moves.Count, play.Manager.MoveCount);
        Assert.True(play.Analytics.Sent("WaterSort  Level " + no + " Completed "));
        // Won means each bottle is empty or holds a single layer of 4 units.
        Assert.All(play.Manager.Holders, h => Assert.True(h.Liquids.Count == 0 || (h.Liquids.Count == 1 && h.TopLiquid!.Value == 4f)));
    }
}
