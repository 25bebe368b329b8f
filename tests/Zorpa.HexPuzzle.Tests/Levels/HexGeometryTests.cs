/*
 * Pins down the hex grid layout: columns are straight, and odd columns sit half a row higher than
 * even ones.
 */
namespace Zorpa.HexPuzzle.Tests;

public sealed class HexGeometryTests
{
    /// <summary>
    /// From column 3, row 2, at height 2.5 rows, the second cell lies half a row up at height 3,
    /// which is row 3 of even column 4. From even column 4 the same half step stays in row 2 of
    /// column 5.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 3, 2, 4, 3)]
    [InlineData(4, 2, 4, 2, 5, 2)]
    [InlineData(1, 0, 1, 0, 2, 1)]
    [InlineData(2, 5, 2, 5, 3, 5)]
    public void A_two_cell_piece_gets_the_row_shift_only_on_odd_column_moves(int c, int r, int c0, int r0, int c1, int r1)
    {
        var piece = new PieceData(0, [new HexCell(0, 0), new HexCell(1, 0)], new HexCell(0, 0), false);

        var cells = piece.CellsAt(new HexCell(c, r));

        Assert.Equal([new HexCell(c0, r0), new HexCell(c1, r1)], cells);
    }

    /// <summary>
    /// Columns are 63 apart starting at 42, and rows are 72.744 apart starting at 36.372. Cell 2,3
    /// is therefore at x 42 + 2 * 63 = 168 and y 36.372 + 3 * 72.744 = 254.604.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 42, 36.372)]
    [InlineData(1, 0, 105, 72.744)]
    [InlineData(2, 3, 168, 254.604)]
    public void Cells_sit_in_columns_with_odd_ones_half_a_row_higher(int c, int r, float x, float y)
    {
        var p = HexGeometry.GetLocalPosition(c, r);

        Assert.Equal(x, p.X, 3);
        Assert.Equal(y, p.Y, 3);
    }
}
