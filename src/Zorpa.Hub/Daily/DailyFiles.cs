using Zorpa.Common.Daily;
using Zorpa.Common.Generation;
using Zorpa.Common.Puzzles;
using Zorpa.ConnectDots;
using Zorpa.HexPuzzle;
using Zorpa.PipeFlow;
using Zorpa.WaterSort;

namespace Zorpa.Hub;

/// <summary>
/// A day's four puzzles as files in the shipped layout under assets/: the water sort's one-level Easy.json, connect
/// dots' one-line linkdots/0.txt, pipe flow's Level/lv1_1.txt with its Solutions.txt line and the hex puzzle's
/// World_1/Level_1.json. The levels are made by <see cref="DailyPuzzles"/>, as the hub makes them.
/// </summary>
public static class DailyFiles
{
    /// <summary>The path under assets/ of a game's one daily level.</summary>
    public static string PathOf(string gameId) => gameId switch
    {
        WaterSortPuzzle.Id => "watersort/Easy.json",
        ConnectDotsPuzzle.Id => "connectdots/linkdots/0.txt",
        PipeFlowPuzzle.Id => PipeLevelNames.BuiltInFolder.Replace('\\', '/') + "/" + PipeLevelNames.FileName(1, 1),
        HexBlockPuzzle.Id => "hexpuzzle/Levels/World_1/Level_1.json",
        _ => throw new ArgumentException("No shipped layout for " + gameId, nameof(gameId)),
    };

    /// <summary>Makes the day's puzzles of every game (slow on hard days) and gives their files, each level proven.</summary>
    public static IReadOnlyList<GeneratedAsset> Make(DateOnly date)
    {
        var files = new List<GeneratedAsset>();
        foreach (var game in HubGames.Puzzles)
        {
            var (level, proof) = DailyPuzzles.Make(game, date);
            files.AddRange(Files(level, proof));
        }
        return files;
    }

    /// <summary>The files of one made daily level: its level file, and for pipe flow the solutions file too.</summary>
    public static IEnumerable<GeneratedAsset> Files(PuzzleLevel level, PuzzleProof proof)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(proof);
        yield return new GeneratedAsset(PathOf(level.GameId), level.Text);
        if (level.GameId == PipeFlowPuzzle.Id)
            yield return new GeneratedAsset(PipeForge.SolutionsPath,
                PipeForge.SolutionsHeader + PipeLevelNames.FileName(1, 1) + ": " + proof.Solution + "\n");
    }
}
