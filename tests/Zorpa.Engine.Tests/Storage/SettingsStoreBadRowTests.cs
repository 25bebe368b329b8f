/*
 * Checks that opening a store with one unusable row drops that row alone, reports it, and keeps a
 * copy of the whole file. Each test writes the prefs table with RawDb before the store first opens
 * the folder, because the store's own setters could not produce such rows. The first test then
 * opens the store twice: once to see the row set aside, and again to see that the file was really
 * cleaned.
 */
namespace Zorpa.Engine.Tests;

/// <summary>One bad row of the settings file costs only that row: every good row is kept, the bad ones are set aside.</summary>
public sealed class SettingsStoreBadRowTests
{
    /// <summary>
    /// Each case pairs the VALUES tuple of a fourth row with text its Problem must contain.
    /// 4294967296 is 2^32, which fits SQLite's 64-bit integer but not an int. The last key is a
    /// blob, which a TEXT column stores without converting it.
    /// </summary>
    public static TheoryData<string, string> BadRows() => new()
    {
        { "('Coins', 'int', 4294967296)", "out of range" },
        { "('Coins', 'bool', 1)", "unknown type 'bool'" },
        { "('Coins', 'int', 'one')", "SQLite type text" },
        { "('Coins', 'float', x'00')", "SQLite type blob" },
        { "(x'00ff', 'int', 1)", "key of SQLite type blob" },
    };

    [Theory]
    [MemberData(nameof(BadRows))]
    public void A_bad_row_is_set_aside_and_every_other_row_is_kept(string badRow, string reason)
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.db");
        // The value column has no declared type, so SQLite keeps each value in the storage class
        // it was written with, and text or a blob under 'int' or 'float' stays that way.
        RawDb.Execute(path, "CREATE TABLE prefs(key TEXT PRIMARY KEY, type TEXT NOT NULL, value); " +
                            "INSERT INTO prefs VALUES('WaterSortGame', 'int', 120), ('Volume', 'float', 0.5), ('Name', 'string', 'Ann'), " + badRow);
        var log = new MemoryLog();

        using (var store = SqliteSettingsStore.Open(folder.Path, log))
        {
            Assert.Null(store.MovedAsidePath);
            Assert.Equal(120, store.GetInt("WaterSortGame"));
            Assert.Equal(0.5f, store.GetFloat("Volume"));
            Assert.Equal("Ann", store.GetString("Name"));
            Assert.False(store.HasKey("Coins"));
            var row = Assert.Single(store.SetAsideRows);
            Assert.Contains(reason, row.Problem);
            Assert.True(log.Contains("a row was set aside because " + row.Problem), string.Join("\n", log.Lines));
            Assert.True(log.Contains("A copy of the store with the row is kept at " + row.CopyPath));
            // The copy holds the store as it was, bad row included.
            Assert.Equal(4L, RawDb.Scalar(row.CopyPath!, "SELECT count(*) FROM prefs"));
            store.SetInt("Coins", 10);
        }

        var reopenLog = new MemoryLog();
        // Disposing the first store committed Coins. The silent second open shows the bad row has
        // left the file, so it is neither reported nor copied again and there is still one badrows
        // file.
        using var reopened = SqliteSettingsStore.Open(folder.Path, reopenLog);
        Assert.Empty(reopened.SetAsideRows);
        Assert.Empty(reopenLog.Lines);
        Assert.Equal(10, reopened.GetInt("Coins"));
        Assert.Equal(120, reopened.GetInt("WaterSortGame"));
        Assert.Single(Directory.GetFiles(folder.Path, "settings.db.badrows-*"));
    }

    [Fact]
    public void A_huge_bad_value_or_key_is_cut_in_the_log()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.db");
        // The type 'colour' makes the row bad, and the key is a million characters long, so
        // quoting it whole would break the limit of 1000 per log line.
        var huge = new string('k', 1_000_000);
        RawDb.Execute(path, "CREATE TABLE prefs(key TEXT PRIMARY KEY, type TEXT NOT NULL, value); " +
                            "INSERT INTO prefs VALUES('" + huge + "', 'colour', 1)");
        var log = new MemoryLog();

        using var store = SqliteSettingsStore.Open(folder.Path, log);

        Assert.Single(store.SetAsideRows);
        Assert.All(log.Lines, l => Assert.True(l.Length < 1000, "a log line of " + l.Length + " characters"));
    }
}
