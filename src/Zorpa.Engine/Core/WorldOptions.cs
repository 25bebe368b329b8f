namespace Zorpa.Engine;

/// <summary>What a host hands a new world.</summary>
public sealed class WorldOptions
{
    public required SceneList Scenes { get; init; }
    public required ISettingsStore Prefs { get; init; }
    public ILog Log { get; init; } = new MemoryLog();
    public string DataPath { get; init; } = Path.GetTempPath();
    public string AssetsPath { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");
    public ServiceRegistry Services { get; init; } = new();

    /// <summary>The sound output; null gives a silent device that still keeps time.</summary>
    public IAudioDevice? Audio { get; init; }
    public int ScreenWidth { get; init; } = 540;
    public int ScreenHeight { get; init; } = 960;

    /// <summary>
    /// Calls made once at the end of the world's construction, before any scene loads: the games' layer uses
    /// them to reset its class-wide values, so that each world starts from a clean slate.
    /// </summary>
    public List<Action<World>> StartHooks { get; } = [];
}
