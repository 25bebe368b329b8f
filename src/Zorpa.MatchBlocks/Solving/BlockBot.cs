namespace Zorpa.MatchBlocks;

/// <summary>
/// Plays a level with the game's own rules to show it can be won: every move it tries each legal swap on a
/// copy of the board, resolves the cascades, and keeps the swap that does most for the goal (then for the
/// score). One bot reuses its scratch board, so a game allocates only its own board.
/// </summary>
public static class BlockBot
{
    /// <summary>How many refill seeds each level is proven on.</summary>
    public const int ProofSeedCount = 3;

    /// <summary>The refill seeds a level is proven on: its own seed (the one the game plays) and the next ones.</summary>
    public static IEnumerable<int> ProofSeeds(CandyLevelData level)
    {
        ArgumentNullException.ThrowIfNull(level);
        for (var i = 0; i < ProofSeedCount; i++) yield return unchecked(level.Seed + i);
    }

    /// <summary>
    /// Plays <paramref name="level"/> with refills from <paramref name="seed"/>, within the level's move limit or
    /// <paramref name="moves"/> when given.
    /// </summary>
    public static BotResult Play(CandyLevelData level, int seed, int? moves = null) => Play(level, seed, moves, seesCascades: true);

    /// <summary>
    /// Plays like a player who judges a swap only by the blocks it clears at once, blind to the cascades
    /// and the refills that follow: closer to a person than the bot, so its win rate tells how fair a level is.
    /// </summary>
    public static BotResult PlayShortSighted(CandyLevelData level, int seed) => Play(level, seed, null, seesCascades: false);

    /// <summary>
    /// The short-sighted player on try <paramref name="attempt"/> of <paramref name="level"/> (the board a retry
    /// deals), within <paramref name="moves"/> moves or the level's limit.
    /// </summary>
    public static BotResult PlayShortSighted(CandyLevelData level, int attempt, int? moves) =>
        Play(LevelRun.Dealt(level, attempt, moves), level.DealSeed(attempt), seesCascades: false);

    private static BotResult Play(CandyLevelData level, int seed, int? moves, bool seesCascades)
    {
        ArgumentNullException.ThrowIfNull(level);
        return Play(new LevelRun(level, seed, moves), seed, seesCascades);
    }

    private static BotResult Play(LevelRun run, int seed, bool seesCascades)
    {
        var scratch = new Board(run.Level.Colours, seed);
        while (!run.Over)
        {
            if (!BestMove(run, scratch, out var from, out var to, seesCascades)) break;
            run.Play(from, to);
        }
        return new BotResult(run.GoalMet, run.MovesMade, run.FinalScore, run.Stars);
    }

    /// <summary>The swap the bot would make now; false on a stuck board.</summary>
    public static bool BestMove(LevelRun run, Board scratch, out int from, out int to) => BestMove(run, scratch, out from, out to, true);

    private static bool BestMove(LevelRun run, Board scratch, out int from, out int to, bool seesCascades)
    {
        ArgumentNullException.ThrowIfNull(run);
        ArgumentNullException.ThrowIfNull(scratch);
        var board = run.Board;
        var best = double.MinValue;
        from = to = -1;
        for (var a = 0; a < Board.Cells; a++)
        {
            for (var dir = 0; dir < 2; dir++)
            {
                var b = dir == 0 ? a + 1 : a + Board.Size;
                if (dir == 0 && Board.Column(a) == Board.Size - 1) continue;
                if (b >= Board.Cells || !board.IsLegalSwap(a, b)) continue;
                scratch.CopyFrom(board);
                scratch.TrySwap(a, b);
                if (seesCascades) scratch.ResolveAll();
                var value = Value(run.Level, board, scratch);
                if (value > best)
                {
                    best = value;
                    from = a;
                    to = b;
                }
            }
        }
        return from >= 0;
    }

    private static double Value(CandyLevelData level, Board before, Board after)
    {
        double points = after.Score - before.Score;
        return level.Goal switch
        {
            GoalKind.Collect => 100.0 * (after.Collected(level.GoalColour) - before.Collected(level.GoalColour)) + 0.1 * points,
            GoalKind.Ice => 100.0 * (before.IceLeft - after.IceLeft) + 0.1 * points,
            _ => points,
        };
    }
}
