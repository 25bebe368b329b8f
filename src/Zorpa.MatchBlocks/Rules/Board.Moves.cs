namespace Zorpa.MatchBlocks;

public sealed partial class Board
{
    private const int ShuffleTries = 60;

    private readonly int[] _shuffleCells = new int[Cells];

    /// <summary>True when swapping these neighbours would be accepted; the board is left as it was.</summary>
    public bool IsLegalSwap(int a, int b)
    {
        if (!AreNeighbours(a, b) || _colour[a] == Empty || _colour[b] == Empty) return false;
        if (IsCombo(_special[a], _special[b])) return true;
        if (_colour[a] == _colour[b]) return false;
        Exchange(a, b);
        var legal = HasRunAt(a) || HasRunAt(b);
        Exchange(a, b);
        return legal;
    }

    /// <summary>Finds a legal swap, scanning from the top left; false when the board is stuck.</summary>
    public bool FindMove(out int a, out int b)
    {
        for (a = 0; a < Cells; a++)
        {
            if (Column(a) < Size - 1 && IsLegalSwap(a, a + 1))
            {
                b = a + 1;
                return true;
            }
            if (Row(a) < Size - 1 && IsLegalSwap(a, a + Size))
            {
                b = a + Size;
                return true;
            }
        }
        a = b = -1;
        return false;
    }

    /// <summary>True when at least one legal swap is left.</summary>
    public bool HasMove() => FindMove(out _, out _);

    /// <summary>Fills every cell with plain blocks so that no run stands and a move exists (a fresh level).</summary>
    public void FillFresh()
    {
        do
        {
            for (var cell = 0; cell < Cells; cell++)
            {
                _special[cell] = Power.None;
                _colour[cell] = Empty;
            }
            for (var cell = 0; cell < Cells; cell++) _colour[cell] = ColourWithoutRun(cell);
        }
        while (!HasMove());
        NoFall();
    }

    /// <summary>
    /// Mixes the plain blocks among their cells (specials and ice stay put) until no run stands and a move
    /// exists; a board that cannot be mixed into one gets fresh colours. Counts a reshuffle.
    /// </summary>
    public void Reshuffle()
    {
        Reshuffles++;
        var count = 0;
        for (var cell = 0; cell < Cells; cell++)
            if (_special[cell] == Power.None && _colour[cell] != Empty) _shuffleCells[count++] = cell;
        for (var attempt = 0; attempt < ShuffleTries; attempt++)
        {
            for (var i = count - 1; i > 0; i--)
            {
                var j = _random.Next(i + 1);
                var a = _shuffleCells[i];
                var b = _shuffleCells[j];
                (_colour[a], _colour[b]) = (_colour[b], _colour[a]);
            }
            if (!HasReadyMatch() && HasMove())
            {
                NoFall();
                return;
            }
        }
        do
        {
            for (var i = 0; i < count; i++) _colour[_shuffleCells[i]] = Empty;
            for (var i = 0; i < count; i++) _colour[_shuffleCells[i]] = ColourWithoutRun(_shuffleCells[i]);
        }
        while (!HasMove() && count > 0);
        NoFall();
    }

    /// <summary>A random colour that makes no run with the blocks already left of and above the cell.</summary>
    private int ColourWithoutRun(int cell)
    {
        int row = Row(cell), column = Column(cell);
        var start = NewColour();
        for (var k = 0; k < Colours; k++)
        {
            var colour = (start + k) % Colours;
            var left = column >= 2 && _colour[cell - 1] == colour && _colour[cell - 2] == colour;
            var up = row >= 2 && _colour[cell - Size] == colour && _colour[cell - 2 * Size] == colour;
            var right = column <= Size - 3 && _colour[cell + 1] == colour && _colour[cell + 2] == colour;
            var down = row <= Size - 3 && _colour[cell + Size] == colour && _colour[cell + 2 * Size] == colour;
            var across = column >= 1 && column <= Size - 2 && _colour[cell - 1] == colour && _colour[cell + 1] == colour;
            var along = row >= 1 && row <= Size - 2 && _colour[cell - Size] == colour && _colour[cell + Size] == colour;
            if (!left && !up && !right && !down && !across && !along) return colour;
        }
        return start;
    }
}
