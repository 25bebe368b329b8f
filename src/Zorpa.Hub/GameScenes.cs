using Zorpa.Common;
using Zorpa.Engine;
using Zorpa.WaterSort;

namespace Zorpa.Hub;

/// <summary>The collection's scenes by build number, and the world set-up every host uses.</summary>
public static class GameScenes
{
    /// <summary>
    /// The scene list: 0 "Consent" (the first scene), 1 "Splash", 2 "MainMenu" (the hub) and 3 "MainGame"
    /// (the water sort's play scene).
    /// </summary>
    public static SceneList Create() => new SceneList()
        .Add(0, ConsentScene.Name, ConsentScene.Build)
        .Add(1, SplashScene.Name, SplashScene.Build)
        .Add(2, HubScene.Name, HubScene.Build)
        .Add(3, MainGameScene.Name, MainGameScene.Build);

    /// <summary>Adds the world-start reset of the games' class-wide values to a host's options.</summary>
    public static WorldOptions Prepare(WorldOptions options) => GameStatics.Attach(options);
}
