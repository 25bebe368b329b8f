/*
 * Runs the game client against a live level server and checks which level files it downloads and
 * which versions it remembers. A test starts a ServerRun, points a PipeWorld at its address, then
 * drives the client through CheckSection or the play scene. Results are read from the client's
 * update list, its data folder, its preferences and static fields of LevelScript. The exact check
 * counts rely on checkLevelOnlineTime being back at zero when a test begins.
 */
using Zorpa.LevelServer.Tests.Support;
using Zorpa.PipeFlow;

namespace Zorpa.LevelServer.Tests.Client;

public sealed class LevelUpdateTests
{
    [Fact]
    public async Task A_fresh_install_downloads_nothing_while_every_version_is_one()
    {
        await using var server = await ServerRun.StartAsync();
        using var game = new PipeWorld(server.BaseUrl);

        await game.CheckSection(2);

        Assert.Equal(1, LevelScript.checkLevelOnlineTime);
        Assert.Empty(game.Client!.Updates[^1].needUpdateLevel);
        Assert.Empty(game.DataFiles);
        // The key counts levels from zero, so this is lv2_3.txt. The default "1" means a missing
        // key passes as well.
        Assert.Equal("1", game.Prefs.GetString("ver_level2_2", "1"));
    }

    [Fact]
    public async Task Three_published_levels_are_downloaded_byte_for_byte_and_their_versions_stored()
    {
        await using var server = await ServerRun.StartAsync();
        using var game = new PipeWorld(server.BaseUrl);
        // This check runs before anything is published, so the later one has to notice versions
        // that changed while the game was running.
        await game.CheckSection(2);
        byte[][] layouts = [ServerRun.ShippedBytes(1, 4), ServerRun.ShippedBytes(1, 5), ServerRun.ShippedBytes(1, 6)];
        for (var n = 1; n <= 3; n++) await server.PublishAsync(2, n, layouts[n - 1]);

        await game.CheckSection(2);

        Assert.Equal(["lv2_1.txt", "lv2_2.txt", "lv2_3.txt"], game.DataFiles);
        for (var n = 1; n <= 3; n++)
        {
            Assert.Equal(layouts[n - 1], File.ReadAllBytes(Path.Combine(game.DataPath, $"lv2_{n}.txt")));
            // File numbers start at 1 and preference keys at 0: lv2_3.txt has its version under
            // ver_level2_2.
            Assert.Equal("2", game.Prefs.GetString($"ver_level2_{n - 1}", "1"));
        }
        Assert.Equal("1", game.Prefs.GetString("ver_level2_3", "1"));
    }

    [Fact]
    public async Task The_next_level_table_plays_the_new_layout_and_a_second_check_downloads_nothing()
    {
        await using var server = await ServerRun.StartAsync();
        using var game = new PipeWorld(server.BaseUrl);
        var layout = ServerRun.ShippedBytes(3, 9);
        await server.PublishAsync(2, 3, layout);

        await game.CheckSection(2);
        await game.CheckSection(2);

        Assert.Empty(game.Client!.Updates[^1].needUpdateLevel);
        // Line feeds are removed before parsing, and the parsed result is the yardstick for what
        // MapHandler holds at index 2, the third level.
        Assert.True(PipeLevelReader.TryRead(System.Text.Encoding.UTF8.GetString(layout).Replace("\n", "", StringComparison.Ordinal), out var expected, out _));
        Assert.Equal(expected.Turn, MapHandler.Get(2)!.Turn);
        Assert.Equal(expected.Cells, MapHandler.Get(2)!.Cells);
        // The second check appended the last update, so the download is recorded in the one before
        // it.
        Assert.Contains("downloaded, unzipping...", game.Client.Updates[^2].progress, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_stopped_server_is_logged_once_and_play_goes_on()
    {
        int port;
        // The server is disposed when this statement ends; only its port number is kept, so the
        // game calls an address where the server has stopped.
        await using (var server = await ServerRun.StartAsync()) port = new Uri(server.BaseUrl).Port;
        using var game = new PipeWorld($"http://127.0.0.1:{port}/");

        await game.CheckSection(1);
        await game.CheckSection(2);
        await game.CheckSection(1);

        Assert.Equal(3, LevelScript.checkLevelOnlineTime);
        Assert.Single(game.Log.Lines, line => line.Contains("Level server", StringComparison.Ordinal));
        Assert.Empty(game.DataFiles);
        Assert.True(game.World.FindObjectOfType<LevelScript>()!.Buttons[0].button.Interactable);
    }

    [Fact]
    public async Task The_play_screen_checks_its_section_too()
    {
        await using var server = await ServerRun.StartAsync();
        using var game = new PipeWorld(server.BaseUrl);
        await server.PublishAsync(4, 30, ServerRun.ShippedBytes(1, 1));
        LevelScript.sectionID = 4;
        // Level index 0 is selected while level 30 is the one published, so the download must
        // cover the section and not just the level being played.
        GameScript.selectedLevel = 0;

        game.Host.Start(PlayScene.Name);

        Assert.True(await game.RunUntil(() => game.Client!.Updates.Count == 1 && game.Client.Updates[0].IsDone));
        Assert.Equal(ServerRun.ShippedBytes(1, 1), File.ReadAllBytes(Path.Combine(game.DataPath, "lv4_30.txt")));
        Assert.Equal("2", game.Prefs.GetString("ver_level4_29", "1"));
    }
}
