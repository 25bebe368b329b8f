namespace Zorpa.MatchBlocks;

public sealed partial class Board
{
    /// <summary>
    /// Swaps the blocks of two neighbouring cells and resolves the swap's own stage (runs or a combo of
    /// specials, then gravity and refill). A swap that makes no run and combines no specials is undone and
    /// false is returned; the board is then as before. Cascades follow with <see cref="ResolveCascade"/>.
    /// </summary>
    public bool TrySwap(int from, int to)
    {
        if (!AreNeighbours(from, to) || _colour[from] == Empty || _colour[to] == Empty) return false;
        var moving = _special[from];
        var standing = _special[to];
        Exchange(from, to);
        if (IsCombo(moving, standing))
        {
            BeginStage(1);
            SetOffCombo(to, from);
            SetOffQueued();
            Settle();
            return true;
        }
        if (!HasRunAt(from) && !HasRunAt(to))
        {
            Exchange(from, to);
            return false;
        }
        BeginStage(1);
        FindRuns();
        ClearRuns(to, from);
        Settle();
        return true;
    }

    /// <summary>Resolves one cascade: the runs the last fall made clear, then blocks fall again. False when none stood.</summary>
    public bool ResolveCascade()
    {
        if (FindRuns() == 0) return false;
        BeginStage(Cascade + 1);
        FindRuns();
        ClearRuns(-1, -1);
        Settle();
        return true;
    }

    /// <summary>Resolves every cascade that follows; returns how many there were.</summary>
    public int ResolveAll()
    {
        var cascades = 0;
        while (ResolveCascade()) cascades++;
        return cascades;
    }

    /// <summary>True when swapping these two kinds sets them off together, with or without a run.</summary>
    public static bool IsCombo(Power a, Power b) =>
        a == Power.ColourBomb || b == Power.ColourBomb || (a != Power.None && b != Power.None);

    private void Exchange(int a, int b)
    {
        (_colour[a], _colour[b]) = (_colour[b], _colour[a]);
        (_special[a], _special[b]) = (_special[b], _special[a]);
    }

    /// <summary>Sets off two swapped specials together; <paramref name="landing"/> is where the moved block arrived.</summary>
    private void SetOffCombo(int landing, int other)
    {
        var a = _special[landing];
        var b = _special[other];
        if (a == Power.ColourBomb && b == Power.ColourBomb)
        {
            Disarm(landing);
            Disarm(other);
            for (var cell = 0; cell < Cells; cell++) ClearCell(cell);
            Queue(landing, Power.ColourBomb);
            _fireDone = _fireCount;
            return;
        }
        if (a == Power.ColourBomb || b == Power.ColourBomb)
        {
            var bomb = a == Power.ColourBomb ? landing : other;
            var partner = bomb == landing ? other : landing;
            SetOffColourBomb(bomb, partner);
            return;
        }
        var lines = (IsLine(a) ? 1 : 0) + (IsLine(b) ? 1 : 0);
        Disarm(landing);
        Disarm(other);
        ClearCell(landing);
        ClearCell(other);
        Queue(landing, a);
        Queue(landing, b);
        _fireDone = _fireCount;
        if (lines == 2)
        {
            ClearRow(Row(landing));
            ClearColumn(Column(landing));
        }
        else if (lines == 1)
        {
            for (var d = -1; d <= 1; d++)
            {
                ClearRow(Row(landing) + d);
                ClearColumn(Column(landing) + d);
            }
        }
        else
        {
            ClearSquare(landing, 2);
        }
    }

    /// <summary>A colour bomb swapped with a block takes that block's colour; with a special it makes every such block that special.</summary>
    private void SetOffColourBomb(int bomb, int partner)
    {
        var colour = _colour[partner];
        var kind = _special[partner];
        Disarm(bomb);
        ClearCell(bomb);
        Queue(bomb, Power.ColourBomb);
        _fireDone = _fireCount;
        for (var cell = 0; cell < Cells; cell++)
        {
            if (_colour[cell] != colour) continue;
            if (kind != Power.None && _special[cell] == Power.None)
                _special[cell] = kind == Power.Bomb ? Power.Bomb : (cell % 2 == 0 ? Power.LineRow : Power.LineColumn);
            ClearCell(cell);
        }
    }

    private static bool IsLine(Power s) => s is Power.LineRow or Power.LineColumn;

    private void Disarm(int cell) => _special[cell] = Power.None;
}
