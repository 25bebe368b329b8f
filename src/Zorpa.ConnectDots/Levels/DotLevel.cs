namespace Zorpa.ConnectDots;

/// <summary>
/// One connect-dots level: a board of <see cref="Side"/> x <see cref="Side"/> cells and its pairs in colour
/// order. Each pair's cells run from its first dot to its second; when the file stores the solution path
/// between the dots, the pair holds the whole path, else just the two dots.
/// </summary>
public sealed record DotLevel(int Side, IReadOnlyList<DotPair> Pairs)
{
    /// <summary>The most pairs a level may have: the palette has twelve pair colours.</summary>
    public const int MaxPairs = 12;

    /// <summary>The cell number of (x, y): x + y * side.</summary>
    public int Cell(int x, int y) => x + y * Side;

    /// <summary>True when every pair stores a path that fills the board together with the others.</summary>
    public bool HasFullSolution
    {
        get
        {
            var seen = new bool[Side * Side];
            foreach (var pair in Pairs)
            {
                if (pair.Cells.Count < 2) return false;
                for (var i = 0; i < pair.Cells.Count; i++)
                {
                    var c = pair.Cells[i];
                    if (seen[c]) return false;
                    seen[c] = true;
                    if (i > 0 && !Adjacent(pair.Cells[i - 1], c)) return false;
                }
            }
            return Array.TrueForAll(seen, s => s);
        }
    }

    /// <summary>True when two cell numbers are 4-neighbours on this board.</summary>
    public bool Adjacent(int a, int b)
    {
        int ax = a % Side, ay = a / Side, bx = b % Side, by = b / Side;
        return Math.Abs(ax - bx) + Math.Abs(ay - by) == 1;
    }
}
