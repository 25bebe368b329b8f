/*
 * Sends names and scores to a running server over HTTP and checks both the answer and what reached
 * the database. NameQuery and ScoreQuery build the requests; Store opens the server's own SQLite
 * file, so a test can tell a refused write from one that was stored. The cases cover hostile text,
 * rejected input, names that count as equal, best scores and recovery after the tables vanish.
 */
using Zorpa.LevelServer.Tests.Support;

namespace Zorpa.LevelServer.Tests.Server;

public sealed class LeaderboardTests
{
    /// <summary>
    /// Escaping makes characters such as &amp; and ; arrive as part of the name instead of
    /// splitting the query.
    /// </summary>
    private static string NameQuery(string name) => "method=setUserName&username=" + Uri.EscapeDataString(name) + "&gamename=rillwork";

    /// <summary>
    /// The score is a string so that tests can send text that is not a number.
    /// </summary>
    private static string ScoreQuery(string name, string score) =>
        "method=setHighScore&username=" + Uri.EscapeDataString(name) + "&score=" + Uri.EscapeDataString(score) + "&gamename=rillwork";

    /// <summary>
    /// Reads the file the running server writes to, found under its root folder, and so bypasses
    /// the server's HTTP answers.
    /// </summary>
    private static SqliteLeaderboardStore Store(ServerRun server) =>
        new(LeaderboardStores.ForFile(Path.Combine(server.Root, LevelServerOptions.LeaderboardFileName)));

    /// <summary>
    /// "a%00b" is escaped once more on its way out, so the server receives a literal percent sign
    /// and two zeros, not a NUL character.
    /// </summary>
    [Theory]
    [InlineData("Robert'); DROP TABLE users;--")]
    [InlineData("\" OR 1=1 --")]
    [InlineData("Zoë 🌱")]
    [InlineData("a%00b")]
    [InlineData("<script>x</script>")]
    public async Task A_hostile_name_is_stored_as_plain_text(string name)
    {
        await using var server = await ServerRun.StartAsync();
        var (_, body) = await server.Json(NameQuery(name));

        Assert.Equal("SUCCESS", body.GetProperty("result").GetString());
        var store = Store(server);
        Assert.True(store.HasUser("rillwork", name));
        Assert.False(store.HasUser("rillwork", "someone else"));
    }

    /// <summary>
    /// The long name has 33 characters. The later cases hold invisible or direction-changing
    /// characters, such as a zero width space inside "bob", which would let two names look alike.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("a\u0001b")]
    [InlineData("line\nbreak")]
    [InlineData("abcdefghijklmnopqrstuvwxyzabcdefg")]
    [InlineData("bo\u200Bb")]
    [InlineData("\u202Ebob")]
    [InlineData("bob\u2066")]
    [InlineData("\u200D")]
    [InlineData("\u3164")]
    public async Task A_name_that_is_empty_too_long_or_holds_control_characters_fails(string name)
    {
        await using var server = await ServerRun.StartAsync();
        var (status, body) = await server.Json(NameQuery(name));

        // A refused name is still HTTP status 200; the failure is told only by the result text.
        Assert.Equal(200, status);
        Assert.DoesNotContain("SUCCESS", body.GetProperty("result").GetString(), StringComparison.Ordinal);
        Assert.False(Store(server).HasUser("rillwork", name));
    }

