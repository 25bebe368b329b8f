/*
 * Checks that an import either succeeds whole or leaves the target folder as it was. The
 * constructor fills a source and a target folder with different progress. Make then turns a good
 * export of the source into one kind of bad file, and the theory expects the matching reason and
 * an unchanged snapshot of the target. Two more tests import the good file itself and break an
 * import after it has begun to replace files. The helpers below unpack, alter and repack the zip,
 * with a manifest that is truthful or false as the case needs.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;
using Zorpa.Engine;
using Zorpa.Hub.Progress;
using Zorpa.Hub.Tests.EndToEnd;
using Zorpa.Tower;

namespace Zorpa.Hub.Tests.Progress;

/// <summary>A progress file that is damaged, too big, tampered with, climbing out of its folder or of another version is refused, and nothing changes.</summary>
public sealed class ProgressRefusalTests : IDisposable
{
    /// <summary>
    /// Shared by the tests and never moved on, so the backup folder's name can be spelled out in
    /// the rollback test.
    /// </summary>
    private static readonly FakeTimeProvider Clock = new(new DateTimeOffset(2027, 1, 3, 9, 0, 0, TimeSpan.Zero));

    private readonly TempFolder _source = new();
    private readonly TempFolder _target = new();

    /// <summary>
    /// The two folders hold different values, 40 coins and score 3 against 777 and 12, so anything
    /// of the source that reached the target would show. Each store is closed before its folder is
    /// exported or compared.
    /// </summary>
    public ProgressRefusalTests()
    {
        using (var store = SqliteSettingsStore.Open(_source.Path, new MemoryLog()))
        {
            store.SetInt("TotalCoins", 40);
            store.SetString("Sealed", "00ff00ff");
        }
        PlayerDataFile.Save(PlayerDataFile.PathIn(_source.Path), new PlayerData { totalScore = 3 }, new MemoryLog());
        using (var store = SqliteSettingsStore.Open(_target.Path, new MemoryLog()))
            store.SetInt("TotalCoins", 777);
        PlayerDataFile.Save(PlayerDataFile.PathIn(_target.Path), new PlayerData { totalScore = 12 }, new MemoryLog());
    }

    /// <summary>
    /// Pairs a kind of bad file with a part of the message that must refuse it. Each kind needs a
    /// case of the same name in Make, which throws for a name it does not know.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "truncated", "damaged or not a zip" },
        { "not a zip", "damaged or not a zip" },
        { "empty", "damaged or not a zip" },
        { "tampered value", "SHA-256 does not match" },
        { "entry longer than its manifest says", "not the" },
        { "oversized entry", "more than the 4096 it may hold" },
        { "zip bomb", "not the 64 its manifest says" },
        { "too much in total", "more than the" },
        { "climbs out of the folder", "'../settings.db', which is no part" },
        { "climbs out of the levels folder", "'my-levels/../../x', which is no part" },
        { "absolute path", "'/tmp/x', which is no part" },
        { "level in a subfolder", "'my-levels/a/b.level', which is no part" },
        { "newer version", "newer version of the game (format 2" },
        { "version 0", "format version 0 is unknown" },
        { "another format", "not a Zorpa progress file" },
        { "no manifest", "has no manifest.json" },
        { "unreadable manifest", "its manifest cannot be read" },
        { "entry not in the manifest", "'my-levels/extra.level' is not in its manifest" },
        { "manifest lists a missing entry", "which the file does not hold" },
        { "same entry twice", "twice" },
        { "no settings", "holds no settings" },
        { "int setting holding text", "holds string" },
        { "int setting out of range", "out of range" },
        { "unknown setting type", "the blob setting 'k' holds string" },
        { "unreadable tower record", "tower record cannot be read" },
        { "unreadable profile", "player-games profile cannot be read" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_bad_file_is_refused_with_its_reason_and_nothing_changes(string kind, string reason)
    {
        // The good and the bad file both lie in the source folder, so they do not appear in the
        // target's snapshot.
        var good = File.ReadAllBytes(ProgressExport.Export(_source.Path, Path.Combine(_source.Path, "good.zip"), Clock));
        var file = Path.Combine(_source.Path, "bad.zip");
        File.WriteAllBytes(file, Make(kind, good));
        var before = Snapshot(_target.Path);

        // Check and Apply run in one call because a refusal may come from either; when Check
        // throws, Apply is not reached.
        var refused = Assert.Throws<ProgressRefusedException>(() => ProgressImport.Apply(_target.Path, ProgressImport.Check(file), Clock));

        Assert.Contains(reason, refused.Message, StringComparison.Ordinal);
        Assert.EndsWith("Nothing was changed.", refused.Message, StringComparison.Ordinal);
        Assert.Equal(before, Snapshot(_target.Path));
    }

    /// <summary>
    /// The control for the theory: since the unaltered export imports, a refusal there is due to
    /// what Make changed.
    /// </summary>
    [Fact]
    public void The_good_file_the_cases_start_from_imports()
    {
        var file = ProgressExport.Export(_source.Path, Path.Combine(_source.Path, "good.zip"), Clock);
        ProgressImport.Apply(_target.Path, ProgressImport.Check(file), Clock);
        using var store = SqliteSettingsStore.Open(_target.Path, new MemoryLog());
        Assert.Equal(40, store.GetInt("TotalCoins"));
    }

    [Fact]
    public void A_replacement_that_fails_halfway_puts_the_earlier_progress_back()
    {
        Directory.CreateDirectory(Path.Combine(_source.Path, ProgressFormat.LevelsFolder));
        File.WriteAllText(Path.Combine(_source.Path, ProgressFormat.LevelsFolder, "mine.level"), "a level");
        var file = ProgressExport.Export(_source.Path, Path.Combine(_source.Path, "good.zip"), Clock);
        // A plain file where the levels folder goes: the last move of the import fails, after the store was replaced.
        File.WriteAllText(Path.Combine(_target.Path, ProgressFormat.LevelsFolder), "in the way");
        // Read before the import, to compare with what the rollback leaves.
        var rows = SettingsRows.Read(Path.Combine(_target.Path, SqliteSettingsStore.FileName));
        var tower = File.ReadAllBytes(PlayerDataFile.PathIn(_target.Path));

        var refused = Assert.Throws<ProgressRefusedException>(() => ProgressImport.Apply(_target.Path, ProgressImport.Check(file), Clock));

        // The folder's name is the clock's time in UTC: 2027-01-03 09:00:00 becomes
        // 20270103T090000Z.
        Assert.Contains("your progress was put back from " + Path.Combine(_target.Path, "progress-backup-20270103T090000Z"), refused.Message);
        // Compares the rows and not the database file's bytes, which can differ in SQLite even
        // when the rows are the same.
        Assert.Equal(rows, SettingsRows.Read(Path.Combine(_target.Path, SqliteSettingsStore.FileName)));
        Assert.Equal(tower, File.ReadAllBytes(PlayerDataFile.PathIn(_target.Path)));
        // No half-placed file may stay behind under its temporary name.
        Assert.Empty(Directory.GetFileSystemEntries(_target.Path, "*.importing"));
    }

    /// <summary>
    /// Unpacks the good export, changes one thing and packs it again. Zip with a manifest made from
    /// the old entries gives a file that contradicts its manifest, while Listed makes the manifest
    /// from the changed entries, so size and hash agree and another rule has to refuse the file.
    /// </summary>
    private static byte[] Make(string kind, byte[] good)
    {
        var entries = Unzip(good);
        var rows = Encoding.UTF8.GetString(entries[ProgressFormat.SettingsEntry]);
        switch (kind)
        {
            // Losing the last third also loses the zip's directory, which stands at the end.
            case "truncated": return good[..(good.Length * 2 / 3)];
            case "not a zip": return Encoding.UTF8.GetBytes("just some text, no zip");
            case "empty": return [];
            case "tampered value":
                // 99 is as long as 40, so the size still agrees with the manifest and the hash
                // alone gives the change away.
                return Zip(Manifest(entries), entries.SetItem(ProgressFormat.SettingsEntry, Encoding.UTF8.GetBytes(rows.Replace("40", "99", StringComparison.Ordinal))));
            case "entry longer than its manifest says":
            {
                var manifest = Manifest(entries);
                // A space after the JSON does no harm to its meaning, but makes the entry one byte
                // longer than the manifest says.
                var grown = entries.SetItem(ProgressFormat.SettingsEntry, Encoding.UTF8.GetBytes(rows + " "));
                return Zip(manifest, grown);
            }
            case "oversized entry":
                // The manifest truthfully says 5000 bytes, so it is the 4096 limit for this entry
                // that refuses it.
                return Listed(entries.SetItem(PlayerDataFile.FileName, new byte[5000]));
            case "zip bomb":
            {
                // 200 << 20 is 209,715,200 zero bytes, which pack into a small file. The manifest
                // is made for 64 zero bytes instead, so the refusal must name the 64.
                var bomb = entries.SetItem(LocalPlayerGames, new byte[200 << 20]);
                var manifest = Manifest(entries.SetItem(LocalPlayerGames, new byte[64]));
                return Zip(manifest, bomb);
            }
            case "too much in total":
            {
                var manifest = Manifest(entries);
                var list = (JsonArray)manifest["entries"]!;
                // The entry holds one byte but is listed as one byte over
                // ProgressFormat.LevelBytes. The listed hash is false too, so the size has to be
                // judged first for the expected message to appear.
                list.Add(new JsonObject { ["name"] = "my-levels/a.level", ["size"] = ProgressFormat.LevelBytes + 1L, ["sha256"] = "00" });
                return Zip(manifest, entries.SetItem("my-levels/a.level", [1]));
            }
            case "climbs out of the folder": return Listed(entries.SetItem("../settings.db", [1, 2, 3]));
            // This name begins with the allowed folder and still leads out of it, so looking at
            // the start of a name is not enough.
            case "climbs out of the levels folder": return Listed(entries.SetItem("my-levels/../../x", [1]));
            case "absolute path": return Listed(entries.SetItem("/tmp/x", [1]));
            case "level in a subfolder": return Listed(entries.SetItem("my-levels/a/b.level", [1]));
            case "newer version": return Zip(Manifest(entries, version: 2), entries);
            case "version 0": return Zip(Manifest(entries, version: 0), entries);
            case "another format": return Zip(Manifest(entries, format: "other-progress"), entries);
            case "no manifest": return Zip(null, entries);
            // Passing null lets the broken manifest through as an ordinary entry; Zip would leave
            // it out beside a real one.
            case "unreadable manifest": return Zip(null, entries.SetItem(ProgressFormat.ManifestEntry, Encoding.UTF8.GetBytes("{ not json")));
            case "entry not in the manifest": return Zip(Manifest(entries), entries.SetItem("my-levels/extra.level", [1]));
            // The opposite of the case above: the manifest is made before the tower record is
            // removed.
            case "manifest lists a missing entry": return Zip(Manifest(entries), entries.Remove(PlayerDataFile.FileName));
            case "same entry twice":
            {
                // The dictionary cannot hold a name twice, so the finished zip is opened again and
                // given a second entry of that name. The stream starts empty and is written to
                // because one made over a fixed array could not grow.
                var bytes = Zip(Manifest(entries), entries);
                using var stream = new MemoryStream();
                stream.Write(bytes);
                using (var zip = new ZipArchive(stream, ZipArchiveMode.Update, leaveOpen: true))
                    using (var again = zip.CreateEntry(PlayerDataFile.FileName).Open())
                        again.Write(entries[PlayerDataFile.FileName]);
                // Read after the archive is disposed, which is when the added entry is written
                // out.
                return stream.ToArray();
            }
            case "no settings": return Listed(entries.Remove(ProgressFormat.SettingsEntry));
            case "int setting holding text": return Listed(entries.SetItem(ProgressFormat.SettingsEntry, Rows("""{"key":"k","type":"int","value":"x"}""")));
            // 4294967296 is 2 to the power of 32, above the largest int, 2147483647; cut down to
            // 32 bits it would pass as 0.
            case "int setting out of range": return Listed(entries.SetItem(ProgressFormat.SettingsEntry, Rows("""{"key":"k","type":"int","value":4294967296}""")));
            case "unknown setting type": return Listed(entries.SetItem(ProgressFormat.SettingsEntry, Rows("""{"key":"k","type":"blob","value":"x"}""")));
            // Size and hash are right here, so the refusal has to come from reading the content.
            case "unreadable tower record": return Listed(entries.SetItem(PlayerDataFile.FileName, Encoding.UTF8.GetBytes("not a record")));
            case "unreadable profile": return Listed(entries.SetItem(LocalPlayerGames, Encoding.UTF8.GetBytes("[1, 2")));
            default: throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }

    private const string LocalPlayerGames = Zorpa.Platform.PlayerGames.LocalPlayerGames.FileName;

    /// <summary>
    /// Wraps a single row in the object the settings entry holds, so a case can spell out just the
    /// row it is about.
    /// </summary>
    private static byte[] Rows(string row) => Encoding.UTF8.GetBytes("{\"rows\":[" + row + "]}");

    // Entries with a manifest that lists each one truthfully, so only the entry itself is at fault.
    private static byte[] Listed(System.Collections.Immutable.ImmutableSortedDictionary<string, byte[]> entries) => Zip(Manifest(entries), entries);

    /// <summary>
    /// Lists the size and hash of the entries it is given. A false version or format changes the
    /// heading alone and leaves the list true.
    /// </summary>
    private static JsonObject Manifest(System.Collections.Immutable.ImmutableSortedDictionary<string, byte[]> entries, int version = ProgressFormat.Version,
        string format = ProgressFormat.Name)
    {
        var list = new JsonArray();
        foreach (var (name, bytes) in entries)
            if (name != ProgressFormat.ManifestEntry)
                list.Add(new JsonObject { ["name"] = name, ["size"] = bytes.Length, ["sha256"] = ProgressExport.Hash(bytes) });
        return new JsonObject { ["format"] = format, ["version"] = version, ["exported"] = "2027-01-03T09:00:00Z", ["entries"] = list };
    }

    /// <summary>
    /// Writes the manifest first, then the entries in order of name. With a manifest given, an
    /// entry of the same name is skipped so it is not written twice; with null, such an entry goes
    /// in as it is.
    /// </summary>
    private static byte[] Zip(JsonObject? manifest, System.Collections.Immutable.ImmutableSortedDictionary<string, byte[]> entries)
    {
        using var stream = new MemoryStream();
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true))
        {
            if (manifest != null) Put(zip, ProgressFormat.ManifestEntry, Encoding.UTF8.GetBytes(manifest.ToJsonString()));
            foreach (var (name, bytes) in entries)
                if (manifest == null || name != ProgressFormat.ManifestEntry) Put(zip, name, bytes);
        }
        // The zip's directory is written when the archive is disposed, so the bytes are taken
        // after that block.
        return stream.ToArray();
    }

    private static void Put(ZipArchive zip, string name, byte[] bytes)
    {
        // An archive being created allows one open entry at a time, so this one must be closed
        // before the next call.
        using var stream = zip.CreateEntry(name, CompressionLevel.Optimal).Open();
        stream.Write(bytes);
    }

    /// <summary>
    /// The result is immutable: SetItem and Remove return a changed copy, so Make can still build a
    /// manifest from the entries as they were.
    /// </summary>
    private static System.Collections.Immutable.ImmutableSortedDictionary<string, byte[]> Unzip(byte[] bytes)
    {
        using var zip = new ZipArchive(new MemoryStream(bytes), ZipArchiveMode.Read);
        var entries = System.Collections.Immutable.ImmutableSortedDictionary.CreateBuilder<string, byte[]>(StringComparer.Ordinal);
        foreach (var entry in zip.Entries)
        {
            // The old manifest is dropped, as each case makes its own or goes without.
            if (entry.FullName == ProgressFormat.ManifestEntry) continue;
            using var stream = entry.Open();
            using var copy = new MemoryStream();
            stream.CopyTo(copy);
            entries[entry.FullName] = copy.ToArray();
        }
        return entries.ToImmutable();
    }

    // Every file and folder of the data folder with its bytes, so any change (or a backup folder) shows.
    private static string[] Snapshot(string folder) =>
        Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(p => Path.GetRelativePath(folder, p) + (File.Exists(p) ? " " + ProgressExport.Hash(File.ReadAllBytes(p)) : "/"))
            .ToArray();

    /// <summary>
    /// The stores opened in the tests are closed by then, so their files can be deleted.
    /// </summary>
    public void Dispose()
    {
        _source.Dispose();
        _target.Dispose();
    }
}
