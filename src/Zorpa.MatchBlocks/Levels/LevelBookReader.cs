/*
 * Turns level JSON into a LevelBook of playable levels and a list of reasons for what was refused.
 * ReadFile loads the text and passes it to Read, which walks the "levels" array and gives each
 * entry to ReadLevel. That method reads the fields with small helpers that return null for a
 * missing or mistyped value, checks them in order, then builds the start board to test that it can
 * be played. A fault in one entry costs only that entry, while a fault in the document as a whole
 * gives an empty book with one problem.
 */
using System.Text.Json;
using Zorpa.Engine;

namespace Zorpa.MatchBlocks;

/// <summary>
/// Reads the level file. Bad input never throws: an unreadable file gives no levels and one problem, a bad
/// level is refused with its number and the reason, and the good ones are kept.
/// </summary>
public static class LevelBookReader
{
    /// <summary>Reads the file at <paramref name="path"/>.</summary>
    public static LevelBook ReadFile(string path)
    {
        try
        {
            return Read(CappedFile.ReadAllText(path, CappedFile.LevelBytes), Path.GetFileName(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new LevelBook([], [$"{Path.GetFileName(path)}: cannot be read ({e.Message})"]);
        }
    }

    /// <summary>Reads level JSON; <paramref name="source"/> names it in the problems.</summary>
    public static LevelBook Read(string json, string source)
    {
        var levels = new List<CandyLevelData>();
        var problems = new List<string>();
        try
        {
            // The format nests only four deep: root, list, level, inner array. Anything beyond 16
            // raises JsonException and ends as a "not valid JSON" problem.
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 16 });
            // TryGetProperty throws InvalidOperationException when the root is not an object; the
            // outer catch turns that into a problem.
            if (!doc.RootElement.TryGetProperty("levels", out var list) || list.ValueKind != JsonValueKind.Array)
                return new LevelBook([], [source + ": no \"levels\" list"]);
            var index = 0;
            foreach (var item in list.EnumerateArray())
            {
                // Counted from 1 and before any check, so the number in a problem is the entry's
                // place in the file even when its "no" is unreadable.
                index++;
                CandyLevelData? level;
                string? problem;
                // The inner try keeps one broken string from reaching the outer catch, which would
                // throw away the levels already read.
                try
                {
                    level = ReadLevel(item, out problem);
                }
                catch (InvalidOperationException e)
                {
                    // System.Text.Json parses "\uD800" but cannot turn such a half character into a string.
                    level = null;
                    problem = "a text holds a broken \\u escape (" + e.Message.TrimEnd('.') + ")";
                }
                if (level == null) problems.Add($"{source}: level entry {index} refused: {problem}");
                else if (levels.Exists(l => l.No == level.No)) problems.Add($"{source}: level {level.No} appears twice; the first is kept");
                else levels.Add(level);
            }
        }
        catch (JsonException e)
        {
            return new LevelBook([], [$"{source}: not valid JSON ({e.Message})"]);
        }
        catch (InvalidOperationException e)
        {
            return new LevelBook([], [$"{source}: not valid JSON ({e.Message})"]);
        }
        // Numbers are unique by now, so the order is fully settled whatever the order in the file.
        levels.Sort((a, b) => a.No.CompareTo(b.No));
        return new LevelBook(levels, problems);
    }

