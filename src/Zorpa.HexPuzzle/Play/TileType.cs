namespace Zorpa.HexPuzzle;

/// <summary>The kinds of hex cell.</summary>
public enum TileType
{
    Background = 0,
    Normal = 1,
    Stone = 2,
}

/// <summary>Where a piece is in its life.</summary>
public enum PieceStatus
{
    Dragging = 0,
    OnBoard = 1,
    OnBottom = 2,
    OnTween = 3,
}
