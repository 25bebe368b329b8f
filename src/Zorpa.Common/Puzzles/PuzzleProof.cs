namespace Zorpa.Common.Puzzles;

/// <summary>What a game's solver found about one level.</summary>
/// <param name="Facts">The facts the solver showed.</param>
/// <param name="Required">The facts the game requires of its levels (<see cref="PuzzleGameInfo.Requires"/>).</param>
/// <param name="SolutionLength">
/// The length of the solution found, in the game's own moves: pours (water sort; not always the fewest), pairs joined
/// (connect dots, one drag each), taps (pipe flow), pieces placed (hex puzzle); 0 without a solution.
/// </param>
/// <param name="Solution">
/// The solution found in the game's own notation, empty without one: pours "from->to" separated by spaces (water
/// sort), the level line with the solver's paths (connect dots), the tapped positions comma-separated as in
/// Solutions.txt (pipe flow), each real piece's id and board cells (hex puzzle).
/// </param>
/// <param name="Problem">Why the level is not proven, as one line for the log; null when it is.</param>
public sealed record PuzzleProof(PuzzleFacts Facts, PuzzleFacts Required, int SolutionLength, string Solution, string? Problem)
{
    /// <summary>True when every required fact was shown and nothing was wrong with the level.</summary>
    public bool Proven => Problem == null && (Facts & Required) == Required && Required.HasFlag(PuzzleFacts.Solvable);

    /// <summary>True when the solver found a way to win.</summary>
    public bool Solvable => Facts.HasFlag(PuzzleFacts.Solvable);

    /// <summary>A proof of a level that could not be read or solved, with the reason.</summary>
    public static PuzzleProof Refused(PuzzleFacts required, string problem) => new(PuzzleFacts.None, required, 0, "", problem);

    /// <summary>
    /// A refusal when <paramref name="level"/> is missing or belongs to another game than <paramref name="info"/>'s;
    /// null when the game should read it.
    /// </summary>
    public static PuzzleProof? RefuseForeign(PuzzleGameInfo info, PuzzleLevel? level)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (level == null) return Refused(info.Requires, "no level");
        if (level.GameId != info.Id) return Refused(info.Requires, $"a level of {level.GameId}, not of {info.Id}");
        return level.Text == null ? Refused(info.Requires, "the level has no text") : null;
    }

    /// <summary>
    /// A proof from what the solver found: <paramref name="facts"/> against <paramref name="required"/>, with a
    /// problem naming the missing facts when any is missing.
    /// </summary>
    public static PuzzleProof Of(PuzzleFacts facts, PuzzleFacts required, int solutionLength, string solution)
    {
        var missing = required & ~facts;
        return new(facts, required, solutionLength, solution, missing == PuzzleFacts.None ? null : $"not shown: {missing}");
    }
}
