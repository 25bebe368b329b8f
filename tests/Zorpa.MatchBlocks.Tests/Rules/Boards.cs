namespace Zorpa.MatchBlocks.Tests.Rules;

/// <summary>Boards from text: eight rows of colour digits; letters mark specials (r row, c column, b bomb, * colour bomb).</summary>
internal static class Boards
{
    public static Board From(int seed, params string[] rows)
    {
        var board = new Board(5, seed);
        for (var r = 0; r < Board.Size; r++)
            for (var c = 0; c < Board.Size; c++)
            {
                var ch = rows[r][c];
                var cell = Board.At(r, c);
                if (ch == '*') board.Set(cell, 0, Power.ColourBomb);
                else if (char.IsDigit(ch)) board.Set(cell, ch - '0');
                else
                {
                    // Specials are written as a digit then a letter would not fit, so letters r/c/b stand on colour 0.
                    board.Set(cell, 0, ch switch { 'r' => Power.LineRow, 'c' => Power.LineColumn, _ => Power.Bomb });
                }
            }
        return board;
    }

    /// <summary>A board with no run and no accidental neighbours of a colour: two colours in a checker with stripes.</summary>
    public static readonly string[] Calm =
    [
        "12341234",
        "34123412",
        "12341234",
        "34123412",
        "12341234",
        "34123412",
        "12341234",
        "34123412",
    ];

    public static string[] With(string[] rows, int row, string line)
    {
        var copy = (string[])rows.Clone();
        copy[row] = line;
        return copy;
    }
}
