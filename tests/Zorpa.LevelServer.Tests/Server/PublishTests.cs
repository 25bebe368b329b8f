/*
 * Checks publishing a level, from the publisher itself through the admin command to a server that
 * is already running. A successful publish replaces the level file and raises its entry in the
 * version list; a refused one must leave both as they were, with no temporary file behind. Most
 * tests call LevelPublisher or PublishCommand directly on a temporary folder, and the first goes
 * through a live server to see the new version in its answers.
 */
using Zorpa.LevelServer.Tests.Support;

namespace Zorpa.LevelServer.Tests.Server;

public sealed class PublishTests
{
    [Fact]
    public async Task A_published_version_is_served_without_a_restart()
    {
        await using var server = await ServerRun.StartAsync();
        // Bytes of a level from another section, so the later comparison can tell the published
        // file from the shipped level 2-3.
        var layout = ServerRun.ShippedBytes(1, 5);

        var first = await server.PublishAsync(2, 3, layout);
        // A level that was not published before counts as version 1, so its first publish gives 2.
        Assert.Equal("2", first.Version);
        var (_, body) = await server.Json("method=getRillworkMap&section=2");
        Assert.Equal("2", body.GetProperty("server_level")[2].GetProperty("version").GetString());
        // Index 3 is level 4, the neighbour, whose version must not move.
        Assert.Equal("1", body.GetProperty("server_level")[3].GetProperty("version").GetString());
        Assert.EndsWith("levels/lv2_3.txt?v=2", body.GetProperty("server_level")[2].GetProperty("link").GetString(), StringComparison.Ordinal);
        Assert.Equal(layout, await server.Http.GetByteArrayAsync(server.BaseUrl + "levels/lv2_3.txt"));

        // Publishing again over an already published level has to replace the file and count on
        // from 2 to 3.
        Assert.Equal("3", (await server.PublishAsync(2, 3, ServerRun.ShippedBytes(1, 6))).Version);
        (_, body) = await server.Json("method=getRillworkMap&section=2");
        Assert.Equal("3", body.GetProperty("server_level")[2].GetProperty("version").GetString());
        Assert.Equal(ServerRun.ShippedBytes(1, 6), await server.Http.GetByteArrayAsync(server.BaseUrl + "levels/lv2_3.txt"));
    }

