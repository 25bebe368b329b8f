namespace Zorpa.HexPuzzle;

/// <summary>The button sounds.</summary>
public enum SoundButton
{
    Default = 0,
}

/// <summary>The other sound effects of the puzzle.</summary>
public enum SoundOther
{
    Select = 0,
    OnBoard = 1,
    OnBottom = 2,
    Replay = 3,
    Complete = 4,
}

/// <summary>The music pieces.</summary>
public enum MusicKind
{
    None = 0,
    MainMusic = 1,
}
