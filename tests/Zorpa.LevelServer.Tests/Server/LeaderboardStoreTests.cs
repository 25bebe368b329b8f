/*
 * Runs the leaderboard stores through batches, awkward names, reopening and the import of an older
 * SQLite layout. Theories take their store kind from Stores, and most get an opened store from
 * Open, backed by a file in a temporary folder or by a PostgreSQL schema. LeaderboardStores.For
 * picks the implementation from the connection string alone, so the tests work purely through
 * ILeaderboardStore.
 */
using Zorpa.LevelServer.Tests.Support;

namespace Zorpa.LevelServer.Tests.Server;

/// <summary>The same cases for every leaderboard store: SQLite always, PostgreSQL when a server is named.</summary>
public sealed class LeaderboardStoreTests
{
    /// <summary>
    /// Adds "postgres" only if a test database is available; without one the theories run for
    /// SQLite alone and nothing is reported as failed.
    /// </summary>
    public static TheoryData<string> Stores
    {
        get
        {
            var data = new TheoryData<string> { "sqlite" };
            if (PostgresTestDatabase.Available) data.Add("postgres");
            return data;
        }
    }

    /// <summary>
    /// Also asserts that the connection string led to the expected store type; otherwise a
    /// "postgres" case could pass while testing SQLite.
    /// </summary>
    private static ILeaderboardStore Open(string kind, TempFolder folder)
    {
        var store = LeaderboardStores.For(kind == "postgres" ? PostgresTestDatabase.FreshSchema() : LeaderboardStores.ForFile(folder.File("board.db")));
        Assert.Equal(kind == "postgres", store is PostgresLeaderboardStore);
        store.Open();
        return store;
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_batch_says_how_each_write_ended_in_order(string kind)
    {
        using var folder = new TempFolder();
        using var store = Open(kind, folder);

        // Outcomes line up with the writes by position. "BOB " counts as the same name as "bob"
        // and is Taken, yet the same name in game "other" is free. The refused write does not undo
        // its neighbours.
        var outcomes = store.Apply([
            LeaderboardWrite.UserName("rillwork", "bob"),
            LeaderboardWrite.UserName("rillwork", "BOB "),
            LeaderboardWrite.UserName("other", "bob"),
            LeaderboardWrite.HighScore("rillwork", "Bob", 30),
            LeaderboardWrite.UserName("rillwork", "ann"),
            LeaderboardWrite.HighScore("rillwork", "bob", 12),
        ]);

        Assert.Equal([LeaderboardOutcome.Stored, LeaderboardOutcome.Taken, LeaderboardOutcome.Stored, LeaderboardOutcome.Stored,
            LeaderboardOutcome.Stored, LeaderboardOutcome.Stored], outcomes);
        // The later score of 12 was answered Stored as well, but the best stays 30.
        Assert.Equal(30, store.BestScore("rillwork", "bob"));
        // In "other", bob has registered a name but never scored, which reads as null and not as
        // 0.
        Assert.Null(store.BestScore("other", "bob"));
        Assert.True(store.HasUser("rillwork", "ANN"));
        Assert.Equal([LeaderboardOutcome.Taken], store.Apply([LeaderboardWrite.UserName("rillwork", "ann")]));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Hostile_text_is_stored_as_text(string kind)
    {
        using var folder = new TempFolder();
        using var store = Open(kind, folder);
        // The names carry SQL quoting, comment marks, a PostgreSQL parameter marker and characters
        // outside ASCII; each must come back as the key it was stored under.
        string[] names = ["Robert'); DROP TABLE leaderboard_users;--", "\" OR 1=1 --", "Zoë 🌱", "$1 ; SELECT pg_sleep(5)"];

        Assert.All(store.Apply(names.Select(n => LeaderboardWrite.HighScore("rillwork", n, 7)).ToList()), o => Assert.Equal(LeaderboardOutcome.Stored, o));

        Assert.All(names, n => Assert.Equal(7, store.BestScore("rillwork", n)));
        Assert.False(store.HasUser("rillwork", "someone else"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_store_opened_again_keeps_what_was_written(string kind)
    {
        using var folder = new TempFolder();
        // The connection string is made once and used for both stores, since the second has to
        // open the same data as the first.
        var connection = kind == "postgres" ? PostgresTestDatabase.FreshSchema() : LeaderboardStores.ForFile(folder.File("board.db"));
        using (var first = LeaderboardStores.For(connection))
        {
            first.Open();
            first.Apply([LeaderboardWrite.HighScore("rillwork", "mia", 99)]);
        }
        using var again = LeaderboardStores.For(connection);
        again.Open();

        Assert.Equal(99, again.BestScore("rillwork", "MIA"));
        // Only a score was written for mia, so storing a score also claims the name.
        Assert.Equal([LeaderboardOutcome.Taken], again.Apply([LeaderboardWrite.UserName("rillwork", "mia")]));
    }

    [Fact]
    public void A_leaderboard_of_older_servers_is_carried_over()
    {
        using var folder = new TempFolder();
        var connection = LeaderboardStores.ForFile(folder.File("board.db"));
        using (var db = new Microsoft.Data.Sqlite.SqliteConnection(connection))
        {
            db.Open();
            using var old = db.CreateCommand();
            // In this layout "mia" and "MIA" are separate rows, because the primary key compares
            // text exactly. Names that differ only by case must merge on opening, keeping the
            // higher score: 40 and 75 become 75.
            old.CommandText = "CREATE TABLE users (game TEXT NOT NULL, name TEXT NOT NULL, PRIMARY KEY (game, name));" +
                "CREATE TABLE scores (game TEXT NOT NULL, name TEXT NOT NULL, score INTEGER NOT NULL, PRIMARY KEY (game, name));" +
                "INSERT INTO users VALUES ('rillwork', 'mia'), ('rillwork', 'MIA'), ('rillwork', 'ann');" +
                "INSERT INTO scores VALUES ('rillwork', 'mia', 40), ('rillwork', 'MIA', 75);";
            old.ExecuteNonQuery();
        }
        using var store = LeaderboardStores.For(connection);
        store.Open();

        Assert.Equal(75, store.BestScore("rillwork", "mia"));
        Assert.True(store.HasUser("rillwork", "ann"));
        // ann is in the old users table without a score, and the import must not invent one.
        Assert.Null(store.BestScore("rillwork", "ann"));
    }
}
