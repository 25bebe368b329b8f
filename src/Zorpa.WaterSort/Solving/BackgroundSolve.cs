namespace Zorpa.WaterSort;

/// <summary>
/// One solver run on a thread-pool thread, so the frame loop never waits for it: the game starts it, then
/// looks at <see cref="IsDone"/> once a frame. The board is copied first; the run touches nothing else.
/// </summary>
public sealed class BackgroundSolve
{
    /// <summary>Boards the shortest search may store before the quick search takes over.</summary>
    public const int ShortestBudget = 1_500_000;

    /// <summary>Boards the quick search may store before it gives up.</summary>
    public const int QuickBudget = 1_000_000;

    private SolveResult? _result;
    private string? _error;

    private BackgroundSolve(int version) => Version = version;

    /// <summary>The board version the caller gave, so it can tell whether the answer is still about the board it sees.</summary>
    public int Version { get; }

    /// <summary>True once the run has ended, with a result or an error.</summary>
    public bool IsDone => Volatile.Read(ref _result) != null;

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
        var copy = board.Select(b => (IReadOnlyList<int>)b.ToArray()).ToArray();
        var run = new BackgroundSolve(version);
        _ = Task.Run(() => run.Solve(copy, shortest));
        return run;
    }

    /// <summary>Runs the same search on the calling thread; for tools and benchmarks that time it.</summary>
    public static SolveResult SolveNow(IReadOnlyList<IReadOnlyList<int>> board, bool shortest)
    {
        if (!shortest) return WaterSortSolver.FindSolution(board, QuickBudget);
        var best = WaterSortSolver.FindShortest(board, ShortestBudget);
        return best.Outcome == SolveOutcome.GaveUp ? WaterSortSolver.FindSolution(board, QuickBudget) : best;
    }

    private void Solve(IReadOnlyList<IReadOnlyList<int>> board, bool shortest)
    {
        SolveResult result;
        try
        {
            result = SolveNow(board, shortest);
        }
        catch (Exception e)
        {
            Volatile.Write(ref _error, e.Message);
            result = new SolveResult(SolveOutcome.GaveUp, [], 0);
        }
        Volatile.Write(ref _result, result);
    }
}
