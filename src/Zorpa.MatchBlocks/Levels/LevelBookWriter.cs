/*
 * Builds the level file as text: Write lays out the outer object and list by hand, and Line
 * serialises each level. Property names and goal words must stay the same as those LevelBookReader
 * looks up, or written levels will be refused. Levels are written as given, without checks or
 * sorting.
 */
using System.Text;
using System.Text.Json;

namespace Zorpa.MatchBlocks;

/// <summary>Writes levels in the form <see cref="LevelBookReader"/> reads, one level a line so diffs stay readable.</summary>
public static class LevelBookWriter
{
    /// <summary>The JSON text of <paramref name="levels"/>.</summary>
    public static string Write(IEnumerable<CandyLevelData> levels)
    {
        ArgumentNullException.ThrowIfNull(levels);
        var text = new StringBuilder("{\"levels\":[\n");
        var first = true;
        foreach (var level in levels)
        {
            // The separator goes before each level but the first, since JSON allows no trailing
            // comma; no levels still gives a valid empty list.
            if (!first) text.Append(",\n");
            first = false;
            text.Append(Line(level));
        }
        return text.Append("\n]}\n").ToString();
    }

    private static string Line(CandyLevelData level)
    {
        using var stream = new MemoryStream();
        // Disposing the writer flushes it, so this block must close before the stream is read.
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            json.WriteNumber("no", level.No);
            json.WriteNumber("moves", level.Moves);
            json.WriteNumber("colours", level.Colours);
            json.WriteString("goal", level.Goal switch { GoalKind.Score => "score", GoalKind.Collect => "collect", _ => "ice" });
            json.WriteNumber("target", level.Target);
            json.WriteNumber("colour", level.GoalColour);
            json.WriteStartArray("stars");
            foreach (var s in level.Stars) json.WriteNumberValue(s);
            json.WriteEndArray();
            json.WriteNumber("seed", level.Seed);
            json.WriteStartArray("board");
            foreach (var row in level.Board) json.WriteStringValue(row);
            json.WriteEndArray();
            json.WriteStartArray("ice");
            foreach (var row in level.Ice) json.WriteStringValue(row);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
