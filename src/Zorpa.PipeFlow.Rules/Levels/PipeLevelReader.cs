using System.Text.Json;

namespace Zorpa.PipeFlow;

/// <summary>
/// Reads a level document. Scalars count by their text: integers must parse as 32-bit decimals and a flag
/// is true only when its text is "true". Everything the board build reads is checked first, so a bad
/// document is refused with a reason instead of breaking the board.
/// </summary>
public static class PipeLevelReader
{
    /// <summary>No level document comes near this; anything longer is refused unread.</summary>
    public const int MaxLength = 256 * 1024;

    public const int ColourCount = 6;

    public static bool TryRead(string? text, out PipeLevel level, out string reason)
    {
        level = new PipeLevel(0, 0, []);
        if (string.IsNullOrWhiteSpace(text)) return Fail("the text is empty", out reason);
        if (text.Length > MaxLength) return Fail($"the text is longer than {MaxLength} characters", out reason);
        try
        {
            using var doc = JsonDocument.Parse(text, Options);
            return TryRead(doc.RootElement, out level, out reason);
        }
        catch (JsonException e)
        {
            return Fail("the text is not JSON: " + e.Message, out reason);
        }
        catch (InvalidOperationException e)
        {
            // System.Text.Json parses "\uD800" but cannot turn such a half character into a string.
            return Fail("the text is not JSON: a text holds a broken \\u escape (" + e.Message.TrimEnd('.') + ")", out reason);
        }
    }

    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip, MaxDepth = 128 };

    private static bool TryRead(JsonElement root, out PipeLevel level, out string reason)
    {
        level = new PipeLevel(0, 0, []);
        if (root.ValueKind != JsonValueKind.Object) return Fail("the document is not a JSON object", out reason);
        if (!OptionalInt(Member(root, "turn"), "turn", out var turn, out reason)) return false;
        if (!OptionalInt(Member(root, "time"), "time", out var time, out reason)) return false;
        var list = Member(root, "soilList");
        if (list is not { ValueKind: JsonValueKind.Array } items) return Fail("\"soilList\" is missing or not an array", out reason);
        var count = items.GetArrayLength();
        if (count < HexGrid.Size) return Fail($"\"soilList\" holds {count} entries, fewer than {HexGrid.Size}", out reason);

        var cells = new SoilEntry[HexGrid.Size];
        for (var p = 0; p < HexGrid.Size; p++)
        {
            if (HexGrid.IsOffBoard(p))
            {
                cells[p] = SoilEntry.Blank;
                continue;
            }
            if (!TryEntry(items[p], p, out cells[p], out reason)) return false;
        }
        level = new PipeLevel(turn, time, cells);
        reason = "";
        return true;
    }

    private static bool TryEntry(JsonElement entry, int p, out SoilEntry cell, out string reason)
    {
        cell = SoilEntry.Blank;
        if (entry.ValueKind != JsonValueKind.Object) return Fail($"entry {p} is not an object", out reason);
        if (!Integer(Member(entry, "soilID"), out var soilId)) return Fail($"entry {p}: \"soilID\" is not an integer", out reason);
        if (soilId < 0 || soilId >= CellTemplates.Count) return Fail($"entry {p}: \"soilID\" {soilId} is not a cell kind (0 to {CellTemplates.Count - 1})", out reason);
        if (!Integer(Member(entry, "rotation"), out var rotation)) return Fail($"entry {p}: \"rotation\" is not an integer", out reason);
        int polution = 0, purifier = 0;
        if (soilId > 0)
        {
            if (!Colour(Member(entry, "polutionID"), p, "polutionID", out polution, out reason)) return false;
            if (!Colour(Member(entry, "purifierID"), p, "purifierID", out purifier, out reason)) return false;
        }
        cell = new SoilEntry(
            soilId,
            IsEnd: soilId == CellTemplates.Cap && Flag(Member(entry, "isEnd")),
            PolutionId: polution,
            PurifierId: purifier,
            HasPurifier: Flag(Member(entry, "hasPurifier")),
            HasPolution: Flag(Member(entry, "hasPolution")),
            Rotation: rotation,
            HasWater: Flag(Member(entry, "hasWater")));
        reason = "";
        return true;
    }

    private static bool Colour(JsonElement? value, int p, string key, out int colour, out string reason)
    {
        if (!Integer(value, out colour)) return Fail($"entry {p}: \"{key}\" is not an integer", out reason);
        if (colour < 0 || colour >= ColourCount) return Fail($"entry {p}: \"{key}\" {colour} is not a colour (0 to 5)", out reason);
        reason = "";
        return true;
    }

    private static bool OptionalInt(JsonElement? value, string key, out int number, out string reason)
    {
        number = 0;
        reason = "";
        if (value == null) return true;
        return Integer(value, out number) || Fail($"\"{key}\" is not an integer", out reason);
    }

    private static bool Flag(JsonElement? value) => Text(value) == "true";

    // Of repeated members the last one counts, as in any JSON reader that fills a map.
    private static JsonElement? Member(JsonElement element, string name)
    {
        JsonElement? found = null;
        foreach (var member in element.EnumerateObject())
            if (member.NameEquals(name)) found = member.Value;
        return found;
    }

    // Every scalar counts by its text, so "2" and 2 read alike; objects, arrays and null have none.
    private static string? Text(JsonElement? value) => value?.ValueKind switch
    {
        JsonValueKind.String => value.Value.GetString(),
        JsonValueKind.Number => value.Value.GetRawText(),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        _ => null,
    };

    // Strictly a signed 32-bit decimal: "3.0" or "1e2" is not a level integer.
    private static bool Integer(JsonElement? value, out int number)
    {
        number = 0;
        return Text(value) is { } text
            && int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out number);
    }

    private static bool Fail(string why, out string reason)
    {
        reason = why;
        return false;
    }
}
