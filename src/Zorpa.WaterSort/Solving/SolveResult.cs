namespace Zorpa.WaterSort;

/// <summary>The end of a search: the outcome, the moves of the solution found (empty otherwise) and the boards visited.</summary>
/// <param name="Outcome">Whether a solution was found, ruled out, or neither.</param>
/// <param name="Moves">The pours from the start board to a sorted one, in board-order indices.</param>
/// <param name="VisitedBoards">How many distinct boards the search stored.</param>
public sealed record SolveResult(SolveOutcome Outcome, IReadOnlyList<PourMove> Moves, int VisitedBoards)
{
    /// <summary>True when a solution was found.</summary>
    public bool IsSolved => Outcome == SolveOutcome.Solved;
}
