/*
 * Checks the proof that HexBlockPuzzle gives for a generated level, once with a piece removed and
 * once as generated, by comparing it with what LevelFiles reads from the same text.
 */
using Zorpa.Common.Puzzles;

namespace Zorpa.HexPuzzle.Tests;

public class HexBlockPuzzleTests
{
    private static readonly HexBlockPuzzle Game = new();

    [Fact]
    public void A_level_missing_one_real_piece_is_no_exact_cover_and_is_refused_with_the_uncovered_slots()
    {
        var level = Game.Generate(9, 2);
        var read = LevelFiles.Read(level.Text, out var problem);
        Assert.True(read != null, problem);
        var dropped = read.RealPieces.First();
        // The remaining pieces are renumbered from 0, so the missing cover is not mixed up with a
        // gap in the ids.
        var pieces = read.Pieces.Where(p => p != dropped).Select((p, i) => p with { Id = i });

        var proof = Game.Prove(level with { Text = LevelFiles.ToJson(LevelParser.Write(read.Cells, pieces)) });

        Assert.False(proof.Proven);
        Assert.False(proof.Facts.HasFlag(PuzzleFacts.ExactCover));
        Assert.Contains("uncovered", proof.Problem);
    }

    [Fact]
    public void The_proofs_solution_lists_every_real_piece_on_its_board_cells()
    {
        var level = Game.Generate(9, 7);
        var read = LevelFiles.Read(level.Text, out _)!;

        var proof = Game.Prove(level);

        Assert.Equal(read.RealPieces.Count(), proof.SolutionLength);
        // The solution separates pieces with semicolons and puts each piece's cells, parted by
        // spaces, after a colon. The cells of all pieces must add up to the number of slots.
        Assert.Equal(read.Slots.Count, proof.Solution.Split(';').Sum(p => p.Split(':')[1].Trim().Split(' ').Length));
        Assert.True(proof.Facts.HasFlag(PuzzleFacts.UniqueSolution), "the last world's levels have one tiling");
    }
}
