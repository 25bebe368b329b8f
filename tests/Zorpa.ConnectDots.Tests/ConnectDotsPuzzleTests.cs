/*
 * Checks what the puzzle's prover accepts, refuses and reports for single levels. Small boards
 * written by hand as JSON lines cover the failing cases, and generated levels cover the full proof
 * and the rule of one level per text.
 */
using Zorpa.Common.Puzzles;

namespace Zorpa.ConnectDots.Tests;

public class ConnectDotsPuzzleTests
{
    private static readonly ConnectDotsPuzzle Game = new();

    private static PuzzleProof Prove(string line) => Game.Prove(new PuzzleLevel(ConnectDotsPuzzle.Id, line + "\n"));

    [Fact]
    public void Corner_to_corner_on_three_by_three_fills_the_board_two_ways_so_it_is_solvable_but_not_proven()
    {
        // The path can snake along the rows or along the columns, so all nine cells are filled but
        // the solution is not unique.
        var proof = Prove("{\"r\":3,\"l\":[{\"v\":[{\"x\":0,\"y\":0},{\"x\":2,\"y\":2}]}]}");

        Assert.True(proof.Solvable);
        Assert.Equal(PuzzleFacts.Solvable | PuzzleFacts.FillsBoard, proof.Facts);
        Assert.False(proof.Proven);
        Assert.Contains("UniqueSolution", proof.Problem);
    }

    [Fact]
    public void Neighbouring_dots_on_three_by_three_cannot_fill_the_board_and_are_refused()
    {
        // A path between neighbouring cells covers an even number of cells, so it cannot fill
        // nine.
        var proof = Prove("{\"r\":3,\"l\":[{\"v\":[{\"x\":0,\"y\":0},{\"x\":1,\"y\":0}]}]}");

        Assert.False(proof.Solvable);
        Assert.Contains("fills the board", proof.Problem);
    }

    [Fact]
    public void The_proof_gives_the_one_filling_solution_as_a_level_line_with_every_path()
    {
        var level = Game.Generate(3, 1);

        var proof = Game.Prove(level);
        var solved = DotLevelReader.Read(proof.Solution, out var reason);

        Assert.True(solved != null, reason);
        Assert.True(solved.HasFullSolution);
        Assert.Equal(proof.SolutionLength, solved.Pairs.Count);
        // Writing the solution out again gives the level's own text, so generated levels already
        // carry their paths.
        Assert.Equal(level.Text, DotLevelWriter.File([solved]));
    }

    [Fact]
    public void Two_level_lines_are_not_one_level()
    {
        // The line's own ending is trimmed so that exactly one line break separates the two
        // copies.
        var line = Game.Generate(3, 0).Text.TrimEnd('\n');

        var proof = Prove(line + "\n" + line);

        Assert.False(proof.Proven);
        Assert.Contains("more than one", proof.Problem);
    }
}
