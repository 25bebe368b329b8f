using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.Common.Tests.Support;

/// <summary>Builds headless hosts the way the game hosts do: in-memory store, memory log, class-wide values reset.</summary>
internal static class GameHost
{
    public static HeadlessHost Create(ServiceRegistry? services, params (string Name, Action<World> Build)[] scenes)
    {
        var list = new SceneList();
        for (var i = 0; i < scenes.Length; i++) list.Add(i, scenes[i].Name, scenes[i].Build);
        var options = new WorldOptions
        {
            Scenes = list,
            Prefs = new MemorySettingsStore(),
            Log = new MemoryLog(),
            Services = services ?? new ServiceRegistry(),
        };
        return new HeadlessHost(GameStatics.Attach(options));
    }

    public static HeadlessHost Create(params (string Name, Action<World> Build)[] scenes) => Create(null, scenes);

    /// <summary>A host started on one empty scene named "Test".</summary>
    public static HeadlessHost Empty() => Create(("Test", _ => { })).Start("Test");

    public static MemoryLog Log(this HeadlessHost host) => (MemoryLog)host.World.Log;
}
