/*
 * Gives the program a settings.db it cannot use as it stands, then checks what the player is told,
 * the exit code and what is left in the folder. A directory, a pipe or a read-only file must end
 * with 2. A foreign write-ahead log or one bad value must leave a file of its own beside the
 * store, keep the coins and end with 0. Where a working store is needed, a first run of the
 * program makes it and the test spoils it afterwards.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Zorpa.Desktop.Tests.Support;

namespace Zorpa.Desktop.Tests;

/// <summary>What the real program does with a settings file it cannot use fully, checked in a real window.</summary>
[Collection(RealWindowCollection.Name)]
public sealed class StoreFaultTests
{
    private static readonly string Program = Path.Combine(AppContext.BaseDirectory, "Zorpa.Desktop.dll");

    private static ChildRun Play(string dataFolder, string script)
    {
        using var scripts = new TempFolder("script-");
        var file = scripts.File("script.txt");
        File.WriteAllText(file, script);
        using var display = TestDisplay.Acquire();
        return ChildRun.Start("dotnet", [Program, "--data-dir", dataFolder, "--script", file],
            new Dictionary<string, string> { ["DISPLAY"] = display.Name }, TimeSpan.FromSeconds(60));
    }

    [Theory]
    [InlineData("directory")]
    [InlineData("fifo")]
    public void A_settings_db_that_is_no_regular_file_ends_with_exit_2_and_the_reason(string kind)
    {
        using var data = new TempFolder();
        var path = Path.Combine(data.Path, "settings.db");
        if (kind == "directory") Directory.CreateDirectory(path);
        else
        {
            using var mkfifo = Process.Start("mkfifo", [path]);
            mkfifo.WaitForExit();
        }

        var run = Play(data.Path, "wait 0");

        // Opening a FIFO with nothing at its other end can block for ever, so the timeout is
        // checked before the exit code, to report a hang as a hang.
        Assert.False(run.TimedOut, "the program hung:\n" + run.Output);
        Assert.True(run.ExitCode == 2, $"exit {run.ExitCode}:\n{run.Output}");
        Assert.Contains("zorpa: cannot keep progress in " + data.Path + ": settings.db in " + data.Path + " is " +
                        (kind == "fifo" ? "a named pipe (FIFO)" : "a directory") + ", not a regular file", run.Output);
        Assert.Empty(Directory.GetFiles(data.Path, "crash-*"));
        if (kind == "fifo") File.Delete(path);
    }

    [Fact]
    public void A_read_only_store_is_told_on_screen_and_at_exit_and_the_exit_code_is_2()
    {
        using var data = new TempFolder();
        // This run creates the store with its 500 coins, so the next one meets a file with real
        // progress that it can read but not write.
        Assert.Equal(0, Play(data.Path, "tap \"Yes\"\nexpect-pref TotalCoins 500").ExitCode);
        var path = Path.Combine(data.Path, "settings.db");
        using var unwritable = Unwritable.Make(path);

        var run = Play(data.Path, "wait-for \"Progress cannot be saved\"\nwait-for \"" + data.Path + "\"");

        // The script itself passes, as the next checks show; the 2 reports that progress could not
        // be saved.
        Assert.True(run.ExitCode == 2, $"exit {run.ExitCode}:\n{run.Output}");
        Assert.Contains("script", run.Output);
        Assert.Contains("passed", run.Output);
        Assert.Contains("zorpa: Progress cannot be saved: the file is read-only for this user", run.Output);
    }

    [Fact]
    public void A_stray_wal_of_another_store_is_set_aside_told_once_and_the_progress_kept()
    {
        using var data = new TempFolder();
        Assert.Equal(0, Play(data.Path, "tap \"Yes\"\nexpect-pref TotalCoins 500").ExitCode);
        using var other = new TempFolder();
        byte[] foreign;
        using (var store = Zorpa.Engine.SqliteSettingsStore.Open(other.Path, new Zorpa.Engine.MemoryLog()))
        {
            store.SetInt("TotalCoins", 3);
            store.Save();
            // The log is copied while the store is still open, since SQLite normally removes the
            // -wal file when the last connection closes. Sharing for read and write lets the store
            // keep its own handle meanwhile.
            using var wal = new FileStream(Path.Combine(other.Path, "settings.db-wal"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            using var bytes = new MemoryStream();
            wal.CopyTo(bytes);
            foreign = bytes.ToArray();
        }
        File.WriteAllBytes(Path.Combine(data.Path, "settings.db-wal"), foreign);

        var run = Play(data.Path, "wait-for \"A file of another save was found\"\nexpect-pref TotalCoins 500\nexpect-pref IsFirstTime 1");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}:\n{run.Output}");
        Assert.Single(Directory.GetFiles(data.Path, "settings.db-wal.foreign-*"));
        // The run before has already moved the stray log aside, so this one must start without the
        // message.
        var next = Play(data.Path, "wait 2\nexpect-pref TotalCoins 500");
        Assert.True(next.ExitCode == 0, next.Output);
        Assert.DoesNotContain("another save", next.Output);
    }

    [Fact]
    public void A_store_with_one_bad_value_keeps_every_other_value_and_tells_the_player_once()
    {
        using var data = new TempFolder();
        Assert.Equal(0, Play(data.Path, "tap \"Yes\"").ExitCode);
        // Without pooling, disposing the connection really closes the file, so this process no
        // longer holds it when the program starts.
        using (var db = new SqliteConnection("Data Source=" + Path.Combine(data.Path, "settings.db") + ";Pooling=False"))
        {
            db.Open();
            using var command = db.CreateCommand();
            // 99999999999 is above the 32-bit limit of 2147483647, which makes TotalGems the bad
            // value; 120 fits and must survive beside it.
            command.CommandText = "INSERT OR REPLACE INTO prefs VALUES('WaterSortGame', 'int', 120), ('TotalGems', 'int', 99999999999)";
            command.ExecuteNonQuery();
        }

        var run = Play(data.Path, "wait-for \"One saved value was damaged\"\nexpect-pref WaterSortGame 120\nexpect-pref TotalCoins 500\nexpect-pref IsFirstTime 1");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}:\n{run.Output}");
        Assert.Single(Directory.GetFiles(data.Path, "settings.db.badrows-*"));
    }
}
