namespace Zorpa.MatchBlocks;

/// <summary>
/// One shipped level: its number, move limit, colours, goal, the scores of its three stars, the start board
/// (eight rows of colour digits, top row first), the ice tiles ('#' under a cell) and the seed of its refills.
/// </summary>
public sealed record CandyLevelData(
    int No,
    int Moves,
    int Colours,
    GoalKind Goal,
    int Target,
    int GoalColour,
    int[] Stars,
    string[] Board,
    string[] Ice,
    int Seed)
{
    /// <summary>The board this level starts with, its refills drawn from <paramref name="seed"/>.</summary>
    public Board CreateBoard(int seed)
    {
        var board = new Board(Colours, seed);
        for (var row = 0; row < MatchBlocks.Board.Size; row++)
            for (var column = 0; column < MatchBlocks.Board.Size; column++)
            {
                var cell = MatchBlocks.Board.At(row, column);
                board.Set(cell, Board[row][column] - '0');
                if (Ice[row][column] == '#') board.SetIce(cell, true);
            }
        return board;
    }

    /// <summary>The board this level starts with, refilled from its own seed.</summary>
    public Board CreateBoard() => CreateBoard(Seed);

    /// <summary>
    /// The seed of the deal of try <paramref name="attempt"/>: the level's own seed for the first try, a seed of its
    /// own for every retry, so a retry deals a new board that a test can still reproduce.
    /// </summary>
    public int DealSeed(int attempt) =>
        attempt <= 0 ? Seed : (int)(Zorpa.Common.Generation.SplitMix.Hash(((ulong)(uint)Seed << 20) + (ulong)attempt) & 0x7FFFFFFF);

    /// <summary>The board of try <paramref name="attempt"/>: the shipped board first, then fresh boards on the same ice.</summary>
    public Board DealBoard(int attempt)
    {
        if (attempt <= 0) return CreateBoard();
        var board = new Board(Colours, DealSeed(attempt));
        board.FillFresh();
        for (var row = 0; row < MatchBlocks.Board.Size; row++)
            for (var column = 0; column < MatchBlocks.Board.Size; column++)
                if (Ice[row][column] == '#') board.SetIce(MatchBlocks.Board.At(row, column), true);
        return board;
    }

    /// <summary>Stars earned by a won level with <paramref name="score"/>: one at least, then by the thresholds.</summary>
    public int StarsFor(int score) => score >= Stars[2] ? 3 : score >= Stars[1] ? 2 : 1;

    /// <summary>The goal as the level screen states it.</summary>
    public string GoalText => Goal switch
    {
        GoalKind.Score => "Target " + Target.ToString(System.Globalization.CultureInfo.InvariantCulture),
        GoalKind.Collect => "Clear " + Target.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + BlockColours.Name(GoalColour),
        _ => "Break all the ice",
    };
}
