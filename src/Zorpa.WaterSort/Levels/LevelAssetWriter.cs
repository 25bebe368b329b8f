using System.Globalization;
using System.Text;

namespace Zorpa.WaterSort;

/// <summary>Writes levels in the asset format <see cref="LevelAssetReader"/> reads, one level per line so diffs stay readable.</summary>
public static class LevelAssetWriter
{
    /// <summary>Writes the group as asset text.</summary>
    public static string Write(LevelGroup group)
    {
        var sb = new StringBuilder();
        sb.Append("{\"levels\":[\n");
        for (var i = 0; i < group.levels.Count; i++)
        {
            var level = group.levels[i];
            sb.Append("{\"no\":").Append(level.no.ToString(CultureInfo.InvariantCulture)).Append(",\"map\":[");
            for (var c = 0; c < level.map.Count; c++)
            {
                if (c > 0) sb.Append(',');
                sb.Append("{\"values\":[");
                sb.AppendJoin(',', level.map[c].values.Select(v => v.ToString(CultureInfo.InvariantCulture)));
                sb.Append("]}");
            }
            sb.Append("]}");
            sb.Append(i + 1 < group.levels.Count ? ",\n" : "\n");
        }
        sb.Append("]}\n");
        return sb.ToString();
    }
}
