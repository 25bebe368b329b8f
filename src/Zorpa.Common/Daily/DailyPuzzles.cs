using Zorpa.Common.Puzzles;

namespace Zorpa.Common.Daily;

/// <summary>
/// Makes a day's puzzle of a game: the level generated from the date's seed at the weekday's difficulty, proven by
/// the game's solver before it is offered. The hub and LevelForge's "daily" both make it here, so the file the tool
/// writes is the level the game offers that day.
/// </summary>
public static class DailyPuzzles
{
    /// <summary>Seeds tried in turn before a day is given up (each generator already keeps only proven levels).</summary>
    public const int Attempts = 8;

    /// <summary>The day's puzzle of <paramref name="game"/> with its proof; slow on hard days, so call it off the main thread.</summary>
    /// <exception cref="InvalidOperationException">No seed of the day gave a proven level.</exception>
    public static (PuzzleLevel Level, PuzzleProof Proof) Make(IPuzzleGame game, DateOnly date)
    {
        ArgumentNullException.ThrowIfNull(game);
        var difficulty = DailyCalendar.Difficulty(date, game.Info.Difficulties);
        string? problem = null;
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var level = game.Generate(DailyCalendar.Seed(date, game.Info.Letter, attempt), difficulty);
            var proof = game.Prove(level);
            if (proof.Proven) return (level, proof);
            problem = proof.Problem;
        }
        throw new InvalidOperationException($"No daily {game.Info.Id} puzzle for {date:yyyy-MM-dd} was proven: {problem}");
    }
}
