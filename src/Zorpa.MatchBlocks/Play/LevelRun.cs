namespace Zorpa.MatchBlocks;

/// <summary>
/// One attempt at a level: the board, the moves left and the goal. The level screen drives it stage by
/// stage for its animations; the bot plays whole moves with <see cref="Play"/>. Both go through the same rules.
/// </summary>
public sealed class LevelRun
{
    /// <summary>Bonus points for every move left when the goal is met.</summary>
    public const int BonusPerMove = 60;

    /// <summary>
    /// An attempt at <paramref name="level"/> with refills from <paramref name="seed"/>; <paramref name="moves"/> overrides
    /// the limit, and <paramref name="unlimited"/> (relax mode) lifts it: moves are counted but never run out.
    /// </summary>
    public LevelRun(CandyLevelData level, int seed, int? moves = null, bool unlimited = false)
        : this(level, (level ?? throw new ArgumentNullException(nameof(level))).CreateBoard(seed), moves, unlimited)
    {
    }

    private LevelRun(CandyLevelData level, Board board, int? moves, bool unlimited)
    {
        Level = level;
        Board = board;
        MovesLeft = moves ?? level.Moves;
        Unlimited = unlimited;
    }

    /// <summary>Try <paramref name="attempt"/> at <paramref name="level"/> (0 the first): its own deal (<see cref="CandyLevelData.DealBoard"/>).</summary>
    public static LevelRun Dealt(CandyLevelData level, int attempt, int? moves = null, bool unlimited = false)
    {
        ArgumentNullException.ThrowIfNull(level);
        return new LevelRun(level, level.DealBoard(attempt), moves, unlimited);
    }

    /// <summary>Moves given back during the attempt (the "+5 moves" video), so the attempt goes on.</summary>
    public void AddMoves(int moves)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(moves);
        if (!Unlimited && !GoalMet) MovesLeft += moves;
    }

    /// <summary>True when the attempt has no move limit.</summary>
    public bool Unlimited { get; }

    public CandyLevelData Level { get; }

    public Board Board { get; }

    public int MovesLeft { get; private set; }

    public int MovesMade { get; private set; }

    /// <summary>True once the level's goal is met.</summary>
    public bool GoalMet => Level.Goal switch
    {
        GoalKind.Score => Board.Score >= Level.Target,
        GoalKind.Collect => Board.Collected(Level.GoalColour) >= Level.Target,
        _ => Board.IceLeft == 0,
    };

    /// <summary>How much of the goal is still to do (points, blocks or ice tiles).</summary>
    public int GoalLeft => Level.Goal switch
    {
        GoalKind.Score => Math.Max(0, Level.Target - Board.Score),
        GoalKind.Collect => Math.Max(0, Level.Target - Board.Collected(Level.GoalColour)),
        _ => Board.IceLeft,
    };

    /// <summary>
    /// The goal is nearly met: a fifth of a score or colour target left (three blocks at least), or four ice tiles.
    /// </summary>
    public bool NearlyMet => !GoalMet && Level.Goal switch
    {
        GoalKind.Ice => GoalLeft <= 4,
        GoalKind.Collect => GoalLeft <= Math.Max(3, Level.Target / 5),
        _ => GoalLeft <= Level.Target / 5,
    };

    /// <summary>True when the attempt has ended, won or lost.</summary>
    public bool Over => GoalMet || (!Unlimited && MovesLeft <= 0);

    /// <summary>Points for the moves left over, once the goal is met.</summary>
    public int Bonus => GoalMet && !Unlimited ? MovesLeft * BonusPerMove : 0;

    /// <summary>The score with the bonus for moves left.</summary>
    public int FinalScore => Board.Score + Bonus;

    /// <summary>Stars of a won attempt, 0 while not won.</summary>
    public int Stars => GoalMet ? Level.StarsFor(FinalScore) : 0;

    /// <summary>Makes a swap and resolves its first stage; a refused swap costs no move and returns false.</summary>
    public bool BeginMove(int from, int to)
    {
        if (Over || !Board.TrySwap(from, to)) return false;
        if (!Unlimited) MovesLeft--;
        MovesMade++;
        return true;
    }

    /// <summary>Resolves the next cascade of the move under way; false once the board is still.</summary>
    public bool NextCascade() => Board.ResolveCascade();

    /// <summary>Ends a move: a stuck board of an attempt still under way is reshuffled. True when it was.</summary>
    public bool EndMove()
    {
        if (Over || Board.HasMove()) return false;
        Board.Reshuffle();
        return true;
    }

    /// <summary>Plays a whole move; false when the swap was refused.</summary>
    public bool Play(int from, int to)
    {
        if (!BeginMove(from, to)) return false;
        while (NextCascade())
        {
        }
        EndMove();
        return true;
    }
}
