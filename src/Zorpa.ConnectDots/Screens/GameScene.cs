using Zorpa.Engine;

namespace Zorpa.ConnectDots;

/// <summary>Builds "Game": the play screen on its own, for the level chosen last; back goes to the level menu.</summary>
public static class GameScene
{
    public const string Name = "Game";

    public static void Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (world.MainCamera == null) DotCamera.Add(world);
        DotMusic.Add(world);
        GameDotScene.BuildScreen(world);
        world.CreateObject("GameStart").AddComponent<GameStart>();
    }
}
