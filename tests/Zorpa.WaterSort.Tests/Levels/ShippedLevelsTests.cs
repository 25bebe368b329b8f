/*
 * Checks the level asset as data: the shape of its boards, whether they can be solved, and how
 * difficulty rises from level 1 to 1000. The tests share one parsed result, read on first use
 * through ShippedLevels, so none of them may change a level. A board is a list of bottles holding
 * colour indexes. PourRules and WaterSortSolver judge boards and pours, while LevelProof runs over
 * the whole set.
 */
using Zorpa.WaterSort;

namespace Zorpa.WaterSort.Tests;

public class ShippedLevelsTests
{
    [Fact]
    public void The_asset_has_1000_clean_levels_numbered_by_position()
    {
        // Fails with a clear message when the file is missing, before the next line triggers the
        // shared read.
        Assert.True(File.Exists(ShippedLevels.Path), "the asset is copied next to the tests");
        Assert.Empty(ShippedLevels.Result.Problems);
        // Pins order as well as count, because ShippedLevels.Get(no) relies on level no sitting at
        // index no - 1.
        Assert.Equal(Enumerable.Range(1, 1000), ShippedLevels.Levels.Select(l => l.no));
    }

    [Fact]
    public void Every_colour_used_fills_exactly_one_bottle()
    {
        foreach (var level in ShippedLevels.Levels)
        {
            // Pools the units of the whole board by colour. Four units is one full bottle, so a
            // colour with 3 or 8 units fails.
            var units = level.map.SelectMany(c => c.values).GroupBy(v => v).ToList();
            Assert.All(units, u => Assert.Equal(4, u.Count()));
            Assert.All(units, u => Assert.InRange(u.Key, 0, LiquidPalette.Count - 1));
            Assert.All(level.map, c => Assert.InRange(c.values.Count, 0, 4));
        }
    }

    [Fact]
    public void Every_level_starts_unsorted_with_one_or_two_empty_bottles_and_no_finished_bottle()
    {
        foreach (var level in ShippedLevels.Levels)
        {
            var empties = level.map.Count(c => c.values.Count == 0);
            Assert.InRange(empties, 1, 2);
            // Only a full bottle of one colour counts as finished; two equal units in a half-empty
            // bottle are allowed.
            Assert.DoesNotContain(level.map, c => c.values.Count == 4 && c.values.Distinct().Count() == 1);
            Assert.False(PourRules.IsSolved(PourRules.BoardOf(level)), $"level {level.no} starts sorted");
        }
    }

    [Fact]
    public void The_solver_solves_every_level_and_its_pours_sort_the_board()
    {
        foreach (var level in ShippedLevels.Levels)
        {
            var result = WaterSortSolver.FindSolution(level);

            Assert.True(result.IsSolved, $"level {level.no}: {result.Outcome}");
            // Checks the returned moves against the level as well, so a solved outcome with wrong
            // pours still fails.
            Assert.True(PourRules.SolvesLevel(level, result.Moves), $"level {level.no}: the pours do not sort it");
        }
    }

    [Fact]
    public void The_proof_over_the_set_finds_every_level_proven()
    {
        var report = LevelProof.Prove(ShippedLevels.Result.Group);

        Assert.True(report.AllProven);
        Assert.Equal(1000, report.Entries.Count);
        Assert.Contains(report.Slowest!, report.Entries);
    }

    [Fact]
    public void The_first_two_levels_teach_the_rules()
    {
        var first = ShippedLevels.Get(1);
        var second = ShippedLevels.Get(2);

        Assert.Equal(2, first.map.SelectMany(c => c.values).Distinct().Count());
        Assert.Equal(2, WaterSortSolver.FindShortest(first).Moves.Count);
        Assert.Equal(3, WaterSortSolver.FindShortest(second).Moves.Count);
    }

    [Theory]
    [InlineData(190, 210, 7, 12)]
    [InlineData(880, 920, 13, 14)]
    [InlineData(561, 1000, 13, 14)]
    public void Bottle_counts_follow_the_layout_rows(int firstNo, int lastNo, int fewest, int most)
    {
        // Both ends are inclusive. Levels 880 to 920 are also covered by the 561 to 1000 row.
        for (var no = firstNo; no <= lastNo; no++)
            Assert.InRange(ShippedLevels.Get(no).map.Count, fewest, most);
    }

    [Fact]
    public void Colours_never_drop_and_reach_twelve()
    {
        var colours = ShippedLevels.Levels.Select(l => l.map.SelectMany(c => c.values).Distinct().Count()).ToList();

        // The list equals its sorted copy only if no count is lower than the one before; repeats
        // are fine.
        Assert.Equal(colours.Order(), colours);
        Assert.Equal(12, colours[^1]);
    }

    [Theory]
    [InlineData(3, 9, 6)]
    [InlineData(10, 60, 11)]
    [InlineData(61, 100, 15)]
    [InlineData(101, 230, 18)]
    [InlineData(231, 430, 23)]
    [InlineData(431, 1000, 28)]
    public void Later_levels_need_more_pours(int firstNo, int lastNo, int fewestPours)
    {
        // The rows cover levels 3 to 1000 without a gap. Levels 1 and 2 are left out because they
        // need just 2 and 3 pours.
        for (var no = firstNo; no <= lastNo; no++)
            Assert.True(WaterSortSolver.LowerBound(ShippedLevels.Get(no)) >= fewestPours, $"level {no} is too quick");
    }

    [Fact]
    public void The_ramp_reaches_five_colours_by_level_10()
    {
        int Colours(int no) => ShippedLevels.Get(no).map.SelectMany(c => c.values).Distinct().Count();
        Assert.Equal([2, 3, 3, 3, 3, 4, 4, 4, 4, 5], Enumerable.Range(1, 10).Select(Colours));
    }

    [Fact]
    public void Measured_by_the_solver_no_ten_levels_are_easier_than_the_ten_before()
    {
        // The solver's measure: the pours of the solution its quick search finds, averaged over each ten levels.
        var pours = LevelProof.Prove(ShippedLevels.Result.Group).Entries.OrderBy(e => e.No).Select(e => e.Moves).ToList();
        // Entries are sorted by number first, so tens[i] covers levels i * 10 + 1 to i * 10 + 10;
        // tens[3] is levels 31 to 40.
        var tens = pours.Chunk(10).Select(t => t.Average()).ToList();
        // Starts at 1 because the first ten have nothing before them. Equal averages pass, and all
        // falls are gathered into one failure message.
        var falls = Enumerable.Range(1, tens.Count - 1).Where(i => tens[i] < tens[i - 1])
            .Select(i => $"levels {i * 10 + 1}-{i * 10 + 10} average {tens[i]:F1} pours, the ten before {tens[i - 1]:F1}").ToList();
        Assert.True(falls.Count == 0, string.Join("; ", falls));
    }
}
