/*
 * Puts an unusable settings.db in a temporary folder, opens the store on it, and checks that the
 * old bytes survive under a new name while an empty store takes their place. BadFiles names the
 * cases and Write turns each name into a file, using RawDb for foreign schemas and FillStore for
 * real stores that are then damaged. Further tests cover the -wal and -shm side files and a clash
 * with names already in use. Contents are always compared byte for byte, so a repaired or
 * rewritten copy would fail.
 */
using System.Text.RegularExpressions;

namespace Zorpa.Engine.Tests;

/// <summary>A settings file that is not a store is moved aside, kept byte for byte, and replaced by a fresh store.</summary>
public sealed partial class SettingsStoreRecoveryTests
{
    /// <summary>
    /// Each name must have a matching case in Write, which throws ArgumentOutOfRangeException for a
    /// name it does not know.
    /// </summary>
    public static TheoryData<string> BadFiles() =>
    [
        "garbage bytes",
        "a text file",
        "prefs without a type column",
        "prefs whose key is not the primary key",
        "other tables and no prefs",
        "a truncated store",
        "a store with a page wiped",
    ];

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_moved_aside_intact_and_a_fresh_store_starts(string badFile)
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.db");
        Write(badFile, path);
        // Has to be read before Open, which moves the file away and puts a new one at the same
        // path.
        var original = File.ReadAllBytes(path);
        var log = new MemoryLog();

        using (var store = SqliteSettingsStore.Open(folder.Path, log))
        {
            var moved = store.MovedAsidePath;
            Assert.NotNull(moved);
            Assert.Matches(CorruptName(), Path.GetFileName(moved));
            Assert.Equal(folder.Path, Path.GetDirectoryName(moved));
            Assert.Equal(original, File.ReadAllBytes(moved));
            Assert.True(log.Contains("error: Settings store " + path + " could not be used"));
            Assert.True(log.Contains("moved to " + moved));

            // Two of the bad files do hold a key 'a', so its absence shows that no rows are
            // carried over into the fresh store.
            Assert.False(store.HasKey("a"));
            store.SetInt("after", 1);
            store.Save();
        }

