using Zorpa.Engine;

namespace Zorpa.Engine.Tests.Support;

/// <summary>Builds a headless host over an in-memory store with the given scenes.</summary>
internal static class TestHost
{
    public static HeadlessHost Create(params (string Name, Action<World> Build)[] scenes)
    {
        var list = new SceneList();
        for (var i = 0; i < scenes.Length; i++) list.Add(i, scenes[i].Name, scenes[i].Build);
        return new HeadlessHost(new WorldOptions { Scenes = list, Prefs = new MemorySettingsStore() });
    }

    /// <summary>A host started on one empty scene named "Test".</summary>
    public static HeadlessHost Empty() => Create(("Test", _ => { })).Start("Test");
}
