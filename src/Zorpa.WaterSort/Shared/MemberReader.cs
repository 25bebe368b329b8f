/*
 * Looks up typed values in parsed JSON and hands back the caller's fallback, with a logged
 * warning, when a value is absent or of another kind. The dotted path serves twice: its last
 * segment is the key looked up in the owner, and the whole of it names the member in the warning.
 * Callers test a nested object with Section first, so a bad section costs one warning instead of
 * one per member.
 */
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>Reads members of a settings document, reporting each one that falls back to its default.</summary>
internal sealed class MemberReader(string fileName, ILog log)
{
    public bool Section(JsonValue section, string path)
    {
        if (section.IsObject) return true;
        Report(path, "is not an object");
        return false;
    }

    public string Text(JsonValue owner, string path, string fallback)
    {
        var v = owner[Leaf(path)];
        if (v.Kind == System.Text.Json.JsonValueKind.String) return v.AsString();
        Report(path, "is not a text");
        return fallback;
    }

    public bool Flag(JsonValue owner, string path, bool fallback)
    {
        var v = owner[Leaf(path)];
        if (v.Kind is System.Text.Json.JsonValueKind.True or System.Text.Json.JsonValueKind.False) return v.AsBool();
        Report(path, "is not true or false");
        return fallback;
    }

    public IntRange Range(JsonValue owner, string path, IntRange fallback)
    {
        var v = owner[Leaf(path)];
        // The count is tested before the items are read. Equal bounds such as [2, 2] pass, while
        // [3, 1] falls back.
        if (v.IsArray && v.Count == 2 && v[0].TryInt(out var min) && v[1].TryInt(out var max) && min <= max)
            return new IntRange(min, max);
        Report(path, "is not a pair of whole numbers [min, max]");
        return fallback;
    }

    /// <summary>
    /// "_adsSettings.ios.bannerId" gives "bannerId"; without a dot LastIndexOf returns -1, so the
    /// slice starts at 0 and keeps the whole path.
    /// </summary>
    private static string Leaf(string path) => path[(path.LastIndexOf('.') + 1)..];

    private void Report(string path, string problem) =>
        log.Warning($"{fileName}: {path} {problem}; using the built-in value.");
}
