namespace Zorpa.WaterSort;

/// <summary>The levels read from one asset, and what was wrong with it.</summary>
/// <param name="Group">The levels in asset order; a refused level stays in its place as an empty level with its number.</param>
/// <param name="Problems">One message per refused level or unreadable file, each naming the file.</param>
public sealed record LevelAssetReadResult(LevelGroup Group, IReadOnlyList<string> Problems)
{
    /// <summary>True when every level was read as written.</summary>
    public bool IsClean => Problems.Count == 0;
}
