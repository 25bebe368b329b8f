using Zorpa.Common.Puzzles;

namespace Zorpa.ConnectDots;

/// <summary>
/// Connect dots as a puzzle of the collection: levels made by <see cref="DotsGenerator"/> at its five difficulties,
/// proven by <see cref="FillSolver"/> to have exactly one way to join the pairs that fills the board, played in "Game".
/// A level's text is a level file holding that one line.
/// </summary>
public sealed class ConnectDotsPuzzle : IPuzzleGame
{
    /// <summary>The game's id, as its hub card's key.</summary>
    public const string Id = "ConnectDots";

    /// <inheritdoc />
    public PuzzleGameInfo Info { get; } = new(Id, 'C', "Connect Dots", DotsPlan.Difficulties,
        PuzzleFacts.Solvable | PuzzleFacts.UniqueSolution | PuzzleFacts.FillsBoard, GameScene.Name);

    /// <inheritdoc />
    public PuzzleLevel Generate(ulong seed, int difficulty) =>
        new(Id, DotLevelWriter.File([DotsGenerator.Make(seed, difficulty).Level]));

    /// <inheritdoc />
    public PuzzleProof Prove(PuzzleLevel level)
    {
        if (PuzzleProof.RefuseForeign(Info, level) is { } foreign) return foreign;
        var lines = DotLevelReader.Lines(level.Text);
        if (lines.Skip(1).Any(l => l.Trim().Length > 0)) return PuzzleProof.Refused(Info.Requires, "more than one level line");
        var read = DotLevelReader.ReadLine(lines, 0, "level", out var problem);
        if (read == null) return PuzzleProof.Refused(Info.Requires, problem ?? "no level");
        var solver = new FillSolver(DotsGenerator.DotsOnly(read));
        var count = solver.Count(2, DotsGenerator.NodeBudget);
        if (solver.GaveUp && count < 2) return PuzzleProof.Refused(Info.Requires, $"the solver gave up after {solver.Nodes} nodes");
        if (count == 0 || solver.FirstSolution is not { } paths) return PuzzleProof.Refused(Info.Requires, "no way to join the pairs fills the board");
        var facts = PuzzleFacts.Solvable | PuzzleFacts.FillsBoard | (count == 1 ? PuzzleFacts.UniqueSolution : PuzzleFacts.None);
        var solved = new DotLevel(read.Side, paths.Select(p => new DotPair(p)).ToList());
        return PuzzleProof.Of(facts, Info.Requires, read.Pairs.Count, DotLevelWriter.Line(solved));
    }

    /// <inheritdoc />
    /// <remarks>The best is one drag per pair: no solver is needed to know it.</remarks>
    public PuzzleRating Rate(PuzzleLevel level, PuzzlePlay play)
    {
        ArgumentNullException.ThrowIfNull(play);
        if (PuzzleProof.RefuseForeign(Info, level) is not null) return PuzzleRating.Against(play.Moves, play.Moves);
        var read = DotLevelReader.ReadLine(DotLevelReader.Lines(level.Text), 0, "level", out _);
        return PuzzleRating.Against(play.Moves, read?.Pairs.Count ?? play.Moves);
    }
}
