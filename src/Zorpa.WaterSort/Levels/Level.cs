namespace Zorpa.WaterSort;

/// <summary>A level: its number and one column per bottle in board order.</summary>
/// <param name="no">The level number, 1 for the first level; 0 for the empty level.</param>
/// <param name="map">The bottles in board order.</param>
public sealed record Level(int no, List<LevelColumn> map)
{
    /// <summary>A new empty level: number 0 and no bottles, what lookups return for a missing level.</summary>
    public static Level Empty => new(0, []);

    /// <summary>
    /// Cuts a column into runs of equal neighbouring colours, bottom first. [3, 3, 1, 3] gives (3, 2), (1, 1), (3, 1).
    /// </summary>
    public static List<LiquidData> GetLiquidDatas(LevelColumn column)
    {
        var runs = new List<LiquidData>();
        var values = column.values;
        var i = 0;
        while (i < values.Count)
        {
            var start = i;
            while (i < values.Count && values[i] == values[start])
                i++;
            runs.Add(new LiquidData(values[start], i - start));
        }
        return runs;
    }

    /// <summary>The runs of every bottle, in board order.</summary>
    public List<List<LiquidData>> LiquidDataMap => map.Select(GetLiquidDatas).ToList();
}
