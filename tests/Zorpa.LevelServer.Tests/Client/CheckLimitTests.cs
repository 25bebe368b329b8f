/*
 * Drives the pipe game against a level server to check how level checks are counted. The count
 * lives in the static LevelScript.checkLevelOnlineTime, and both tests expect it to start from
 * zero.
 */
using Zorpa.LevelServer.Tests.Support;
using Zorpa.PipeFlow;

namespace Zorpa.LevelServer.Tests.Client;

public sealed class CheckLimitTests
{
    [Fact]
    public async Task After_six_completed_checks_neither_screen_asks_again()
    {
        await using var server = await HostileServer.StartAsync();
        using var game = new PipeWorld(server.For("count"));

        // The sections run 1, 2, 3, 4, 1, 2, so revisited sections use up checks too.
        for (var i = 0; i < 6; i++) await game.CheckSection(1 + i % 4);
        game.OpenLevelList(2);
        // The condition is never true, so this runs for the whole time limit and gives an unwanted
        // seventh request time to appear.
        await game.RunUntil(() => false, 0.3);
        LevelScript.sectionID = 2;
        GameScript.selectedLevel = 0;
        game.World.Scenes.LoadScene(PlayScene.Name);
        await game.RunUntil(() => false, 0.3);

        Assert.Equal(6, LevelScript.checkLevelOnlineTime);
        Assert.Equal(6, server.Hits.GetValueOrDefault("count"));
        Assert.Equal(6, game.Client!.Updates.Count);
    }

    [Fact]
    public async Task A_failed_check_counts_too()
    {
        await using var server = await HostileServer.StartAsync();
        using var game = new PipeWorld(server.BaseUrl + "no-such-mode/nested/");

        await game.CheckSection(3);

        Assert.Equal(1, LevelScript.checkLevelOnlineTime);
        Assert.Contains(game.Log.Lines, line => line.Contains("HTTP 404", StringComparison.Ordinal));
    }
}
