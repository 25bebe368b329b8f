namespace Zorpa.PipeFlow;

/// <summary>
/// Whether every pump and purifier a level shows is on every winning path: a level is refused when taking one of
/// them off the board (as if the cell were dry in the win) still leaves it winnable, or when the solver cannot
/// tell within its budget.
/// </summary>
public static class PipeElementNeed
{
    /// <summary>Search effort spent on each board without one element.</summary>
    public const int NodeLimit = 20_000;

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
            // No win leaves the cell dry when, without it, some sprout has no chain of cells to the source at all.
            if (!EverySproutReachable(cells)) continue;
            var search = PipeSolver.First(level with { Cells = cells }, NodeLimit);
            if (search.Solution != null || !search.Complete) return p;
        }
        return -1;
    }

    // Cells that could pass water on whatever their looks: shown cells with two openings or more, and doors (all
    // doors share water, each sends it on through its opening); sprouts and other caps end a chain.
    private static bool EverySproutReachable(SoilEntry[] cells)
    {
        var reached = new bool[HexGrid.Size];
        var work = new Stack<int>();
        for (var p = 0; p < HexGrid.Size; p++)
        {
            if (!HexGrid.IsOffBoard(p) && cells[p].HasWater && cells[p].SoilId != CellTemplates.Empty)
            {
                reached[p] = true;
                work.Push(p);
            }
        }
        var doorsOpened = false;
        while (work.Count > 0)
        {
            var u = work.Pop();
            if (cells[u].SoilId == CellTemplates.Door && !doorsOpened)
            {
                doorsOpened = true;
                for (var d = 0; d < HexGrid.Size; d++)
                {
                    if (cells[d].SoilId != CellTemplates.Door || reached[d]) continue;
                    reached[d] = true;
                    work.Push(d);
                }
            }
            if (!CarriesOn(cells, u) && !cells[u].HasWater) continue;
            for (var dir = 0; dir < HexGrid.Directions; dir++)
            {
                var v = HexGrid.Neighbour(u, dir);
                if (v < 0 || HexGrid.IsOffBoard(v) || reached[v] || !CellTemplates.Get(cells[v].SoilId).HasCollider) continue;
                reached[v] = true;
                work.Push(v);
            }
        }
        for (var p = 0; p < HexGrid.Size; p++)
        {
            if (cells[p].SoilId == CellTemplates.Cap && cells[p].IsEnd && !reached[p]) return false;
        }
        return true;
    }

    private static bool CarriesOn(SoilEntry[] cells, int p) =>
        cells[p].SoilId == CellTemplates.Door || CellTemplates.Get(cells[p].SoilId).Openings.Count >= 2;
}