    /// <summary>
    /// An empty file, plain text, JSON with a turn count but an empty soilList, and an HTML error
    /// page.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{\"turn\":3,\"soilList\":[]}")]
    [InlineData("<html>502 Bad Gateway</html>")]
    public void A_broken_file_is_refused_and_nothing_changes(string text)
    {
        using var folder = new TempFolder();
        // A valid publish comes first, so there is a level file and a version list that the
        // refused one could damage.
        Assert.True(LevelPublisher.Publish(folder.Path, 2, 3, ServerRun.ShippedBytes(1, 1)).Ok);
        var before = File.ReadAllBytes(folder.File("lv2_3.txt"));
        var list = File.ReadAllText(folder.File(VersionList.FileName));

        var result = LevelPublisher.Publish(folder.Path, 2, 3, System.Text.Encoding.UTF8.GetBytes(text));

        Assert.False(result.Ok);
        Assert.Equal(before, File.ReadAllBytes(folder.File("lv2_3.txt")));
        Assert.Equal(list, File.ReadAllText(folder.File(VersionList.FileName)));
        Assert.DoesNotContain(Directory.GetFiles(folder.Path), f => f.EndsWith(".tmp", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row is one step outside the valid range, which is 1 to 4 for sections and 1 to 30 for
    /// levels.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 1)]
    [InlineData(1, 0)]
    [InlineData(1, 31)]
    public void Only_levels_of_the_game_can_be_published(int section, int number)
    {
        using var folder = new TempFolder();
        Assert.False(LevelPublisher.Publish(folder.Path, section, number, ServerRun.ShippedBytes(1, 1)).Ok);
        Assert.Empty(Directory.GetFiles(folder.Path, "lv*"));
    }

    [Fact]
    public void The_admin_command_publishes_a_file_and_refuses_a_broken_one()
    {
        using var folder = new TempFolder();
        var good = folder.File("good.txt");
        File.WriteAllBytes(good, ServerRun.ShippedBytes(3, 2));
        var bad = folder.File("bad.txt");
        File.WriteAllText(bad, "{ broken");
        // This folder is not created here, so the command has to cope with a levels folder that
        // does not exist yet.
        var levels = Path.Combine(folder.Path, "levels");
        var output = new StringWriter();
        var errors = new StringWriter();

        // The exit codes tell the outcomes apart: 0 for published, 1 for a file that was refused,
        // and 2 for a call without --level.
        Assert.Equal(0, PublishCommand.Run(["--levels", levels, "--level", "2-3", good], output, errors));
        Assert.Contains("published lv2_3.txt version 2", output.ToString(), StringComparison.Ordinal);
        Assert.Equal(1, PublishCommand.Run(["--levels", levels, "--level", "2-3", bad], output, errors));
        Assert.Contains("nothing published", errors.ToString(), StringComparison.Ordinal);
        Assert.Equal(2, PublishCommand.Run(["--levels", levels, good], output, errors));
        // The file and its version still come from the first call, so neither failed call changed
        // anything.
        Assert.Equal(ServerRun.ShippedBytes(3, 2), File.ReadAllBytes(Path.Combine(levels, "lv2_3.txt")));
        Assert.True(VersionList.TryRead(levels, out var versions, out _));
        Assert.Equal("2", versions["lv2_3.txt"]);
    }

    /// <summary>
    /// Plain numbers go up by one, 41 to 42. A version that is not a number gives 2, the same as
    /// after version 1.
    /// </summary>
    [Theory]
    [InlineData("1", "2")]
    [InlineData("41", "42")]
    [InlineData("beta", "2")]
    public void The_next_version_counts_up(string current, string next) => Assert.Equal(next, LevelPublisher.Next(current));

    /// <summary>
    /// The first value selects a level text from UnplayableLevels, and the second must appear in
    /// the reason given for the refusal.
    /// </summary>
    [Theory]
    [InlineData("won at once", "won before the first turn")]
    [InlineData("no source", "finds no way to win")]
    [InlineData("a huge move limit", "above 999")]
    public void A_level_that_cannot_be_played_is_refused(string kind, string reason)
    {
        using var folder = new TempFolder();

        var result = LevelPublisher.Publish(folder.Path, 2, 3, System.Text.Encoding.UTF8.GetBytes(UnplayableLevels.Text(kind)));

        Assert.False(result.Ok);
        Assert.Contains(reason, result.Reason, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(folder.Path, "lv*"));
    }

    [Fact]
    public void Publishing_onto_a_full_disk_exits_1_and_leaves_no_temporary_file()
    {
        using var folder = new TempFolder();
        var levels = Path.Combine(folder.Path, "levels");
        // Created up front because the link below has to be placed inside it.
        Directory.CreateDirectory(levels);
        var good = folder.File("good.txt");
        File.WriteAllBytes(good, ServerRun.ShippedBytes(3, 2));
        // Writing through this temporary name meets a full disk: /dev/full answers every write with ENOSPC.
        File.CreateSymbolicLink(Path.Combine(levels, "lv2_3.txt.tmp"), "/dev/full");
        var errors = new StringWriter();

        // The test depends on the publisher writing through exactly lv2_3.txt.tmp. Under another
        // temporary name the write would miss the link, succeed and return 0.
        Assert.Equal(1, PublishCommand.Run(["--levels", levels, "--level", "2-3", good], new StringWriter(), errors));

        Assert.Contains("nothing published", errors.ToString(), StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(levels, "*.tmp"));
        Assert.False(File.Exists(Path.Combine(levels, "lv2_3.txt")));
        // The version list must not name a version whose level file was never put in place.
        Assert.False(File.Exists(Path.Combine(levels, VersionList.FileName)));
    }
}
