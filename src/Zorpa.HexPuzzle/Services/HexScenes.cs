namespace Zorpa.HexPuzzle;

/// <summary>The puzzle's scenes: build numbers and names.</summary>
public static class HexScenes
{
    public const int WorldList = 4;
    public const int LevelList = 6;
    public const int Game = 7;

    public const string WorldListName = "HexWorlds";
    public const string LevelListName = "HexLevels";
    public const string GameName = "HexGame";
}
