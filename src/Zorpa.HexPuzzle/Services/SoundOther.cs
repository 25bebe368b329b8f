namespace Zorpa.HexPuzzle;

/// <summary>The other sound effects of the puzzle.</summary>
public enum SoundOther
{
    Select = 0,
    OnBoard = 1,
    OnBottom = 2,
    Replay = 3,
    Complete = 4,
}
