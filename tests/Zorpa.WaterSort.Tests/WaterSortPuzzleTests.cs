/*
 * Checks the water sort puzzle from both sides: a generated level must be sorted by the very pours
 * its proof lists, and a dead position must be refused. The first test replays the proof with
 * PourRules on a board read back from the level's text, so text, proof and rules have to agree.
 */
using System.Globalization;
using Zorpa.Common.Puzzles;

namespace Zorpa.WaterSort.Tests;

public class WaterSortPuzzleTests
{
    private static readonly WaterSortPuzzle Game = new();

    [Theory]
    [InlineData(11, 0)]
    [InlineData(11, 3)]
    [InlineData(11, 6)]
    public void The_pours_of_the_proof_sort_the_board_of_the_one_level_in_the_text(long seed, int difficulty)
    {
        var level = Game.Generate((ulong)seed, difficulty);

        var proof = Game.Prove(level);
        var read = LevelAssetReader.Read(level.Text, "level");
        var board = PourRules.BoardOf(Assert.Single(read.Group.levels));
        foreach (var pour in proof.Solution.Split(' '))
        {
            // A pour reads "from->to" with bottle indexes counted from 0: "0->2" pours the first
            // bottle into the third.
            var ends = pour.Split("->").Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray();
            Assert.True(PourRules.CanPour(board, ends[0], ends[1]), $"pour {pour}");
            PourRules.Pour(board, ends[0], ends[1]);
        }

        Assert.True(PourRules.IsSolved(board));
        Assert.Equal(proof.SolutionLength, proof.Solution.Split(' ').Length);
        Assert.Equal(1, read.Group.levels[0].no);
        Assert.Equal(LevelPlan.Colours(LevelPlan.ForDifficulty(difficulty)), read.Group.levels[0].map.SelectMany(c => c.values).Distinct().Count());
    }

    [Fact]
    public void Two_full_mixed_bottles_without_room_to_pour_are_refused_by_the_solver()
    {
        // Both bottles hold four units, which is full, and there is no empty one, so no first pour
        // exists.
        var proof = Game.Prove(new PuzzleLevel(WaterSortPuzzle.Id, "{\"levels\":[{\"no\":1,\"map\":[{\"values\":[0,1,0,1]},{\"values\":[1,0,1,0]}]}]}"));

        Assert.False(proof.Solvable);
        Assert.Contains("Unsolvable", proof.Problem);
    }
}
