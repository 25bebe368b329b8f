/*
 * Builds the JSON text by hand with the keys PipeLevelReader looks up, keeping cell order because
 * an entry's index is its board position.
 */
using System.Globalization;
using System.Text;

namespace Zorpa.PipeFlow;

/// <summary>Writes a level document: one "soilList" entry per line, numbers and flags bare.</summary>
public static class PipeLevelWriter
{
    public static string Write(PipeLevel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var b = new StringBuilder();
        b.Append(CultureInfo.InvariantCulture, $"{{\"turn\":{level.Turn},\"time\":{level.Time},\"soilList\":[\n");
        for (var p = 0; p < level.Cells.Count; p++)
        {
            var c = level.Cells[p];
            b.Append(CultureInfo.InvariantCulture,
                $"{{\"soilID\":{c.SoilId},\"isEnd\":{Flag(c.IsEnd)},\"polutionID\":{c.PolutionId},\"purifierID\":{c.PurifierId},")
             .Append(CultureInfo.InvariantCulture,
                $"\"hasPurifier\":{Flag(c.HasPurifier)},\"hasPolution\":{Flag(c.HasPolution)},\"rotation\":{c.Rotation},\"hasWater\":{Flag(c.HasWater)}}}");
            // The last entry takes no comma, so 35 cells give 34 commas and strict JSON.
            b.Append(p + 1 < level.Cells.Count ? ",\n" : "\n");
        }
        b.Append("]}\n");
        return b.ToString();
    }

    /// <summary>
    /// A bool formatted directly gives "True", which is not JSON; the reader accepts only
    /// lower-case "true" as set.
    /// </summary>
    private static string Flag(bool value) => value ? "true" : "false";
}
