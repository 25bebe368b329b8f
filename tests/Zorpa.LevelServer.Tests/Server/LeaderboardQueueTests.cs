/*
 * Checks how leaderboard writes behave when the store is locked, corrupt, unreachable or full, and
 * that level requests still succeed in the first three cases. Most tests send queries to a running
 * server and read the "result" text of the JSON answer. The last one drives LeaderboardWriter
 * directly, with a fake clock and the FullDisk store, so that a minute of log throttling passes at
 * once.
 */
using System.Net;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;
using Zorpa.LevelServer.Tests.Support;

namespace Zorpa.LevelServer.Tests.Server;

/// <summary>Level answers never wait on the leaderboard, and a leaderboard that cannot be used stops nothing else.</summary>
public sealed class LeaderboardQueueTests
{
    /// <summary>
    /// The name goes into the query unescaped, so callers must pass names that need no URL
    /// encoding.
    /// </summary>
    private static string ScoreQuery(string name, int score) => $"method=setHighScore&username={name}&score={score}&gamename=rillwork";

    [Fact]
    public async Task While_the_leaderboard_is_locked_levels_are_served_and_a_full_queue_answers_busy_at_once()
    {
        await using var server = await ServerRun.StartAsync(null, "--leaderboard-queue", "8");
        // One write succeeds first, so the database file exists and is in use before the second
        // connection locks it.
        Assert.Equal("SUCCESS", (await server.Json(ScoreQuery("first", 1))).Body.GetProperty("result").GetString());
        using var locker = new SqliteConnection(LeaderboardStores.ForFile(Path.Combine(server.Root, LevelServerOptions.LeaderboardFileName)));
        locker.Open();
        using (var begin = locker.CreateCommand())
        {
            // SQLite lets no other connection write while this transaction is open, so queued
            // scores stay pending until the COMMIT below.
            begin.CommandText = "BEGIN EXCLUSIVE;";
            begin.ExecuteNonQuery();
        }

        // ToList starts all 64 requests now; left lazy, they would start only as they were
        // enumerated. 64 writes are far more than the queue of 8 can take.
        var writes = Enumerable.Range(0, 64).Select(i => server.Json(ScoreQuery("p" + i, i))).ToList();
        // No write can be stored under the lock, so the first one to finish must be a refusal.
        var busy = await Task.WhenAny(writes);
        Assert.Equal("FAILED: busy", (await busy).Body.GetProperty("result").GetString());
        for (var i = 0; i < 20; i++)
        {
            // The section runs through 2, 3, 4 and back to 1 as i grows, since i % 4 + 1 stays
            // within 1 to 4.
            var (status, list) = await server.Json("method=getRillworkMap&section=" + (i % 4 + 1));
            Assert.Equal(200, status);
            Assert.Equal(30, list.GetProperty("server_level").GetArrayLength());
            using var file = await server.Get("levels/lv2_" + (i + 1) + ".txt");
            Assert.Equal(HttpStatusCode.OK, file.StatusCode);
        }
        // Some writes are still waiting here, which proves that the level answers above came while
        // the leaderboard was blocked.
        Assert.Contains(writes, write => !write.IsCompleted);

        using (var end = locker.CreateCommand())
        {
            end.CommandText = "COMMIT;";
            end.ExecuteNonQuery();
        }
        var results = (await Task.WhenAll(writes)).Select(w => w.Body.GetProperty("result").GetString()).ToList();
        Assert.Contains("SUCCESS", results);
        // Once the lock is gone each request ends as stored or busy; a timeout or other error text
        // would fail here.
        Assert.All(results, r => Assert.True(r is "SUCCESS" or "FAILED: busy", r));
    }

