namespace Zorpa.PipeFlow;

/// <summary>A generated pipe level with the solution that proves it and how many layouts were tried.</summary>
/// <param name="Section">The section (1..4) whose plan it follows.</param>
/// <param name="Number">The level number (1..30) whose plan it follows.</param>
/// <param name="Level">The level document.</param>
/// <param name="Solution">The taps the game's solver won it with.</param>
/// <param name="Attempts">The layouts tried before this one was kept.</param>
/// <param name="Nodes">The layouts the solver was run on.</param>
public sealed record PipeForgedLevel(int Section, int Number, PipeLevel Level, PipeSolution Solution, int Attempts, int Nodes);
