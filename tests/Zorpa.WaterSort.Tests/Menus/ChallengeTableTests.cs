/*
 * Checks the table of twenty challenges against the shipped levels: move and time limits, prices,
 * and the progress that unlocks each tile. The limits are measured against the solver's shortest
 * solution, with one test case per tile so that a failure names its index.
 */
using Zorpa.WaterSort;

namespace Zorpa.WaterSort.Tests;

public class ChallengeTableTests
{
    public static TheoryData<int> TileIndexes => new(Enumerable.Range(0, 20));

    [Theory]
    [MemberData(nameof(TileIndexes))]
    public void Each_tile_allows_more_moves_than_its_level_needs_and_time_to_make_them(int index)
    {
        var tile = ChallengeTable.Tiles[index];
        var level = ShippedLevels.Get(tile.LevelNo);

        var shortest = WaterSortSolver.FindShortest(level);

        Assert.True(shortest.IsSolved, $"level {tile.LevelNo}: {shortest.Outcome}");
        // Strictly more, so the player has at least one pour to spare.
        Assert.True(tile.MoveBudget > shortest.Moves.Count, $"tile {index}: {tile.MoveBudget} moves, shortest {shortest.Moves.Count}");
        // Allows eight seconds a move: a budget of 20 moves needs 160 seconds, so 3 minutes is the
        // least that passes.
        Assert.True(tile.Minutes * 60 >= tile.MoveBudget * 8, $"tile {index}: {tile.Minutes} min for {tile.MoveBudget} moves");
    }

    [Fact]
    public void There_are_twenty_tiles_with_rising_prices_and_the_first_affordable_at_the_start()
    {
        var tiles = ChallengeTable.Tiles;

        Assert.Equal(20, tiles.Count);
        Assert.InRange(tiles[0].Price, 1, 500);
        // Compares each tile with its successor; two equal prices fail.
        Assert.All(tiles.Zip(tiles.Skip(1)), p => Assert.True(p.Second.Price > p.First.Price));
        Assert.Equal(1000, tiles[^1].Price);
    }

    [Fact]
    public void Tiles_unlock_at_the_progress_points_and_play_a_level_already_within_reach()
    {
        // Each number is the last win count at which the tile is still closed. The -1 makes tile 0
        // open with no wins.
        int[] wonAbove = [-1, 29, 49, 69, 99, 119, 139, 169, 209, 299, 349, 399, 449, 499, 549, 599, 649, 699, 729, 799];

        Assert.Equal(wonAbove.Select(w => w + 1), ChallengeTable.Tiles.Select(t => t.UnlockAt));
        // Tile 0 unlocks at 0, which would leave no valid level number in the range. Tile 8,
        // unlocking at 210, must play a level from 180 to 210.
        Assert.All(ChallengeTable.Tiles.Skip(1), t => Assert.InRange(t.LevelNo, t.UnlockAt - 30, t.UnlockAt));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(29, 1)]
    [InlineData(30, 2)]
    [InlineData(100, 5)]
    [InlineData(799, 19)]
    [InlineData(800, 20)]
    public void The_tiles_open_for_a_player_follow_the_highest_level_won(int highestWon, int open)
    {
        Assert.Equal(Enumerable.Range(0, open), ChallengeTable.OpenTiles(highestWon));
    }
}
