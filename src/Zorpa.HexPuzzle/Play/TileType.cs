namespace Zorpa.HexPuzzle;

/// <summary>The kinds of hex cell.</summary>
public enum TileType
{
    Background = 0,
    Normal = 1,
    Stone = 2,
}
