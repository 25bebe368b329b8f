/*
 * Builds the list of readers to fuzz, each wrapped as a call that takes bytes and a scratch
 * folder. Seeds come from asset files, short literals and a settings store made on the spot, so
 * mutation starts from realistic input. A call passes when it returns, whatever its result, or
 * throws its AllowedException; results are therefore discarded. The lanes of a target share one
 * delegate, so state that changes per input belongs in locals or in the scratch folder.
 */
using System.Text;
using Zorpa.ConnectDots;
using Zorpa.Engine;
using Zorpa.HexPuzzle;
using Zorpa.MatchBlocks;
using Zorpa.PipeFlow;
using Zorpa.Platform.Purchases;
using Zorpa.Tower;
using Zorpa.WaterSort;

namespace Zorpa.Bench;

/// <summary>One reader under fuzzing: its seeds, and a call that must return (or refuse in the way it promises) on any input.</summary>
internal sealed record FuzzTarget(string Name, IReadOnlyList<byte[]> Seeds, Action<byte[], FuzzScratch> Read, Type? AllowedException = null)
{
    /// <summary>Threads sharing the target's inputs: more for a reader that waits on the disk.</summary>
    public int Lanes { get; init; } = 1;
}

/// <summary>Per-thread room for readers that take a file: a folder of their own.</summary>
internal sealed class FuzzScratch(string folder)
{
    /// <summary>
    /// Must exist before the first read; the fuzz loop creates it.
    /// </summary>
    public string Folder { get; } = folder;
}

/// <summary>Every reader of outside data in the game, with seeds from the shipped files.</summary>
internal static class FuzzTargets
{
    /// <summary>
    /// Loads all seeds at once, before the caller filters by name, so a missing asset stops the run
    /// even when another target was asked for.
    /// </summary>
    public static IReadOnlyList<FuzzTarget> All(string assets)
    {
        string Asset(string path) => Path.Combine(assets, path);
        byte[] Bytes(string path) => File.ReadAllBytes(Asset(path));
        byte[] Text(string text) => Encoding.UTF8.GetBytes(text);
        // Malformed UTF-8 decodes to replacement characters instead of throwing, so text readers
        // get a string for any bytes.
        static string Str(byte[] b) => Encoding.UTF8.GetString(b);
        var log = new MemoryLog();

        return
        [
            new("water sort levels", [Text(FirstLevels(File.ReadAllText(Asset("watersort/Easy.json")), 4))],
                (b, s) => LevelAssetReader.Read(Str(b), "Easy.json")),
            new("connect dots levels", [Text(string.Join('\n', File.ReadLines(Asset("connectdots/linkdots/0.txt")).Take(3)))],
                (b, s) =>
                {
                    // Splits the text first, then reads each line by its index, so damage in one
                    // line does not keep the later ones from being read.
                    var lines = DotLevelReader.Lines(Str(b));
                    for (var i = 0; i < lines.Length; i++) DotLevelReader.ReadLine(lines, i, "0.txt", out _);
                }),
            new("connect dots text tables", [Bytes("connectdots/text/English.txt")], (b, s) => LanguageTable.Parse(Str(b))),
            new("pipe flow levels (shipped and downloaded)", [Bytes("pipeflow/Level/lv1_1.txt"), Bytes("pipeflow/Level/lv1_10.txt")],
                (b, s) => PipeLevelReader.TryRead(Str(b), out _, out _)),
            new("pipe flow downloaded level check", [Bytes("pipeflow/Level/lv1_1.txt")], (b, s) => PipeLevelValidator.Check(b)),
            new("pipe flow level server answers", [Text("{\"server_level\":[{\"version\":\"2\",\"link\":\"http://127.0.0.1:5080/lv1_1.txt\",\"level\":\"1\"}],\"result\":\"SUCCESS\"}")],
                (b, s) =>
                {
                    // Text that does not parse, or whose root is not an object, is a proper
                    // refusal and ends the read.
                    if (!JsonValue.TryParse(Str(b), out var root, out _) || !root.IsObject) return;
                    _ = ServerText.Value(root["result"]);
                    var entries = root["server_level"];
                    // The array test sits in the loop condition, so a missing or differently typed
                    // server_level gives no passes; the seed's single entry gives one.
                    for (var i = 0; entries.IsArray && i < entries.Count; i++)
                    {
                        _ = ServerText.Value(entries[i]["version"]);
                        _ = ServerText.Address(entries[i]["link"]);
                    }
                }),
            new("hex puzzle levels", [Bytes("hexpuzzle/Levels/World_1/Level_1.json"), Bytes("hexpuzzle/Levels/World_2/Level_1.json")],
                (b, s) => LevelFiles.Read(Str(b), out _)),
            new("match blocks levels", [Text(FirstLevels(File.ReadAllText(Asset("matchblocks/levels.json")), 3))],
                (b, s) => LevelBookReader.Read(Str(b), "levels.json")),
            new("tower player data", [PlayerDataRecord.Write(new PlayerData())], (b, s) => PlayerDataReader.Read(b, out _)),
            new("GameSettings.json", [Bytes("GameSettings.json")], (b, s) => GameSettingsReader.Read(Str(b), "GameSettings.json", log)),
            new("product catalogue", [Bytes(ProductCatalog.AssetPath)], (b, s) => ProductCatalog.Read(Str(b), log)),
            new("server answers (JSON reader)", [Text("{\"reportId\":\"r-123\",\"ok\":true,\"levels\":[1,2,3]}")],
                (b, s) =>
                {
                    // The field is looked up only after the parse succeeds and the root is known
                    // to be an object.
                    if (JsonValue.TryParse(Str(b), out var root, out _) && root.IsObject) _ = root["reportId"].Text;
                }),
            new("play scripts", [Text("tap \"Yes\"\ntap-at 270 480\ndrag 1 2 3 4\nkey Escape\nwait 1.5\nwait-for \"Hi\"\nshot a.png\nexpect-pref K 1\n")],
                (b, s) => PlayScript.Parse(Str(b)), typeof(FormatException)),
            new("settings store", [SettingsSeed()], ReadStore) { Lanes = 8 },
        ];
    }

