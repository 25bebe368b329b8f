namespace Zorpa.WaterSort;

/// <summary>
/// The pour rule on plain lists of unit colours (bottom first): a pour moves the top run of the source onto an
/// empty target or one with the same top colour, as many units as fit, never onto a full bottle. The solver and
/// play both ask these rules.
/// </summary>
public static class PourRules
{
    /// <summary>Units one bottle holds.</summary>
    public const int Capacity = 4;

    /// <summary>The top colour of an empty bottle.</summary>
    public const int NoColour = -1;

    /// <summary>Copies the columns of a level into mutable lists.</summary>
    public static List<List<int>> BoardOf(Level level) => level.map.Select(c => c.values.ToList()).ToList();

    /// <summary>True when pouring from <paramref name="from"/> to <paramref name="to"/> is allowed.</summary>
    public static bool CanPour(IReadOnlyList<IReadOnlyList<int>> board, int from, int to)
    {
        if (from == to || from < 0 || to < 0 || from >= board.Count || to >= board.Count) return false;
        var source = board[from];
        var target = board[to];
        return CanPour(source.Count == 0 ? NoColour : source[^1], target.Count == 0 ? NoColour : target[^1], target.Count);
    }

    /// <summary>
    /// The pour rule on what it looks at: the source's top colour, the target's top colour and its units
    /// (<see cref="NoColour"/> for an empty bottle).
    /// </summary>
    public static bool CanPour(int sourceTop, int targetTop, int targetUnits, int capacity = Capacity) =>
        sourceTop != NoColour && targetUnits < capacity && (targetTop == NoColour || targetTop == sourceTop);

    /// <summary>Carries out a pour and returns the units moved; an illegal pour changes nothing and returns 0.</summary>
    public static int Pour(List<List<int>> board, int from, int to)
    {
        if (!CanPour(board, from, to)) return 0;
        var source = board[from];
        var target = board[to];
        var colour = source[^1];
        var moved = 0;
        while (source.Count > 0 && source[^1] == colour && target.Count < Capacity)
        {
            source.RemoveAt(source.Count - 1);
            target.Add(colour);
            moved++;
        }
        return moved;
    }

    /// <summary>
    /// Takes a pour back: the <paramref name="units"/> that went from <paramref name="from"/> to <paramref name="to"/>
    /// return, so a board played by <see cref="Pour"/> can be stepped back to its start. False (and nothing changes)
    /// when the target does not hold that many units of one colour on top or the source has no room for them.
    /// </summary>
    public static bool Unpour(List<List<int>> board, int from, int to, int units)
    {
        if (from < 0 || to < 0 || from >= board.Count || to >= board.Count || from == to || units <= 0) return false;
        var source = board[from];
        var target = board[to];
        if (target.Count < units || source.Count + units > Capacity) return false;
        var colour = target[^1];
        for (var u = 1; u <= units; u++)
            if (target[^u] != colour) return false;
        target.RemoveRange(target.Count - units, units);
        for (var u = 0; u < units; u++) source.Add(colour);
        return true;
    }

    /// <summary>True when every bottle is empty or of one colour, and no colour is split over two bottles.</summary>
    public static bool IsSolved(IReadOnlyList<IReadOnlyList<int>> board) => IsSolved(new ListBoard(board));

    /// <summary>As <see cref="IsSolved(IReadOnlyList{IReadOnlyList{int}})"/> on any board view; allocates nothing.</summary>
    public static bool IsSolved<TBoard>(in TBoard board) where TBoard : struct, IBottleBoard
    {
        for (var b = 0; b < board.Bottles; b++)
        {
            var units = board.Units(b);
            if (units == 0) continue;
            var colour = board.ColourAt(b, 0);
            for (var u = 1; u < units; u++)
                if (board.ColourAt(b, u) != colour) return false;
            for (var other = b + 1; other < board.Bottles; other++)
                if (board.Units(other) > 0 && board.ColourAt(other, 0) == colour) return false;
        }
        return true;
    }

    /// <summary>Plays the moves on a copy of the level; true when every move is legal and the board ends sorted.</summary>
    public static bool SolvesLevel(Level level, IEnumerable<PourMove> moves)
    {
        var board = BoardOf(level);
        foreach (var move in moves)
        {
            if (Pour(board, move.From, move.To) == 0) return false;
        }
        return IsSolved(board);
    }
}
