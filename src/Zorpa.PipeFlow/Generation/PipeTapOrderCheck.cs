namespace Zorpa.PipeFlow;

/// <summary>
/// Whether the turns of a win, made in any order, could ever change a pump's colour. The pumps' colours are the
/// only thing that outlives a frame, so a level none of whose pumps can change colour on the way is won by its
/// turns in every order. Each cell may stand at any look between its first one and the one the win gives it, and
/// water is followed along every path those looks allow: a path that brings another colour into a pump, or
/// cleaned water straight out of a purifier into one, is a possible trap. Paths are followed cell by cell with a
/// look chosen afresh at every visit, so the check can only over-report.
/// </summary>
public static class PipeTapOrderCheck
{
    /// <summary>True when some order of <paramref name="taps"/> can change a pump's colour on <paramref name="level"/>.</summary>
    public static bool CanTrap(PipeLevel level, IReadOnlyList<int> taps)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(taps);
        var board = new PipeBoard(level);
        var turns = new int[HexGrid.Size];
        foreach (var t in taps) turns[t]++;

        var seen = new HashSet<(int Cell, int Entry, int Colour, bool FromPurifier)>();
        var work = new Stack<(int Cell, int Entry, int Colour, bool FromPurifier)>();
        for (var p = 0; p < HexGrid.Size; p++)
        {
            if (!board.HasWater(p) || !board.IsShown(p)) continue;
            foreach (var exit in Openings(board, p, board.Rotation(p))) Send(board, p, exit, 0, false, work, seen);
        }
        while (work.Count > 0)
        {
            var (cell, entry, colour, fromPurifier) = work.Pop();
            if (board.HasPump(cell) && (fromPurifier || (colour != 0 && colour != board.PolutionId(cell)))) return true;
            var outColour = colour;
            if (board.HasPump(cell)) outColour = board.PolutionId(cell);
            else if (board.HasPurifier(cell) && colour != 0 && (board.PurifierId(cell) == colour || board.PurifierId(cell) == 5)) outColour = 0;
            var cleaned = board.HasPurifier(cell) && outColour == 0;
            if (board.Kind(cell) == CellTemplates.DoorKind)
            {
                // Every door holds the water any door receives.
                for (var d = 0; d < HexGrid.Size; d++)
                {
                    if (board.Kind(d) != CellTemplates.DoorKind) continue;
                    foreach (var exit in Openings(board, d, board.Rotation(d))) Send(board, d, exit, outColour, false, work, seen);
                }
                continue;
            }
            for (var j = 0; j <= Math.Min(turns[cell], HexGrid.Directions - 1); j++)
            {
                var look = board.Rotation(cell) + j;
                var openings = Openings(board, cell, look).ToList();
                if (!openings.Contains(entry)) continue;
                foreach (var exit in openings)
                {
                    if (exit != entry) Send(board, cell, exit, outColour, cleaned, work, seen);
                }
            }
        }
        return false;
    }

    private static void Send(PipeBoard board, int from, int exit, int colour, bool fromPurifier,
        Stack<(int, int, int, bool)> work, HashSet<(int, int, int, bool)> seen)
    {
        var to = HexGrid.Neighbour(from, exit);
        if (to < 0 || HexGrid.IsOffBoard(to) || !board.Template(to).HasCollider || board.HasWater(to) && board.Kind(to) == 0 && !board.IsEnd(to)) return;
        var state = (to, HexGrid.Opposite(exit), colour, fromPurifier);
        if (seen.Add(state)) work.Push(state);
    }

    private static IEnumerable<int> Openings(PipeBoard board, int p, int rotation) =>
        board.Template(p).Openings.Select(d => (d + rotation) % HexGrid.Directions);
}
