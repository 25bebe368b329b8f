using Zorpa.ConnectDots;
using Zorpa.Engine;

namespace Zorpa.Bench;

/// <summary>
/// The connect-dots play screen on its own with the last expert level (10 x 10, twelve pairs), half of its
/// pairs laid and a drag held over the board, so every frame follows the pointer.
/// </summary>
public static class ConnectDotsBench
{
    public static BenchScene Scene { get; } = new("Game (dots)", Setup, MedianTargetMs: 0.25);

    /// <summary>The level menu with its difficulty panel up and the floating dots drifting.</summary>
    public static BenchScene Menu { get; } = new(LevelMenuScene.Name, host =>
    {
        host.Start(LevelMenuScene.Name);
        host.Step(1);
    }, MedianTargetMs: 0.25);

    private static void Setup(HeadlessHost host)
    {
        GameData.difficulty = 4;
        GameData.getInstance().cLevel = 49;
        host.Start(GameScene.Name);
        host.Step(2);
        var board = host.World.FindObjectOfType<LinkDot>() ?? throw new InvalidOperationException("no connect-dots board");
        var data = GameData.getInstance();
        for (var c = 1; c <= data.dotPoses.Count / 2; c++)
        {
            board.Rules.BeginTip(c);
            board.Rules.FinishTip();
        }
        var last = data.dotPoses[^1];
        var pitch = board.Pitch;
        var half = GameData.bsize * pitch / 2;
        var local = new System.Numerics.Vector2((last.First % GameData.bsize + 0.5f) * pitch - half, (last.First / GameData.bsize + 0.5f) * pitch - half);
        host.PointerDown(System.Numerics.Vector2.Transform(local, board.container.LocalToScreen));
        host.Step(0.5f);
    }
}
