using Zorpa.WaterSort;

namespace Zorpa.WaterSort.Tests;

/// <summary>The level asset as copied next to the tests, read once.</summary>
internal static class ShippedLevels
{
    public static readonly string Path = System.IO.Path.Combine(AppContext.BaseDirectory, "assets", "watersort", "Easy.json");

    private static readonly Lazy<LevelAssetReadResult> Read = new(() => LevelAssetReader.ReadFile(Path));

    public static LevelAssetReadResult Result => Read.Value;

    public static List<Level> Levels => Read.Value.Group.levels;

    public static Level Get(int no) => Levels[no - 1];
}
