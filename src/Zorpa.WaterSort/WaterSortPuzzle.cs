using Zorpa.Common.Puzzles;

namespace Zorpa.WaterSort;

/// <summary>
/// The water sort as a puzzle of the collection: levels dealt by <see cref="LevelGenerator"/> at one of the
/// <see cref="LevelPlan.DifficultyLevels"/>, proven by <see cref="WaterSortSolver"/>, played in "MainGame". A level's
/// text is an Easy.json holding that one level, numbered 1.
/// </summary>
public sealed class WaterSortPuzzle : IPuzzleGame
{
    /// <summary>The game's id, as its hub card's key.</summary>
    public const string Id = "WaterSort";

    /// <inheritdoc />
    public PuzzleGameInfo Info { get; } =
        new(Id, 'W', "Water Color Sort", LevelPlan.DifficultyLevels.Count, PuzzleFacts.Solvable, MainGameScene.Name);

    /// <inheritdoc />
    public PuzzleLevel Generate(ulong seed, int difficulty) =>
        new(Id, LevelGenerator.Asset([LevelGenerator.Make(seed, difficulty)]).Text);

    /// <inheritdoc />
    public PuzzleProof Prove(PuzzleLevel level)
    {
        if (PuzzleProof.RefuseForeign(Info, level) is { } foreign) return foreign;
        var read = LevelAssetReader.Read(level.Text, "level");
        if (!read.IsClean) return PuzzleProof.Refused(Info.Requires, string.Join("; ", read.Problems));
        if (read.Group.levels.Count != 1) return PuzzleProof.Refused(Info.Requires, $"{read.Group.levels.Count} levels in the text, not one");
        var result = WaterSortSolver.FindSolution(read.Group.levels[0]);
        if (!result.IsSolved) return PuzzleProof.Refused(Info.Requires, $"the solver ended {result.Outcome} after {result.VisitedBoards} boards");
        return PuzzleProof.Of(PuzzleFacts.Solvable, Info.Requires, result.Moves.Count, string.Join(" ", result.Moves));
    }

    /// <summary>Boards the shortest-pours search of <see cref="Rate"/> may store before it settles for the quick solution.</summary>
    public const int RatingBoards = BackgroundSolve.ShortestBudget;

    /// <inheritdoc />
    public PuzzleRating Rate(PuzzleLevel level, PuzzlePlay play)
    {
        ArgumentNullException.ThrowIfNull(play);
        if (PuzzleProof.RefuseForeign(Info, level) is not null) return PuzzleRating.Against(play.Moves, play.Moves);
        var read = LevelAssetReader.Read(level.Text, "level");
        if (!read.IsClean || read.Group.levels.Count != 1) return PuzzleRating.Against(play.Moves, play.Moves);
        return PuzzleRating.Against(play.Moves, FewestPours(read.Group.levels[0]) ?? play.Moves);
    }

    /// <summary>The fewest pours that win <paramref name="level"/> when the search answers in its bound, else the quick solution's pours.</summary>
    public static int? FewestPours(Level level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var shortest = WaterSortSolver.FindShortest(level, RatingBoards);
        if (shortest.IsSolved) return shortest.Moves.Count;
        var quick = WaterSortSolver.FindSolution(level);
        return quick.IsSolved ? quick.Moves.Count : null;
    }
}
