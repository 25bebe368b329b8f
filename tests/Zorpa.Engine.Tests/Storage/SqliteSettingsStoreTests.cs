/*
 * Compares what the store answers with what a separate RawDb connection finds in the file. That
 * connection sees only committed data, so reading before and after CommitFrame, Save or Dispose
 * shows which call makes writes durable. The remaining tests cover work that must not happen, such
 * as commits for unchanged values and allocations in a steady frame, and opening on an empty file
 * or in a missing folder.
 */
namespace Zorpa.Engine.Tests;

/// <summary>How the SQLite store lays out its file and when its writes reach disk.</summary>
public sealed class SqliteSettingsStoreTests
{
    [Fact]
    public void The_file_is_settings_db_in_WAL_mode_with_a_typed_row_per_key()
    {
        using var folder = new TempFolder();
        using var store = SqliteSettingsStore.Open(folder.Path, new MemoryLog());
        store.SetInt("coins", 120);
        store.SetFloat("volume", 0.5f);
        store.SetString("name", "Ada");
        store.Save();

        Assert.Equal(folder.File("settings.db"), store.FilePath);
        // WAL mode is recorded in the database file, so another connection reports it too.
        Assert.Equal("wal", RawDb.Scalar(store.FilePath, "PRAGMA journal_mode"));
        Assert.Equal(
            ["coins|int|integer|120", "name|string|text|Ada", "volume|float|real|0.5"],
            RawDb.Rows(store.FilePath));
    }

    [Fact]
    public void A_frame_of_writes_reaches_disk_at_CommitFrame_and_not_before()
    {
        using var folder = new TempFolder();
        using var store = SqliteSettingsStore.Open(folder.Path, new MemoryLog());
        store.SetInt("level", 4);
        store.SetString("last scene", "MainGame");

        // Rows would throw without a prefs table, so an empty list also shows that Open has
        // already created the table.
        Assert.Empty(RawDb.Rows(store.FilePath));
        Assert.True(store.HasPendingWrites);

        store.CommitFrame();

        Assert.Equal(["last scene|string|text|MainGame", "level|int|integer|4"], RawDb.Rows(store.FilePath));
        Assert.False(store.HasPendingWrites);
    }

    [Fact]
    public void Save_commits_at_once()
    {
        using var folder = new TempFolder();
        using var store = SqliteSettingsStore.Open(folder.Path, new MemoryLog());
        store.SetInt("gems", 9);

        store.Save();

        Assert.Equal(["gems|int|integer|9"], RawDb.Rows(store.FilePath));
    }

    [Fact]
    public void Deletes_reach_disk_with_the_frame()
    {
        using var folder = new TempFolder();
        using var store = SqliteSettingsStore.Open(folder.Path, new MemoryLog());
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.SetInt("c", 3);
        store.CommitFrame();

        store.DeleteKey("a");
        // The delete is still pending, so the file keeps all three rows until the next commit.
        Assert.Equal(3, RawDb.Rows(store.FilePath).Count);
        store.CommitFrame();
        Assert.Equal(["b|int|integer|2", "c|int|integer|3"], RawDb.Rows(store.FilePath));

        // Four changes in one frame must act in order: DeleteAll clears b and c, d and e are
        // added, and e is removed again. The file shows the old two rows until the commit and only
        // d afterwards.
        store.DeleteAll();
        store.SetInt("d", 4);
        store.SetInt("e", 5);
        store.DeleteKey("e");
        Assert.Equal(2, RawDb.Rows(store.FilePath).Count);
        store.CommitFrame();
        Assert.Equal(["d|int|integer|4"], RawDb.Rows(store.FilePath));
    }

    [Fact]
    public void Dispose_commits_what_is_pending()
    {
        using var folder = new TempFolder();
        // Declared without using because Dispose is the step under test; the file is read only
        // after it.
        var store = SqliteSettingsStore.Open(folder.Path, new MemoryLog());
        store.SetString("language", "en");

        store.Dispose();

        Assert.Equal(["language|string|text|en"], RawDb.Rows(folder.File("settings.db")));
        Assert.Throws<ObjectDisposedException>(() => store.SetInt("late", 1));
    }

    [Fact]
    public void Writing_the_value_a_key_already_holds_leaves_nothing_to_commit()
    {
        using var folder = new TempFolder();
        using var store = SqliteSettingsStore.Open(folder.Path, new MemoryLog());
        store.SetInt("music", 1);
        store.SetFloat("volume", 0.8f);
        store.CommitFrame();

        // The store compares each write with the value it holds. Equal values and the delete of an
        // absent key change nothing, so no commit is due.
        store.SetInt("music", 1);
        store.SetFloat("volume", 0.8f);
        store.DeleteKey("absent");

        Assert.False(store.HasPendingWrites);
    }

    [Fact]
    public void The_steady_path_allocates_nothing()
    {
        using var folder = new TempFolder();
        using var store = SqliteSettingsStore.Open(folder.Path, new MemoryLog());
        // These calls run before the measurement, so that the values are in place and committed
        // and the loop repeats only unchanged work.
        store.SetInt("music", 1);
        store.SetString("name", "Ada");
        store.CommitFrame();
        var sum = 0;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 1000; frame++)
        {
            // Each pass adds 1 for music, 3 for the length of "Ada" and 0 for the missing gems,
            // which makes 4000 after 1000 frames. Checking the sum proves that the reads returned
            // real values.
            sum += store.GetInt("music") + store.GetString("name").Length + (store.HasKey("gems") ? 1 : 0);
            store.SetInt("music", 1);
            store.CommitFrame();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(4000, sum);
    }

    [Fact]
    public void An_empty_file_is_taken_as_a_new_store()
    {
        using var folder = new TempFolder();
        // SQLite treats a file of zero bytes as an empty database, so unlike garbage it must be
        // neither moved aside nor logged.
        File.WriteAllBytes(folder.File("settings.db"), []);
        var log = new MemoryLog();

        using var store = SqliteSettingsStore.Open(folder.Path, log);
        store.SetInt("first", 1);
        store.Save();

        Assert.Null(store.MovedAsidePath);
        Assert.Empty(log.Lines);
        Assert.Equal(["first|int|integer|1"], RawDb.Rows(store.FilePath));
    }

    [Fact]
    public void Open_creates_a_missing_folder()
    {
        using var folder = new TempFolder();
        // Neither a nor b exists yet, so Open has to create both levels.
        var nested = Path.Combine(folder.Path, "a", "b");

        using var store = SqliteSettingsStore.Open(nested, new MemoryLog());

        Assert.True(File.Exists(Path.Combine(nested, "settings.db")));
    }
}
