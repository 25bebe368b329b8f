namespace Zorpa.HexPuzzle;

/// <summary>The music pieces.</summary>
public enum MusicKind
{
    None = 0,
    MainMusic = 1,
}
