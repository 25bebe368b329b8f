namespace Zorpa.ConnectDots;

/// <summary>
/// Tips: a tip draws the stored solution path of one pair that is not yet connected along it. The level has
/// only one solution, so that path is always right; whatever crosses it is cut away first, then the path is
/// laid cell by cell while drawing is held off.
/// </summary>
public sealed partial class PathRules
{
    private readonly Queue<int> _tipCells = new();
    private int _tipColour;

    /// <summary>True while a tip's path is still being laid.</summary>
    public bool TipDrawing => _tipCells.Count > 0;

    /// <summary>The first pair whose drawn path is not its stored solution, or 0 when every pair is solved.</summary>
    public int TipPair()
    {
        for (var c = 1; c <= data.dotPoses.Count; c++)
        {
            var solution = data.dotPoses[c - 1].Cells;
            if (!IsPath(solution)) continue;
            if (data.linkedLines[c] != 1 || !SameCells(data.paths[c], solution)) return c;
        }
        return 0;
    }

    /// <summary>
    /// Starts the tip of <paramref name="colour"/>: ends any drag, erases the pair's own path and cuts every
    /// other path where it crosses the solution. The cells are then laid by <see cref="TipStep"/>.
    /// </summary>
    public bool BeginTip(int colour)
    {
        if (data.isWin || colour < 1 || colour > data.dotPoses.Count || TipDrawing) return false;
        var solution = data.dotPoses[colour - 1].Cells;
        if (!IsPath(solution)) return false;
        EndStep();
        BeginStep();
        data.isHolding = false;
        if (data.pickColor == colour) data.pickColor = 0;
        clearOldPath(colour);
        foreach (var cell in solution)
        {
            var other = data.ColorData[cell];
            if (other == 0 || other == colour) continue;
            var path = data.paths[other];
            var at = path.IndexOf(cell);
            while (at >= 0 && path.Count > at)
            {
                data.ColorData[path[^1]] = 0;
                removePath(other, path.Count - 1);
            }
        }
        _tipColour = colour;
        foreach (var cell in solution) _tipCells.Enqueue(cell);
        return true;
    }

    /// <summary>Lays the next cell of the tip's path; the last one connects the pair and runs the win test.</summary>
    public void TipStep()
    {
        if (!_tipCells.TryDequeue(out var cell)) return;
        var colour = _tipColour;
        data.ColorData[cell] = colour;
        addPath(colour, cell);
        if (_tipCells.Count > 0) return;
        data.linkedLines[colour] = 1;
        EndStep();
        checkWin();
    }

    /// <summary>Lays the whole rest of the tip at once (a board rebuilt mid-tip, or a test).</summary>
    public void FinishTip()
    {
        while (TipDrawing) TipStep();
    }

    /// <summary>Drops a tip being laid, for a board that is rebuilt.</summary>
    public void CancelTip() => _tipCells.Clear();

    /// <summary>True when the stored cells step from neighbour to neighbour: a file may hold only the two dots.</summary>
    private bool IsPath(IReadOnlyList<int> cells)
    {
        if (cells.Count < 2) return false;
        for (var i = 1; i < cells.Count; i++)
            if (Math.Abs(cells[i] % Side - cells[i - 1] % Side) + Math.Abs(cells[i] / Side - cells[i - 1] / Side) != 1) return false;
        return true;
    }

    private static bool SameCells(List<int> drawn, IReadOnlyList<int> solution)
    {
        if (drawn.Count != solution.Count) return false;
        var forward = true;
        var backward = true;
        for (var i = 0; i < drawn.Count; i++)
        {
            forward &= drawn[i] == solution[i];
            backward &= drawn[i] == solution[^(i + 1)];
        }
        return forward || backward;
    }
}
