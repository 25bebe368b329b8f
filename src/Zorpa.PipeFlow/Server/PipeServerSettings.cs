using Zorpa.Engine;

namespace Zorpa.PipeFlow;

/// <summary>
/// Where the level server is: the environment variable <see cref="EnvironmentVariable"/> when set, else
/// "serverURL" of the settings asset "GameSettings.json". Empty (the shipped value) means no server: the game
/// sends no request at all. An address that is not http or https is logged and treated as empty.
/// </summary>
public static class PipeServerSettings
{
    public const string AssetPath = "GameSettings.json";
    public const string EnvironmentVariable = "ZORPA_PIPE_SERVER_URL";

    /// <summary>The server's base address ending in "/", or "" for none.</summary>
    public static string ServerUrl(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var configured = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (string.IsNullOrWhiteSpace(configured)) configured = FromAsset(world);
        configured = configured.Trim();
        if (configured.Length == 0) return "";
        if (!Zorpa.Platform.Browser.WebAddress.IsWeb(configured))
        {
            world.Log.Warning("The pipe level server address is not an http or https address; no requests are sent");
            return "";
        }
        return configured.EndsWith('/') ? configured : configured + "/";
    }

    private static string FromAsset(World world)
    {
        if (!new Assets(world.AssetsPath).TryLoadText(AssetPath, out var text, out var error))
        {
            world.Log.Warning($"{AssetPath}: {error}. The pipe game uses no level server.");
            return "";
        }
        return JsonValue.TryParse(text, out var root, out _) && root.IsObject ? root["serverURL"].AsString("") : "";
    }
}