        var reopenLog = new MemoryLog();
        // The second open finds a valid store, so it must move nothing and log nothing, and the
        // count of corrupt files stays at one.
        using var reopened = SqliteSettingsStore.Open(folder.Path, reopenLog);
        Assert.Null(reopened.MovedAsidePath);
        Assert.Empty(reopenLog.Lines);
        Assert.Equal(1, reopened.GetInt("after"));
        Assert.Single(Directory.GetFiles(folder.Path, "settings.db.corrupt-*"));
    }

    [Fact]
    public void The_side_files_of_a_bad_store_move_along_with_it()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.db");
        File.WriteAllBytes(path, Garbage(8192, seed: 1));
        File.WriteAllBytes(path + "-wal", Garbage(4096, seed: 2));
        File.WriteAllBytes(path + "-shm", Garbage(32768, seed: 3));

        using var store = SqliteSettingsStore.Open(folder.Path, new MemoryLog());

        // The side files keep their suffix after the new name, as in
        // settings.db.corrupt-<stamp>-wal, so they still belong to the moved database.
        var moved = store.MovedAsidePath!;
        Assert.Equal(Garbage(8192, seed: 1), File.ReadAllBytes(moved));
        Assert.Equal(Garbage(4096, seed: 2), File.ReadAllBytes(moved + "-wal"));
        Assert.Equal(Garbage(32768, seed: 3), File.ReadAllBytes(moved + "-shm"));
    }

    [Fact]
    public void A_name_already_taken_by_an_earlier_bad_file_is_not_overwritten()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.db");
        // Earlier bad files holding every stamp of the coming minute, as if they went bad in the same second.
        var now = DateTime.UtcNow;
        // The stamp only resolves to seconds. Taking every name from one second before now to 59
        // seconds after makes the clash certain whichever of those seconds Open runs in.
        for (var s = -1; s < 60; s++)
            File.WriteAllText(path + ".corrupt-" + now.AddSeconds(s).ToString("yyyyMMdd'T'HHmmss'Z'"), "earlier " + s);
        File.WriteAllBytes(path, Garbage(2048, seed: 4));

        using var store = SqliteSettingsStore.Open(folder.Path, new MemoryLog());

        // With the plain stamped name taken, the store adds a counter that starts at 2.
        Assert.EndsWith("-2", store.MovedAsidePath);
        Assert.Equal(Garbage(2048, seed: 4), File.ReadAllBytes(store.MovedAsidePath!));
        Assert.Equal("earlier 0", File.ReadAllText(path + ".corrupt-" + now.ToString("yyyyMMdd'T'HHmmss'Z'")));
        // The loop from -1 to 59 wrote 61 files, and the one just moved makes 62.
        Assert.Equal(62, Directory.GetFiles(folder.Path, "settings.db.corrupt-*").Length);
    }

    /// <summary>
    /// Matches only the plain stamped name, such as settings.db.corrupt-20300102T030405Z. A name
    /// with a counter such as -2 or a side file suffix does not match.
    /// </summary>
    [GeneratedRegex(@"^settings\.db\.corrupt-\d{8}T\d{6}Z$")]
    private static partial Regex CorruptName();

    /// <summary>
    /// The three SQL cases are valid SQLite databases, so only a check of the table's shape can
    /// reject them. The last two begin as real stores and are damaged after FillStore has closed
    /// them.
    /// </summary>
    private static void Write(string badFile, string path)
    {
        switch (badFile)
        {
            case "garbage bytes":
                File.WriteAllBytes(path, Garbage(4096, seed: 7));
                break;
            case "a text file":
                File.WriteAllText(path, "music=1\nsound=0\n");
                break;
            case "prefs without a type column":
                RawDb.Execute(path, "CREATE TABLE prefs(key TEXT PRIMARY KEY, value); INSERT INTO prefs VALUES('a', 1)");
                break;
            case "prefs whose key is not the primary key":
                RawDb.Execute(path, "CREATE TABLE prefs(key TEXT, type TEXT NOT NULL, value); INSERT INTO prefs VALUES('a', 'int', 1)");
                break;
            case "other tables and no prefs":
                RawDb.Execute(path, "CREATE TABLE scores(level INTEGER, stars INTEGER); INSERT INTO scores VALUES(1, 3)");
                break;
            case "a truncated store":
                FillStore(path);
                // The header at the start of the file survives the cut, while the pages in the
                // second half are gone.
                using (var stream = new FileStream(path, FileMode.Open)) stream.SetLength(stream.Length / 2);
                break;
            case "a store with a page wiped":
                FillStore(path);
                using (var stream = new FileStream(path, FileMode.Open))
                {
                    // Zeroes bytes 8192 to 12287, the third page when pages are 4096 bytes. The
                    // first page, with the header and schema, stays intact, so the damage lies
                    // deeper in the file.
                    stream.Position = 2 * 4096;
                    stream.Write(new byte[4096]);
                }
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(badFile), badFile, null);
        }
    }

    /// <summary>
    /// Only the folder of path is used, since the store picks the file name itself, so path must
    /// end in settings.db. Disposal commits the 3000 rows, whose values alone take 120,000
    /// characters, enough to spread the file over many pages.
    /// </summary>
    private static void FillStore(string path)
    {
        using var store = SqliteSettingsStore.Open(Path.GetDirectoryName(path)!, new MemoryLog());
        for (var i = 0; i < 3000; i++) store.SetString("k" + i, new string('v', 40));
    }

    /// <summary>
    /// The same length and seed give the same bytes on each call, so a test can regenerate the
    /// expected content instead of keeping it.
    /// </summary>
    private static byte[] Garbage(int length, int seed)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}
