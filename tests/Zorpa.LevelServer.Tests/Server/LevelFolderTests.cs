/*
 * Puts broken, odd or changing files into a server's levels folder and checks what is then served
 * over HTTP. Files are placed either before the start, through the callback of
 * ServerRun.StartAsync or a prepared folder, or while the server runs. A change made while running
 * is picked up after a delay, so those tests poll with Eventually. A file that cannot be used is
 * replaced by the last good version or by the shipped level.
 */
using System.Diagnostics;
using System.Net;
using Zorpa.LevelServer.Tests.Support;

namespace Zorpa.LevelServer.Tests.Server;

/// <summary>Whatever lands in the levels folder, every other level stays on offer and no request waits on the disk.</summary>
public sealed class LevelFolderTests
{
    /// <summary>
    /// Level numbers start at 1 and the JSON array at 0, so section 2, number 1 reads
    /// server_level[0] of section 2.
    /// </summary>
    private static async Task<string?> Version(ServerRun server, int section, int number) =>
        (await server.Json("method=getRillworkMap&section=" + section)).Body.GetProperty("server_level")[number - 1].GetProperty("version").GetString();

    [Fact]
    public async Task A_version_list_with_a_broken_escape_keeps_every_other_version_and_publish_still_works()
    {
        await using var server = await ServerRun.StartAsync(levels =>
            File.WriteAllText(Path.Combine(levels, VersionList.FileName), "{\"lv2_1.txt\": \"\\ud800\", \"lv2_2.txt\": \"4\", \"\\ud800\": \"5\"}"));

        // The entry with the broken value falls back to version "1", while its neighbour keeps
        // "4".
        Assert.Equal("1", await Version(server, 2, 1));
        Assert.Equal("4", await Version(server, 2, 2));
        Assert.Equal(HttpStatusCode.OK, (await server.Get("levels/lv2_1.txt")).StatusCode);
        Assert.Contains(server.Log.Lines, line => line.Contains("left out", StringComparison.Ordinal));
        // Publishing counts on from the listed 4, so the list is still usable for writing.
        Assert.Equal("5", (await server.PublishAsync(2, 2, ServerRun.ShippedBytes(1, 3))).Version);
    }

    [Fact]
    public async Task A_version_list_with_a_byte_order_mark_is_read()
    {
        // EF BB BF is the UTF-8 byte order mark, put in front of otherwise valid JSON.
        await using var server = await ServerRun.StartAsync(levels =>
            File.WriteAllBytes(Path.Combine(levels, VersionList.FileName), [0xEF, 0xBB, 0xBF, .. "{\"lv3_4.txt\": \"7\"}"u8]));

        Assert.Equal("7", await Version(server, 3, 4));
    }

    [Fact]
    public async Task Links_to_devices_and_a_fifo_are_refused_logged_and_the_shipped_levels_stand_in()
    {
        using var root = new TempFolder();
        var levels = root.File("levels");
        Directory.CreateDirectory(levels);
        // Reading /dev/zero never reaches an end, and opening a FIFO to read blocks until
        // something opens it to write, so the server must recognise these by file type and not by
        // trying to read them.
        File.CreateSymbolicLink(Path.Combine(levels, "lv1_1.txt"), "/dev/zero");
        File.CreateSymbolicLink(Path.Combine(levels, VersionList.FileName), "/dev/urandom");
        MakeFifo(Path.Combine(levels, "lv1_2.txt"));
        await using var server = await ServerProcess.StartAsync(levels);

        // Level 3 has no file in the folder and serves as the ordinary case beside the two refused
        // ones.
        for (var n = 1; n <= 3; n++)
        {
            using var file = await server.Get($"levels/lv1_{n}.txt");
            Assert.Equal(ServerRun.ShippedBytes(1, n), await file.Content.ReadAsByteArrayAsync());
        }
        Assert.Equal(200, (await server.Json("method=getRillworkMap&section=1")).Status);
        Assert.Contains(server.Output, line => line.Contains("lv1_1.txt", StringComparison.Ordinal) && line.Contains("a character device", StringComparison.Ordinal));
        Assert.Contains(server.Output, line => line.Contains("lv1_2.txt", StringComparison.Ordinal) && line.Contains("a FIFO", StringComparison.Ordinal));
        File.Delete(Path.Combine(levels, "lv1_2.txt"));
        Assert.Equal(200, (await server.Json("method=getRillworkMap&section=1")).Status);
        Assert.False(server.HasExited);
    }

