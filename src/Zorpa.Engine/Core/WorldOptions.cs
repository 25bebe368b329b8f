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
    public int ScreenWidth { get; init; } = 540;
    public int ScreenHeight { get; init; } = 960;
}
