using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>
/// The shipped level files under "hexpuzzle/" in the assets folder, one JSON object per level with the two text
/// fields of <see cref="GameLevel"/>. A missing or malformed file is refused with a reason, never thrown.
/// </summary>
public static class LevelFiles
{
    /// <summary>The folder of the puzzle's data inside the assets folder.</summary>
    public const string Folder = "hexpuzzle";

    /// <summary>The asset path of a level's file.</summary>
    public static string AssetPath(int world, int level) => Folder + "/" + GameLevel.ResourcePath(world, level) + ".json";

    /// <summary>Reads and parses a level; null with a reason that names the file when it cannot be used.</summary>
    public static LevelData? Load(Assets assets, int world, int level, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(assets);
        var path = AssetPath(world, level);
        if (!assets.TryLoadText(path, out var text, out var error))
        {
            problem = $"{path}: {error}";
            return null;
        }
        var data = Read(text, out var why);
        problem = data == null ? $"{path}: {why}" : null;
        return data;
    }

    /// <summary>Parses the JSON text of a level file.</summary>
    public static LevelData? Read(string text, out string? problem)
    {
        if (!JsonValue.TryParse(text, out var root, out var error))
        {
            problem = error;
            return null;
        }
        if (!root.IsObject || !root["positions"].IsScalar || !root["pieces"].IsScalar)
        {
            problem = "a level needs the text fields \"positions\" and \"pieces\"";
            return null;
        }
        var level = new GameLevel { positions = root["positions"].AsString(), pieces = root["pieces"].AsString() };
        var data = LevelParser.Parse(level, out problem);
        if (data != null && data.Slots.Count == 0)
        {
            problem = "the level has no slots";
            return null;
        }
        return data;
    }

    /// <summary>The JSON text of a level file.</summary>
    public static string ToJson(GameLevel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        using var stream = new MemoryStream();
        using (var writer = new System.Text.Json.Utf8JsonWriter(stream, new System.Text.Json.JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteString("positions", level.positions);
            writer.WriteString("pieces", level.pieces);
            writer.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray()) + "\n";
    }
}
