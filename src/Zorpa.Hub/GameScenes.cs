using Zorpa.Engine;
using Zorpa.Hub.Demo;

namespace Zorpa.Hub;

/// <summary>The collection's scene list: every scene the hosts can start or load, by build number and name.</summary>
public static class GameScenes
{
    /// <summary>Builds a fresh list; hosts and benchmarks each take their own.</summary>
    public static SceneList Create() => new SceneList()
        .Add(0, DemoScene.Name, DemoScene.Build);
}
