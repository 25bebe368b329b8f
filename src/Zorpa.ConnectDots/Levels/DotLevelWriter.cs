/*
 * Turns levels back into the text DotLevelReader parses, with File calling Line for each level and
 * closing the text with a line feed. A pair's cells are written in their stored order, so its
 * first and last records are still its dots when the line is read again.
 */
using System.Globalization;
using System.Text;

namespace Zorpa.ConnectDots;

/// <summary>Writes levels in the line format <see cref="DotLevelReader"/> reads: one JSON object per line.</summary>
public static class DotLevelWriter
{
    public static string Line(DotLevel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var text = new StringBuilder();
        text.Append("{\"r\":").Append(level.Side.ToString(CultureInfo.InvariantCulture)).Append(",\"l\":[");
        for (var i = 0; i < level.Pairs.Count; i++)
        {
            if (i > 0) text.Append(',');
            text.Append("{\"v\":[");
            var cells = level.Pairs[i].Cells;
            for (var k = 0; k < cells.Count; k++)
            {
                if (k > 0) text.Append(',');
                // Undoes x + y * side: on a board of side 5, cell 13 is written as x 3, y 2.
                text.Append("{\"x\":").Append((cells[k] % level.Side).ToString(CultureInfo.InvariantCulture))
                    .Append(",\"y\":").Append((cells[k] / level.Side).ToString(CultureInfo.InvariantCulture)).Append('}');
            }
            text.Append("]}");
        }
        return text.Append("]}").ToString();
    }

    /// <summary>A whole file: the lines joined by line feeds.</summary>
    public static string File(IEnumerable<DotLevel> levels) => string.Join('\n', levels.Select(Line)) + "\n";
}
