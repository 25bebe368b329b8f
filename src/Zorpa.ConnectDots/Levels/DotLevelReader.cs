using Zorpa.Engine;

namespace Zorpa.ConnectDots;

/// <summary>
/// Reads level lines: one JSON object per line, {"r":side,"l":[{"v":[{"x":..,"y":..},...]},...]}, the first
/// and last cell records of each pair being its dots and the records between them its solution path.
/// Level files are untrusted: nothing here throws; a bad line is refused with its file and line number.
/// </summary>
public static class DotLevelReader
{
    /// <summary>The largest board side read; larger boards would not fit the screen.</summary>
    public const int MaxSide = 12;

    /// <summary>Splits a level file at line feeds only, as the game reads it.</summary>
    public static string[] Lines(string text) => (text ?? "").Split('\n');

    /// <summary>Reads line <paramref name="index"/> (from 0) of a file's text; null with the problem when it is bad.</summary>
    public static DotLevel? ReadLine(string[] lines, int index, string fileName, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(lines);
        var where = $"{fileName} line {index + 1}";
        if (index < 0 || index >= lines.Length || lines[index].Trim().Length == 0)
        {
            problem = $"{where}: no level on this line";
            return null;
        }
        var level = Read(lines[index], out var reason);
        problem = level == null ? $"{where}: {reason}" : null;
        return level;
    }

    /// <summary>Reads one level object; null with the reason when it is outside the format.</summary>
    public static DotLevel? Read(string json, out string? reason)
    {
        if (!JsonValue.TryParse(json, out var root, out var error))
        {
            reason = error;
            return null;
        }
        if (!root.IsObject)
        {
            reason = "not a JSON object";
            return null;
        }
        if (!root["r"].TryInt(out var side) || side < 2 || side > MaxSide)
        {
            reason = $"board side \"r\" must be a whole number from 2 to {MaxSide}";
            return null;
        }
        var list = root["l"];
        if (!list.IsArray || list.Count == 0)
        {
            reason = "no pairs";
            return null;
        }
        if (list.Count > DotLevel.MaxPairs)
        {
            reason = $"{list.Count} pairs, more than {DotLevel.MaxPairs}";
            return null;
        }
        var dots = new HashSet<int>();
        var pairs = new List<DotPair>(list.Count);
        for (var i = 0; i < list.Count; i++)
        {
            var pair = ReadPair(list[i], side, i, dots, out reason);
            if (pair == null) return null;
            pairs.Add(pair);
        }
        reason = null;
        return new DotLevel(side, pairs);
    }

    private static DotPair? ReadPair(JsonValue pair, int side, int index, HashSet<int> dots, out string? reason)
    {
        var cells = pair["v"];
        if (!cells.IsArray || cells.Count < 2)
        {
            reason = $"pair {index + 1} has fewer than two cells";
            return null;
        }
        var path = new List<int>(cells.Count);
        for (var k = 0; k < cells.Count; k++)
        {
            if (!TryCoordinate(cells[k]["x"], out var x) || !TryCoordinate(cells[k]["y"], out var y))
            {
                reason = $"pair {index + 1} cell {k + 1} has a coordinate that is not a whole number";
                return null;
            }
            if (x < 0 || y < 0 || x >= side || y >= side)
            {
                if (k == 0 || k == cells.Count - 1)
                {
                    reason = $"pair {index + 1} has a dot off the board at ({x}, {y})";
                    return null;
                }
                path.Clear();
                break;
            }
            path.Add(x + y * side);
        }
        var first = ReadDot(cells[0], side);
        var last = ReadDot(cells[cells.Count - 1], side);
        if (first == last || !dots.Add(first) || !dots.Add(last))
        {
            reason = $"pair {index + 1} has a dot on a cell that already holds one";
            return null;
        }
        reason = null;
        return new DotPair(IsPath(path, side, first, last) ? path : [first, last]);
    }

    private static int ReadDot(JsonValue cell, int side)
    {
        TryCoordinate(cell["x"], out var x);
        TryCoordinate(cell["y"], out var y);
        return x + y * side;
    }

    /// <summary>A missing or empty value reads as 0; anything else must be a whole number.</summary>
    private static bool TryCoordinate(JsonValue value, out int result)
    {
        result = 0;
        if (!value.Exists || value.Text is "") return true;
        return value.TryInt(out result);
    }

    /// <summary>True when the stored cells run between the dots by 4-neighbour steps without repeating a cell.</summary>
    private static bool IsPath(List<int> path, int side, int first, int last)
    {
        if (path.Count < 2 || path[0] != first || path[^1] != last) return false;
        var seen = new HashSet<int>();
        for (var i = 0; i < path.Count; i++)
        {
            if (!seen.Add(path[i])) return false;
            if (i > 0 && Math.Abs(path[i] % side - path[i - 1] % side) + Math.Abs(path[i] / side - path[i - 1] / side) != 1) return false;
        }
        return true;
    }
}
