using Zorpa.Common.Generation;

namespace Zorpa.MatchBlocks;

/// <summary>
/// Makes the match-blocks levels from one master seed: a start board without ready matches, a goal that
/// rotates through score, colour and ice, and a move limit with which the bot wins every proof seed and a
/// short-sighted player wins a share of fresh deals that falls evenly from most to under half over the levels.
/// Star scores come from the bot's final scores.
/// </summary>
public static class CandyLevelMaker
{
    private const int MasterSeed = 20261224;
    private const int BotMoveCap = 90;

    /// <summary>The shipped levels, numbered 1 to <see cref="LevelBook.LevelCount"/>.</summary>
    public static List<CandyLevelData> MakeAll()
    {
        var levels = new List<CandyLevelData>();
        for (var no = 1; no <= LevelBook.LevelCount; no++) levels.Add(Make(no));
        return levels;
    }

    /// <summary>The shipped file holding <paramref name="levels"/>.</summary>
    public static GeneratedAsset Asset(IReadOnlyList<CandyLevelData> levels) => new(LevelBook.AssetPath, LevelBookWriter.Write(levels));

    /// <summary>Shipped level <paramref name="no"/>: the first attempt the bot wins on every proof seed.</summary>
    public static CandyLevelData Make(int no)
    {
        var colours = no <= 45 ? 5 : no % 4 == 0 || no > 85 ? 6 : 5;
        var goal = no == 1 ? GoalKind.Score : (no % 3) switch { 1 => GoalKind.Score, 2 => GoalKind.Collect, _ => GoalKind.Ice };
        for (var attempt = 0; ; attempt++)
        {
            var seed = Seed(no, attempt);
            var board = new Board(colours, seed);
            board.FillFresh();
            var ice = goal == GoalKind.Ice ? IcePattern(no, attempt) : Plain('.');
            var draft = new CandyLevelData(no, BotMoveCap, colours, goal, 1_000_000, goal == GoalKind.Collect ? no % colours : -1,
                [0, 0, 0], Rows(board), ice, seed);
            var target = goal == GoalKind.Ice ? 0 : Math.Max(goal == GoalKind.Score ? 300 : 8, BotReach(draft, DesiredMoves(no)) * (TargetShare(no) - (goal == GoalKind.Score ? 15 : 0)) / 100 / (goal == GoalKind.Score ? 50 : 1) * (goal == GoalKind.Score ? 50 : 1));
            draft = draft with { Target = target };
            var used = BlockBot.ProofSeeds(draft).Select(s => BlockBot.Play(draft, s)).ToList();
            if (used.Any(r => !r.Won)) continue;
            // The bot must win on every proof seed; beyond that the moves are what a short-sighted player needs
            // to win this level's share of the calibration deals.
            var needed = used.Max(r => r.MovesUsed);
            var moves = Math.Min(MaxMoves, Math.Max(needed, ShortSightedMoves(draft, ShortSightedTarget(no))));
            if (moves < needed) continue;
            var timed = draft with { Moves = moves };
            var scores = BlockBot.ProofSeeds(timed).Select(s => BlockBot.Play(timed, s).FinalScore).Order().ToList();
            return timed with { Stars = Stars(goal, target, scores) };
        }
    }

    /// <summary>Percent of the bot's reach a score or colour goal asks for: gentle at first.</summary>
    private static int TargetShare(int no) => 60 + 25 * (no - 1) / (LevelBook.LevelCount - 1);

    /// <summary>How many moves the bot should need on a score or colour goal: more as the levels go on.</summary>
    private static int DesiredMoves(int no) => 10 + no / 7;

    /// <summary>The least score or colour count the bot reaches in <paramref name="moves"/> moves over the proof seeds.</summary>
    private static int BotReach(CandyLevelData level, int moves)
    {
        var least = int.MaxValue;
        foreach (var seed in BlockBot.ProofSeeds(level))
        {
            var run = new LevelRun(level, seed, moves);
            var scratch = new Board(level.Colours, seed);
            while (!run.Over && BlockBot.BestMove(run, scratch, out var from, out var to)) run.Play(from, to);
            least = Math.Min(least, level.Goal == GoalKind.Score ? run.Board.Score : run.Board.Collected(level.GoalColour));
        }
        return least;
    }

    /// <summary>The deals (retries 1 to this) a level's moves are set on; the measured win rates use later ones.</summary>
    public const int CalibrationDeals = 80;

