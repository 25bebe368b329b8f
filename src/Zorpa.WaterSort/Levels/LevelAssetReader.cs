using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// Reads a level asset ({"levels":[{"no":1,"map":[{"values":[0,1]},...]},...]}) into a <see cref="LevelGroup"/>.
/// Asset files are untrusted: nothing here throws on bad content, bad levels are refused and reported.
/// </summary>
public static class LevelAssetReader
{
    /// <summary>Units one bottle holds.</summary>
    public const int BottleCapacity = 4;

    /// <summary>Reads an asset file; a file that cannot be read gives an empty group and a problem.</summary>
    public static LevelAssetReadResult ReadFile(string path)
    {
        var name = Path.GetFileName(path);
        string text;
        try
        {
            text = CappedFile.ReadAllText(path, CappedFile.LevelBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new LevelAssetReadResult(new LevelGroup(), [$"{name}: cannot be read: {e.Message}"]);
        }
        return Read(text, name);
    }

    /// <summary>Reads asset text against the shipped colour table and bottle size.</summary>
    /// <param name="text">The JSON text of the asset.</param>
    /// <param name="fileName">The asset's name, used in every problem message.</param>
    public static LevelAssetReadResult Read(string text, string fileName) =>
        Read(text, fileName, LiquidPalette.Count, BottleCapacity);

    /// <summary>Reads asset text, accepting colour ids below <paramref name="colourCount"/> and bottles of <paramref name="capacity"/> units.</summary>
    public static LevelAssetReadResult Read(string text, string fileName, int colourCount, int capacity)
    {
        var problems = new List<string>();
        var group = new LevelGroup();
        if (!JsonValue.TryParse(text, out var root, out var error))
        {
            problems.Add($"{fileName}: {error}");
            return new LevelAssetReadResult(group, problems);
        }
        var levels = root["levels"];
        if (!levels.IsArray)
        {
            problems.Add($"{fileName}: has no \"levels\" array");
            return new LevelAssetReadResult(group, problems);
        }
        for (var i = 0; i < levels.Count; i++)
        {
            var item = levels[i];
            var hasNo = item["no"].TryInt(out var no);
            var label = hasNo ? $"level {no}" : $"level at position {i + 1}";
            var level = ReadLevel(item, colourCount, capacity, out var reason);
            if (level == null || !hasNo)
            {
                problems.Add($"{fileName}: {label} refused: {reason ?? "it has no level number"}");
                group.levels.Add(new Level(hasNo ? no : i + 1, []));
                continue;
            }
            group.levels.Add(level with { no = no });
        }
        return new LevelAssetReadResult(group, problems);
    }

    private static Level? ReadLevel(JsonValue item, int colourCount, int capacity, out string? reason)
    {
        reason = null;
        var map = item["map"];
        if (!map.IsArray)
        {
            reason = "it has no \"map\" array";
            return null;
        }
        var columns = new List<LevelColumn>(map.Count);
        var unitsPerColour = new Dictionary<int, int>();
        for (var b = 0; b < map.Count; b++)
        {
            var values = map[b]["values"];
            if (!values.IsArray)
            {
                reason = $"bottle {b + 1} has no \"values\" array";
                return null;
            }
            if (values.Count > capacity)
            {
                reason = $"bottle {b + 1} holds {values.Count} units, more than {capacity}";
                return null;
            }
            var column = new List<int>(values.Count);
            foreach (var v in values.Items)
            {
                if (!v.TryInt(out var colour) || colour < 0 || colour >= colourCount)
                {
                    reason = $"bottle {b + 1} has colour '{LogText.Cut(v.Text)}', not in the colour table (0 to {colourCount - 1})";
                    return null;
                }
                column.Add(colour);
                unitsPerColour[colour] = unitsPerColour.GetValueOrDefault(colour) + 1;
            }
            columns.Add(new LevelColumn(column));
        }
        foreach (var (colour, units) in unitsPerColour)
        {
            if (units > capacity)
            {
                reason = $"colour {colour} has {units} units, more than one bottle holds ({capacity})";
                return null;
            }
        }
        return new Level(0, columns);
    }
}
