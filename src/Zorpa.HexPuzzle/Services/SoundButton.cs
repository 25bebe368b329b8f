namespace Zorpa.HexPuzzle;

/// <summary>The button sounds.</summary>
public enum SoundButton
{
    Default = 0,
}
