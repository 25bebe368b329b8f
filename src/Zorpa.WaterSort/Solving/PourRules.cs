namespace Zorpa.WaterSort;

/// <summary>
/// The pour rule on plain lists of unit colours (bottom first): a pour moves the top run of the source onto an
/// empty target or one with the same top colour, as many units as fit, never onto a full bottle.
/// </summary>
public static class PourRules
{
    /// <summary>Units one bottle holds.</summary>
    public const int Capacity = 4;

    /// <summary>Copies the columns of a level into mutable lists.</summary>
    public static List<List<int>> BoardOf(Level level) => level.map.Select(c => c.values.ToList()).ToList();

    /// <summary>True when pouring from <paramref name="from"/> to <paramref name="to"/> is allowed.</summary>
    public static bool CanPour(IReadOnlyList<IReadOnlyList<int>> board, int from, int to)
    {
        if (from == to || from < 0 || to < 0 || from >= board.Count || to >= board.Count) return false;
        var source = board[from];
        var target = board[to];
        if (source.Count == 0 || target.Count >= Capacity) return false;
        return target.Count == 0 || target[^1] == source[^1];
    }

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

    /// <summary>True when every bottle is empty or of one colour, and no colour is split over two bottles.</summary>
    public static bool IsSolved(IReadOnlyList<IReadOnlyList<int>> board)
    {
        // Loops rather than a set: play asks this as each pour starts, and a pour allocates nothing.
        for (var i = 0; i < board.Count; i++)
        {
            var bottle = board[i];
            if (bottle.Count == 0) continue;
            for (var u = 1; u < bottle.Count; u++)
                if (bottle[u] != bottle[0]) return false;
            for (var j = i + 1; j < board.Count; j++)
                if (board[j].Count > 0 && board[j][0] == bottle[0]) return false;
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
