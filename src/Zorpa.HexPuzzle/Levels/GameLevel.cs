namespace Zorpa.HexPuzzle;

/// <summary>
/// A level file as shipped: <see cref="positions"/> lists the board's cells ("c,r" slots to fill, "c,r,s" stones)
/// and <see cref="pieces"/> the pieces ("c,r-c,r-...-tc,tr" with the tray spot last, and a final "r" for a decoy),
/// each list separated by "|".
/// </summary>
public sealed class GameLevel
{
    public string positions = "";
    public string pieces = "";

    /// <summary>The resource path of a level, world and level counted from 1.</summary>
    public static string ResourcePath(int world, int level) => "Levels/World_" + world + "/Level_" + level;
}
