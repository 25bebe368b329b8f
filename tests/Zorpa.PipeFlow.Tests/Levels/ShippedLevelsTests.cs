/*
 * Plays the shipped levels on a PipeBoard without any scene. A tap is a call to Turn on a cell,
 * and Evaluate then brings the board up to date and reports whether it is solved. One test replays
 * the recorded taps of each level, one checks where new elements first appear, and one replays
 * what PipeSolver finds.
 */
namespace Zorpa.PipeFlow.Tests.Levels;

public class ShippedLevelsTests
{
    [Theory]
    [MemberData(nameof(ShippedLevels.All), MemberType = typeof(ShippedLevels))]
    public void Every_level_is_unsolved_at_first_and_won_by_its_recorded_taps_within_its_move_limit(int section, int number)
    {
        var level = ShippedLevels.Level(section, number);
        var taps = ShippedLevels.Solution(section, number);
        var board = new PipeBoard(level);
        Assert.False(board.Evaluate());
        Assert.NotEmpty(taps);
        // The comparison is strict: with a limit of 5 the recorded taps may number 4 at most.
        if (level.HasMoveLimit) Assert.True(taps.Length < level.Turn, $"{taps.Length} taps against a limit of {level.Turn}");
        foreach (var cell in taps)
        {
            Assert.True(board.Turn(cell));
            // The board is evaluated several times before the next tap, using the count that
            // PipeSolver defines.
            for (var frame = 0; frame < PipeSolver.FramesPerTap; frame++) board.Evaluate();
        }
        Assert.True(board.IsSolved);
    }

    [Fact]
    public void The_ramp_brings_limits_pumps_water_purifiers_and_doors_where_the_tutorials_are()
    {
        static bool Any(int s, int n, Func<SoilEntry, bool> has) => ShippedLevels.Level(s, n).Cells.Any(has);
        for (var n = 1; n <= 30; n++)
        {
            // This works both ways: levels 1 to 11 must have no limit and levels 12 to 30 must
            // have one.
            Assert.Equal(n >= 12, ShippedLevels.Level(1, n).HasMoveLimit);
            if (n < 19) Assert.False(Any(1, n, c => c.HasPolution || c.HasPurifier), $"1-{n} has a pump");
        }
        Assert.True(Any(1, 19, c => c.HasPolution) && Any(1, 19, c => c.HasPurifier));
        // Purifier 5 must be absent from all of section 2 and present in level 3-1, just as doors
        // are kept out of sections 1 to 3 and appear in 4-1.
        Assert.DoesNotContain(Enumerable.Range(1, 30), n => Any(2, n, c => c.PurifierId == 5));
        Assert.True(Any(3, 1, c => c.PurifierId == 5));
        for (var s = 1; s <= 3; s++) Assert.DoesNotContain(Enumerable.Range(1, 30), n => Any(s, n, c => c.SoilId == CellTemplates.Door));
        Assert.True(Any(4, 1, c => c.SoilId == CellTemplates.Door));
    }

    [Fact]
    public void The_solver_proves_a_level_with_the_game_s_rules()
    {
        var level = ShippedLevels.Level(2, 10);
        var solution = PipeSolver.Solve(level);
        Assert.NotNull(solution);
        var board = new PipeBoard(level);
        foreach (var cell in solution.Taps)
        {
            board.Turn(cell);
            board.Evaluate();
        }
        Assert.True(board.Evaluate());
    }
}
