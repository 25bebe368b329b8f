/*
 * Checks how a bottle's list of units is cut into runs of equal colour, for one column through
 * GetLiquidDatas and for a whole board through LiquidDataMap. The last test covers enumerating
 * columns and groups directly, which other code can use in place of their inner lists.
 */
using Zorpa.WaterSort;

namespace Zorpa.WaterSort.Tests;

public class LiquidDataTests
{
    /// <summary>
    /// Only neighbouring units join: [3, 3, 1, 3] gives two units of 3, one of 1 and one of 3
    /// again.
    /// </summary>
    public static TheoryData<int[], (int Group, float Units)[]> Columns => new()
    {
        { [2, 2, 2, 2], [(2, 4)] },
        { [], [] },
        { [1, 2, 1, 2], [(1, 1), (2, 1), (1, 1), (2, 1)] },
        { [3, 3, 1, 3], [(3, 2), (1, 1), (3, 1)] },
        { [5], [(5, 1)] },
        { [0, 4, 4, 4], [(0, 1), (4, 3)] },
    };

    [Theory]
    [MemberData(nameof(Columns))]
    public void A_column_is_cut_into_runs_bottom_first(int[] values, (int Group, float Units)[] expected)
    {
        var runs = Level.GetLiquidDatas(new LevelColumn(values.ToList()));

        Assert.Equal(expected.Select(e => new LiquidData(e.Group, e.Units)), runs);
    }

    [Fact]
    public void The_liquid_map_has_the_runs_of_every_bottle_in_board_order()
    {
        var level = new Level(7, [new LevelColumn([1, 1, 0]), new LevelColumn(), new LevelColumn([2, 2, 2, 2])]);

        var map = level.LiquidDataMap;

        Assert.Equal(3, map.Count);
        Assert.Equal([new LiquidData(1, 2), new LiquidData(0, 1)], map[0]);
        // An empty bottle gives an empty list instead of being left out, so map indexes match
        // bottle indexes.
        Assert.Empty(map[1]);
        Assert.Equal([new LiquidData(2, 4)], map[2]);
    }

    [Fact]
    public void A_column_enumerates_its_units_and_a_group_its_levels()
    {
        var column = new LevelColumn([4, 0, 4]);
        var group = new LevelGroup([new Level(1, [column]), Level.Empty]);

        Assert.Equal([4, 0, 4], column);
        Assert.Equal([1, 0], group.Select(l => l.no));
        Assert.Empty(Level.Empty.map);
    }
}
