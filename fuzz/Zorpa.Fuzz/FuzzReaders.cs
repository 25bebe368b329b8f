/*
 * Defines the fuzz targets, each pairing seed inputs with a call that feeds raw bytes to one or
 * more readers. A runner picks a target through Find, asks Seeds for starting inputs by passing
 * the assets folder, and then calls Read with one input at a time. Text readers get the bytes
 * through Str, while readers that need a file write them into a folder emptied by Fresh. Those
 * folders sit under one scratch directory per process and are reused by name, so an input must be
 * finished before the next one starts on the same target.
 */
using System.Text;
using System.Text.Json;
using Zorpa.ConnectDots;
using Zorpa.Engine;
using Zorpa.HexPuzzle;
using Zorpa.MatchBlocks;
using Zorpa.PipeFlow;
using Zorpa.Platform.PlayerGames;
using Zorpa.Platform.Purchases;
using Zorpa.Tower;
using Zorpa.WaterSort;

namespace Zorpa.Fuzz;

/// <summary>
/// One reader of outside data: its seeds (made from the shipped files) and a call that must return on any input.
/// Any exception that escapes, a hang or a crash of the process is a finding.
/// </summary>
internal sealed record FuzzReader(string Name, string What, Func<string, IEnumerable<byte[]>> Seeds, Action<byte[]> Read);

/// <summary>Every reader of files, stored values and server answers, one target each.</summary>
internal static class FuzzReaders
{
    private static readonly MemoryLog Log = new();

