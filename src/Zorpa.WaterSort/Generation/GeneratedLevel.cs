namespace Zorpa.WaterSort;

/// <summary>A level the generator accepted, with what it learnt while proving it.</summary>
/// <param name="Level">The level as it is written to the asset.</param>
/// <param name="Empties">The empty bottles it was dealt with.</param>
/// <param name="Bound">The solver's lower bound of pours.</param>
/// <param name="SolutionLength">The pours of the solution that proved it (not always the shortest).</param>
/// <param name="VisitedBoards">The boards that proof visited.</param>
/// <param name="Attempts">The deals tried before this one was kept.</param>
public sealed record GeneratedLevel(Level Level, int Empties, int Bound, int SolutionLength, int VisitedBoards, int Attempts);
