namespace Zorpa.MatchBlocks.Tests.Support;

/// <summary>An assets folder whose level file holds changed copies of the shipped levels.</summary>
internal static class CustomLevels
{
    public static LevelBook Shipped { get; } =
        LevelBookReader.ReadFile(Path.Combine(AppContext.BaseDirectory, "assets", LevelBook.AssetPath));

    /// <summary>Writes the shipped levels, each changed by <paramref name="change"/>, into a fresh assets folder.</summary>
    public static TempFolder Write(Func<CandyLevelData, CandyLevelData> change)
    {
        var folder = new TempFolder("candy-");
        var file = folder.File(LevelBook.AssetPath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, LevelBookWriter.Write(Shipped.Levels.Select(change)));
        return folder;
    }

    /// <summary>Levels that cannot be won: one move to reach a score no move reaches.</summary>
    public static TempFolder Unwinnable() => Write(l => l with { Moves = 1, Goal = GoalKind.Score, Target = 900_000, GoalColour = -1, Stars = [900_000, 900_001, 900_002] });
}
