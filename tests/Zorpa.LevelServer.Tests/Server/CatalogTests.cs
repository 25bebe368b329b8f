/*
 * Builds the server's options from in-memory settings, without starting a server, and checks the
 * defaults derived from them. One test covers the level catalog when no levels folder is set, the
 * other the place of the leaderboard file.
 */
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging.Abstractions;
using Zorpa.LevelServer.Tests.Support;
using Zorpa.PipeFlow;

namespace Zorpa.LevelServer.Tests.Server;

public sealed class CatalogTests
{
    [Fact]
    public void Without_a_levels_folder_every_shipped_level_is_offered_at_version_one()
    {
        // Only the shipped folder is configured, so the levels folder stays null and the catalog
        // has nothing but shipped levels to offer.
        var options = LevelServerOptions.From(new ConfigurationBuilder().AddInMemoryCollection(new Dictionary<string, string?> { ["shipped"] = ServerRun.ShippedFolder }).Build());
        var catalog = new LevelCatalog(options.LevelsFolder, options.ShippedFolder, NullLogger.Instance);

        Assert.Null(options.LevelsFolder);
        // Four sections of thirty levels make 120.
        Assert.Equal(120, catalog.Current.Count);
        for (var s = 1; s <= PipeLevelNames.Sections; s++)
        {
            for (var n = 1; n <= PipeLevelNames.LevelsPerSection; n++)
            {
                var level = catalog.Current.Get(s, n)!;
                Assert.Equal("1", level.Version);
                Assert.Equal(ServerRun.ShippedBytes(s, n), level.Bytes);
            }
        }
        // With the "Data Source=" prefix removed, the connection string is a path; without a
        // levels folder it lies under the program's own folder.
        Assert.StartsWith(AppContext.BaseDirectory, options.LeaderboardConnection.Replace("Data Source=", "", StringComparison.Ordinal), StringComparison.Ordinal);
    }

    [Fact]
    public void The_leaderboard_goes_beside_the_levels_folder()
    {
        using var root = new TempFolder();
        // The file goes into the parent of the levels folder: for root/levels it is placed
        // directly in root, not among the levels.
        var options = LevelServerOptions.From(new ConfigurationBuilder().AddInMemoryCollection(new Dictionary<string, string?> { ["levels"] = root.File("levels") }).Build());

        Assert.Contains("Data Source=" + root.File(LevelServerOptions.LeaderboardFileName), options.LeaderboardConnection, StringComparison.Ordinal);
    }
}
