/*
 * Turns the rows of the settings store into the UTF-8 JSON of a settings entry, and back. Encode
 * picks the JSON form from each value's runtime type; Decode checks the document's shape and lets
 * ValueOf match each row's type name against the JSON kind it finds. Row order is kept both ways.
 * A row that does not fit stops the work with an exception, so a caller gets the whole list or
 * nothing.
 */
using System.Text.Json;
using Zorpa.Engine;

namespace Zorpa.Hub.Progress;

/// <summary>
/// The settings entry: {"rows":[{"key":..,"type":..,"value":..}]}, each value a JSON number, string or null as
/// SQLite held it, so every row (sealed text included) comes back bit for bit.
/// </summary>
public static class SettingsRowsJson
{
    public static byte[] Encode(IReadOnlyList<StoredRow> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        using var buffer = new MemoryStream();
        // The inner block disposes the writer, which flushes its last bytes, before ToArray copies
        // the buffer.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = false }))
        {
            json.WriteStartObject();
            json.WriteStartArray("rows");
            foreach (var row in rows)
            {
                json.WriteStartObject();
                json.WriteString("key", row.Key);
                json.WriteString("type", row.Type);
                json.WritePropertyName("value");
                // The type name plays no part here: a double 2.0 is written as 2, and only the
                // "float" beside it makes Decode return a double again.
                switch (row.Value)
                {
                    case null: json.WriteNullValue(); break;
                    case long whole: json.WriteNumberValue(whole); break;
                    // NaN and the infinities have no JSON number, so they fall through to the
                    // refusal below.
                    case double real when double.IsFinite(real): json.WriteNumberValue(real); break;
                    case string text: json.WriteStringValue(text); break;
                    default: throw new ProgressRefusedException("The setting '" + row.Key + "' holds a value that cannot be carried (" + row.Value + ").");
                }
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <exception cref="ProgressRefusedException">The entry is not a list of rows.</exception>
    public static List<StoredRow> Decode(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        try
        {
            using var document = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 8 });
            // The kind is tested first because TryGetProperty throws InvalidOperationException on
            // anything but an object, which the catch below would let through.
            if (document.RootElement.ValueKind != JsonValueKind.Object || !document.RootElement.TryGetProperty("rows", out var list) ||
                list.ValueKind != JsonValueKind.Array)
                throw Bad("it has no list of rows");
            var rows = new List<StoredRow>(list.GetArrayLength());
            var keys = new HashSet<string>(StringComparer.Ordinal);
            foreach (var item in list.EnumerateArray())
            {
                // Other properties are ignored. The count of accepted rows plus one names the
                // failing row, so the first is row 1.
                if (item.ValueKind != JsonValueKind.Object || !item.TryGetProperty("key", out var key) || key.ValueKind != JsonValueKind.String ||
                    !item.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String || !item.TryGetProperty("value", out var value))
                    throw Bad("row " + (rows.Count + 1) + " lacks a key, a type or a value");
                var name = key.GetString()!;
                if (!keys.Add(name)) throw Bad("the key '" + LogText.Cut(name) + "' is there twice");
                rows.Add(new StoredRow(name, type.GetString()!, ValueOf(name, type.GetString()!, value)));
            }
            return rows;
        }
        catch (JsonException e)
        {
            throw Bad("it is not readable JSON (" + e.Message + ")");
        }
    }

    /// <summary>
    /// "int" takes only whole numbers within 64 bits, so 1.5 is refused, while "float" accepts 3
    /// and returns 3.0. Null passes for "float" alone.
    /// </summary>
    private static object? ValueOf(string key, string type, JsonElement value) => (type, value.ValueKind) switch
    {
        ("int", JsonValueKind.Number) when value.TryGetInt64(out var whole) => whole,
        ("float", JsonValueKind.Number) => value.GetDouble(),
        ("float", JsonValueKind.Null) => null,
        ("string", JsonValueKind.String) => value.GetString(),
        _ => throw Bad("the " + LogText.Cut(type) + " setting '" + LogText.Cut(key) + "' holds " + value.ValueKind.ToString().ToLowerInvariant()),
    };

    private static ProgressRefusedException Bad(string why) => new("The settings in this file are damaged: " + why + ".");
}
