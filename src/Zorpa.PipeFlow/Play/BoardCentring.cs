using System.Numerics;

namespace Zorpa.PipeFlow;

/// <summary>Where a level's shown cells sit on the fixed grid, so every level is moved to the middle of its bed.</summary>
public static class BoardCentring
{
    /// <summary>
    /// The shift, in board units, that puts the middle of the shown cells' extent on the middle of the whole
    /// 5 x 7 lattice, where the bed drawn under the board has its middle. Zero for a board with no cell.
    /// </summary>
    public static Vector2 Offset(PipeBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        var (min, max) = Extent(p => board.IsShown(p));
        if (min.X > max.X) return Vector2.Zero;
        var (allMin, allMax) = Extent(static _ => true);
        return (allMin + allMax) / 2 - (min + max) / 2;
    }

    private static (Vector2 Min, Vector2 Max) Extent(Func<int, bool> included)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var p = 0; p < HexGrid.Size; p++)
        {
            if (!included(p)) continue;
            var at = HexGrid.LocalPosition(p);
            min = Vector2.Min(min, at);
            max = Vector2.Max(max, at);
        }
        return (min, max);
    }
}
