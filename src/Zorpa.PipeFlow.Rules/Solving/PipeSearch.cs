namespace Zorpa.PipeFlow;

/// <summary>What a solver run found: its best win (or none), whether it searched everything it meant to, and its effort.</summary>
/// <param name="Solution">The win kept: the first one, or the one with the fewest taps.</param>
/// <param name="Complete">The search ended on its own rather than at its node limit.</param>
/// <param name="Nodes">Evaluations the search ran.</param>
public sealed record PipeSearch(PipeSolution? Solution, bool Complete, int Nodes);
