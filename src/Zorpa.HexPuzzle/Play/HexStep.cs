namespace Zorpa.HexPuzzle;

/// <summary>
/// One step of the board's undo history: where each piece's centre sat before and after a placement, a
/// pick-up or a replay (null for a piece in the tray), by piece id.
/// </summary>
public sealed record HexStep(HexCell?[] Before, HexCell?[] After);
