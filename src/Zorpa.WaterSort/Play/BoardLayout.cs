using System.Numerics;

namespace Zorpa.WaterSort;

/// <summary>
/// Where the bottles of a board stand: one row up to six bottles, two rows from seven, three from thirteen.
/// Also the board width the camera frames and how the camera frames the board.
/// </summary>
/// <param name="Positions">The bottle positions in board order, z = 0.</param>
/// <param name="Width">The board width W in world units; the camera shows exactly this width.</param>
/// <param name="Rows">The number of rows, 1 to 3.</param>
/// <param name="BaseOrthographicSize">The size from the bottle count alone, before the width rule replaces it.</param>
public sealed record BoardLayout(IReadOnlyList<Vector3> Positions, float Width, int Rows, float BaseOrthographicSize)
{
    /// <summary>Lays out <paramref name="count"/> bottles around <paramref name="origin"/>.</summary>
    /// <param name="count">The number of bottles.</param>
    /// <param name="origin">The level manager's position P.</param>
    /// <param name="right">The level manager's right direction (one row runs along it).</param>
    /// <param name="step">The horizontal step m between bottles.</param>
    /// <param name="rowStep">The vertical step h between rows.</param>
    /// <param name="baseSize">The base orthographic size.</param>
    /// <param name="zoomFactor">The orthographic size added per bottle.</param>
    public static BoardLayout Compute(int count, Vector3 origin, Vector3 right, float step = 2f, float rowStep = 1.5f,
        float baseSize = 5f, float zoomFactor = 0.4f)
    {
        var positions = new List<Vector3>(count);
        var width = 4 * step;
        var size = baseSize + zoomFactor * count;
        if (count <= 6)
        {
            var first = origin - right * ((count - 1) * 0.5f * step);
            for (var i = 0; i < count; i++)
            {
                var p = first + right * (step * i);
                positions.Add(new Vector3(p.X, p.Y, 0));
            }
            width = MathF.Max(step * count, width);
            return new BoardLayout(positions, width, 1, size);
        }

        var rows = count >= 13 ? 3 : 2;
        var perRow = (count + rows - 1) / rows;
        width = MathF.Max(width, step * (perRow + 1));
        var left = count;
        for (var r = 0; r < rows; r++)
        {
            var y = rows == 2
                ? origin.Y + (r == 0 ? rowStep * 0.5f : -rowStep * 0.5f)
                : origin.Y + rowStep * (1 - r);
            var c = Math.Min(perRow, left);
            for (var j = 0; j < c; j++) positions.Add(new Vector3(step * (1 - c) * 0.5f + step * j, y, 0));
            left -= c;
        }
        return new BoardLayout(positions, width, rows, size);
    }

    /// <summary>The orthographic size that shows exactly the board width on a screen of the given pixels.</summary>
    public float OrthographicSizeFor(int screenWidth, int screenHeight) =>
        Width * 0.5f * screenHeight / Math.Max(1, screenWidth);

    /// <summary>
    /// The camera's height and size for a board reaching from <paramref name="boardBottom"/> to
    /// <paramref name="boardTop"/> (a pour's reach included), between bands of the screen kept for the bars
    /// (fractions of its height): the width rule's size, grown when the board would not fit between the bars, and
    /// the board centred between them. On a tall screen the board so comes down into the room above the bottom bar.
    /// </summary>
    public (float CameraY, float Size) Frame(int screenWidth, int screenHeight, float boardBottom, float boardTop,
        float topBand, float bottomBand)
    {
        var size = OrthographicSizeFor(screenWidth, screenHeight);
        var room = 2f * (1f - topBand - bottomBand);
        if (room > 0) size = MathF.Max(size, (boardTop - boardBottom) / room);
        // The band between the bars is centred at camera y + size x (bottom band - top band).
        var cameraY = (boardTop + boardBottom) * 0.5f - size * (bottomBand - topBand);
        return (cameraY, size);
    }
}
