namespace Zorpa.PipeFlow;

/// <summary>
/// One step of the play screen's undo history: the cells' turns and the moves left before and after it. A turn
/// changes one cell (<see cref="Position"/>); a replay (-1) sets every cell back to the level's start.
/// </summary>
public sealed record PipeStep(int Position, int[] Before, int[] After, int MovesBefore, int MovesAfter)
{
    public bool IsReplay => Position < 0;
}
