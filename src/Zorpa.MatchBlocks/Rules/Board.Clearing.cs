namespace Zorpa.MatchBlocks;

public sealed partial class Board
{
    // Every cell fires at most once a stage, and a combo adds a few line or area blasts of its own.
    private const int MaxFires = Cells * 2;

    private readonly int[] _fireCell = new int[MaxFires];
    private readonly Power[] _fireKind = new Power[MaxFires];
    private readonly bool[] _popped = new bool[Cells];
    private readonly int[] _spawnCell = new int[MaxRuns];
    private readonly Power[] _spawnKind = new Power[MaxRuns];
    private readonly int[] _spawnColour = new int[MaxRuns];
    private int _fireCount;
    private int _fireDone;

    /// <summary>Blocks cleared in the last stage.</summary>
    public int PoppedCount { get; private set; }

    /// <summary>Power blocks made in the last stage.</summary>
    public int SpecialsMade { get; private set; }

    /// <summary>True when the block that stood on <paramref name="cell"/> was cleared in the last stage.</summary>
    public bool WasPopped(int cell) => _popped[cell];

    /// <summary>Blasts set off in the last stage (special blocks and combos), in the order they went off.</summary>
    public int FiredCount => _fireCount;

    /// <summary>Where blast <paramref name="index"/> of the last stage went off and what kind it was.</summary>
    public (int Cell, Power Kind) Fired(int index) => (_fireCell[index], _fireKind[index]);

    /// <summary>Points a new special block is worth.</summary>
    public static int SpecialBonus(Power kind) => kind switch
    {
        Power.LineRow or Power.LineColumn => 60,
        Power.Bomb => 90,
        Power.ColourBomb => 150,
        _ => 0,
    };

    private void BeginStage(int cascade)
    {
        Cascade = cascade;
        Array.Clear(_popped);
        _fireCount = 0;
        _fireDone = 0;
        PoppedCount = 0;
        SpecialsMade = 0;
    }

    /// <summary>
    /// Clears every run found by <see cref="FindRuns"/>, sets off the specials among them, and leaves a new
    /// special where a run of four or five, an L or a T was made: on <paramref name="preferA"/> or
    /// <paramref name="preferB"/> (the swapped cells) when the shape holds one of them.
    /// </summary>
    private void ClearRuns(int preferA, int preferB)
    {
        JoinCrossingRuns();
        var spawns = 0;
        for (var run = 0; run < _runCount; run++)
        {
            if (RootOf(run) != run) continue;
            var kind = ShapeSpecial(run, out var spawnCell, preferA, preferB);
            if (kind == Power.None) continue;
            _spawnCell[spawns] = spawnCell;
            _spawnKind[spawns] = kind;
            _spawnColour[spawns] = _colour[_runStart[run]];
            spawns++;
        }
        for (var run = 0; run < _runCount; run++)
            for (var k = 0; k < _runLength[run]; k++)
                ClearCell(RunCell(run, k));
        SetOffQueued();
        for (var s = 0; s < spawns; s++)
        {
            var cell = _spawnCell[s];
            _colour[cell] = _spawnKind[s] == Power.ColourBomb ? Rainbow : _spawnColour[s];
            _special[cell] = _spawnKind[s];
            Score += SpecialBonus(_spawnKind[s]);
            SpecialsMade++;
        }
    }

    /// <summary>What the shape whose root run is <paramref name="root"/> makes, and on which cell.</summary>
    private Power ShapeSpecial(int root, out int spawnCell, int preferA, int preferB)
    {
        int longest = root, crossing = -1;
        bool horizontal = false, vertical = false, holdsA = false, holdsB = false;
        for (var run = 0; run < _runCount; run++)
        {
            if (RootOf(run) != root) continue;
            if (_runLength[run] > _runLength[longest]) longest = run;
            if (_runHorizontal[run]) horizontal = true;
            else vertical = true;
            for (var k = 0; k < _runLength[run]; k++)
            {
                var cell = RunCell(run, k);
                holdsA |= cell == preferA;
                holdsB |= cell == preferB;
                if (_hRunOf[cell] >= 0 && _vRunOf[cell] >= 0) crossing = cell;
            }
        }
        var length = _runLength[longest];
        var kind = length >= 5 ? Power.ColourBomb
            : horizontal && vertical ? Power.Bomb
            : length == 4 ? (_runHorizontal[longest] ? Power.LineColumn : Power.LineRow)
            : Power.None;
        spawnCell = holdsA ? preferA : holdsB ? preferB : crossing >= 0 ? crossing : RunCell(longest, (length - 1) / 2);
        return kind;
    }

    /// <summary>Clears one block: it counts for its colour, breaks the ice under it, scores, and queues its blast.</summary>
    private void ClearCell(int cell)
    {
        var colour = _colour[cell];
        if (colour == Empty) return;
        var special = _special[cell];
        if (colour < MaxColours) _collected[colour]++;
        if (_ice[cell] > 0)
        {
            _ice[cell]--;
            IceLeft--;
        }
        _colour[cell] = Empty;
        _special[cell] = Power.None;
        _popped[cell] = true;
        PoppedCount++;
        Score += PointsPerBlock * Math.Max(1, Cascade);
        if (special != Power.None) Queue(cell, special);
    }

    private void Queue(int cell, Power kind)
    {
        if (_fireCount >= MaxFires) return;
        _fireCell[_fireCount] = cell;
        _fireKind[_fireCount] = kind;
        _fireCount++;
    }

    /// <summary>Sets off the queued blasts in order; blocks they clear may queue more.</summary>
    private void SetOffQueued()
    {
        while (_fireDone < _fireCount)
        {
            var cell = _fireCell[_fireDone];
            var kind = _fireKind[_fireDone];
            _fireDone++;
            switch (kind)
            {
                case Power.LineRow:
                    ClearRow(Row(cell));
                    break;
                case Power.LineColumn:
                    ClearColumn(Column(cell));
                    break;
                case Power.Bomb:
                    ClearSquare(cell, 1);
                    break;
                case Power.ColourBomb:
                    ClearColour(MostCommonColour());
                    break;
            }
        }
    }

    private void ClearRow(int row)
    {
        if (row is < 0 or >= Size) return;
        for (var c = 0; c < Size; c++) ClearCell(At(row, c));
    }

    private void ClearColumn(int column)
    {
        if (column is < 0 or >= Size) return;
        for (var r = 0; r < Size; r++) ClearCell(At(r, column));
    }

    private void ClearSquare(int centre, int reach)
    {
        int row = Row(centre), column = Column(centre);
        for (var r = Math.Max(0, row - reach); r <= Math.Min(Size - 1, row + reach); r++)
            for (var c = Math.Max(0, column - reach); c <= Math.Min(Size - 1, column + reach); c++)
                ClearCell(At(r, c));
    }

    private void ClearColour(int colour)
    {
        if (colour < 0) return;
        for (var cell = 0; cell < Cells; cell++)
            if (_colour[cell] == colour) ClearCell(cell);
    }

    /// <summary>The colour with the most blocks on the board (the lowest on a tie); -1 on a board without one.</summary>
    private int MostCommonColour()
    {
        Span<int> counts = stackalloc int[MaxColours];
        for (var cell = 0; cell < Cells; cell++)
            if (_colour[cell] >= 0 && _colour[cell] < MaxColours) counts[_colour[cell]]++;
        var best = -1;
        for (var c = 0; c < MaxColours; c++)
            if (counts[c] > 0 && (best < 0 || counts[c] > counts[best])) best = c;
        return best;
    }
}
