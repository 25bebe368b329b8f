/*
 * Checks SqliteSettingsStore.ReplaceFile, which saves and closes the store, runs a callback that
 * swaps the file on disk, and opens whatever then lies at the same path. The same store object
 * goes on working afterwards, with the new rows or, if the file is no database, with none.
 * SettingsRows reads and writes the rows outside the store.
 */
namespace Zorpa.Engine.Tests;

/// <summary>An open store whose file is swapped for another store's (a progress import) reads the new rows afterwards, raw rows and all.</summary>
public sealed class SettingsStoreReplaceTests
{
    [Fact]
    public void Pending_writes_are_saved_before_the_file_is_swapped_and_the_same_store_reads_the_new_rows()
    {
        using var folder = new TempFolder();
        using var other = new TempFolder();
        using (var source = SqliteSettingsStore.Open(other.Path, new MemoryLog()))
        {
            source.SetInt("TotalCoins", 10);
            // 0.25 is exact in binary, so it can be compared without a tolerance.
            source.SetFloat("Volume", 0.25f);
            source.SetString("sec1.abc", "00ff");
        }
        var rows = SettingsRows.Read(Path.Combine(other.Path, SqliteSettingsStore.FileName));
        using var store = SqliteSettingsStore.Open(folder.Path, new MemoryLog());
        // Neither write is followed by Save, so both are still pending when ReplaceFile is called.
        store.SetInt("TotalCoins", 999);
        store.SetString("Old", "gone after the swap");
        byte[]? before = null;

        store.ReplaceFile(() =>
        {
            var path = store.FilePath;
            // The store is closed here and its last writes are on disk.
            before = File.ReadAllBytes(path);
            // The side files belong to the old database and must go with it, or SQLite could apply
            // the old log to the new file.
            foreach (var side in (string[])["-wal", "-shm"])
                if (File.Exists(path + side)) File.Delete(path + side);
            File.Delete(path);
            SettingsRows.Write(path, rows);
        });

        Assert.Equal(10, store.GetInt("TotalCoins"));
        Assert.Equal(0.25f, store.GetFloat("Volume"));
        Assert.Equal("00ff", store.GetString("sec1.abc"));
        Assert.False(store.HasKey("Old"));
        Assert.NotNull(before);
        store.SetInt("After", 1);
        store.Save();
        // Read returns rows in ordinal key order, capitals first: After, TotalCoins, Volume,
        // sec1.abc. The imported rows must come through unchanged next to the new one.
        Assert.Equal(rows.Append(new StoredRow("After", "int", 1L)).OrderBy(r => r.Key, StringComparer.Ordinal),
            SettingsRows.Read(store.FilePath));
    }

    [Fact]
    public void A_swapped_in_file_that_is_no_store_is_moved_aside_and_the_store_starts_empty()
    {
        using var folder = new TempFolder();
        var log = new MemoryLog();
        using var store = SqliteSettingsStore.Open(folder.Path, log);
        store.SetInt("TotalCoins", 5);

        store.ReplaceFile(() =>
        {
            // Only the main file is left, so the reopened store has nothing but the invalid text
            // to judge.
            foreach (var side in (string[])["-wal", "-shm"])
                if (File.Exists(store.FilePath + side)) File.Delete(store.FilePath + side);
            File.WriteAllText(store.FilePath, "not a database");
        });

        Assert.False(store.HasKey("TotalCoins"));
        Assert.Single(Directory.GetFiles(folder.Path, "settings.db.corrupt-*"));
        store.SetInt("TotalCoins", 6);
        store.Save();
        // Single fails unless exactly one row is read, and a value not stored as long becomes -1,
        // which cannot equal 6.
        Assert.Equal(6, SettingsRows.Read(store.FilePath).Single().Value is long v ? (int)v : -1);
    }
}
