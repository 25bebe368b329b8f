namespace Zorpa.PipeFlow;

/// <summary>
/// Finds winning sets of turns with the game's own rules: it grows the watered area one cell at a time
/// (the lowest undecided turnable cell that holds water or that a wet opening faces), trying each of that
/// cell's looks by tapping it and running frames as the game would, or leaving it dry. A look that waters a
/// sprout with polluted water is abandoned. Every tap is replayed through <see cref="PipeBoard.Evaluate"/>,
/// so the pumps' colour history is the one a player would see. <see cref="Solve"/> stops at the first win;
/// <see cref="Fewest(PipeLevel, int)"/> keeps searching, cutting every branch that already spends as many taps as the best win.
/// </summary>
public sealed class PipeSolver
{
    /// <summary>Frames run after each tap at most, until the pumps' colours settle.</summary>
    public const int FramesPerTap = 4;

    private readonly PipeBoard _board;
    private readonly bool[] _decided = new bool[HexGrid.Size];
    private readonly List<int> _taps = [];
    private readonly int _nodeLimit;
    private readonly bool _fewest;
    private int _nodes;
    private int[]? _best;

    private PipeSolver(PipeLevel level, int nodeLimit, bool fewest)
    {
        _board = new PipeBoard(level);
        _nodeLimit = nodeLimit;
        _fewest = fewest;
    }

    /// <summary>Evaluations the last search ran.</summary>
    public int Nodes => _nodes;

    /// <summary>Solves <paramref name="level"/>, or returns null when no win was found within the node limit.</summary>
    public static PipeSolution? Solve(PipeLevel level, int nodeLimit = 200_000) => Search(level, nodeLimit, false, null).Solution;

    /// <summary>
    /// The win with the fewest taps, and whether the whole search ran within <paramref name="nodeLimit"/> (so that
    /// no shorter win and, without a solution, no win at all exists).
    /// </summary>
    public static PipeSearch Fewest(PipeLevel level, int nodeLimit = 1_000_000)
    {
        // The first win bounds the search from its start, so most branches are cut at once.
        var first = Search(level, nodeLimit, false, null);
        if (first.Solution == null) return first;
        var fewest = Fewest(level, first.Solution, nodeLimit - first.Nodes);
        return fewest with { Nodes = first.Nodes + fewest.Nodes };
    }

    /// <summary>As <see cref="Fewest(PipeLevel, int)"/>, starting from a win already known (none longer is kept).</summary>
    public static PipeSearch Fewest(PipeLevel level, PipeSolution known, int nodeLimit)
    {
        ArgumentNullException.ThrowIfNull(known);
        return Search(level, nodeLimit, true, known.Taps);
    }

    /// <summary>As <see cref="Solve"/>, also saying whether the search ran out of nodes before it ended.</summary>
    public static PipeSearch First(PipeLevel level, int nodeLimit = 200_000) => Search(level, nodeLimit, false, null);

    private static PipeSearch Search(PipeLevel level, int nodeLimit, bool fewest, IReadOnlyList<int>? known)
    {
        ArgumentNullException.ThrowIfNull(level);
        var solver = new PipeSolver(level, nodeLimit, fewest) { _best = known?.ToArray() };
        solver.Settle();
        solver.Search();
        var solution = solver._best is { } best ? new PipeSolution(best) : null;
        return new PipeSearch(solution, solver._nodes <= nodeLimit, solver._nodes);
    }

    // True stops the whole search: the first win when not looking for the fewest, or the node limit.
    private bool Search()
    {
        if (_board.IsSolved)
        {
            if (_best == null || _taps.Count < _best.Length) _best = [.. _taps];
            return !_fewest;
        }
        if (_best != null && _taps.Count >= _best.Length) return false;
        if (_board.HasDirtySprout()) return false;
        if (++_nodes > _nodeLimit) return true;
        var cell = Frontier();
        if (cell < 0) return false;

        var rotations = new int[HexGrid.Size];
        var colours = new int[HexGrid.Size];
        _board.SaveState(rotations, colours);
        var tapsBefore = _taps.Count;
        _decided[cell] = true;
        var period = _board.Template(cell).Period;
        int? dryTurns = null;
        var stop = false;
        for (var turns = 0; turns < period && !stop; turns++)
        {
            if (turns > 0)
            {
                Rewind(rotations, colours, tapsBefore);
                for (var t = 0; t < turns; t++) Tap(cell);
            }
            if (!_board.HasWater(cell))
            {
                dryTurns ??= turns;
                continue;
            }
            stop = Search();
        }
        if (!stop && dryTurns is { } dry)
        {
            Rewind(rotations, colours, tapsBefore);
            for (var t = 0; t < dry; t++) Tap(cell);
            stop = Search();
        }
        Rewind(rotations, colours, tapsBefore);
        _decided[cell] = false;
        return stop;
    }

    private void Rewind(int[] rotations, int[] colours, int tapsBefore)
    {
        _board.RestoreState(rotations, colours);
        _taps.RemoveRange(tapsBefore, _taps.Count - tapsBefore);
        Settle();
    }

    private void Tap(int cell)
    {
        _board.Turn(cell);
        _taps.Add(cell);
        Settle();
    }

    // The game evaluates every frame; a pump can change colour in one frame and change the next one.
    private void Settle()
    {
        for (var f = 0; f < FramesPerTap; f++)
        {
            var before = ColourSum();
            _board.Evaluate();
            if (ColourSum() == before && f > 0) break;
        }
    }

    private int ColourSum()
    {
        var sum = 0;
        for (var p = 0; p < HexGrid.Size; p++) sum = sum * 7 + _board.PolutionId(p);
        return sum;
    }

    // A wet cell is decided too: the look it happens to have may send water where it must not go.
    private int Frontier()
    {
        for (var p = 0; p < HexGrid.Size; p++)
        {
            if (_decided[p] || !_board.IsShown(p) || !_board.CanTurn(p) || _board.Template(p).Period == 1) continue;
            if (_board.HasWater(p) || FacesWetOpening(p)) return p;
        }
        return -1;
    }

    private bool FacesWetOpening(int p)
    {
        for (var d = 0; d < HexGrid.Directions; d++)
        {
            var n = HexGrid.Neighbour(p, d);
            if (n < 0 || !_board.HasWater(n)) continue;
            var openings = _board.Template(n).Openings.Count;
            for (var k = 0; k < openings; k++)
            {
                if (_board.OpeningDirection(n, k) == HexGrid.Opposite(d)) return true;
            }
        }
        return false;
    }
}
