namespace Zorpa.HexPuzzle;

/// <summary>The puzzle's fixed numbers and names.</summary>
public static class Const
{
    /// <summary>The worlds' names, world 1 first.</summary>
    public static readonly IReadOnlyList<string> WORLD_NAME = ["Beginner", "Advanced", "Master", "Expert"];

    /// <summary>Levels in a world.</summary>
    public const int MAX_LEVEL = 60;

    /// <summary>Worlds in the puzzle.</summary>
    public const int WORLDS = 4;

    /// <summary>The size of a piece waiting in the tray.</summary>
    public const float SCALED_TILE = 0.5f;
}
