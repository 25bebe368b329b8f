using Zorpa.WaterSort;

namespace Zorpa.WaterSort.Tests;

/// <summary>Board fixtures for the solver tests.</summary>
internal static class Boards
{
    public static Level Level(params int[][] bottles) => new(1, bottles.Select(b => new LevelColumn(b.ToList())).ToList());

    /// <summary>
    /// A seeded random board: four units of each colour spread over partly filled bottles, plus empty ones.
    /// </summary>
    public static List<List<int>> Random(int seed, int colours, int filled, int empties)
    {
        var rng = new Random(seed);
        var units = Enumerable.Range(0, colours).SelectMany(c => Enumerable.Repeat(c, 4)).OrderBy(_ => rng.Next()).ToList();
        var board = Enumerable.Range(0, filled + empties).Select(_ => new List<int>()).ToList();
        foreach (var unit in units)
        {
            var open = Enumerable.Range(0, filled).Where(i => board[i].Count < 4).ToList();
            board[open[rng.Next(open.Count)]].Add(unit);
        }
        return board;
    }
}
