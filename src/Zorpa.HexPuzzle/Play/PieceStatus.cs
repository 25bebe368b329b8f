namespace Zorpa.HexPuzzle;

/// <summary>Where a piece is in its life.</summary>
public enum PieceStatus
{
    Dragging = 0,
    OnBoard = 1,
    OnBottom = 2,
    OnTween = 3,
}
