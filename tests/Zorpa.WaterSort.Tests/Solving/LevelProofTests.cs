/*
 * Checks the report LevelProof makes for a group that mixes solvable and unsolvable levels.
 */
using Zorpa.WaterSort;

namespace Zorpa.WaterSort.Tests;

public class LevelProofTests
{
    [Fact]
    public void The_proof_reports_each_level_and_names_those_it_could_not_solve()
    {
        // Level 2 has two full bottles and no empty one, so no pour is possible; the empty level 3
        // must count as unproven too.
        var group = new LevelGroup(
        [
            Boards.Level([0, 1], [1, 0], []) with { no = 1 },
            Boards.Level([0, 1, 0, 1], [1, 0, 1, 0]) with { no = 2 },
            Level.Empty with { no = 3 },
            Boards.Level([0, 0, 1, 1], [1, 1, 0, 0], []) with { no = 4 },
        ]);

        var report = LevelProof.Prove(group);

        Assert.Equal([1, 2, 3, 4], report.Entries.Select(e => e.No));
        Assert.Equal([2, 3], report.Unproven);
        Assert.False(report.AllProven);
        Assert.Equal(SolveOutcome.Solved, report.Entries[3].Outcome);
        // Compares times, not entries, because two levels can tie.
        Assert.Equal(report.Entries.Max(e => e.Time), report.Slowest!.Time);
        Assert.True(report.Total >= report.Slowest.Time);
    }
}
