using Zorpa.Common.Puzzles;

namespace Zorpa.HexPuzzle;

/// <summary>
/// The hex block puzzle as a puzzle of the collection: levels made by <see cref="HexLevelGenerator"/> on the plan of
/// an early or late level of each world, proven by <see cref="LevelProof"/>'s exact-cover search, played in "HexGame".
/// A level's text is a level JSON file.
/// </summary>
public sealed class HexBlockPuzzle : IPuzzleGame
{
    /// <summary>The game's id, as its hub card's key.</summary>
    public const string Id = "HexPuzzle";

    /// <inheritdoc />
    public PuzzleGameInfo Info { get; } = new(Id, 'H', "Hex Block Puzzle", HexWorldPlan.Difficulties,
        PuzzleFacts.Solvable | PuzzleFacts.ExactCover, HexScenes.GameName);

    /// <inheritdoc />
    public PuzzleLevel Generate(ulong seed, int difficulty) => new(Id, LevelFiles.ToJson(HexLevelGenerator.Make(seed, difficulty).Level));

    /// <inheritdoc />
    public PuzzleProof Prove(PuzzleLevel level)
    {
        if (PuzzleProof.RefuseForeign(Info, level) is { } foreign) return foreign;
        var read = LevelFiles.Read(level.Text, out var problem);
        if (read == null) return PuzzleProof.Refused(Info.Requires, problem ?? "not a level");
        var proof = LevelProof.Prove(read);
        var facts = (proof.Tilings > 0 ? PuzzleFacts.Solvable : PuzzleFacts.None)
            | (proof.Proven ? PuzzleFacts.ExactCover : PuzzleFacts.None)
            | (proof.Tilings == 1 ? PuzzleFacts.UniqueSolution : PuzzleFacts.None);
        if (!proof.Proven) return new PuzzleProof(facts, Info.Requires, 0, "", string.Join("; ", proof.Problems));
        var real = read.RealPieces.ToList();
        var solution = string.Join("; ", real.Select(p => $"{p.Id}: {string.Join(" ", p.Cells.Select(c => $"{c.C},{c.R}"))}"));
        return PuzzleProof.Of(facts, Info.Requires, real.Count, solution);
    }

    /// <inheritdoc />
    /// <remarks>Any order of placing the pieces is as good as another, so only the hints count: the best is none.</remarks>
    public PuzzleRating Rate(PuzzleLevel level, PuzzlePlay play)
    {
        ArgumentNullException.ThrowIfNull(play);
        return PuzzleRating.Against(play.Hints, 0);
    }
}
