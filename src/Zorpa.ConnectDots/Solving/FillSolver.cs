namespace Zorpa.ConnectDots;

/// <summary>
/// Counts the ways to join every pair of a level by paths that together fill the whole board, up to a limit
/// (2 proves a level unique). Each pair grows from its first dot; the search always extends the pair with
/// the fewest moves, and every node is checked for dead ends: a free cell with fewer than two ways in and
/// out, a pair whose ends no longer share a free region, or a free region that no pair can reach with both
/// ends. Paths may touch themselves, as a player's may, so no solution a player could draw is missed.
/// </summary>
public sealed class FillSolver
{
    private readonly int _side;
    private readonly int _cells;
    private readonly int _pairs;
    private readonly int[] _neighbours;
    private readonly int[] _neighbourCount;
    private readonly int[] _owner;
    private readonly int[] _head;
    private readonly int[] _target;
    private readonly bool[] _done;
    private readonly int[] _region;
    private readonly int[] _stack;
    private readonly bool[] _served;
    private readonly int[][] _path;
    private readonly int[] _pathLength;
    private int _free;
    private int _limit;
    private long _nodeBudget;

    public FillSolver(DotLevel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        _side = level.Side;
        _cells = _side * _side;
        _pairs = level.Pairs.Count;
        _neighbours = new int[_cells * 4];
        _neighbourCount = new int[_cells];
        for (var c = 0; c < _cells; c++)
        {
            int x = c % _side, y = c / _side;
            if (x + 1 < _side) _neighbours[c * 4 + _neighbourCount[c]++] = c + 1;
            if (y + 1 < _side) _neighbours[c * 4 + _neighbourCount[c]++] = c + _side;
            if (x > 0) _neighbours[c * 4 + _neighbourCount[c]++] = c - 1;
            if (y > 0) _neighbours[c * 4 + _neighbourCount[c]++] = c - _side;
        }
        _owner = new int[_cells];
        _head = new int[_pairs + 1];
        _target = new int[_pairs + 1];
        _done = new bool[_pairs + 1];
        _region = new int[_cells];
        _stack = new int[_cells];
        _served = new bool[_cells + 1];
        _path = new int[_pairs + 1][];
        _pathLength = new int[_pairs + 1];
        _free = _cells;
        for (var i = 0; i < _pairs; i++)
        {
            var colour = i + 1;
            var pair = level.Pairs[i];
            _head[colour] = pair.First;
            _target[colour] = pair.Last;
            _owner[pair.First] = colour;
            _owner[pair.Last] = colour;
            _free -= pair.First == pair.Last ? 1 : 2;
            _path[colour] = new int[_cells];
            _path[colour][0] = pair.First;
            _pathLength[colour] = 1;
        }
    }

    /// <summary>Search nodes visited by the last <see cref="Count"/>: the measure of how hard a level is.</summary>
    public long Nodes { get; private set; }

    /// <summary>True when the last count stopped at its node budget before it was sure.</summary>
    public bool GaveUp { get; private set; }

    /// <summary>The first solution found by the last count: per pair, its cells from first dot to last.</summary>
    public IReadOnlyList<IReadOnlyList<int>>? FirstSolution { get; private set; }

    /// <summary>
    /// Counts full-board solutions, stopping at <paramref name="limit"/> or after <paramref name="nodeBudget"/>
    /// search nodes (then <see cref="GaveUp"/> is set and the count is a lower bound).
    /// </summary>
    public int Count(int limit = 2, long nodeBudget = long.MaxValue)
    {
        _limit = Math.Max(1, limit);
        _nodeBudget = nodeBudget;
        Nodes = 0;
        GaveUp = false;
        FirstSolution = null;
        return Search();
    }

