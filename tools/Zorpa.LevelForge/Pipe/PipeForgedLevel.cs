using Zorpa.PipeFlow;

namespace Zorpa.LevelForge;

/// <summary>A generated pipe level with the solution that proves it and how many layouts were tried.</summary>
internal sealed record PipeForgedLevel(int Section, int Number, PipeLevel Level, PipeSolution Solution, int Attempts, int Nodes);
