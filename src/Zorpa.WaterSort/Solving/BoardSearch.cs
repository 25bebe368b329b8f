/*
 * Finds pours that leave each colour in a single bottle of its own, or reports that none exist or
 * that the budget ran out. Run encodes the board and hands it to Solve, which takes the most
 * promising node from the queue, tests it for the goal and lets Expand offer its children to
 * Consider. A node is an index into four parallel arrays holding its key, parent, pour count and
 * closed flag. Once a goal is reached, Replay follows the parents back and works out pours for the
 * caller's bottle order. The arrays and queue are filled as the search goes, so an instance serves
 * one run.
 */
namespace Zorpa.WaterSort;

/// <summary>
/// Best-first search over boards with bottle order ignored: boards are stored with their bottle codes sorted, so
/// permutations of one board are one state. The priority is g + weight × h, where h = runs − colours can drop by at
/// most one per pour; weight 1 is A* and gives shortest solutions, larger weights trade length for speed.
/// </summary>
internal sealed class BoardSearch
{
    private readonly int _bottles;
    private readonly int _weight;
    private readonly int _maxBoards;
    private readonly int _colours;
    private readonly Dictionary<BoardKey, int> _index = [];
    private readonly PriorityQueue<int, long> _open = new();
    private BoardKey[] _keys = new BoardKey[1024];
    private int[] _parent = new int[1024];
    private int[] _g = new int[1024];
    private bool[] _closed = new bool[1024];
    private int _count;

    private BoardSearch(int bottles, int colours, int weight, int maxBoards)
    {
        _bottles = bottles;
        _colours = colours;
        _weight = weight;
        _maxBoards = maxBoards;
    }

    public static SolveResult Run(IReadOnlyList<IReadOnlyList<int>> board, int weight, int maxBoards)
    {
        Span<ushort> start = stackalloc ushort[board.Count];
        var colours = 0;
        for (var i = 0; i < board.Count; i++)
        {
            start[i] = BottleCode.Encode(board[i]);
            // One bit per colour id, so the bit count gives the number of distinct colours, which
            // pouring cannot change.
            foreach (var unit in board[i]) colours |= 1 << unit;
        }
        var search = new BoardSearch(board.Count, System.Numerics.BitOperations.PopCount((uint)colours), weight, maxBoards);
        return search.Solve(start);
    }

    private SolveResult Solve(ReadOnlySpan<ushort> start)
    {
        Span<ushort> codes = stackalloc ushort[_bottles];
        Span<ushort> child = stackalloc ushort[_bottles];
        start.CopyTo(codes);
        var startKey = Canonical(codes);
        // Parent -1 marks the root and ends the walk in Replay.
        Add(startKey, -1, 0, Heuristic(codes));
        while (_open.TryDequeue(out var node, out _))
        {
            // An improved board is queued again while its older entry stays in the queue; that
            // leftover is dropped here once the better one has been expanded.
            if (_closed[node]) continue;
            _closed[node] = true;
            _keys[node].Unpack(codes);
            if (IsSorted(codes))
                return new SolveResult(SolveOutcome.Solved, Replay(start, node), _count);
            // Checked between expansions, so the stored count can pass the limit by one node's
            // children.
            if (_count >= _maxBoards)
                return new SolveResult(SolveOutcome.GaveUp, [], _count);
            Expand(node, codes, child);
        }
        return new SolveResult(SolveOutcome.Unsolvable, [], _count);
    }

    private void Expand(int node, ReadOnlySpan<ushort> codes, Span<ushort> child)
    {
        var h = Heuristic(codes);
        var g = _g[node] + 1;
        // Codes come out of the key in descending order, so empty bottles stand last; this is -1
        // when there are none.
        var firstEmpty = codes.IndexOf((ushort)0);
        for (var i = 0; i < codes.Length; i++)
        {
            var from = codes[i];
            if (from == 0) continue;
            var fromIsOneColour = BottleCode.Runs(from) == 1;
            for (var j = 0; j < codes.Length; j++)
            {
                var to = codes[j];
                if (j == i || !CanPour(from, to)) continue;
                // Every empty bottle is alike, and moving a one-colour bottle into one only renames it.
                if (to == 0 && (j != firstEmpty || fromIsOneColour)) continue;
                codes.CopyTo(child);
                BottleCode.Pour(ref child[i], ref child[j]);
                // Just two bottles changed, so their run counts are enough to update h. Pouring a
                // two-run bottle onto a matching one-run bottle takes their sum from 3 to 2, so h
                // falls by 1.
                var childH = h + BottleCode.Runs(child[i]) + BottleCode.Runs(child[j]) - BottleCode.Runs(from) - BottleCode.Runs(to);
                Consider(Canonical(child), node, g, childH);
            }
        }
    }

