/*
 * Turns the placed pieces of a level into compact JSON and back. ToJson writes one object with a
 * "piecesPrefs" array of id and boardPosition pairs, and FromJson accepts that same shape, so a
 * field added to one must be added to the other.
 */
using System.Text;
using System.Text.Json;
using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>The saved layout of a level in progress: the pieces on the board.</summary>
public sealed class LevelPrefs
{
    public List<PiecePrefs> piecesPrefs = [];

    public string ToJson()
    {
        using var stream = new MemoryStream();
        // The inner block disposes the writer, which flushes its buffer; reading the stream before
        // that could give cut-off JSON.
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteStartArray("piecesPrefs");
            foreach (var p in piecesPrefs)
            {
                w.WriteStartObject();
                w.WriteNumber("id", p.id);
                w.WriteString("boardPosition", p.boardPosition);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>Reads a saved layout; empty text is an empty layout, anything malformed null.</summary>
    public static LevelPrefs? FromJson(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return new LevelPrefs();
        if (!JsonValue.TryParse(text, out var root, out _) || !root.IsObject || !root["piecesPrefs"].IsArray) return null;
        var prefs = new LevelPrefs();
        foreach (var item in root["piecesPrefs"].Items)
        {
            // One bad entry rejects the whole layout, so a caller gets no half-restored board.
            // Only the JSON shape is tested here, not whether the id or slot exists in the level.
            if (!item["id"].TryInt(out var id) || !item["boardPosition"].IsScalar) return null;
            prefs.piecesPrefs.Add(new PiecePrefs { id = id, boardPosition = item["boardPosition"].AsString() });
        }
        return prefs;
    }
}
