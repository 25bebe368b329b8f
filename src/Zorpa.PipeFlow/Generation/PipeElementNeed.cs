namespace Zorpa.PipeFlow;

/// <summary>
/// Whether every pump and purifier a level shows is on every winning path: a level is refused when taking one of
/// them off the board (as if the cell were dry in the win) still leaves it winnable, or when the solver cannot
/// tell within its budget.
/// </summary>
public static class PipeElementNeed
{
    /// <summary>Search effort spent on each board without one element.</summary>
    public const int NodeLimit = 50_000;

    /// <summary>The first pump or purifier cell some win can leave dry, or -1 when each one is needed.</summary>
    public static int FirstSkippable(PipeLevel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        for (var p = 0; p < level.Cells.Count; p++)
        {
            var cell = level.Cells[p];
            if (!cell.HasPolution && !cell.HasPurifier) continue;
            var cells = level.Cells.ToArray();
            cells[p] = SoilEntry.Blank;
            var search = PipeSolver.First(level with { Cells = cells }, NodeLimit);
            if (search.Solution != null || !search.Complete) return p;
        }
        return -1;
    }
}
