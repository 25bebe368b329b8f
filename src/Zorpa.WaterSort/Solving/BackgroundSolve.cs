namespace Zorpa.WaterSort;

/// <summary>
/// One solver run on a thread-pool thread, so the frame loop never waits for it: the game starts it, then
/// looks at <see cref="IsDone"/> once a frame. The board is copied first; the run touches nothing else. A run
/// that is over can be started again on a new board with <see cref="Restart"/>, which allocates nothing on the
/// calling thread.
/// </summary>
public sealed class BackgroundSolve : IThreadPoolWorkItem
{
    /// <summary>Boards the shortest search may store before the quick search takes over.</summary>
    public const int ShortestBudget = 1_500_000;

    /// <summary>Boards the quick search may store before it gives up.</summary>
    public const int QuickBudget = 1_000_000;

    private SolveResult? _result;
    private string? _error;
    private int _busy;
    private bool _shortest;
    // The board of the next or running search: every bottle's unit colours, bottom first, one after another.
    // Room for a full board of fourteen bottles of four; a bigger one grows them once.
    private int[] _units = new int[64];
    private int[] _sizes = new int[16];
    private int _bottles;

    private BackgroundSolve(int version) => Version = version;

    /// <summary>The board version the caller gave, so it can tell whether the answer is still about the board it sees.</summary>
    public int Version { get; private set; }

    /// <summary>True once the run has ended, with a result or an error.</summary>
    public bool IsDone => Volatile.Read(ref _result) != null;

    /// <summary>True when no search of this run is under way, so it may be started again.</summary>
    public bool IsIdle => Volatile.Read(ref _busy) == 0;

    /// <summary>The answer, once done.</summary>
    public SolveResult? Result => Volatile.Read(ref _result);

    /// <summary>Why the run failed, when it threw; the result then reads as given up.</summary>
    public string? Error => Volatile.Read(ref _error);

    /// <summary>
    /// Starts a run over <paramref name="board"/> (unit colours bottom first per bottle). With
    /// <paramref name="shortest"/> it looks for a solution with the fewest pours and falls back to the quick
    /// search when that takes too many boards; otherwise it only asks the quick search, which is enough to
    /// tell whether the board can still be won.
    /// </summary>
    public static BackgroundSolve Start(IReadOnlyList<IReadOnlyList<int>> board, bool shortest, int version)
    {
        ArgumentNullException.ThrowIfNull(board);
        var run = Idle();
        run.Restart(version, shortest, board.Count, new ListsFill(board));
        return run;
    }

    /// <summary>A run that has not started: start it with <see cref="Restart"/>.</summary>
    public static BackgroundSolve Idle() => new(0) { _result = new SolveResult(SolveOutcome.GaveUp, [], 0) };

    /// <summary>
    /// Starts this idle run again on a new board of <paramref name="bottles"/> bottles; <paramref name="fill"/>
    /// adds each bottle's unit colours, bottom first, to the list it is given. Throws while a search runs.
    /// </summary>
    public void Restart<TFill>(int version, bool shortest, int bottles, TFill fill) where TFill : IBoardFill
    {
        if (Interlocked.CompareExchange(ref _busy, 1, 0) != 0)
            throw new InvalidOperationException("The solver run is still searching");
        Version = version;
        _shortest = shortest;
        Volatile.Write(ref _result, null);
        Volatile.Write(ref _error, null);
        if (_sizes.Length < bottles) _sizes = new int[Math.Max(bottles, 16)];
        var writer = new UnitWriter(this);
        for (var b = 0; b < bottles; b++)
        {
            var before = writer.Count;
            fill.Fill(b, ref writer);
            _sizes[b] = writer.Count - before;
        }
        _bottles = bottles;
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>Runs the same search on the calling thread; for tools and benchmarks that time it.</summary>
    public static SolveResult SolveNow(IReadOnlyList<IReadOnlyList<int>> board, bool shortest)
    {
        if (!shortest) return WaterSortSolver.FindSolution(board, QuickBudget);
        var best = WaterSortSolver.FindShortest(board, ShortestBudget);
        return best.Outcome == SolveOutcome.GaveUp ? WaterSortSolver.FindSolution(board, QuickBudget) : best;
    }

    void IThreadPoolWorkItem.Execute()
    {
        SolveResult result;
        try
        {
            // The copy for the search is made here, on the pool thread, so the frame thread only filled buffers.
            var board = new IReadOnlyList<int>[_bottles];
            var at = 0;
            for (var b = 0; b < _bottles; b++)
            {
                board[b] = _units.AsSpan(at, _sizes[b]).ToArray();
                at += _sizes[b];
            }
            result = SolveNow(board, _shortest);
        }
        catch (Exception e)
        {
            Volatile.Write(ref _error, e.Message);
            result = new SolveResult(SolveOutcome.GaveUp, [], 0);
        }
        Volatile.Write(ref _result, result);
        Volatile.Write(ref _busy, 0);
    }

    /// <summary>Adds one bottle's unit colours to a board being copied.</summary>
    public interface IBoardFill
    {
        void Fill(int bottle, ref UnitWriter units);
    }

    /// <summary>Where a board fill writes its units, into the run's own buffer.</summary>
    public ref struct UnitWriter
    {
        private readonly BackgroundSolve _run;

        internal UnitWriter(BackgroundSolve run) => _run = run;

        /// <summary>Units written so far, over all bottles.</summary>
        public int Count { get; private set; }

        public void Add(int colour)
        {
            if (Count == _run._units.Length) Array.Resize(ref _run._units, Math.Max(64, Count * 2));
            _run._units[Count++] = colour;
        }
    }

    private readonly struct ListsFill(IReadOnlyList<IReadOnlyList<int>> board) : IBoardFill
    {
        public void Fill(int bottle, ref UnitWriter units)
        {
            foreach (var u in board[bottle]) units.Add(u);
        }
    }
}
