using Zorpa.Engine;
namespace Zorpa.HexPuzzle;

/// <summary>
/// Reads and writes the text fields of a <see cref="GameLevel"/>. Lists are split at "|" with empty entries
/// dropped; a field that does not parse is refused with a reason rather than thrown.
/// </summary>
public static class LevelParser
{
    /// <summary>Parses a level; null with <paramref name="problem"/> set when a field is malformed.</summary>
    public static LevelData? Parse(GameLevel level, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(level);
        problem = null;
        var slots = new List<HexCell>();
        var stones = new List<HexCell>();
        var cells = new List<(HexCell, bool)>();
        foreach (var entry in Split(level.positions, '|'))
        {
            if (!HexCell.TryParse(entry, out var cell))
            {
                problem = $"positions: \"{LogText.Cut(entry)}\" is not a cell";
                return null;
            }
            var stone = entry.Split(',').Length == 3;
            (stone ? stones : slots).Add(cell);
            cells.Add((cell, stone));
        }
        var pieces = new List<PieceData>();
        foreach (var entry in Split(level.pieces, '|'))
        {
            var tokens = Split(entry, '-');
            var extra = tokens.Count > 0 && tokens[^1] == "r";
            if (extra) tokens.RemoveAt(tokens.Count - 1);
            if (tokens.Count < 2)
            {
                problem = $"pieces: \"{LogText.Cut(entry)}\" needs at least one cell and a tray spot";
                return null;
            }
            var parsed = new List<HexCell>();
            foreach (var t in tokens)
            {
                if (!HexCell.TryParse(t, out var cell) || t.Split(',').Length != 2)
                {
                    problem = $"pieces: \"{LogText.Cut(t)}\" in \"{LogText.Cut(entry)}\" is not a cell";
                    return null;
                }
                parsed.Add(cell);
            }
            var spot = parsed[^1];
            parsed.RemoveAt(parsed.Count - 1);
            pieces.Add(new PieceData(pieces.Count, parsed, spot, extra));
        }
        return new LevelData(slots, stones, pieces) { Cells = cells };
    }

    /// <summary>Writes a level in the file's text form.</summary>
    public static GameLevel Write(IEnumerable<(HexCell Cell, bool Stone)> cells, IEnumerable<PieceData> pieces) => new()
    {
        positions = string.Join("|", cells.Select(c => c.Stone ? c.Cell + ",1" : c.Cell.ToString())),
        pieces = string.Join("|", pieces.Select(p =>
            string.Join("-", p.Cells.Append(p.TraySpot).Select(c => c.ToString())) + (p.IsExtra ? "-r" : ""))),
    };

    private static List<string> Split(string? text, char separator) =>
        string.IsNullOrEmpty(text) ? [] : [.. text.Split(separator, StringSplitOptions.RemoveEmptyEntries)];
}