    /// <summary>
    /// Returns the level with an empty problem, or null with the first fault found.
    /// </summary>
    private static CandyLevelData? ReadLevel(JsonElement item, out string problem)
    {
        problem = "";
        if (item.ValueKind != JsonValueKind.Object)
        {
            problem = "not an object";
            return null;
        }
        var no = Int(item, "no");
        var moves = Int(item, "moves");
        var colours = Int(item, "colours");
        var target = Int(item, "target");
        // A missing colour becomes -1, which is refused only for a collect goal.
        var goalColour = Int(item, "colour") ?? -1;
        var seed = Int(item, "seed");
        var goal = Text(item, "goal") switch
        {
            "score" => GoalKind.Score,
            "collect" => GoalKind.Collect,
            "ice" => (GoalKind?)GoalKind.Ice,
            _ => null,
        };
        var stars = Ints(item, "stars");
        var board = Rows(item, "board");
        var ice = Rows(item, "ice");
        // The order matters: the first fault wins, and later checks lean on earlier ones. Null
        // fails each range pattern, so past its own line a number is known to be there; the goal
        // colour and the board digits are then measured against a valid colour count.
        problem =
            no is not (>= 1 and <= LevelBook.LevelCount) ? "\"no\" must be 1 to 100"
            : moves is not (>= 1 and <= 99) ? $"level {no}: \"moves\" must be 1 to 99"
            : colours is not (>= 3 and <= Board.MaxColours) ? $"level {no}: \"colours\" must be 3 to 6"
            : goal == null ? $"level {no}: \"goal\" must be score, collect or ice"
            : goal != GoalKind.Ice && target is not (>= 1 and <= 1_000_000) ? $"level {no}: \"target\" out of range"
            : goal == GoalKind.Collect && (goalColour < 0 || goalColour >= colours) ? $"level {no}: \"colour\" is not one of its colours"
            : seed == null ? $"level {no}: no \"seed\""
            : stars is not { Length: 3 } || stars[0] < 0 || stars[1] < stars[0] || stars[2] < stars[1] ? $"level {no}: \"stars\" must be three rising scores"
            : board == null || !Digits(board, colours!.Value) ? $"level {no}: \"board\" must be 8 rows of 8 colour digits"
            : ice == null || !IceRows(ice) ? $"level {no}: \"ice\" must be 8 rows of 8 '.' or '#'"
            : "";
        if (problem.Length > 0) return null;
        // The checks above make the null-forgiving reads hold. Target is not checked for an ice
        // goal, so it is stored as 0, and the goal colour is stored as -1 unless the goal is
        // collect.
        var level = new CandyLevelData(no!.Value, moves!.Value, colours!.Value, goal!.Value, goal == GoalKind.Ice ? 0 : target!.Value,
            goal == GoalKind.Collect ? goalColour : -1, stars!, board!, ice!, seed!.Value);
        // Built only now because CreateBoard indexes the rows without checking their size. The
        // remaining rules need real board logic: no match waiting, at least one move, and some ice
        // for an ice goal.
        var start = level.CreateBoard();
        if (start.HasReadyMatch()) problem = $"level {no}: the start board has a ready match";
        else if (!start.HasMove()) problem = $"level {no}: the start board has no move";
        else if (goal == GoalKind.Ice && start.IceLeft == 0) problem = $"level {no}: an ice goal without ice";
        return problem.Length > 0 ? null : level;
    }

    /// <summary>
    /// A fraction such as 1.5 or a number beyond the int range also gives null, so it is reported
    /// like a missing one.
    /// </summary>
    private static int? Int(JsonElement o, string name) =>
        o.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : null;

    /// <summary>
    /// GetString can throw on half a surrogate pair; Read catches that for the entry.
    /// </summary>
    private static string? Text(JsonElement o, string name) =>
        o.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    private static int[]? Ints(JsonElement o, string name)
    {
        // Caps the length before copying; ReadLevel demands exactly three.
        if (!o.TryGetProperty(name, out var v) || v.ValueKind != JsonValueKind.Array || v.GetArrayLength() > 8) return null;
        var list = new List<int>();
        foreach (var e in v.EnumerateArray())
        {
            if (e.ValueKind != JsonValueKind.Number || !e.TryGetInt32(out var i)) return null;
            list.Add(i);
        }
        return [.. list];
    }

    private static string[]? Rows(JsonElement o, string name)
    {
        if (!o.TryGetProperty(name, out var v) || v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != Board.Size) return null;
        var rows = new List<string>();
        foreach (var e in v.EnumerateArray())
        {
            if (e.ValueKind != JsonValueKind.String || e.GetString() is not { Length: Board.Size } row) return null;
            rows.Add(row);
        }
        return [.. rows];
    }

    /// <summary>
    /// With 4 colours the digits '0' to '3' pass. Row count and length were settled in Rows.
    /// </summary>
    private static bool Digits(string[] rows, int colours) =>
        rows.All(r => r.All(ch => ch >= '0' && ch < '0' + colours));

    private static bool IceRows(string[] rows) => rows.All(r => r.All(ch => ch is '.' or '#'));
}
