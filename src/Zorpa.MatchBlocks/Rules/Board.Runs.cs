namespace Zorpa.MatchBlocks;

public sealed partial class Board
{
    // A row of eight holds at most two runs of three, so 16 rows and columns hold at most 32 runs.
    private const int MaxRuns = 32;

    private readonly int[] _runStart = new int[MaxRuns];
    private readonly int[] _runLength = new int[MaxRuns];
    private readonly bool[] _runHorizontal = new bool[MaxRuns];
    private readonly int[] _runParent = new int[MaxRuns];
    private readonly int[] _hRunOf = new int[Cells];
    private readonly int[] _vRunOf = new int[Cells];
    private int _runCount;

    /// <summary>True when some run of three or more stands on the board.</summary>
    public bool HasReadyMatch() => FindRuns() > 0;

    /// <summary>Fills the run buffers with every run of three or more; returns how many.</summary>
    private int FindRuns()
    {
        _runCount = 0;
        Array.Fill(_hRunOf, -1);
        Array.Fill(_vRunOf, -1);
        for (var line = 0; line < Size; line++)
        {
            ScanLine(At(line, 0), 1, true);
            ScanLine(At(0, line), Size, false);
        }
        return _runCount;
    }

    private void ScanLine(int first, int step, bool horizontal)
    {
        var i = 0;
        while (i < Size)
        {
            var start = first + i * step;
            var colour = _colour[start];
            var length = 1;
            while (i + length < Size && _colour[first + (i + length) * step] == colour) length++;
            if (length >= 3 && colour >= 0 && colour < MaxColours)
            {
                var run = _runCount++;
                _runStart[run] = start;
                _runLength[run] = length;
                _runHorizontal[run] = horizontal;
                _runParent[run] = run;
                var owners = horizontal ? _hRunOf : _vRunOf;
                for (var k = 0; k < length; k++) owners[start + k * step] = run;
            }
            i += length;
        }
    }

    private int RunCell(int run, int k) => _runStart[run] + k * (_runHorizontal[run] ? 1 : Size);

    private int RootOf(int run)
    {
        while (_runParent[run] != run) run = _runParent[run] = _runParent[_runParent[run]];
        return run;
    }

    /// <summary>Joins the runs that cross each other into one shape (an L, a T or a plus).</summary>
    private void JoinCrossingRuns()
    {
        for (var cell = 0; cell < Cells; cell++)
        {
            if (_hRunOf[cell] < 0 || _vRunOf[cell] < 0) continue;
            var a = RootOf(_hRunOf[cell]);
            var b = RootOf(_vRunOf[cell]);
            if (a != b) _runParent[b] = a;
        }
    }

    /// <summary>True when the block on <paramref name="cell"/> stands in a run of three.</summary>
    private bool HasRunAt(int cell)
    {
        var colour = _colour[cell];
        if (colour < 0 || colour >= MaxColours) return false;
        int row = Row(cell), column = Column(cell);
        var across = 1;
        for (var c = column - 1; c >= 0 && _colour[At(row, c)] == colour; c--) across++;
        for (var c = column + 1; c < Size && _colour[At(row, c)] == colour; c++) across++;
        if (across >= 3) return true;
        var down = 1;
        for (var r = row - 1; r >= 0 && _colour[At(r, column)] == colour; r--) down++;
        for (var r = row + 1; r < Size && _colour[At(r, column)] == colour; r++) down++;
        return down >= 3;
    }
}
