using Zorpa.Common.Puzzles;

namespace Zorpa.WaterSort.Tests.Play;

/// <summary>
/// The play history (<see cref="UndoHistory{T}"/>) over the pour rules: a shipped level won by the solver's pours,
/// taken back pour by pour to its start and redone, is won again.
/// </summary>
public class WonLevelHistoryTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    [InlineData(250)]
    public void A_won_level_undone_to_its_start_and_redone_is_won_again(int no)
    {
        var level = ShippedLevels.Get(no);
        var moves = WaterSortSolver.FindSolution(level).Moves;
        Assert.NotEmpty(moves);
        var board = PourRules.BoardOf(level);
        var start = Copy(board);
        var history = new UndoHistory<(PourMove Move, int Units)>();

        foreach (var move in moves)
        {
            var units = PourRules.Pour(board, move.From, move.To);
            Assert.True(units > 0, $"level {no}: {move} refused");
            history.Record((move, units));
        }
        Assert.True(PourRules.IsSolved(board), $"level {no} not won by its pours");
        var won = Copy(board);

        while (history.TryUndo(out var step))
            Assert.True(PourRules.Unpour(board, step.Move.From, step.Move.To, step.Units), $"level {no}: undo of {step.Move} refused");
        Assert.Equal(start, board);
        Assert.False(PourRules.IsSolved(board));
        Assert.Equal(moves.Count, history.RedoCount);

        while (history.TryRedo(out var step))
            Assert.Equal(step.Units, PourRules.Pour(board, step.Move.From, step.Move.To));
        Assert.Equal(won, board);
        Assert.True(PourRules.IsSolved(board), $"level {no} not won again after redo");
    }

    [Theory]
    [InlineData(2, 1, 2)] // the target's top run is shorter than the units asked back
    [InlineData(0, 1, 1)] // the source is full
    [InlineData(1, 1, 1)] // a bottle into itself
    [InlineData(3, 1, 1)] // no such bottle
    public void An_unpour_that_the_board_cannot_hold_changes_nothing(int from, int to, int units)
    {
        List<List<int>> board = [[1, 1, 1, 1], [2, 1], [2, 2]];
        var before = Copy(board);
        Assert.False(PourRules.Unpour(board, from, to, units));
        Assert.Equal(before, board);
    }

    private static List<List<int>> Copy(List<List<int>> board) => board.Select(b => b.ToList()).ToList();
}