    /// <summary>
    /// Does not look at whether the source is empty; both callers rule that out first.
    /// </summary>
    private static bool CanPour(ushort from, ushort to) =>
        to == 0 || (BottleCode.Count(to) < BottleCode.Capacity && BottleCode.Top(to) == BottleCode.Top(from));

    private void Consider(BoardKey key, int parent, int g, int h)
    {
        if (_index.TryGetValue(key, out var seen))
        {
            // A known board matters again only if reached in fewer pours. It is then reopened,
            // because Solve would skip a closed node.
            if (g >= _g[seen]) return;
            _parent[seen] = parent;
            _g[seen] = g;
            _closed[seen] = false;
            _open.Enqueue(seen, Priority(g, h));
            return;
        }
        Add(key, parent, g, h);
    }

    private void Add(BoardKey key, int parent, int g, int h)
    {
        // The four arrays must grow together, since one node number indexes them all.
        if (_count == _keys.Length)
        {
            var size = _count * 2;
            Array.Resize(ref _keys, size);
            Array.Resize(ref _parent, size);
            Array.Resize(ref _g, size);
            Array.Resize(ref _closed, size);
        }
        var node = _count++;
        _keys[node] = key;
        _parent[node] = parent;
        _g[node] = g;
        _closed[node] = false;
        _index[key] = node;
        _open.Enqueue(node, Priority(g, h));
    }

    // Ties go to the board closer to sorted, which reaches a goal sooner without changing what is optimal.
    private long Priority(int g, int h) => ((long)(g + _weight * h) << 16) | (uint)h;

    /// <summary>
    /// With 7 runs of 3 colours h is 4: at least four runs must still merge. It can be 0 on an
    /// unsorted board, as when one bottle holds two whole colours, so the goal needs its own test.
    /// </summary>
    private int Heuristic(ReadOnlySpan<ushort> codes)
    {
        var runs = 0;
        foreach (var code in codes) runs += BottleCode.Runs(code);
        return runs - _colours;
    }

    /// <summary>
    /// Bottles need not be full, but no colour may stand in two of them.
    /// </summary>
    private static bool IsSorted(ReadOnlySpan<ushort> codes)
    {
        var tops = 0;
        foreach (var code in codes)
        {
            if (code == 0) continue;
            if (BottleCode.Runs(code) != 1) return false;
            var bit = 1 << BottleCode.Top(code);
            if ((tops & bit) != 0) return false;
            tops |= bit;
        }
        return true;
    }

    private static BoardKey Canonical(ReadOnlySpan<ushort> codes)
    {
        Span<ushort> sorted = stackalloc ushort[codes.Length];
        codes.CopyTo(sorted);
        // Insertion sort, largest code first, on a copy so the caller's order survives: 0, 3, 33
        // becomes 33, 3, 0.
        for (var i = 1; i < sorted.Length; i++)
        {
            var v = sorted[i];
            var j = i - 1;
            while (j >= 0 && sorted[j] < v)
            {
                sorted[j + 1] = sorted[j];
                j--;
            }
            sorted[j + 1] = v;
        }
        return BoardKey.Pack(sorted);
    }

    /// <summary>Turns the chain of sorted boards back into pours between the bottles as they stand on the board.</summary>
    private List<PourMove> Replay(ReadOnlySpan<ushort> start, int goal)
    {
        // Collected from goal to start, then reversed; entry 0 is the starting board.
        var chain = new List<BoardKey>();
        for (var node = goal; node >= 0; node = _parent[node])
            chain.Add(_keys[node]);
        chain.Reverse();
        Span<ushort> board = stackalloc ushort[start.Length];
        Span<ushort> trial = stackalloc ushort[start.Length];
        start.CopyTo(board);
        var moves = new List<PourMove>(chain.Count);
        for (var step = 1; step < chain.Count; step++)
        {
            var found = false;
            for (var i = 0; i < board.Length && !found; i++)
            {
                for (var j = 0; j < board.Length && !found; j++)
                {
                    // Stored boards have lost the bottle positions, so each step tries the legal
                    // pours on the real layout until one gives the next key. If several do, the
                    // first is taken, as they lead to the same board up to order.
                    if (i == j || board[i] == 0 || !CanPour(board[i], board[j])) continue;
                    board.CopyTo(trial);
                    BottleCode.Pour(ref trial[i], ref trial[j]);
                    if (!Canonical(trial).Equals(chain[step])) continue;
                    trial.CopyTo(board);
                    moves.Add(new PourMove(i, j));
                    found = true;
                }
            }
            if (!found) throw new InvalidOperationException("search chain has a step no pour makes");
        }
        return moves;
    }
}
