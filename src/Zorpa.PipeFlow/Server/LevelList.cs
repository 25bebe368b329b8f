using System.Globalization;
using Zorpa.Engine;

namespace Zorpa.PipeFlow;

/// <summary>
/// The level server's answer to a section's level list: a JSON object whose "server_level" array names, per
/// level, its "version", a "link" to download (absolute, or relative to the list's address) and its "level".
/// Reads the entries that name a newer level than the stored version, with a web link; every other entry is
/// logged and skipped.
/// </summary>
public static class LevelList
{
    /// <summary>The levels of section <paramref name="section"/> to download, from the answer <paramref name="text"/> of <paramref name="listUrl"/>.</summary>
    public static List<ServerLevel> Read(string listUrl, string? text, int section, ISettingsStore prefs, ILog log)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(log);
        var levels = new List<ServerLevel>();
        if (!JsonValue.TryParse(text ?? "", out var root, out var error) || !root.IsObject)
        {
            log.Warning("The level list of section " + section.ToString(CultureInfo.InvariantCulture) + " is not a JSON object (" + error + "); nothing downloaded");
            return levels;
        }
        var entries = root["server_level"];
        if (!entries.IsArray) return levels;
        if (entries.Count > PipeLevelNames.LevelsPerSection)
            log.Warning(string.Create(CultureInfo.InvariantCulture, $"The level list of section {section} has {entries.Count} entries; only the first {PipeLevelNames.LevelsPerSection} name levels, the rest are ignored"));
        for (var i = 0; i < Math.Min(entries.Count, PipeLevelNames.LevelsPerSection); i++)
        {
            var entry = entries[i];
            var version = ServerText.Value(entry["version"]);
            if (!entry.IsObject || version == null || version.Length > ServerText.MaxVersionLength)
            {
                log.Warning(string.Create(CultureInfo.InvariantCulture, $"Entry {i} of the level list of section {section} has no usable version; skipped"));
                continue;
            }
            if (version == prefs.GetString(ServerLevel.VersionKey(section, i), "1")) continue;
            // The server's own links may be relative to the list's address ("levels/lv2_1.txt?v=2").
            var link = ServerComunication.Resolve(listUrl, ServerText.Address(entry["link"]));
            if (link == null)
            {
                log.Warning(string.Create(CultureInfo.InvariantCulture, $"Entry {i} of the level list of section {section} has no http or https link; skipped"));
                continue;
            }
            levels.Add(new ServerLevel(section, i) { link = link!, version = version, level = ServerText.Value(entry["level"]) ?? "" });
        }
        return levels;
    }
}
