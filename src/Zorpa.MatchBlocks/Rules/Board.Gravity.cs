namespace Zorpa.MatchBlocks;

public sealed partial class Board
{
    private readonly int[] _fallFrom = new int[Cells];

    /// <summary>
    /// The row the block now on <paramref name="cell"/> stood in before the last fall: its own row when it did
    /// not move, a negative row (-1 just above the board, -2 above that) when it is new.
    /// </summary>
    public int FallFrom(int cell) => _fallFrom[cell];

    /// <summary>Lets the blocks fall into the gaps, column by column, and drops new ones in from the top.</summary>
    private void Settle()
    {
        for (var column = 0; column < Size; column++)
        {
            var write = Size - 1;
            for (var row = Size - 1; row >= 0; row--)
            {
                var from = At(row, column);
                if (_colour[from] == Empty) continue;
                var to = At(write, column);
                if (to != from)
                {
                    _colour[to] = _colour[from];
                    _special[to] = _special[from];
                    _colour[from] = Empty;
                    _special[from] = Power.None;
                }
                _fallFrom[to] = row;
                write--;
            }
            for (var row = write; row >= 0; row--)
            {
                var cell = At(row, column);
                _colour[cell] = NewColour();
                _special[cell] = Power.None;
                _fallFrom[cell] = row - (write + 1);
            }
        }
    }

    /// <summary>Marks every block as standing where it is, for a board that was set up rather than fallen.</summary>
    private void NoFall()
    {
        for (var cell = 0; cell < Cells; cell++) _fallFrom[cell] = Row(cell);
    }
}
