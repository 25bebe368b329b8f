namespace Zorpa.Common.Puzzles;

/// <summary>A won level rated against the solver's best: one to three stars.</summary>
/// <param name="Stars">3 for the best possible, 2 within <see cref="TwoStarMargin"/> of it, else 1.</param>
/// <param name="Score">What was rated, in the game's own count (moves, taps, drags or hints used).</param>
/// <param name="Best">The solver's best in the same count; a player who does better sets the best.</param>
public sealed record PuzzleRating(int Stars, int Score, int Best)
{
    /// <summary>True when the player matched (or beat) the solver.</summary>
    public bool Perfect => Stars == 3;

    /// <summary>
    /// The extra moves a two-star win may take over <paramref name="best"/>: a quarter of it, at least two. The
    /// hex puzzle, rated by hints from a best of none, takes one.
    /// </summary>
    public static int TwoStarMargin(int best) => best <= 0 ? 1 : Math.Max(2, (best + 3) / 4);

    /// <summary>Rates <paramref name="score"/> (fewer is better) against <paramref name="best"/>.</summary>
    public static PuzzleRating Against(int score, int best)
    {
        score = Math.Max(0, score);
        best = Math.Max(0, Math.Min(best, score));
        var stars = score <= best ? 3 : score <= best + TwoStarMargin(best) ? 2 : 1;
        return new PuzzleRating(stars, score, best);
    }
}
