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

    /// <summary>Stars earned by a won level with <paramref name="score"/>: one at least, then by the thresholds.</summary>
    public int StarsFor(int score) => score >= Stars[2] ? 3 : score >= Stars[1] ? 2 : 1;

    /// <summary>The goal as the level screen states it.</summary>
    public string GoalText => Goal switch
    {
        GoalKind.Score => "Score " + Target.ToString(System.Globalization.CultureInfo.InvariantCulture),
        GoalKind.Collect => "Clear " + Target.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + BlockColours.Name(GoalColour),
        _ => "Break all the ice",
    };
}
