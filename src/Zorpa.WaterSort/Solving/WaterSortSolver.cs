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

    // Weighing the estimate this much keeps the quick search near-greedy while still preferring short paths.
    private const int QuickWeight = 3;

    /// <summary>Finds some solution of the level quickly; not necessarily the shortest.</summary>
    public static SolveResult FindSolution(Level level, int maxBoards = DefaultSolutionBoards) =>
        FindSolution(PourRules.BoardOf(level), maxBoards);

    /// <summary>Finds some solution of the board (unit colours bottom first per bottle) quickly.</summary>
    public static SolveResult FindSolution(IReadOnlyList<IReadOnlyList<int>> board, int maxBoards = DefaultSolutionBoards) =>
        BoardSearch.Run(Checked(board), QuickWeight, maxBoards);

    /// <summary>Finds a solution with the fewest pours, or proves there is none.</summary>
    public static SolveResult FindShortest(Level level, int maxBoards = DefaultShortestBoards) =>
        FindShortest(PourRules.BoardOf(level), maxBoards);

    /// <summary>Finds a solution of the board with the fewest pours, or proves there is none.</summary>
    public static SolveResult FindShortest(IReadOnlyList<IReadOnlyList<int>> board, int maxBoards = DefaultShortestBoards) =>
        BoardSearch.Run(Checked(board), 1, maxBoards);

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

    private static IReadOnlyList<IReadOnlyList<int>> Checked(IReadOnlyList<IReadOnlyList<int>> board)
    {
        if (board.Count > MaxBottles)
            throw new ArgumentException($"a board has at most {MaxBottles} bottles, this one {board.Count}", nameof(board));
        foreach (var bottle in board)
        {
            if (bottle.Count > BottleCode.Capacity)
                throw new ArgumentException($"a bottle holds at most {BottleCode.Capacity} units", nameof(board));
            if (bottle.Any(u => u < 0 || u >= BottleCode.MaxColours))
                throw new ArgumentException($"colour ids run from 0 to {BottleCode.MaxColours - 1}", nameof(board));
        }
        return board;
    }
}
