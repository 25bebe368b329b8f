/*
 * Pins down the pour rules that the solver tests and the reference search rely on, using small
 * boards of two bottles.
 */
using Zorpa.WaterSort;

namespace Zorpa.WaterSort.Tests;

public class PourRulesTests
{
    /// <summary>
    /// The end of a list is the top of the bottle, and a bottle holds four. In the second row the
    /// top run is two 2s but the target has one free place, so one unit moves and one stays behind.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 2 }, new int[0], 2, new[] { 1 }, new[] { 2, 2 })]
    [InlineData(new[] { 1, 2, 2 }, new[] { 0, 0, 2 }, 1, new[] { 1, 2 }, new[] { 0, 0, 2, 2 })]
    [InlineData(new[] { 3, 3, 3 }, new[] { 3 }, 3, new int[0], new[] { 3, 3, 3, 3 })]
    [InlineData(new[] { 1, 2 }, new[] { 1 }, 0, new[] { 1, 2 }, new[] { 1 })]
    [InlineData(new[] { 2 }, new[] { 2, 2, 2, 2 }, 0, new[] { 2 }, new[] { 2, 2, 2, 2 })]
    [InlineData(new int[0], new int[0], 0, new int[0], new int[0])]
    public void A_pour_moves_the_top_run_as_far_as_it_fits(int[] source, int[] target, int moved, int[] sourceAfter, int[] targetAfter)
    {
        var board = new List<List<int>> { source.ToList(), target.ToList() };

        Assert.Equal(moved, PourRules.Pour(board, 0, 1));
        Assert.Equal(sourceAfter, board[0]);
        Assert.Equal(targetAfter, board[1]);
    }

    /// <summary>
    /// A bottle need not be full to count as sorted, but a colour split over two bottles does not
    /// pass.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 1, 1 }, new[] { 2, 2 }, true)]
    [InlineData(new[] { 1, 1 }, new[] { 1, 1 }, false)]
    [InlineData(new[] { 1, 2 }, new[] { 2, 1 }, false)]
    [InlineData(new int[0], new int[0], true)]
    public void The_board_is_sorted_when_each_colour_is_in_one_bottle_alone(int[] first, int[] second, bool sorted)
    {
        Assert.Equal(sorted, PourRules.IsSolved([first, second]));
    }

    [Fact]
    public void A_bottle_cannot_pour_into_itself_or_past_the_board()
    {
        var board = new List<List<int>> { new() { 1 }, new() };

        Assert.False(PourRules.CanPour(board, 0, 0));
        Assert.False(PourRules.CanPour(board, 0, 2));
        // The board is already sorted, so only the illegal pour from the empty bottle 1 can make
        // this false.
        Assert.False(PourRules.SolvesLevel(Boards.Level([1], []), [new PourMove(1, 0)]));
    }
}