    private int Search()
    {
        if (++Nodes > _nodeBudget)
        {
            GaveUp = true;
            return 0;
        }
        var best = -1;
        var bestOptions = int.MaxValue;
        for (var c = 1; c <= _pairs; c++)
        {
            if (_done[c]) continue;
            var options = Options(c);
            if (options == 0) return 0;
            if (options < bestOptions)
            {
                bestOptions = options;
                best = c;
                if (options == 1) break;
            }
        }
        if (best < 0)
        {
            if (_free != 0) return 0;
            FirstSolution ??= Snapshot();
            return 1;
        }
        if (!Viable()) return 0;
        return Branch(best);
    }

    private int Branch(int c)
    {
        var found = 0;
        var head = _head[c];
        var target = _target[c];
        for (var k = 0; k < _neighbourCount[head] && found < _limit && !GaveUp; k++)
        {
            var next = _neighbours[head * 4 + k];
            if (next == target)
            {
                _done[c] = true;
                _path[c][_pathLength[c]++] = target;
                found += Search();
                _pathLength[c]--;
                _done[c] = false;
            }
            else if (_owner[next] == 0)
            {
                _owner[next] = c;
                _head[c] = next;
                _path[c][_pathLength[c]++] = next;
                _free--;
                found += Search();
                _free++;
                _pathLength[c]--;
                _head[c] = head;
                _owner[next] = 0;
            }
        }
        return found;
    }

    private int Options(int c)
    {
        var head = _head[c];
        var options = 0;
        for (var k = 0; k < _neighbourCount[head]; k++)
        {
            var next = _neighbours[head * 4 + k];
            if (_owner[next] == 0 || next == _target[c]) options++;
        }
        return options;
    }

    /// <summary>The dead-end tests: false when no full solution can follow from this state.</summary>
    private bool Viable()
    {
        var regions = LabelRegions();
        for (var cell = 0; cell < _cells; cell++)
        {
            if (_owner[cell] != 0) continue;
            var open = 0;
            for (var k = 0; k < _neighbourCount[cell]; k++)
            {
                var next = _neighbours[cell * 4 + k];
                var owner = _owner[next];
                if (owner == 0 || (!_done[owner] && (next == _head[owner] || next == _target[owner]))) open++;
            }
            if (open < 2) return false;
        }
        Array.Clear(_served, 0, regions + 1);
        for (var c = 1; c <= _pairs; c++)
        {
            if (_done[c]) continue;
            var head = _head[c];
            var target = _target[c];
            var reachable = false;
            for (var k = 0; k < _neighbourCount[head]; k++)
            {
                var a = _neighbours[head * 4 + k];
                if (a == target) reachable = true;
                if (_owner[a] != 0) continue;
                var region = _region[a];
                for (var j = 0; j < _neighbourCount[target]; j++)
                {
                    var b = _neighbours[target * 4 + j];
                    if (_owner[b] == 0 && _region[b] == region)
                    {
                        reachable = true;
                        _served[region] = true;
                    }
                }
            }
            if (!reachable) return false;
        }
        for (var r = 1; r <= regions; r++)
            if (!_served[r]) return false;
        return true;
    }

    private int LabelRegions()
    {
        Array.Clear(_region);
        var regions = 0;
        for (var start = 0; start < _cells; start++)
        {
            if (_owner[start] != 0 || _region[start] != 0) continue;
            regions++;
            var top = 0;
            _stack[top++] = start;
            _region[start] = regions;
            while (top > 0)
            {
                var cell = _stack[--top];
                for (var k = 0; k < _neighbourCount[cell]; k++)
                {
                    var next = _neighbours[cell * 4 + k];
                    if (_owner[next] != 0 || _region[next] != 0) continue;
                    _region[next] = regions;
                    _stack[top++] = next;
                }
            }
        }
        return regions;
    }

    private IReadOnlyList<IReadOnlyList<int>> Snapshot()
    {
        var paths = new List<IReadOnlyList<int>>(_pairs);
        for (var c = 1; c <= _pairs; c++) paths.Add(_path[c].AsSpan(0, _pathLength[c]).ToArray());
        return paths;
    }
}
