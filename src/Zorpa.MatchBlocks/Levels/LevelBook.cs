namespace Zorpa.MatchBlocks;

/// <summary>The shipped levels as read, with what was wrong with the ones refused.</summary>
public sealed record LevelBook(IReadOnlyList<CandyLevelData> Levels, IReadOnlyList<string> Problems)
{
    /// <summary>How many levels the game ships.</summary>
    public const int LevelCount = 100;

    /// <summary>The shipped file, under the assets folder.</summary>
    public const string AssetPath = "matchblocks/levels.json";

    /// <summary>Level <paramref name="no"/> (1-based), or null when it is missing or was refused.</summary>
    public CandyLevelData? Find(int no)
    {
        foreach (var level in Levels)
            if (level.No == no) return level;
        return null;
    }
}
