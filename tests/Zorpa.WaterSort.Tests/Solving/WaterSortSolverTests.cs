/*
 * Checks both searches of WaterSortSolver: FindShortest for the exact number of pours and
 * FindSolution for a valid solution of larger boards. Moves are replayed through PourRules, so a
 * wrong solution fails even when its length is right. Seeded boards keep the cases repeatable, and
 * ReferenceSearch gives an independent answer on small ones.
 */
using Zorpa.WaterSort;

namespace Zorpa.WaterSort.Tests;

public class WaterSortSolverTests
{
    /// <summary>
    /// In the third row the top 1 goes to the empty bottle, the 0 joins the other 0, then the 1s
    /// join: three pours, although the lower bound is 4 runs - 2 colours = 2.
    /// </summary>
    public static TheoryData<int[][], int> KnownShortest => new()
    {
        { [[0, 0, 0, 0], [1, 1, 1, 1], []], 0 },
        { [[0, 0, 0, 1], [1, 1, 1], [0], []], 2 },
        { [[0, 1], [1, 0], []], 3 },
        { [[0, 0, 1, 1], [1, 1, 0, 0], []], 3 },
        { [[], [2, 2, 0, 0], [6, 6, 6], [6, 2, 2], [0, 0]], 3 },
    };

    [Theory]
    [MemberData(nameof(KnownShortest))]
    public void The_shortest_search_finds_the_known_shortest_solution(int[][] bottles, int shortest)
    {
        var level = Boards.Level(bottles);

        var result = WaterSortSolver.FindShortest(level);

        Assert.Equal(SolveOutcome.Solved, result.Outcome);
        Assert.Equal(shortest, result.Moves.Count);
        Assert.True(PourRules.SolvesLevel(level, result.Moves));
    }

    /// <summary>
    /// Boards stay small because the reference search keeps each distinct board it reaches. Rows
    /// with more filled bottles than colours leave gaps: 3 colours give 12 units for 16 places.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 1)]
    [InlineData(3, 3, 2)]
    [InlineData(3, 4, 1)]
    [InlineData(4, 4, 1)]
    [InlineData(4, 4, 2)]
    [InlineData(4, 5, 1)]
    public void The_shortest_search_agrees_with_plain_breadth_first_search(int colours, int filled, int empties)
    {
        for (var seed = 0; seed < 12; seed++)
        {
            var board = Boards.Random(seed, colours, filled, empties);

            var expected = ReferenceSearch.ShortestLength(board);
            var result = WaterSortSolver.FindShortest(board);

            // A negative length means the reference search ran out of boards, so the solver must
            // prove the same and not merely give up.
            if (expected < 0)
            {
                Assert.Equal(SolveOutcome.Unsolvable, result.Outcome);
                continue;
            }
            Assert.Equal(SolveOutcome.Solved, result.Outcome);
            Assert.Equal(expected, result.Moves.Count);
        }
    }

    [Theory]
    [InlineData(6, 6, 2)]
    [InlineData(9, 9, 2)]
    [InlineData(12, 12, 2)]
    [InlineData(8, 9, 1)]
    public void The_quick_search_gives_pours_that_sort_the_board_it_was_given(int colours, int filled, int empties)
    {
        var solved = 0;
        for (var seed = 0; seed < 8; seed++)
        {
            var board = Boards.Random(seed, colours, filled, empties);
            var level = new Level(1, board.Select(b => new LevelColumn(b)).ToList());

            var result = WaterSortSolver.FindSolution(level);

            Assert.NotEqual(SolveOutcome.GaveUp, result.Outcome);
            // A random board may have no solution, so unsolvable ones are skipped; the final check
            // on solved stops the test from passing with no solution checked.
            if (!result.IsSolved) continue;
            solved++;
            Assert.True(PourRules.SolvesLevel(level, result.Moves));
            // The quick search need not find the fewest pours, so its length is only held to the
            // lower bound.
            Assert.True(result.Moves.Count >= WaterSortSolver.LowerBound(level));
        }
        Assert.True(solved > 0);
    }

    [Fact]
    public void Pours_are_given_in_the_board_order_of_the_bottles()
    {
        var level = Boards.Level([], [3, 3, 3, 5], [5, 5, 5, 3]);

        var result = WaterSortSolver.FindShortest(level);

        Assert.Equal(3, result.Moves.Count);
        // Bottles 1 and 2 are full, so the only legal first pours go into bottle 0. The moves must
        // use the indexes of the board as given.
        Assert.Contains(result.Moves[0], new[] { new PourMove(1, 0), new PourMove(2, 0) });
        Assert.True(PourRules.SolvesLevel(level, result.Moves));
    }

    [Fact]
    public void A_board_without_any_pour_is_proven_unsolvable()
    {
        var level = Boards.Level([0, 1, 0, 1], [1, 0, 1, 0]);

        Assert.Equal(SolveOutcome.Unsolvable, WaterSortSolver.FindSolution(level).Outcome);
        Assert.Equal(SolveOutcome.Unsolvable, WaterSortSolver.FindShortest(level).Outcome);
    }

    [Fact]
    public void A_search_out_of_room_gives_up_without_moves()
    {
        var level = new Level(1, Boards.Random(5, 10, 10, 2).Select(b => new LevelColumn(b)).ToList());

        var result = WaterSortSolver.FindShortest(level, maxBoards: 3);

        Assert.Equal(SolveOutcome.GaveUp, result.Outcome);
        Assert.Empty(result.Moves);
    }

    [Fact]
    public void The_lower_bound_counts_runs_beyond_one_per_colour()
    {
        var level = Boards.Level([0, 1, 1, 0], [1, 0, 1, 0], [2, 2], [2, 2], []);

        // The bottles hold 3, 4, 1 and 1 runs in three colours, giving 6. A pour removes at most
        // one run, and a sorted board keeps one per colour.
        Assert.Equal(3 + 4 + 1 + 1 - 3, WaterSortSolver.LowerBound(level));
    }

    /// <summary>
    /// One case each for a bottle of five units, colour 15, a negative colour and 17 bottles.
    /// </summary>
    public static TheoryData<int[][]> BoardsTooBig => new()
    {
        { [[0, 0, 0, 0, 0]] },
        { [[15], []] },
        { [[-1], []] },
        { Enumerable.Repeat(Array.Empty<int>(), 17).ToArray() },
    };

    [Theory]
    [MemberData(nameof(BoardsTooBig))]
    public void Boards_the_solver_cannot_hold_are_reported_not_searched(int[][] bottles)
    {
        var level = Boards.Level(bottles);

        Assert.Equal(SolveOutcome.Unsupported, WaterSortSolver.FindSolution(level).Outcome);
        Assert.Equal(SolveOutcome.Unsupported, WaterSortSolver.FindShortest(level).Outcome);
        // Boards.Level numbers its level 1, so an unsupported board must be listed as unproven
        // under that number.
        Assert.Equal([1], LevelProof.Prove(new LevelGroup([level])).Unproven);
    }
}
