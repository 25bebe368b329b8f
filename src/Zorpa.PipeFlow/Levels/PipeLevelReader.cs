/*
 * Turns level text into a PipeLevel, or gives the first problem found as a reason. TryRead checks
 * the document from the outside in: size, JSON syntax, the two optional numbers, the list, then
 * each on-board entry through TryEntry. The small helpers return false through Fail, and callers
 * pass that straight up, so reading stops at the first bad value. PipeLevelValidator runs this
 * same path and keeps just the verdict.
 */
using Zorpa.Engine;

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

    /// <summary>
    /// Colour ids run from 0 to 5; the message in Colour spells that range out, so the two change
    /// together.
    /// </summary>
    public const int ColourCount = 6;

    /// <summary>
    /// On failure the level is an empty one with no cells, never null or half filled. On success
    /// the reason is empty and Cells holds exactly HexGrid.Size entries.
    /// </summary>
    public static bool TryRead(string? text, out PipeLevel level, out string reason)
    {
        level = new PipeLevel(0, 0, []);
        if (string.IsNullOrWhiteSpace(text)) return Fail("the text is empty", out reason);
        if (text.Length > MaxLength) return Fail($"the text is longer than {MaxLength} characters", out reason);
        if (!JsonValue.TryParse(text, out var root, out var error)) return Fail("the text is not JSON: " + error, out reason);
        if (!root.IsObject) return Fail("the document is not a JSON object", out reason);
        if (!OptionalInt(root["turn"], "turn", out var turn, out reason)) return false;
        if (!OptionalInt(root["time"], "time", out var time, out reason)) return false;
        var list = root["soilList"];
        if (!list.IsArray) return Fail("\"soilList\" is missing or not an array", out reason);
        // This makes list[p] valid for every position below; entries past HexGrid.Size are
        // ignored.
        if (list.Count < HexGrid.Size) return Fail($"\"soilList\" holds {list.Count} entries, fewer than {HexGrid.Size}", out reason);

        var cells = new SoilEntry[HexGrid.Size];
        for (var p = 0; p < HexGrid.Size; p++)
        {
            // An off-board position still needs its place in the list to keep index equal to
            // position, but its content is not checked.
            if (HexGrid.IsOffBoard(p))
            {
                cells[p] = SoilEntry.Blank;
                continue;
            }
            if (!TryEntry(list[p], p, out cells[p], out reason)) return false;
        }
        level = new PipeLevel(turn, time, cells);
        reason = "";
        return true;
    }

    private static bool TryEntry(JsonValue entry, int p, out SoilEntry cell, out string reason)
    {
        cell = SoilEntry.Blank;
        if (!entry.IsObject) return Fail($"entry {p} is not an object", out reason);
        if (!Integer(entry["soilID"], out var soilId)) return Fail($"entry {p}: \"soilID\" is not an integer", out reason);
        if (soilId < 0 || soilId >= CellTemplates.Count) return Fail($"entry {p}: \"soilID\" {soilId} is not a cell kind (0 to {CellTemplates.Count - 1})", out reason);
        if (!Integer(entry["rotation"], out var rotation)) return Fail($"entry {p}: \"rotation\" is not an integer", out reason);
        int polution = 0, purifier = 0;
        // Colours count only for a real cell: soilID 0 with polutionID 9 is accepted and stored
        // with colour 0, while soilID 1 with 9 is refused.
        if (soilId > 0)
        {
            if (!Colour(entry["polutionID"], p, "polutionID", out polution, out reason)) return false;
            if (!Colour(entry["purifierID"], p, "purifierID", out purifier, out reason)) return false;
        }
        // An "isEnd" flag on anything but a cap is dropped, not refused. Rotation is kept as
        // written, negatives included.
        cell = new SoilEntry(
            soilId,
            IsEnd: soilId == CellTemplates.Cap && Flag(entry["isEnd"]),
            PolutionId: polution,
            PurifierId: purifier,
            HasPurifier: Flag(entry["hasPurifier"]),
            HasPolution: Flag(entry["hasPolution"]),
            Rotation: rotation,
            HasWater: Flag(entry["hasWater"]));
        reason = "";
        return true;
    }

    private static bool Colour(JsonValue value, int p, string key, out int colour, out string reason)
    {
        if (!Integer(value, out colour)) return Fail($"entry {p}: \"{key}\" is not an integer", out reason);
        if (colour < 0 || colour >= ColourCount) return Fail($"entry {p}: \"{key}\" {colour} is not a colour (0 to 5)", out reason);
        reason = "";
        return true;
    }

    /// <summary>
    /// A missing key is a success with 0, which for "turn" means no move limit; a key that is there
    /// must hold an integer.
    /// </summary>
    private static bool OptionalInt(JsonValue value, string key, out int number, out string reason)
    {
        number = 0;
        reason = "";
        if (!value.Exists) return true;
        return Integer(value, out number) || Fail($"\"{key}\" is not an integer", out reason);
    }

    private static bool Flag(JsonValue value) => value.Text == "true";

    // Strictly a signed 32-bit decimal: "3.0" or "1e2" is not a level integer.
    private static bool Integer(JsonValue value, out int number)
    {
        number = 0;
        return value.Text != null
            && int.TryParse(value.Text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out number);
    }

    /// <summary>
    /// Returns false so that a check can set its reason and leave in one statement.
    /// </summary>
    private static bool Fail(string why, out string reason)
    {
        reason = why;
        return false;
    }
}