    [Fact]
    public async Task A_corrupt_leaderboard_at_start_still_serves_levels_says_why_once_and_opens_once_mended()
    {
        using var root = new TempFolder();
        var file = root.File(LevelServerOptions.LeaderboardFileName);
        // 8192 bytes of 'x' lack the SQLite file header, so the file exists but cannot be opened
        // as a database.
        File.WriteAllBytes(file, Enumerable.Repeat((byte)'x', 8192).ToArray());
        await using var server = await ServerProcess.StartAsync(root.File("levels"), ["--leaderboard-retry", "1"]);

        Assert.Equal(200, (await server.Json("method=getRillworkMap&section=3")).Status);
        Assert.Equal("FAILED: the leaderboard is unavailable", await server.Result("method=setUserName&username=ann&gamename=rillwork"));
        // A second failing request, so that the single log line asserted below is shown not to
        // repeat per request.
        Assert.Equal("FAILED: the leaderboard is unavailable", await server.Result("method=setUserName&username=bo&gamename=rillwork"));
        Assert.True(await server.WaitFor("is unavailable"), server.AllOutput);
        Assert.Single(server.Output, line => line.Contains("The leaderboard (SQLite", StringComparison.Ordinal) && line.Contains("is unavailable", StringComparison.Ordinal));

        // With the bad file gone, a later retry can create a new database; the server is not
        // restarted in between.
        File.Delete(file);
        Assert.True(await ServerRun.Eventually(async () => await server.Result("method=setUserName&username=ann&gamename=rillwork") == "SUCCESS"), server.AllOutput);
        Assert.False(server.HasExited);
    }

    /// <summary>
    /// The strings fail in different ways: a refused connection on port 1, a port that is not a
    /// number, and a SQLite path in a folder that does not exist.
    /// </summary>
    [Theory]
    [InlineData("Host=127.0.0.1;Port=1;Database=none;Timeout=1")]
    [InlineData("Host=127.0.0.1;Port=notaport")]
    [InlineData("Data Source=/proc/no/such/folder/board.db")]
    public async Task A_leaderboard_that_cannot_be_reached_answers_unavailable_and_levels_are_served(string connection)
    {
        await using var server = await ServerRun.StartAsync(null, "--ConnectionStrings:Leaderboard", connection);

        Assert.Equal("FAILED: the leaderboard is unavailable", (await server.Json("method=setUserName&username=ann&gamename=rillwork")).Body.GetProperty("result").GetString());
        Assert.Equal("FAILED: the leaderboard is unavailable", (await server.Json(ScoreQuery("ann", 3))).Body.GetProperty("result").GetString());
        Assert.Equal(200, (await server.Json("method=getRillworkMap&section=1")).Status);
    }

    [Fact]
    public async Task A_write_failure_such_as_a_full_disk_is_logged_once_a_minute()
    {
        // This clock moves only through Advance, so the ten writes below fall at the same instant.
        var time = new FakeTimeProvider();
        var log = new RecordingLoggerProvider();
        using var writer = new LeaderboardWriter(() => new FullDisk(), log.CreateLogger("test"), time);

        // The first failure is logged and the other nine are only counted.
        for (var i = 0; i < 10; i++) Assert.Equal(LeaderboardOutcome.Unavailable, await writer.Submit(LeaderboardWrite.HighScore("rillwork", "ann", i)));
        // 61 seconds takes the clock just past the one-minute limit. The next failure is logged
        // with the count of 9, and the two after it are silent again, giving two lines in total.
        time.Advance(TimeSpan.FromSeconds(61));
        for (var i = 0; i < 3; i++) Assert.Equal(LeaderboardOutcome.Unavailable, await writer.Submit(LeaderboardWrite.HighScore("rillwork", "ann", i)));

        var lines = log.Lines.Where(l => l.StartsWith("The leaderboard could not be written", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, lines.Count);
        Assert.Contains("database or disk is full", lines[0], StringComparison.Ordinal);
        Assert.Contains("(9 earlier failures not logged)", lines[1], StringComparison.Ordinal);
    }

    /// <summary>
    /// Opens without trouble and fails only in Apply, so the test meets a write failure and not an
    /// unavailable store. 13 is SQLite's result code for a full database or disk.
    /// </summary>
    private sealed class FullDisk : ILeaderboardStore
    {
        public string Description => "a full disk";

        public void Open()
        {
        }

        public LeaderboardOutcome[] Apply(IReadOnlyList<LeaderboardWrite> writes) => throw new SqliteException("database or disk is full", 13);

        public bool HasUser(string game, string name) => false;

        public long? BestScore(string game, string name) => null;

        public void Dispose()
        {
        }
    }
}
