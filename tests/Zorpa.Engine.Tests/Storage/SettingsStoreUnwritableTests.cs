/*
 * Makes settings.db unwritable after a first store has put 500 in it, then opens a second store
 * and changes the value to 650. Reads through the store must see 650 at once, while RawDb shows
 * what the file really holds. One test stays in the unwritable state, and the other lifts it and
 * expects the pending write to arrive.
 */
namespace Zorpa.Engine.Tests;

/// <summary>A store the user may not write says so at open and after each failed commit, and keeps the writes pending.</summary>
public sealed class SettingsStoreUnwritableTests
{
    [Fact]
    public void A_read_only_store_reports_why_and_keeps_every_write_pending()
    {
        using var folder = new TempFolder();
        using (var first = SqliteSettingsStore.Open(folder.Path, new MemoryLog()))
        {
            first.SetInt("TotalCoins", 500);
        }
        var path = folder.File("settings.db");
        // Usings end in reverse order, so the store closes first, then this, and the folder is
        // deleted last.
        using var unwritable = Unwritable.Make(path);
        var log = new MemoryLog();

        using var store = SqliteSettingsStore.Open(folder.Path, log);
        Assert.Equal(500, store.GetInt("TotalCoins"));
        Assert.Contains("read-only", store.WriteProblem);
        Assert.True(log.Contains("error: Settings cannot be written to " + path), string.Join("\n", log.Lines));

        store.SetInt("TotalCoins", 650);
        store.CommitFrame();
        store.CommitFrame();

        Assert.True(store.HasPendingWrites);
        Assert.NotNull(store.WriteProblem);
        Assert.Equal(650, store.GetInt("TotalCoins"));
        // SQLite integers come back as long, hence 500L.
        Assert.Equal(500L, RawDb.Scalar(path, "SELECT value FROM prefs WHERE key = 'TotalCoins'"));
    }

    [Fact]
    public void Writes_kept_pending_reach_the_file_once_it_is_writable_again()
    {
        using var folder = new TempFolder();
        using (var first = SqliteSettingsStore.Open(folder.Path, new MemoryLog()))
        {
            first.SetInt("TotalCoins", 500);
        }
        var path = folder.File("settings.db");
        // No using here, because the test itself ends the unwritable state halfway through.
        var unwritable = Unwritable.Make(path);
        var log = new MemoryLog();
        using var store = SqliteSettingsStore.Open(folder.Path, log);
        store.SetInt("TotalCoins", 650);
        for (var frame = 0; frame < 10; frame++) store.CommitFrame();
        Assert.True(store.HasPendingWrites);

        unwritable.Dispose();
        // Recovery may take several frames, so this keeps committing until nothing is pending. The
        // cap of 120 turns a store that never recovers into a failed assertion instead of an
        // endless loop.
        for (var frame = 0; frame < 120 && store.HasPendingWrites; frame++) store.CommitFrame();

        Assert.False(store.HasPendingWrites);
        Assert.Null(store.WriteProblem);
        Assert.True(log.Contains("Settings are written to " + path + " again."), string.Join("\n", log.Lines));
        Assert.Equal(650L, RawDb.Scalar(path, "SELECT value FROM prefs WHERE key = 'TotalCoins'"));
    }
}
