/*
 * Checks the puzzle's proof of generated levels: that it respects the move limit, and that its
 * solution text is a comma-separated list of cell indexes as long as the reported length.
 */
using Zorpa.Common.Puzzles;

namespace Zorpa.PipeFlow.Tests;

public class PipeFlowPuzzleTests
{
    private static readonly PipeFlowPuzzle Game = new();

    [Fact]
    public void A_level_whose_move_limit_is_below_the_solvers_win_is_refused_and_the_same_level_without_a_limit_is_proven()
    {
        var level = Game.Generate(7, 3);
        Assert.True(PipeLevelReader.TryRead(level.Text, out var read, out var reason), reason);
        var taps = Game.Prove(level).SolutionLength;

        // The limit is set one below the solver's own win, so a win of 6 taps gets a limit of 5.
        // In the next line a Turn of 0 stands for no limit.
        var tight = Game.Prove(level with { Text = PipeLevelWriter.Write(read with { Turn = taps - 1 }) });
        var free = Game.Prove(level with { Text = PipeLevelWriter.Write(read with { Turn = 0 }) });

        Assert.False(tight.Proven);
        Assert.Contains("limit", tight.Problem);
        Assert.True(free.Proven, free.Problem);
        Assert.Equal(taps, free.SolutionLength);
    }

    [Fact]
    public void The_proofs_solution_is_written_as_the_solutions_file_writes_it()
    {
        var proof = Game.Prove(Game.Generate(7, 0));

        var taps = proof.Solution.Split(',');

        Assert.Equal(proof.SolutionLength, taps.Length);
        Assert.All(taps, t => Assert.InRange(int.Parse(t, System.Globalization.CultureInfo.InvariantCulture), 0, HexGrid.Size - 1));
    }
}
