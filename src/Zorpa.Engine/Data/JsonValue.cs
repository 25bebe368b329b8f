using System.Globalization;
using System.Text.Json;

namespace Zorpa.Engine;

/// <summary>
/// A read-only JSON tree in which every scalar reads as text, so "2" and 2 read alike.
/// Missing members read as <see cref="Missing"/> instead of throwing, so loaders can check and report.
/// </summary>
public sealed class JsonValue
{
    /// <summary>The value returned for members and items that are not there.</summary>
    public static readonly JsonValue Missing = new(JsonValueKind.Undefined, null, null, null);

    private readonly Dictionary<string, JsonValue>? _members;
    private readonly List<JsonValue>? _items;

    private JsonValue(JsonValueKind kind, string? text, Dictionary<string, JsonValue>? members, List<JsonValue>? items)
    {
        Kind = kind;
        Text = text;
        _members = members;
        _items = items;
    }

    public JsonValueKind Kind { get; }

    /// <summary>The scalar as text (numbers in their written form, true/false), or null for objects, arrays and null.</summary>
    public string? Text { get; }

    public bool Exists => Kind != JsonValueKind.Undefined;
    public bool IsObject => Kind == JsonValueKind.Object;
    public bool IsArray => Kind == JsonValueKind.Array;
    public bool IsScalar => Text != null;

    /// <summary>The member of an object, or <see cref="Missing"/>.</summary>
    public JsonValue this[string name] =>
        _members != null && _members.TryGetValue(name, out var v) ? v : Missing;

    /// <summary>The item of an array, or <see cref="Missing"/>.</summary>
    public JsonValue this[int index] =>
        _items != null && index >= 0 && index < _items.Count ? _items[index] : Missing;

    /// <summary>The items of an array; empty for anything else.</summary>
    public IReadOnlyList<JsonValue> Items => _items ?? (IReadOnlyList<JsonValue>)[];

    /// <summary>The member names of an object in document order; empty for anything else.</summary>
    public IEnumerable<string> Names => _members?.Keys ?? Enumerable.Empty<string>();

    public int Count => _items?.Count ?? _members?.Count ?? 0;

    public string AsString(string fallback = "") => Text ?? fallback;

    /// <summary>Reads the scalar as an int; a whole-valued decimal such as "3.0" counts.</summary>
    public bool TryInt(out int value)
    {
        value = 0;
        if (Text == null) return false;
        if (int.TryParse(Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value)) return true;
        if (double.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d)
            && d == Math.Floor(d) && d >= int.MinValue && d <= int.MaxValue)
        {
            value = (int)d;
            return true;
        }
        return false;
    }

    public int AsInt(int fallback = 0) => TryInt(out var v) ? v : fallback;

    public bool TryFloat(out float value)
    {
        value = 0;
        return Text != null && float.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }

    public float AsFloat(float fallback = 0) => TryFloat(out var v) ? v : fallback;

    public bool AsBool(bool fallback = false) => Text switch
    {
        "true" or "True" or "1" => true,
        "false" or "False" or "0" => false,
        _ => fallback,
    };

    /// <summary>Parses a document; throws <see cref="FormatException"/> with the reason when it is not JSON.</summary>
    public static JsonValue Parse(string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions
            {
                AllowTrailingCommas = true,
                CommentHandling = JsonCommentHandling.Skip,
                MaxDepth = 128,
            });
            return From(doc.RootElement);
        }
        catch (JsonException e)
        {
            throw new FormatException("not valid JSON: " + e.Message, e);
        }
        catch (InvalidOperationException e)
        {
            // System.Text.Json parses "\uD800" but cannot turn such a half character into a string.
            throw new FormatException("not valid JSON: a text holds a broken \\u escape (" + e.Message.TrimEnd('.') + ")", e);
        }
    }

    /// <summary>Parses a document, or returns false with the reason.</summary>
    public static bool TryParse(string json, out JsonValue value, out string error)
    {
        try
        {
            value = Parse(json);
            error = "";
            return true;
        }
        catch (FormatException e)
        {
            value = Missing;
            error = e.Message;
            return false;
        }
    }

    private static JsonValue From(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Object:
                var members = new Dictionary<string, JsonValue>(StringComparer.Ordinal);
                foreach (var p in e.EnumerateObject()) members[p.Name] = From(p.Value);
                return new JsonValue(JsonValueKind.Object, null, members, null);
            case JsonValueKind.Array:
                var items = new List<JsonValue>(e.GetArrayLength());
                foreach (var i in e.EnumerateArray()) items.Add(From(i));
                return new JsonValue(JsonValueKind.Array, null, null, items);
            case JsonValueKind.String:
                return new JsonValue(JsonValueKind.String, e.GetString() ?? "", null, null);
            case JsonValueKind.Number:
                return new JsonValue(JsonValueKind.Number, e.GetRawText(), null, null);
            case JsonValueKind.True:
                return new JsonValue(JsonValueKind.True, "true", null, null);
            case JsonValueKind.False:
                return new JsonValue(JsonValueKind.False, "false", null, null);
            default:
                return new JsonValue(JsonValueKind.Null, null, null, null);
        }
    }
}
