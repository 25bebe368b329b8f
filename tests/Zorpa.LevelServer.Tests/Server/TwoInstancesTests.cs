/*
 * Runs two server processes that share one database and one levels folder, and checks that they
 * act as one. Names registered through either server must be refused by the other, even when
 * requests race. A level published straight into the folder must reach both without either being
 * told.
 */
using Zorpa.LevelServer.Tests.Support;

namespace Zorpa.LevelServer.Tests.Server;

/// <summary>Two server processes over one PostgreSQL leaderboard and one levels folder, as behind a load balancer.</summary>
public sealed class TwoInstancesTests
{
    [PostgresFact]
    public async Task A_name_taken_through_one_is_refused_by_the_other_and_a_level_published_is_served_by_both()
    {
        using var root = new TempFolder();
        var levels = root.File("levels");
        var database = PostgresTestDatabase.FreshSchema();
        // Both processes get the same settings, including a rescan value of 1 so that the wait for
        // the published level stays short.
        string[] shared = ["--ConnectionStrings:Leaderboard", database, "--rescan", "1"];
        await using var first = await ServerProcess.StartAsync(levels, shared);
        await using var second = await ServerProcess.StartAsync(levels, shared);

        Assert.Equal("SUCCESS", await first.Result("method=setUserName&username=ann&gamename=rillwork"));
        // The name differs only in case from the one just taken; below, "bo" with a trailing space
        // counts as taken too.
        Assert.Equal("FAILED: the name is taken", await second.Result("method=setUserName&username=ANN&gamename=rillwork"));
        Assert.Equal("SUCCESS", await second.Result("method=setUserName&username=bo&gamename=rillwork"));
        Assert.Equal("FAILED: the name is taken", await first.Result("method=setUserName&username=bo%20&gamename=rillwork"));
        // Even requests go to the first server and odd ones to the second, ten each and all at
        // once. A lock inside one process could not ensure a single winner, so the database has to
        // decide.
        var races = await Task.WhenAll(Enumerable.Range(0, 20).Select(i => (i % 2 == 0 ? first : second).Result("method=setUserName&username=race&gamename=rillwork")));
        Assert.Single(races, r => r == "SUCCESS");

        var file = root.File("new.txt");
        File.WriteAllBytes(file, ServerRun.ShippedBytes(3, 3));
        Assert.Equal(0, PublishCommand.Run(["--levels", levels, "--level", "1-2", file], new StringWriter(), new StringWriter()));

        foreach (var server in new[] { first, second })
        {
            // Each server finds the new file in its own time, so the test polls instead of asking
            // once.
            Assert.True(await ServerRun.Eventually(async () =>
                (await server.Json("method=getRillworkMap&section=1")).Body.GetProperty("server_level")[1].GetProperty("version").GetString() == "2"), server.AllOutput);
            using var served = await server.Get("levels/lv1_2.txt");
            Assert.Equal(ServerRun.ShippedBytes(3, 3), await served.Content.ReadAsByteArrayAsync());
        }
        using var store = new PostgresLeaderboardStore(database);
        Assert.True(store.HasUser("rillwork", "ann") && store.HasUser("rillwork", "race"));
        // With the leaderboard in PostgreSQL, no leaderboard file may appear beside the levels
        // folder.
        Assert.False(File.Exists(root.File(LevelServerOptions.LeaderboardFileName)));
    }
}
