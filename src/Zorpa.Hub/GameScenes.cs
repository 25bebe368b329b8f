using Zorpa.Common;
using Zorpa.Engine;
using Zorpa.Platform;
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

    /// <summary>
    /// Readies a host's options for the collection: the platform stand-ins (ad service, analytics file in the
    /// data folder, system browser) unless the host registered its own, and the world-start reset of the games'
    /// class-wide values. Every host calls this on its options before creating the world.
    /// </summary>
    public static WorldOptions Prepare(WorldOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        PlatformServices.AddDefaults(options.Services, options.DataPath, options.Log);
        return GameStatics.Attach(options);
    }
}
