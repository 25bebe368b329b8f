/*
 * Runs the game client's leaderboard and version requests against a real level server and checks
 * both ends: the events the client raises and what the server stored. Requests are sequences that
 * advance with the world's frames, so Run starts one and steps the game until it is done.
 */
using Zorpa.LevelServer.Tests.Support;
using Zorpa.PipeFlow;

namespace Zorpa.LevelServer.Tests.Client;

public sealed class LeaderboardClientTests
{
    private static async Task Run(PipeWorld game, System.Collections.IEnumerator routine)
    {
        var sequence = game.World.StartSequence(routine);
        Assert.True(await game.RunUntil(() => sequence.IsDone), "the request did not finish");
    }

    [Fact]
    public async Task A_user_name_is_sent_percent_encoded_and_a_taken_one_fails()
    {
        await using var server = await ServerRun.StartAsync();
        using var game = new PipeWorld(server.BaseUrl);
        int ok = 0, failed = 0;
        // The events belong to the class and not to one client, so handlers see requests from any
        // world. The assembly runs its tests one at a time for such class-wide values.
        ServerComunication.onSetUserName += () => ok++;
        ServerComunication.onSetUserNameFailed += () => failed++;

        // Unescaped, '&' would end the name and start a new parameter, and '#' would cut off the
        // rest of the address. The second call sends the same name, which is then taken.
        await Run(game, game.Client!.setUserName("ann&score=9 #1"));
        await Run(game, game.Client.setUserName("ann&score=9 #1"));

        Assert.Equal((1, 1), (ok, failed));
        // Opens the server's own database file to confirm that the name was decoded back to its
        // exact text.
        Assert.True(new SqliteLeaderboardStore(LeaderboardStores.ForFile(Path.Combine(server.Root, LevelServerOptions.LeaderboardFileName))).HasUser("rillwork", "ann&score=9 #1"));
        Assert.Contains(game.Log.Lines, line => line.StartsWith("request url " + server.BaseUrl + "vorservices?method=setUserName&username=ann%26score%3D9%20%231&gamename=rillwork", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_high_score_is_kept_and_a_bad_one_raises_nothing()
    {
        await using var server = await ServerRun.StartAsync();
        using var game = new PipeWorld(server.BaseUrl);
        var raised = 0;
        ServerComunication.onSetHighscore += () => raised++;

        await Run(game, game.Client!.setHighScore("ann", "420"));
        // "lots" is not a number, so no event follows and the best score stays 420.
        await Run(game, game.Client.setHighScore("ann", "lots"));

        Assert.Equal(1, raised);
        Assert.Equal(420, new SqliteLeaderboardStore(LeaderboardStores.ForFile(Path.Combine(server.Root, LevelServerOptions.LeaderboardFileName))).BestScore("rillwork", "ann"));
    }

    [Theory]
    [InlineData("1.0.0", 0)]
    [InlineData("1.1.0", 1)]
    public async Task Another_app_version_is_announced(string serverVersion, int expected)
    {
        await using var server = await ServerRun.StartAsync(null, "--app-version", serverVersion);
        using var game = new PipeWorld(server.BaseUrl);
        var raised = 0;
        ServerComunication.onNewVersion += () => raised++;

        await Run(game, game.Client!.getGameVersion());

        // A reply of 1.0.0 raises nothing and 1.1.0 raises the event once, while the reply is
        // logged in both cases.
        Assert.Equal(expected, raised);
        Assert.Contains("getGameVersion " + serverVersion, game.Log.Lines);
    }
}
