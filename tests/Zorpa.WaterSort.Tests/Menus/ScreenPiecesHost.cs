using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.WaterSort.Tests;

/// <summary>A headless host on one scene built by the test, over an in-memory store.</summary>
internal static class ScreenPiecesHost
{
    public static HeadlessHost Start(Action<World> build, string dataPath = "/tmp/zorpa-tests/data")
    {
        var scenes = new SceneList();
        scenes.Add(0, "Pieces", build);
        var host = new HeadlessHost(GameStatics.Attach(new WorldOptions { Scenes = scenes, Prefs = new MemorySettingsStore(), DataPath = dataPath }));
        host.Start("Pieces");
        host.StepFrames();
        return host;
    }
}