    [Fact]
    public async Task A_taken_name_fails_the_second_time()
    {
        await using var server = await ServerRun.StartAsync();
        Assert.Equal("SUCCESS", (await server.Json(NameQuery("mia"))).Body.GetProperty("result").GetString());
        Assert.StartsWith("FAILED", (await server.Json(NameQuery("mia"))).Body.GetProperty("result").GetString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Besides plain text, the cases hold forms a lenient parser might accept: an exponent, a
    /// fraction, a leading space, a trailing NUL. 99999999999 does not fit in 32 bits, and negative
    /// numbers are refused as well.
    /// </summary>
    [Theory]
    [InlineData("12abc")]
    [InlineData("1e5")]
    [InlineData("3.5")]
    [InlineData("99999999999")]
    [InlineData("")]
    [InlineData("1; DROP TABLE scores")]
    [InlineData("-1")]
    [InlineData("-2147483648")]
    [InlineData("5\0")]
    [InlineData(" 5")]
    public async Task A_score_that_is_not_a_whole_number_fails(string score)
    {
        await using var server = await ServerRun.StartAsync();
        var (_, body) = await server.Json(ScoreQuery("mia", score));

        Assert.StartsWith("FAILED", body.GetProperty("result").GetString(), StringComparison.Ordinal);
        // Null shows that nothing was stored, where a score wrongly read as 0 would show up as 0.
        Assert.Null(Store(server).BestScore("rillwork", "mia"));
    }

    [Fact]
    public async Task The_best_score_of_a_user_is_kept()
    {
        await using var server = await ServerRun.StartAsync();
        Assert.Equal("SUCCESS", (await server.Json(ScoreQuery("mia", "250"))).Body.GetProperty("result").GetString());
        // A lower score is answered SUCCESS too, though 250 remains the stored best.
        Assert.Equal("SUCCESS", (await server.Json(ScoreQuery("mia", "120"))).Body.GetProperty("result").GetString());
        Assert.Equal("SUCCESS", (await server.Json(ScoreQuery("Robert'); DROP TABLE scores;--", "7"))).Body.GetProperty("result").GetString());

        var store = Store(server);
        Assert.Equal(250, store.BestScore("rillwork", "mia"));
        Assert.Equal(7, store.BestScore("rillwork", "Robert'); DROP TABLE scores;--"));
    }

    [Fact]
    public async Task A_leaderboard_that_cannot_be_written_answers_a_failure_is_logged_and_is_made_again()
    {
        await using var server = await ServerRun.StartAsync();
        // This write makes the server open its store and create the tables before they are dropped
        // behind its back.
        Assert.Equal("SUCCESS", (await server.Json(NameQuery("ann"))).Body.GetProperty("result").GetString());
        using (var db = new Microsoft.Data.Sqlite.SqliteConnection(LeaderboardStores.ForFile(Path.Combine(server.Root, LevelServerOptions.LeaderboardFileName))))
        {
            db.Open();
            using var drop = db.CreateCommand();
            drop.CommandText = "DROP TABLE leaderboard_users; DROP TABLE leaderboard_scores;";
            drop.ExecuteNonQuery();
        }

        // Order matters here: the name write hits the missing tables and fails, which leads to the
        // store being made again, so the score write after it succeeds. Swapped, the score would
        // be the one to fail.
        var (nameStatus, name) = await server.Json(NameQuery("mia"));
        var (_, score) = await server.Json(ScoreQuery("mia", "5"));

        Assert.Equal(200, nameStatus);
        Assert.Equal("FAILED: the leaderboard is unavailable", name.GetProperty("result").GetString());
        Assert.Contains(server.Log.Lines, line => line.StartsWith("The leaderboard could not be written", StringComparison.Ordinal));
        Assert.Equal("SUCCESS", score.GetProperty("result").GetString());
        Assert.Equal(5, Store(server).BestScore("rillwork", "mia"));
    }

    /// <summary>
    /// The pairs differ by a trailing space, by case, by a composed é against e plus a combining
    /// accent, and by a full-width B against a plain one.
    /// </summary>
    [Theory]
    [InlineData("bob", "bob ")]
    [InlineData("bob", "BOB")]
    [InlineData("Zo\u00E9", "Zoe\u0301")]
    [InlineData("\uFF22ob", "bob")]
    public async Task Names_that_read_the_same_are_one_name(string first, string second)
    {
        await using var server = await ServerRun.StartAsync();

        Assert.Equal("SUCCESS", (await server.Json(NameQuery(first))).Body.GetProperty("result").GetString());
        Assert.Equal("FAILED: the name is taken", (await server.Json(NameQuery(second))).Body.GetProperty("result").GetString());
        Assert.Equal("SUCCESS", (await server.Json(ScoreQuery(second, "40"))).Body.GetProperty("result").GetString());
        // Saved under the second spelling and read under the first, so both lead to one row.
        Assert.Equal(40, Store(server).BestScore("rillwork", first));
    }

    [Fact]
    public async Task A_score_of_zero_is_kept()
    {
        await using var server = await ServerRun.StartAsync();
        Assert.Equal("SUCCESS", (await server.Json(ScoreQuery("mia", "0"))).Body.GetProperty("result").GetString());
        // BestScore returns null for a missing score, so 0 here proves that a row was written.
        Assert.Equal(0, Store(server).BestScore("rillwork", "mia"));
    }
}
