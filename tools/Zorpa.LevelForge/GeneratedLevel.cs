using Zorpa.WaterSort;

namespace Zorpa.LevelForge;

/// <summary>A level the generator accepted, with what it learnt while proving it.</summary>
internal sealed record GeneratedLevel(Level Level, int Empties, int Bound, int SolutionLength, int VisitedBoards, int Attempts);
