/*
 * Checks where the game takes its level server address from: the environment variable or the
 * settings asset. PipeServer.Client returns null when neither gives a usable http or https
 * address, and the tests treat that as playing without a server. The accepted address is read from
 * the static ServerComunication.serverURL.
 */
using Zorpa.LevelServer.Tests.Support;
using Zorpa.PipeFlow;

namespace Zorpa.LevelServer.Tests.Client;

public sealed class ServerSettingsTests
{
    [Fact]
    public void The_shipped_settings_name_no_server_so_no_client_exists()
    {
        using var game = new PipeWorld(null);

        Assert.Null(PipeServer.Client(game.World));
        Assert.Equal("", ServerComunication.serverURL);
    }

    /// <summary>
    /// An address without a closing slash gets one, so that request paths can be appended; one that
    /// has it stays as it is.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:5080", "http://127.0.0.1:5080/")]
    [InlineData("https://levels.example.org/rill/", "https://levels.example.org/rill/")]
    [InlineData("file:///tmp/levels/", null)]
    [InlineData("../levels", null)]
    public void The_environment_variable_sets_the_server_address(string value, string? expected)
    {
        // The variable belongs to the whole process, so it is set before the world is created and
        // cleared in the finally block, or later tests would see this server.
        Environment.SetEnvironmentVariable(PipeServerSettings.EnvironmentVariable, value);
        try
        {
            using var game = new PipeWorld(null);
            var client = PipeServer.Client(game.World);

            Assert.Equal(expected, client == null ? null : ServerComunication.serverURL);
            // A second call returns the same client; in the refused cases both calls return null,
            // which also counts as the same.
            Assert.Same(client, PipeServer.Client(game.World));
        }
        finally
        {
            Environment.SetEnvironmentVariable(PipeServerSettings.EnvironmentVariable, null);
        }
    }

    /// <summary>
    /// An empty address, a file address and text that does not parse as JSON all end the same way:
    /// no client and no exception.
    /// </summary>
    [Theory]
    [InlineData("{\"serverURL\": \"http://127.0.0.1:5080\"}", "http://127.0.0.1:5080/")]
    [InlineData("{\"serverURL\": \"\"}", null)]
    [InlineData("{\"serverURL\": \"file:///etc/\"}", null)]
    [InlineData("{ not json", null)]
    public void The_settings_asset_names_the_server(string settings, string? expected)
    {
        using var assets = new TempFolder();
        File.WriteAllText(assets.File(PipeServerSettings.AssetPath), settings);
        using var game = new PipeWorld(null, assetsPath: assets.Path);

        var client = PipeServer.Client(game.World);

        Assert.Equal(expected, client == null ? null : ServerComunication.serverURL);
    }
}
