namespace Zorpa.WaterSort;

/// <summary>
/// Solves water sort boards of 4-unit bottles. <see cref="FindSolution(Level, int)"/> is the quick proof that a level
/// can be solved; <see cref="FindShortest(Level, int)"/> gives a solution with the fewest pours.
/// </summary>
public static class WaterSortSolver
{
    /// <summary>The most bottles a board may have.</summary>
    public const int MaxBottles = 16;

    /// <summary>Boards the quick search stores before it gives up.</summary>
    public const int DefaultSolutionBoards = 2_000_000;

    /// <summary>Boards the shortest-solution search stores before it gives up.</summary>
    public const int DefaultShortestBoards = 6_000_000;

    private static readonly SolveResult Unsupported = new(SolveOutcome.Unsupported, [], 0);

    // Weighing the estimate this much keeps the quick search near-greedy while still preferring short paths.
    private const int QuickWeight = 3;

    /// <summary>Finds some solution of the level quickly; not necessarily the shortest.</summary>
    public static SolveResult FindSolution(Level level, int maxBoards = DefaultSolutionBoards) =>
        FindSolution(PourRules.BoardOf(level), maxBoards);

    /// <summary>Finds some solution of the board (unit colours bottom first per bottle) quickly.</summary>
    public static SolveResult FindSolution(IReadOnlyList<IReadOnlyList<int>> board, int maxBoards = DefaultSolutionBoards) =>
        IsSupported(board) ? BoardSearch.Run(board, QuickWeight, maxBoards) : Unsupported;

    /// <summary>Finds a solution with the fewest pours, or proves there is none.</summary>
    public static SolveResult FindShortest(Level level, int maxBoards = DefaultShortestBoards) =>
        FindShortest(PourRules.BoardOf(level), maxBoards);

    /// <summary>Finds a solution of the board with the fewest pours, or proves there is none.</summary>
    public static SolveResult FindShortest(IReadOnlyList<IReadOnlyList<int>> board, int maxBoards = DefaultShortestBoards) =>
        IsSupported(board) ? BoardSearch.Run(board, 1, maxBoards) : Unsupported;

    /// <summary>
    /// A number of pours every solution needs at least: the colour runs on the board minus the colours, since one
    /// pour merges at most two runs.
    /// </summary>
    public static int LowerBound(Level level)
    {
        var runs = level.map.Sum(c => Level.GetLiquidDatas(c).Count);
        var colours = level.map.SelectMany(c => c.values).Distinct().Count();
        return runs - colours;
    }

    /// <summary>True when the board fits the solver: at most 16 bottles of at most 4 units, colour ids 0 to 14.</summary>
    public static bool IsSupported(IReadOnlyList<IReadOnlyList<int>> board) =>
        board.Count <= MaxBottles
        && board.All(b => b.Count <= BottleCode.Capacity && b.All(u => u >= 0 && u < BottleCode.MaxColours));
}
