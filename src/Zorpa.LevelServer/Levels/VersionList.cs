using System.Text.Json;

namespace Zorpa.LevelServer;

/// <summary>
/// The levels folder's version list, "versions.json": an object from level file name to version text. A level
/// the list does not name is at version "1". The file is replaced whole (written beside, then renamed), so a
/// reader never sees half of it.
/// </summary>
public static class VersionList
{
    public const string FileName = "versions.json";
    public const string FirstVersion = "1";

    /// <summary>Longest version text offered; the game ignores longer ones.</summary>
    public const int MaxVersionLength = 32;

    /// <summary>Largest version list read; a list of 120 names is a few kilobytes.</summary>
    public const int MaxBytes = 64 * 1024;

    /// <summary>Reads the list of <paramref name="folder"/>; a missing file is an empty list, a broken one an error.</summary>
    public static bool TryRead(string folder, out Dictionary<string, string> versions, out string error) =>
        TryRead(folder, out versions, out error, out _);

    /// <summary>
    /// As above, also naming the entries left out: not a level name, a version that is not a short text, or text
    /// that cannot be read (a lone surrogate escape). A leading byte order mark is skipped, and the file is never
    /// read past <see cref="MaxBytes"/> nor opened unless it is a regular file.
    /// </summary>
    public static bool TryRead(string folder, out Dictionary<string, string> versions, out string error, out List<string> skipped)
    {
        versions = new Dictionary<string, string>(StringComparer.Ordinal);
        skipped = [];
        error = "";
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path) && FileKind.NotRegular(path) == "missing") return true;
        try
        {
            var bytes = CappedRead.Bytes(path, MaxBytes, out var why);
            if (bytes == null)
            {
                error = $"{FileName} cannot be read: {why}";
                return false;
            }
            ReadOnlySpan<byte> bom = [0xEF, 0xBB, 0xBF];
            var text = bytes.AsMemory(bytes.AsSpan().StartsWith(bom) ? bom.Length : 0);
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = $"{FileName} is not a JSON object";
                return false;
            }
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                if (TryEntry(entry, out var name, out var version)) versions[name] = version;
                else skipped.Add(Shown(entry));
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            error = $"{FileName} cannot be read: {e.Message}";
            return false;
        }
    }

    private static bool TryEntry(JsonProperty entry, out string name, out string version)
    {
        name = version = "";
        try
        {
            name = entry.Name;
            var text = entry.Value.ValueKind switch
            {
                JsonValueKind.String => entry.Value.GetString(),
                JsonValueKind.Number => entry.Value.GetRawText(),
                _ => null,
            };
            if (text is not { Length: > 0 and <= MaxVersionLength } || !Zorpa.PipeFlow.PipeLevelNames.TryParse(name, out _, out _)) return false;
            version = text;
            return true;
        }
        catch (InvalidOperationException)
        {
            // System.Text.Json reads a "\ud800" escape but cannot make a string of half a character.
            return false;
        }
    }

    private static string Shown(JsonProperty entry)
    {
        string name;
        try
        {
            name = entry.Name;
        }
        catch (InvalidOperationException)
        {
            return "(a name that is not text)";
        }
        return name.Length > 40 ? name[..40] + "..." : name;
    }

    /// <summary>Writes the list of <paramref name="folder"/> whole, replacing the old one in one rename.</summary>
    public static void Write(string folder, IReadOnlyDictionary<string, string> versions)
    {
        ArgumentNullException.ThrowIfNull(versions);
        var sorted = versions.OrderBy(v => v.Key, StringComparer.Ordinal).ToDictionary(v => v.Key, v => v.Value, StringComparer.Ordinal);
        AtomicFile.Write(Path.Combine(folder, FileName), JsonSerializer.SerializeToUtf8Bytes(sorted, Indented));
    }

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };
}
