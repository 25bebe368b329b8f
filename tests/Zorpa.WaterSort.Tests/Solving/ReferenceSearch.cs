using Zorpa.WaterSort;

namespace Zorpa.WaterSort.Tests;

/// <summary>A plain breadth-first search on lists with the pour rules and nothing clever, to check the solver against.</summary>
internal static class ReferenceSearch
{
    /// <summary>The fewest pours that sort the board, or -1 when no number of pours does.</summary>
    public static int ShortestLength(List<List<int>> start)
    {
        var seen = new HashSet<string> { Key(start) };
        var frontier = new List<List<List<int>>> { start };
        for (var depth = 0; frontier.Count > 0; depth++)
        {
            var next = new List<List<List<int>>>();
            foreach (var board in frontier)
            {
                if (PourRules.IsSolved(board)) return depth;
                for (var from = 0; from < board.Count; from++)
                {
                    for (var to = 0; to < board.Count; to++)
                    {
                        if (!PourRules.CanPour(board, from, to)) continue;
                        var child = board.Select(b => b.ToList()).ToList();
                        PourRules.Pour(child, from, to);
                        if (seen.Add(Key(child))) next.Add(child);
                    }
                }
            }
            frontier = next;
        }
        return -1;
    }

    private static string Key(List<List<int>> board) =>
        string.Join('|', board.Select(b => string.Join(',', b)).Order(StringComparer.Ordinal));
}
