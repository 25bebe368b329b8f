using System.Diagnostics;

namespace Zorpa.Engine.Tests;

/// <summary>Something other than a regular file where the store or its side files go is refused with a reason, never opened.</summary>
public sealed class SettingsStoreOddFileTests
{
    [Theory]
    [InlineData("settings.db", "directory")]
    [InlineData("settings.db", "fifo")]
    [InlineData("settings.db-wal", "fifo")]
    [InlineData("settings.db-shm", "directory")]
    public async Task A_directory_or_fifo_is_refused_at_once_with_what_it_is(string name, string kind)
    {
        using var folder = new TempFolder();
        var path = folder.File(name);
        if (kind == "directory") Directory.CreateDirectory(path);
        else MakeFifo(path);

        // Opening a FIFO would block forever: the refusal must come before anything reads it.
        var open = Task.Run(() => SqliteSettingsStore.Open(folder.Path, new MemoryLog()));
        var finished = await Task.WhenAny(open, Task.Delay(TimeSpan.FromSeconds(10))) == open;

        Assert.True(finished, "opening the store hung on the " + kind);
        var ex = Assert.IsType<IOException>(open.Exception?.InnerException);
        Assert.Contains(name + " in " + folder.Path + " is " + (kind == "fifo" ? "a named pipe (FIFO)" : "a directory") + ", not a regular file", ex.Message);
        Assert.Empty(Directory.GetFiles(folder.Path, "settings.db.corrupt-*"));
        if (kind == "fifo") File.Delete(path);
    }

    internal static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