    // Readers that take a file get a folder of this process's own.
    private static readonly Lazy<string> Scratch = new(() =>
        Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "zorpa-fuzz-" + Environment.ProcessId)).FullName);

    /// <summary>
    /// The match is exact and case-sensitive, and an unknown name throws instead of returning null.
    /// </summary>
    public static FuzzReader Find(string name) =>
        All.FirstOrDefault(t => t.Name == name) ?? throw new ArgumentException("No fuzz target named " + name + "; see 'list'.");

    public static readonly FuzzReader[] All =
    [
        new("watersort-levels", "water sort level files (LevelAssetReader)",
            a => [Text(FirstLevels(File.ReadAllText(Path.Combine(a, "watersort/Easy.json")), 3))],
            b => LevelAssetReader.Read(Str(b), "Easy.json")),
        new("connectdots-levels", "connect dots level lines (DotLevelReader)",
            a => [Text(string.Join('\n', File.ReadLines(Path.Combine(a, "connectdots/linkdots/0.txt")).Take(3)))],
            b =>
            {
                var lines = DotLevelReader.Lines(Str(b));
                // The reader takes the whole array and an index, so each line is tried in its
                // place among the others.
                for (var i = 0; i < lines.Length; i++) DotLevelReader.ReadLine(lines, i, "0.txt", out _);
            }),
        new("connectdots-text", "connect dots text tables (LanguageTable)",
            a => [File.ReadAllBytes(Path.Combine(a, "connectdots/text/English.txt"))],
            b => LanguageTable.Parse(Str(b))),
        new("pipe-levels", "pipe flow level files, shipped and downloaded (PipeLevelReader, PipeLevelValidator)",
            a => [File.ReadAllBytes(Path.Combine(a, "pipeflow/Level/lv1_1.txt")), File.ReadAllBytes(Path.Combine(a, "pipeflow/Level/lv1_10.txt"))],
            b =>
            {
                // The validator works on the raw bytes and the reader on decoded text; both run
                // whatever the other concludes.
                PipeLevelValidator.Check(b);
                PipeLevelReader.TryRead(Str(b), out _, out _);
            }),
        new("hex-levels", "hex puzzle level files (LevelFiles)",
            a => [File.ReadAllBytes(Path.Combine(a, "hexpuzzle/Levels/World_1/Level_1.json")), File.ReadAllBytes(Path.Combine(a, "hexpuzzle/Levels/World_2/Level_1.json"))],
            b => LevelFiles.Read(Str(b), out _)),
        new("matchblocks-levels", "match blocks level book (LevelBookReader)",
            a => [Text(FirstLevels(File.ReadAllText(Path.Combine(a, "matchblocks/levels.json")), 2))],
            b => LevelBookReader.Read(Str(b), "levels.json")),
        new("tower-playerdata", "tower playerInfo.db (PlayerDataReader, NRBF)",
            _ => [PlayerDataRecord.Write(new PlayerData { highestPosition = 42, CurrentLevelIndex = 3, CurrentChallengeIndex = 2, soundVolume = 0.5f })],
            b => PlayerDataReader.Read(b, out _)),
        new("playergames-profile", "playergames.json (PlayerGamesFile, System.Text.Json)",
            _ => [Text(JsonSerializer.Serialize(new PlayerGamesRecord
            {
                Player = "Player",
                Scores = new() { ["tower.best"] = 12 },
                Achievements = new() { ["watersort.first"] = 100 },
            }, PlayerGamesJson.Default.PlayerGamesRecord))],
            b =>
            {
                // An emptied folder keeps the previous input's files from influencing this load.
                var folder = Fresh("profile");
                File.WriteAllBytes(Path.Combine(folder, PlayerGamesFile.FileName), b);
                new PlayerGamesFile(folder, Log).Load();
            }),
        new("settings-store", "settings.db and its value rows (SqliteSettingsStore, SettingsFile; pages decoded by SQLite)",
            _ => [SettingsSeed()],
            b =>
            {
                // Emptying the folder also removes any journal files SQLite left beside the last
                // database, which could otherwise be applied to this one.
                var folder = Fresh("store");
                File.WriteAllBytes(Path.Combine(folder, SqliteSettingsStore.FileName), b);
                // Disposed when the lambda ends, before the next input deletes the folder.
                using var store = SqliteSettingsStore.Open(folder, Log);
                // These keys match ones SettingsSeed writes, so mutated seeds reach the code that
                // decodes stored values.
                _ = store.GetInt("WaterSortGame");
                _ = store.GetString("LastDaily");
                // Writing and saving exercises the store's update path on top of whatever the
                // input left in it.
                store.SetInt("after", 1);
                store.Save();
            }),
        new("json-reader", "the engine's JSON reader (JsonValue, on System.Text.Json)",
            a => [File.ReadAllBytes(Path.Combine(a, "GameSettings.json")), Text("{\"reportId\":\"r-123\",\"ok\":true,\"levels\":[1,2.5,-3e2,null]}")],
            b =>
            {
                // Only text that parses is walked; a rejected input ends here.
                if (JsonValue.TryParse(Str(b), out var root, out _)) Walk(root, 0);
            }),
        new("level-server-answers", "the level server's answers as the pipe client reads them (LevelList, ServerText)",
            _ => [Text("{\"server_level\":[{\"version\":\"2\",\"link\":\"http://127.0.0.1:5080/lv1_1.txt\",\"level\":\"1\"},{\"version\":\"1\",\"link\":\"ftp://x\",\"level\":2}],\"result\":\"SUCCESS\"}")],
            b => LevelList.Read("http://127.0.0.1:5080/vorservices?method=getRillworkMap&section=1", Str(b), 1, new MemorySettingsStore(), Log)),
        new("game-settings", "GameSettings.json as the water sort and the store read it (GameSettingsReader, ProductCatalog)",
            a => [File.ReadAllBytes(Path.Combine(a, "GameSettings.json"))],
            b =>
            {
                GameSettingsReader.Read(Str(b), "GameSettings.json", Log);
                ProductCatalog.Read(Str(b), Log);
            }),
    ];

    private static byte[] Text(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Invalid UTF-8 sequences become replacement characters instead of throwing, so arbitrary
    /// bytes still reach the text readers.
    /// </summary>
    private static string Str(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    // Every value reached, as a caller walking an answer would.
    private static void Walk(JsonValue value, int depth)
    {
        // Each conversion is tried whatever kind the value is, so mismatches such as an object
        // read as a number are covered too.
        _ = value.AsString();
        _ = value.AsInt();
        _ = value.AsFloat();
        _ = value.AsBool();
        // Bounds the recursion on deeply nested input. The root has depth 0, so values at depth 65
        // are still converted but their children are not visited.
        if (depth > 64) return;
        foreach (var item in value.Items) Walk(item, depth + 1);
        foreach (var name in value.Names) Walk(value[name], depth + 1);
    }

    /// <summary>
    /// Returns an empty folder with this name under the scratch directory. The same name gives the
    /// same path each time, so a call wipes what the previous one left there.
    /// </summary>
    private static string Fresh(string what)
    {
        var folder = Path.Combine(Scratch.Value, what);
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        return Directory.CreateDirectory(folder).FullName;
    }

    // A real store of the game: a few keys of each type, checkpointed into the main file.
    private static byte[] SettingsSeed()
    {
        var folder = Fresh("seed");
        // The block form disposes the store before its file is read back below.
        using (var store = SqliteSettingsStore.Open(folder, Log))
        {
            store.SetInt("WaterSortGame", 120);
            store.SetInt("TotalCoins", 2500);
            store.SetFloat("Volume", 0.5f);
            store.SetString("LastDaily", "2026-12-24T10:00:00Z");
            store.Save();
        }
        // Microsoft.Data.Sqlite keeps disposed connections open in a pool. Clearing the pools
        // closes them, so the main file can be read on its own without an open connection still
        // holding it.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        return File.ReadAllBytes(Path.Combine(folder, SqliteSettingsStore.FileName));
    }

    // The first few entries of a {"levels":[...]} file, so each input stays small.
    private static string FirstLevels(string json, int count)
    {
        var root = System.Text.Json.Nodes.JsonNode.Parse(json)!.AsObject();
        // This is the live array inside root, so trimming it from the end shortens the document
        // itself. A file with count entries or fewer keeps them all, and other root properties
        // stay.
        var levels = root["levels"]!.AsArray();
        while (levels.Count > count) levels.RemoveAt(levels.Count - 1);
        return root.ToJsonString();
    }
}
