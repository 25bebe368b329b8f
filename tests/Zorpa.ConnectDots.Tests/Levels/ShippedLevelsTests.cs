/*
 * Reads the shipped levels of the five difficulties through a real host and checks them as
 * puzzles. Each must have one solution, equal to the stored one, and keep to the layout rules on
 * blocks, dots and number of pairs. The last test looks across the files in order of difficulty,
 * so adding or moving a level can break it even when the level itself is sound.
 */
using Zorpa.Engine;

namespace Zorpa.ConnectDots.Tests.Levels;

/// <summary>The five shipped level files, read as the game reads them and proved again by the game's solver.</summary>
public sealed class ShippedLevelsTests
{
    private static DotLevelSet Read(int difficulty)
    {
        using var host = DotsHost.Start();
        return Datas.Read(host.World, "linkdots", difficulty);
    }

    public static TheoryData<int> Difficulties() => [0, 1, 2, 3, 4];

    [Theory]
    [MemberData(nameof(Difficulties))]
    public void Every_level_has_exactly_one_solution_and_it_is_the_stored_path_that_fills_the_board(int difficulty)
    {
        var set = Read(difficulty);

        Assert.Empty(set.Problems);
        Assert.Equal(50, set.Levels.Count);
        foreach (var level in set.Levels)
        {
            Assert.NotNull(level);
            Assert.True(level.HasFullSolution);
            // The solver gets the dots without the stored paths, so its answer is found
            // independently.
            var solver = new FillSolver(DotsOnly(level));
            // Asking for up to two solutions is enough to tell one from several. A count of 1
            // proves uniqueness only if the search ran to its end, which is why GaveUp is checked
            // too.
            Assert.Equal(1, solver.Count(2));
            Assert.False(solver.GaveUp);
            Assert.Equal(level.Pairs.Select(p => p.Cells), solver.FirstSolution!);
        }
    }

    [Theory]
    [MemberData(nameof(Difficulties))]
    public void No_solution_holds_a_two_by_two_block_of_one_colour_and_no_pair_starts_side_by_side(int difficulty)
    {
        foreach (var level in Read(difficulty).Levels)
        {
            var n = level!.Side;
            // Maps each cell to its pair number plus one, so 0 would mean a cell that no path
            // covers.
            var owner = new int[n * n];
            for (var p = 0; p < level.Pairs.Count; p++)
                foreach (var cell in level.Pairs[p].Cells) owner[cell] = p + 1;
            // Both loops stop one short of the side, as the block reaches one cell right and one
            // down. With n = 5, c = 0 compares cells 0, 1, 5 and 6.
            for (var x = 0; x + 1 < n; x++)
                for (var y = 0; y + 1 < n; y++)
                {
                    var c = x + y * n;
                    Assert.False(owner[c] == owner[c + 1] && owner[c] == owner[c + n] && owner[c] == owner[c + n + 1]);
                }
            Assert.All(level.Pairs, p => Assert.False(level.Adjacent(p.First, p.Last)));
            Assert.InRange(level.Pairs.Count, 4, DotLevel.MaxPairs);
        }
    }

    [Fact]
    public void Boards_grow_from_five_by_five_to_at_least_nine_by_nine_with_more_pairs_as_they_grow()
    {
        var sets = Enumerable.Range(0, 5).Select(Read).ToList();
        var sides = sets.SelectMany(s => s.Levels.Select(l => l!.Side)).ToList();

        Assert.Equal(5, sides[0]);
        // Equal to its own sorted copy means never falling, with equal neighbours allowed.
        Assert.True(sides.SequenceEqual(sides.Order()), "board sides never shrink from one level to the next");
        Assert.True(sides[^1] >= 9);
        // Averages the pairs per board side over all difficulties, so a single level may have
        // fewer pairs than one on a smaller board.
        var pairsBySide = sets.SelectMany(s => s.Levels).GroupBy(l => l!.Side).OrderBy(g => g.Key)
            .Select(g => g.Average(l => l!.Pairs.Count)).ToList();
        Assert.True(pairsBySide.SequenceEqual(pairsBySide.Order()), "bigger boards have more pairs on average");
    }

    /// <summary>
    /// Keeps the first and last cell of each path, in that order, so that solved paths run the same
    /// way as the stored ones when compared.
    /// </summary>
    private static DotLevel DotsOnly(DotLevel level) =>
        new(level.Side, level.Pairs.Select(p => new DotPair([p.First, p.Last])).ToList());
}
