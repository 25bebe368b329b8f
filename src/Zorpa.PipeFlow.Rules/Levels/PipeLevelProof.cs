using System.Globalization;

namespace Zorpa.PipeFlow;

/// <summary>
/// Whether a well-formed level can really be played: not won before the first turn, won by the solver, within
/// its move limit when it has one, and with a move limit the moves pill can show. The level server offers and the
/// game stores only levels that pass.
/// </summary>
public static class PipeLevelProof
{
    /// <summary>Largest move limit a level may set; the shipped levels stay under a hundred.</summary>
    public const int MaxTurn = 999;

    /// <summary>Search effort spent before a level counts as unwinnable.</summary>
    public const int NodeLimit = 200_000;

    public static PipeLevelCheck Check(PipeLevel level) => Prove(level, out _);

    /// <summary>As <see cref="Check"/>, also handing out the solver's win when there is one.</summary>
    public static PipeLevelCheck Prove(PipeLevel level, out PipeSolution? solution)
    {
        ArgumentNullException.ThrowIfNull(level);
        solution = null;
        if (level.Turn > MaxTurn) return PipeLevelCheck.Invalid(string.Create(CultureInfo.InvariantCulture, $"the move limit {level.Turn} is above {MaxTurn}"));
        if (new PipeBoard(level).Evaluate()) return PipeLevelCheck.Invalid("the level is won before the first turn");
        solution = PipeSolver.Solve(level, NodeLimit);
        if (solution == null) return PipeLevelCheck.Invalid("the solver finds no way to win it");
        // The first win found may be longer than the limit that a shorter win keeps to.
        if (level.HasMoveLimit && solution.Count > level.Turn && PipeSolver.Fewest(level, solution, NodeLimit).Solution is { } fewest) solution = fewest;
        if (level.HasMoveLimit && solution.Count > level.Turn)
            return PipeLevelCheck.Invalid(string.Create(CultureInfo.InvariantCulture, $"the solver needs {solution.Count} turns, more than its move limit of {level.Turn}"));
        return PipeLevelCheck.Valid;
    }
}
