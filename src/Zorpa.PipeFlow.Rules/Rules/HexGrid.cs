using System.Numerics;

namespace Zorpa.PipeFlow;

/// <summary>
/// The fixed board: 5 columns by 7 rows of flat-topped hexagons, odd columns set half a cell lower.
/// Edge directions run clockwise from the top: 0 up, 1 upper right, 2 lower right, 3 down, 4 lower left,
/// 5 upper left, so one clockwise turn of a cell moves each opening to the next direction.
/// </summary>
public static class HexGrid
{
    public const int Columns = 5;
    public const int Rows = 7;
    public const int Size = Columns * Rows;
    public const int Directions = 6;

    private static readonly int[] OddColumnOffsets = [6, 4, -5, -1, 1, 5];
    private static readonly int[] EvenColumnOffsets = [-6, -4, -5, -1, 1, 5];

    // Candidate neighbours in the order the flow visits them, and the edge direction that really joins the
    // two cells (-1 where the index arithmetic names a cell of another row that is not beside this one).
    private static readonly int[] CandidateTable = new int[Size * Directions];
    private static readonly int[] FacingTable = new int[Size * Directions];
    private static readonly int[] NeighbourTable = new int[Size * Directions];

    static HexGrid()
    {
        for (var p = 0; p < Size; p++)
        {
            for (var d = 0; d < Directions; d++) NeighbourTable[p * Directions + d] = Geometric(p, d);
            var offsets = Column(p) % 2 == 1 ? OddColumnOffsets : EvenColumnOffsets;
            for (var k = 0; k < Directions; k++)
            {
                var n = p + offsets[k];
                var inRange = n >= 0 && n < Size;
                CandidateTable[p * Directions + k] = inRange ? n : -1;
                FacingTable[p * Directions + k] = inRange ? DirectionTo(p, n) : -1;
            }
        }
    }

    /// <summary>Positions 31 and 33 (row 6, columns 1 and 3) are not part of the board.</summary>
    public static bool IsOffBoard(int position) => position is 31 or 33;

    public static int Row(int position) => position / Columns;

    public static int Column(int position) => position % Columns;

    /// <summary>The cell's place under the board object, in board units.</summary>
    public static Vector2 LocalPosition(int position)
    {
        var c = Column(position);
        var r = Row(position);
        return new Vector2(-230 + 115 * c, (c % 2 == 0 ? 370 : 305) - 131 * r);
    }

    /// <summary>The <paramref name="slot"/>-th candidate neighbour of a position in visiting order, or -1 off the list.</summary>
    public static int Candidate(int position, int slot) => CandidateTable[position * Directions + slot];

    /// <summary>The direction from a position to its <paramref name="slot"/>-th candidate, or -1 when they are not side by side.</summary>
    public static int Facing(int position, int slot) => FacingTable[position * Directions + slot];

    /// <summary>The cell beside <paramref name="position"/> across edge <paramref name="direction"/>, or -1 off the board.</summary>
    public static int Neighbour(int position, int direction) => NeighbourTable[position * Directions + direction];

    public static int Opposite(int direction) => (direction + 3) % Directions;

    /// <summary>A rotation count as a number of clockwise steps from 0 to 5 (negative counts turn the other way).</summary>
    public static int NormalTurns(int rotation) => ((rotation % Directions) + Directions) % Directions;

    private static int DirectionTo(int from, int to)
    {
        for (var d = 0; d < Directions; d++)
        {
            if (Geometric(from, d) == to) return d;
        }
        return -1;
    }

    private static int Geometric(int position, int direction)
    {
        var r = Row(position);
        var c = Column(position);
        var odd = c % 2 == 1;
        (int dr, int dc) = direction switch
        {
            0 => (-1, 0),
            1 => (odd ? 0 : -1, 1),
            2 => (odd ? 1 : 0, 1),
            3 => (1, 0),
            4 => (odd ? 1 : 0, -1),
            _ => (odd ? 0 : -1, -1),
        };
        r += dr;
        c += dc;
        if (r < 0 || r >= Rows || c < 0 || c >= Columns) return -1;
        return r * Columns + c;
    }
}
