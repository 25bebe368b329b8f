namespace Zorpa.PipeFlow;

/// <summary>
/// A parsed level document: the move limit ("turn", 0 or less for none), the time value ("time", shown as
/// a notice only) and one entry per board position (35, index = position).
/// </summary>
public sealed record PipeLevel(int Turn, int Time, IReadOnlyList<SoilEntry> Cells)
{
    /// <summary>The level has a move limit.</summary>
    public bool HasMoveLimit => Turn >= 1;
}