    [Fact]
    public async Task A_level_overwritten_in_place_is_served()
    {
        await using var server = await ServerRun.StartAsync();
        await server.PublishAsync(2, 3, ServerRun.ShippedBytes(1, 5));
        var path = Path.Combine(server.LevelsFolder, "lv2_3.txt");
        // Kept to prove below that rewriting a file's contents leaves the folder's own time
        // unchanged, so watching the folder time alone would miss the edit.
        var folderTime = Directory.GetLastWriteTimeUtc(server.LevelsFolder);

        // FileMode.Open with SetLength(0) rewrites the same file; deleting or renaming would touch
        // the folder and defeat the test.
        using (var file = new FileStream(path, FileMode.Open, FileAccess.Write))
        {
            file.SetLength(0);
            file.Write(ServerRun.ShippedBytes(1, 6));
        }

        Assert.Equal(folderTime, Directory.GetLastWriteTimeUtc(server.LevelsFolder));
        Assert.True(await ServerRun.Eventually(async () => (await server.Http.GetByteArrayAsync(server.BaseUrl + "levels/lv2_3.txt")).SequenceEqual(ServerRun.ShippedBytes(1, 6))));
    }

    [Fact]
    public async Task A_file_caught_half_written_keeps_the_last_good_version_and_is_served_once_complete()
    {
        await using var server = await ServerRun.StartAsync();
        // Gives the server a good copy, at version 2, to hold on to when the next one is
        // incomplete.
        await server.PublishAsync(2, 3, ServerRun.ShippedBytes(1, 5));
        var path = Path.Combine(server.LevelsFolder, "lv2_3.txt");
        var next = ServerRun.ShippedBytes(2, 8);

        // The first half of the bytes stands for a copy still in progress.
        await File.WriteAllBytesAsync(path, next[..(next.Length / 2)]);
        // Waits until the server has looked at the half file and refused it; without this, the old
        // bytes might be served only because the change went unnoticed.
        Assert.True(await ServerRun.Eventually(() => Task.FromResult(server.Log.Lines.Any(l => l.Contains("lv2_3.txt is not offered", StringComparison.Ordinal)))));
        Assert.Equal(ServerRun.ShippedBytes(1, 5), await server.Http.GetByteArrayAsync(server.BaseUrl + "levels/lv2_3.txt"));
        Assert.Equal("2", await Version(server, 2, 3));

        await File.WriteAllBytesAsync(path, next);
        Assert.True(await ServerRun.Eventually(async () => (await server.Http.GetByteArrayAsync(server.BaseUrl + "levels/lv2_3.txt")).SequenceEqual(next)));
    }

    [Theory]
    [InlineData("won at once")]
    [InlineData("no source")]
    [InlineData("a huge move limit")]
    public async Task A_level_in_the_folder_that_cannot_be_played_is_not_offered(string kind)
    {
        await using var server = await ServerRun.StartAsync(levels => File.WriteAllText(Path.Combine(levels, "lv4_2.txt"), UnplayableLevels.Text(kind)));

        // The folder held no good version before, so the shipped level 2 of section 4 is served in
        // its place.
        Assert.Equal(ServerRun.ShippedBytes(4, 2), await server.Http.GetByteArrayAsync(server.BaseUrl + "levels/lv4_2.txt"));
        Assert.Contains(server.Log.Lines, line => line.Contains("lv4_2.txt is not offered", StringComparison.Ordinal));
    }

    /// <summary>
    /// Calls the mkfifo program of the system, so the test needs a Unix platform. The exit code is
    /// checked because a missing FIFO would leave the test with nothing to refuse.
    /// </summary>
    private static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
