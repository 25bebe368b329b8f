namespace Zorpa.WaterSort;

/// <summary>How the solver did on one level.</summary>
/// <param name="No">The level number.</param>
/// <param name="Outcome">Whether the level was solved.</param>
/// <param name="Moves">The pours of the solution found, 0 when none was.</param>
/// <param name="VisitedBoards">Boards the search stored.</param>
/// <param name="Time">How long the search took.</param>
public sealed record LevelProofEntry(int No, SolveOutcome Outcome, int Moves, int VisitedBoards, TimeSpan Time);