    /// <summary>The first deal of the win rates measured for the notes and tests, past the calibration deals.</summary>
    public const int FirstMeasuredDeal = 100;

    private const int MaxMoves = 60;

    /// <summary>
    /// The share of deals a short-sighted player should win: most of them at first, falling evenly to under half.
    /// </summary>
    public static double ShortSightedTarget(int no) => 0.9 - 0.45 * (no - 1) / (LevelBook.LevelCount - 1.0);

    /// <summary>The fewest moves with which the short-sighted player wins <paramref name="share"/> of the calibration deals.</summary>
    private static int ShortSightedMoves(CandyLevelData level, double share)
    {
        var wins = new List<int>();
        for (var deal = 1; deal <= CalibrationDeals; deal++)
        {
            var result = BlockBot.PlayShortSighted(level, deal, BotMoveCap);
            if (result.Won) wins.Add(result.MovesUsed);
        }
        wins.Sort();
        var needed = (int)Math.Ceiling(share * CalibrationDeals);
        return wins.Count >= needed ? wins[needed - 1] : MaxMoves;
    }

    /// <summary>The share of <paramref name="deals"/> measured deals (from <see cref="FirstMeasuredDeal"/>) a short-sighted player wins.</summary>
    public static double ShortSightedWinRate(CandyLevelData level, int deals)
    {
        ArgumentNullException.ThrowIfNull(level);
        var won = 0;
        for (var deal = FirstMeasuredDeal; deal < FirstMeasuredDeal + deals; deal++)
            if (BlockBot.PlayShortSighted(level, deal, null).Won) won++;
        return (double)won / deals;
    }

    private static int[] Stars(GoalKind goal, int target, List<int> scores)
    {
        var one = goal == GoalKind.Score ? target : Round(scores[0] * 0.5);
        var two = Math.Max(Round(one * 1.2), Round(scores[0] * 0.9));
        var three = Math.Max(Round(two * 1.25), Round(scores[scores.Count / 2] * 1.15));
        return [one, two, three];
    }

    private static int Round(double score) => (int)(Math.Round(score / 10.0) * 10);

    private static int Seed(int no, int attempt) => (int)(SplitMix.Hash((ulong)(MasterSeed + no * 7919 + attempt * 104729)) & 0x7FFFFFFF);

    private static string[] Rows(Board board) =>
        Enumerable.Range(0, Board.Size)
            .Select(r => string.Concat(Enumerable.Range(0, Board.Size).Select(c => (char)('0' + board.ColourAt(Board.At(r, c))))))
            .ToArray();

    private static string[] Plain(char ch) => Enumerable.Repeat(new string(ch, Board.Size), Board.Size).ToArray();

    /// <summary>One of a few ice shapes, larger on later levels.</summary>
    private static string[] IcePattern(int no, int attempt)
    {
        var grid = new char[Board.Size, Board.Size];
        for (var r = 0; r < Board.Size; r++)
            for (var c = 0; c < Board.Size; c++) grid[r, c] = '.';
        var grow = Math.Min(3, no / 25);
        switch ((no / 3 + attempt) % 5)
        {
            case 0:
                Fill(grid, 3 - grow / 2, 2 - grow / 2, 4 + grow / 2, 5 + grow / 2);
                break;
            case 1:
                Fill(grid, 6 - grow / 2, 0, 7, 7);
                break;
            case 2:
                for (var i = 0; i < Board.Size; i++)
                {
                    grid[i, i] = '#';
                    if (grow > 0) grid[i, Board.Size - 1 - i] = '#';
                }
                break;
            case 3:
                Fill(grid, 0, 0, 1, 1);
                Fill(grid, 0, 6, 1, 7);
                Fill(grid, 6, 0, 7, 1);
                Fill(grid, 6, 6, 7, 7);
                if (grow > 1) Fill(grid, 3, 3, 4, 4);
                break;
            default:
                Fill(grid, 2, 3, 5 + grow / 2, 4);
                Fill(grid, 3, 1, 4, 6);
                break;
        }
        return Enumerable.Range(0, Board.Size)
            .Select(r => new string(Enumerable.Range(0, Board.Size).Select(c => grid[r, c]).ToArray()))
            .ToArray();
    }

    private static void Fill(char[,] grid, int top, int left, int bottom, int right)
    {
        for (var r = Math.Max(0, top); r <= Math.Min(Board.Size - 1, bottom); r++)
            for (var c = Math.Max(0, left); c <= Math.Min(Board.Size - 1, right); c++) grid[r, c] = '#';
    }
}
