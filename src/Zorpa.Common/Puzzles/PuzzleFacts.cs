namespace Zorpa.Common.Puzzles;

/// <summary>Facts a game's solver can show about a level.</summary>
[Flags]
public enum PuzzleFacts
{
    /// <summary>Nothing shown.</summary>
    None = 0,

    /// <summary>The solver found a way to win the level.</summary>
    Solvable = 1,

    /// <summary>The level has exactly one solution (connect dots: one way to join the pairs; hex: one tiling).</summary>
    UniqueSolution = 2,

    /// <summary>The solution covers every cell of the board (connect dots).</summary>
    FillsBoard = 4,

    /// <summary>The real pieces cover every slot exactly once and no decoy belongs to a tiling (hex puzzle).</summary>
    ExactCover = 8,
}
