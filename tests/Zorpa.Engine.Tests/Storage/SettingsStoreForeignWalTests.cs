/*
 * Checks how SqliteSettingsStore.Open treats a settings.db-wal it finds: one from another store is
 * kept aside and its rows stay out, while the store's own is applied. Progress writes a known
 * store and closes it; the tests then put a WAL beside it and reopen. That WAL has to be copied
 * while its store is still open, because SQLite merges and removes it when the last connection
 * closes. Ownership hangs on the store's id, kept under IdKey in the rows and in settings.db.id,
 * so the last two tests cover an id that is deleted and one that must survive.
 */
namespace Zorpa.Engine.Tests;

/// <summary>A write-ahead log beside the store that another database left there never replaces this player's progress.</summary>
public sealed class SettingsStoreForeignWalTests
{
    // A WAL with committed frames, as another store leaves it while it is open (or after it was killed).
    private static byte[] ForeignWal(Action<SqliteSettingsStore> write)
    {
        using var other = new TempFolder();
        using var store = SqliteSettingsStore.Open(other.Path, new MemoryLog());
        write(store);
        // Commits the rows so that the WAL holds them before it is copied.
        store.Save();
        var wal = other.File("settings.db-wal");
        Assert.True(new FileInfo(wal).Length > 0, "the other store has no WAL to copy");
        // SQLite still has the WAL open for writing, so the copy must share both reading and
        // writing or the open can be refused.
        using var copy = new FileStream(wal, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var bytes = new MemoryStream();
        copy.CopyTo(bytes);
        return bytes.ToArray();
    }

    /// <summary>
    /// Closing the store moves the rows into settings.db itself, so a test can overwrite the WAL
    /// without losing this progress.
    /// </summary>
    private static void Progress(string folder)
    {
        using var store = SqliteSettingsStore.Open(folder, new MemoryLog());
        store.SetInt("TotalCoins", 4200);
        store.SetInt("WaterSortGame", 250);
        store.Save();
    }

    [Fact]
    public void Another_store_s_wal_is_taken_back_out_kept_aside_and_the_progress_stays()
    {
        using var folder = new TempFolder();
        Progress(folder.Path);
        var foreign = ForeignWal(s => s.SetInt("TotalCoins", 7));
        // Both stores use the key TotalCoins, so applying this WAL would show as 7 instead of
        // 4200.
        File.WriteAllBytes(folder.File("settings.db-wal"), foreign);
        var log = new MemoryLog();

        using (var store = SqliteSettingsStore.Open(folder.Path, log))
        {
            Assert.Equal(4200, store.GetInt("TotalCoins"));
            Assert.Equal(250, store.GetInt("WaterSortGame"));
            Assert.NotNull(store.ForeignWalPath);
            // The foreign log is kept byte for byte, so nothing of the other store is lost.
            Assert.Equal(foreign, File.ReadAllBytes(store.ForeignWalPath!));
            Assert.Null(store.MovedAsidePath);
            Assert.Contains(log.Lines, l => l.Contains("the write-ahead log beside it holds another store's rows", StringComparison.Ordinal));
            store.SetInt("after", 1);
        }

        // Told once: the next start finds nothing foreign.
        using var again = SqliteSettingsStore.Open(folder.Path, new MemoryLog());
        Assert.Null(again.ForeignWalPath);
        Assert.Equal(4200, again.GetInt("TotalCoins"));
        Assert.Equal(1, again.GetInt("after"));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.walcheck"));
    }

    [Fact]
    public void The_store_s_own_wal_after_a_kill_is_applied_as_always()
    {
        using var folder = new TempFolder();
        Progress(folder.Path);
        byte[] own;
        using (var store = SqliteSettingsStore.Open(folder.Path, new MemoryLog()))
        {
            store.SetInt("TotalCoins", 5000);
            store.Save();
            using var wal = new FileStream(folder.File("settings.db-wal"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            using var bytes = new MemoryStream();
            wal.CopyTo(bytes);
            own = bytes.ToArray();
            // The main file as the kill left it: without the last commit checkpointed.
            File.Copy(folder.File("settings.db"), folder.File("killed.db"));
        }
        // Closing the store has already merged 5000 into settings.db. Putting back the earlier
        // copy leaves 5000 in the WAL alone, so reading it below proves that the WAL was applied.
        File.Move(folder.File("killed.db"), folder.File("settings.db"), overwrite: true);
        File.WriteAllBytes(folder.File("settings.db-wal"), own);

        using var reopened = SqliteSettingsStore.Open(folder.Path, new MemoryLog());

        Assert.Equal(5000, reopened.GetInt("TotalCoins"));
        Assert.Null(reopened.ForeignWalPath);
        Assert.Empty(Directory.GetFiles(folder.Path, "*.walcheck"));
        Assert.Empty(Directory.GetFiles(folder.Path, "*foreign*"));
    }

    [Fact]
    public void Rows_without_an_id_as_an_import_leaves_them_are_not_taken_as_foreign_and_get_a_new_id()
    {
        using var folder = new TempFolder();
        Progress(folder.Path);
        // The id file still holds the old id when the rows lose theirs, so the reopened store
        // meets an id on one side only.
        var sideBefore = File.ReadAllText(folder.File("settings.db.id")).Trim();
        byte[] wal;
        using (var store = SqliteSettingsStore.Open(folder.Path, new MemoryLog()))
        {
            // The deletion and the 4300 are committed to the same WAL, so 4300 can be read later
            // only if a log that removes the id is accepted.
            store.DeleteKey(SqliteSettingsStore.IdKey);
            store.SetInt("TotalCoins", 4300);
            store.Save();
            using var stream = new FileStream(folder.File("settings.db-wal"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            using var bytes = new MemoryStream();
            stream.CopyTo(bytes);
            wal = bytes.ToArray();
            File.Copy(folder.File("settings.db"), folder.File("killed.db"));
        }
        File.Move(folder.File("killed.db"), folder.File("settings.db"), overwrite: true);
        File.WriteAllBytes(folder.File("settings.db-wal"), wal);

        using var reopened = SqliteSettingsStore.Open(folder.Path, new MemoryLog());

        Assert.Null(reopened.ForeignWalPath);
        Assert.Equal(4300, reopened.GetInt("TotalCoins"));
        // A fresh id is expected, not the old one from the side file, and the side file must be
        // rewritten to match it.
        var id = reopened.GetString(SqliteSettingsStore.IdKey);
        Assert.NotEqual("", id);
        Assert.NotEqual(sideBefore, id);
        Assert.Equal(id, File.ReadAllText(folder.File("settings.db.id")).Trim());
    }

    [Fact]
    public void Deleting_every_key_keeps_the_store_s_id()
    {
        using var folder = new TempFolder();
        Progress(folder.Path);
        using (var store = SqliteSettingsStore.Open(folder.Path, new MemoryLog()))
        {
            store.DeleteAll();
            store.Save();
        }
        // Detection serves as the proof that the id survived DeleteAll: as the import test shows,
        // rows without an id are not taken as foreign.
        File.WriteAllBytes(folder.File("settings.db-wal"), ForeignWal(s => s.SetInt("x", 1)));

        using var reopened = SqliteSettingsStore.Open(folder.Path, new MemoryLog());

        Assert.NotNull(reopened.ForeignWalPath);
        Assert.False(reopened.HasKey("x"));
    }
}