    /// <summary>
    /// Uses the input as the store's database file, then opens, reads, writes and saves, so damage
    /// that shows only on a write is reached too.
    /// </summary>
    private static void ReadStore(byte[] bytes, FuzzScratch scratch)
    {
        // Removes what the previous input left, including side files SQLite may keep next to the
        // database, so that each input is judged alone. The store was closed at the end of the
        // previous call.
        foreach (var f in Directory.GetFiles(scratch.Folder)) File.Delete(f);
        File.WriteAllBytes(Path.Combine(scratch.Folder, SqliteSettingsStore.FileName), bytes);
        using var store = SqliteSettingsStore.Open(scratch.Folder, new MemoryLog());
        // Asks for a key the seed holds, while the next line writes one it lacks.
        _ = store.GetInt("WaterSortGame");
        store.SetInt("after", 1);
        store.Save();
    }

    // A real store of the game: a few keys of each type, checkpointed into the main file.
    private static byte[] SettingsSeed()
    {
        using var temp = new TempFolder("fuzz-seed-");
        var folder = temp.Path;
        // The inner block closes the store before its file is read below, and the temporary folder
        // is deleted only after the bytes are in memory.
        using (var store = SqliteSettingsStore.Open(folder, new MemoryLog()))
        {
            store.SetInt("WaterSortGame", 120);
            store.SetInt("TotalCoins", 2500);
            store.SetFloat("Volume", 0.5f);
            store.SetString("LastDaily", "2026-12-24T10:00:00Z");
            store.Save();
        }
        return File.ReadAllBytes(Path.Combine(folder, SqliteSettingsStore.FileName));
    }

    // The first few entries of a {"levels":[...]} file, so each input stays small enough to run many.
    private static string FirstLevels(string json, int count)
    {
        // A file without a levels array throws here, before any fuzzing starts.
        var root = System.Text.Json.Nodes.JsonNode.Parse(json)!.AsObject();
        // Entries are dropped from the end, so with 10 levels and a count of 4 the indices 9 down
        // to 4 go. A shorter list stays whole, and the root's other properties are kept.
        var levels = root["levels"]!.AsArray();
        while (levels.Count > count) levels.RemoveAt(levels.Count - 1);
        return root.ToJsonString();
    }
}
