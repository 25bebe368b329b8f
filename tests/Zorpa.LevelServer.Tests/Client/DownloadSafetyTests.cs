/*
 * Runs the pipe game's level update against HostileServer, whose named lists lead to good, broken,
 * slow or redirected files. Most tests check a whole section with CheckSection and then compare
 * three things: the level file in the data folder, its version key in the preferences, and the
 * server's count of requests. File and key must move together: both change after a good download
 * and neither after a bad one.
 */
using Zorpa.LevelServer.Tests.Support;
using Zorpa.PipeFlow;

namespace Zorpa.LevelServer.Tests.Client;

/// <summary>A download that fails, is empty or is broken leaves the stored level and its version key as they were.</summary>
public sealed class DownloadSafetyTests
{
    /// <summary>
    /// A different shipped level from the one the good download serves, so a replaced file can be
    /// told from a kept one.
    /// </summary>
    private static readonly byte[] Stored = ServerRun.ShippedBytes(4, 4);

    [Theory]
    [InlineData("404")]
    [InlineData("500")]
    [InlineData("empty")]
    [InlineData("brokenjson")]
    [InlineData("html")]
    [InlineData("huge")]
    [InlineData("slow")]
    [InlineData("cut")]
    [InlineData("missing-file")]
    [InlineData("redirect-away")]
    [InlineData("typed-html")]
    [InlineData("won")]
    [InlineData("nosource")]
    [InlineData("hugeturn")]
    public async Task A_failed_empty_or_broken_download_changes_nothing(string kind)
    {
        await using var server = await HostileServer.StartAsync();
        // The one-second limit is there for answers that come too slowly, so those rows fail soon.
        using var game = new PipeWorld(server.For("broken-" + kind), TimeSpan.FromSeconds(1));
        // The file name counts levels from 1 and the version key from 0, so lv2_1.txt and
        // ver_level2_0 are the same level of section 2.
        var path = Path.Combine(game.DataPath, "lv2_1.txt");
        File.WriteAllBytes(path, Stored);
        game.Prefs.SetString("ver_level2_0", "2");

        await game.CheckSection(2);

        // The update was offered and, as the next line shows, requested exactly once. Without
        // these two checks the test would also pass if no download had been tried.
        Assert.Single(game.Client!.Updates[^1].needUpdateLevel);
        Assert.Equal(1, server.Hits.GetValueOrDefault("files/" + kind));
        Assert.Equal(Stored, File.ReadAllBytes(path));
        Assert.Equal("2", game.Prefs.GetString("ver_level2_0", "1"));
        // The level is the only file in the folder, so a failed download leaves no partial file
        // behind.
        Assert.Equal(["lv2_1.txt"], game.DataFiles);
        Assert.Contains(game.Log.Lines, line => line.Contains("lv2_1.txt", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_good_download_from_the_same_server_replaces_the_stored_level()
    {
        await using var server = await HostileServer.StartAsync();
        using var game = new PipeWorld(server.For("broken-good"));
        var path = Path.Combine(game.DataPath, "lv2_1.txt");
        File.WriteAllBytes(path, Stored);
        game.Prefs.SetString("ver_level2_0", "2");

        await game.CheckSection(2);

        Assert.Equal(ServerRun.ShippedBytes(1, 5), File.ReadAllBytes(path));
        // The key goes from 2 to 3 only here, where the new bytes were stored. A key raised
        // without them would make the game treat the old level as current.
        Assert.Equal("3", game.Prefs.GetString("ver_level2_0", "1"));
        Assert.Equal(["lv2_1.txt"], game.DataFiles);
    }

    [Fact]
    public async Task Leaving_the_screen_ends_a_download_and_writes_nothing()
    {
        await using var server = await HostileServer.StartAsync();
        using var game = new PipeWorld(server.For("broken-slow"), TimeSpan.FromSeconds(5));

        game.OpenLevelList(2);
        // Leaves only after the request has reached the server, so a download is really under way.
        // The five-second limit is far longer than the wait below, so a timeout cannot be what
        // stops it.
        Assert.True(await game.RunUntil(() => server.Hits.GetValueOrDefault("files/slow") == 1));
        game.World.Scenes.LoadScene(SectionScene.Name);
        game.Host.StepFrames(3);
        // The pause and the extra frames give a late answer the chance to be written, which the
        // checks below would catch.
        await Task.Delay(200);
        game.Host.StepFrames(3);

        Assert.False(game.Client!.Updates[^1].IsDone);
        Assert.Empty(game.DataFiles);
        Assert.Equal("1", game.Prefs.GetString("ver_level2_0", "1"));
    }

    [Fact]
    public async Task Escaped_slashes_in_a_link_are_requested_as_plain_slashes()
    {
        await using var server = await HostileServer.StartAsync();
        using var game = new PipeWorld(server.For("escaped"));

        await game.CheckSection(2);

        Assert.Equal(server.BaseUrl + "files/good", game.Client!.Updates[^1].needUpdateLevel[0].link);
        Assert.Equal(1, server.Hits.GetValueOrDefault("files/good"));
        Assert.Equal(ServerRun.ShippedBytes(1, 5), File.ReadAllBytes(Path.Combine(game.DataPath, "lv2_1.txt")));
        Assert.Equal("2", game.Prefs.GetString("ver_level2_0", "1"));
    }

    [Fact]
    public async Task A_relative_link_is_taken_beside_the_list_it_came_in()
    {
        await using var server = await HostileServer.StartAsync();
        using var game = new PipeWorld(server.For("relative"));

        await game.CheckSection(2);

        // The list gives only a relative link, and the client must turn it into a full address on
        // the same server before requesting it.
        Assert.Equal(server.BaseUrl + "files/good", game.Client!.Updates[^1].needUpdateLevel[0].link);
        Assert.Equal(ServerRun.ShippedBytes(1, 5), File.ReadAllBytes(Path.Combine(game.DataPath, "lv2_1.txt")));
    }

    [Fact]
    public async Task A_redirect_to_another_port_is_not_followed()
    {
        // Port 0 lets the system pick a free port. The listener never accepts, so a connection
        // attempt would stay queued and Pending would report it.
        using var away = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        away.Start();
        await using var server = await HostileServer.StartAsync();
        server.AwayPort = ((System.Net.IPEndPoint)away.LocalEndpoint).Port;
        using var game = new PipeWorld(server.For("broken-redirect-away"));

        await game.CheckSection(2);

        Assert.False(away.Pending());
        Assert.Empty(game.DataFiles);
        Assert.Contains(game.Log.Lines, line => line.Contains("redirect to another origin refused", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_redirect_within_the_server_is_followed()
    {
        await using var server = await HostileServer.StartAsync();
        using var game = new PipeWorld(server.For("broken-redirect-home"));

        await game.CheckSection(2);

        // The hit on the target shows that the redirect was followed, in contrast to the one to
        // another port.
        Assert.Equal(1, server.Hits.GetValueOrDefault("files/good"));
        Assert.Equal(ServerRun.ShippedBytes(1, 5), File.ReadAllBytes(Path.Combine(game.DataPath, "lv2_1.txt")));
    }
}
