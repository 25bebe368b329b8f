using Zorpa.Common.Puzzles;

namespace Zorpa.PipeFlow;

/// <summary>
/// Pipe flow as a puzzle of the collection: levels made by <see cref="PipeForge"/> on the plan of an early or late
/// level of each section, proven by <see cref="PipeLevelProof"/> (the solver, within the level's move limit), played in "PlayScene".
/// A level's text is a level document (an lvS_N.txt).
/// </summary>
public sealed class PipeFlowPuzzle : IPuzzleGame
{
    /// <summary>The game's id, as its hub card's key.</summary>
    public const string Id = "PipeFlow";

    /// <inheritdoc />
    public PuzzleGameInfo Info { get; } = new(Id, 'P', "Pipe Flow", PipeForge.Difficulties, PuzzleFacts.Solvable, PlayScene.Name);

    /// <inheritdoc />
    public PuzzleLevel Generate(ulong seed, int difficulty) => new(Id, PipeLevelWriter.Write(PipeForge.Make(seed, difficulty).Level));

    /// <inheritdoc />
    public PuzzleProof Prove(PuzzleLevel level)
    {
        if (PuzzleProof.RefuseForeign(Info, level) is { } foreign) return foreign;
        if (!PipeLevelReader.TryRead(level.Text, out var read, out var reason)) return PuzzleProof.Refused(Info.Requires, reason);
        var check = PipeLevelProof.Prove(read, out var solution);
        if (!check.IsValid || solution == null) return PuzzleProof.Refused(Info.Requires, check.Reason);
        // Stars and limits count from the fewest turns; the first win found may take more.
        if (PipeSolver.Fewest(read, solution, PipeLevelProof.NodeLimit) is { Complete: true, Solution: { } fewest }) solution = fewest;
        return PuzzleProof.Of(PuzzleFacts.Solvable, Info.Requires, solution.Count, PipeForge.SolutionText(solution));
    }

    /// <inheritdoc />
    public string Encode(PuzzleLevel level) => PipeShareCode.Encode(Info, level);

    /// <inheritdoc />
    public PuzzleLevel? Decode(string code, out string? problem) => PipeShareCode.Decode(Info, code, out problem);

    /// <remarks>The best is the solver's tap count; its search stops at the first win, so a player may beat it and then sets the best.</remarks>
    public PuzzleRating Rate(PuzzleLevel level, PuzzlePlay play)
    {
        ArgumentNullException.ThrowIfNull(play);
        var proof = Prove(level);
        return PuzzleRating.Against(play.Moves, proof.Solvable ? proof.SolutionLength : play.Moves);
    }
}
