using System.Numerics;

namespace Zorpa.ConnectDots;

/// <summary>
/// The cells a pointer crossed between two positions on the board, in order and each sharing a side with
/// the one before: a fast drag enters every cell on its way, as a slow one would.
/// </summary>
public static class CellWalk
{
    /// <summary>
    /// Adds to <paramref name="cells"/> the cell numbers from the cell of <paramref name="from"/> (excluded)
    /// to the cell of <paramref name="to"/> (included). Positions are in cells: (0, 0) is the bottom-left
    /// corner of the board, (side, side) the top-right. Cells off the board are left out.
    /// </summary>
    public static void Between(Vector2 from, Vector2 to, int side, List<int> cells)
    {
        ArgumentNullException.ThrowIfNull(cells);
        int x = (int)MathF.Floor(from.X), y = (int)MathF.Floor(from.Y);
        int endX = (int)MathF.Floor(to.X), endY = (int)MathF.Floor(to.Y);
        var d = to - from;
        int stepX = Math.Sign(d.X), stepY = Math.Sign(d.Y);
        var tDeltaX = stepX == 0 ? float.PositiveInfinity : 1f / MathF.Abs(d.X);
        var tDeltaY = stepY == 0 ? float.PositiveInfinity : 1f / MathF.Abs(d.Y);
        var tMaxX = stepX == 0 ? float.PositiveInfinity : (stepX > 0 ? x + 1 - from.X : from.X - x) * tDeltaX;
        var tMaxY = stepY == 0 ? float.PositiveInfinity : (stepY > 0 ? y + 1 - from.Y : from.Y - y) * tDeltaY;
        var guard = Math.Abs(endX - x) + Math.Abs(endY - y);
        for (var i = 0; i < guard && (x != endX || y != endY); i++)
        {
            if (tMaxX < tMaxY)
            {
                x += stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                y += stepY;
                tMaxY += tDeltaY;
            }
            if (x >= 0 && y >= 0 && x < side && y < side) cells.Add(x + y * side);
        }
    }
}
