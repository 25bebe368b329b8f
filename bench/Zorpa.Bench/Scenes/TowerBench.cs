using Zorpa.Engine;
using Zorpa.Tower;

namespace Zorpa.Bench;

/// <summary>
/// The tower scene mid-game: twenty blocks placed (most of them cut, so their pieces are in the scene),
/// the camera climbing and the next block sliding while the frames are measured.
/// </summary>
public static class TowerBench
{
    public static BenchScene Scene { get; } = new(TowerScene.Name, Setup, MedianTargetMs: 0.1);

    private static void Setup(HeadlessHost host)
    {
        host.Start(TowerScene.Name);
        host.StepFrames(2);
        var game = GameManagerTower.Instance ?? throw new InvalidOperationException("Tower has no game manager");
        for (var i = 0; i < 20; i++)
        {
            var below = (game.oldBlock ?? game.baseObject)!.Transform.Position.X;
            var block = game.activeBlock!.Transform;
            // Alternate small cuts left and right so the tower stays wide enough to keep going.
            block.Position = block.Position with { X = below + (i % 2 == 0 ? 0.12f : -0.12f) };
            game.Press();
            host.StepFrames(10);
        }
        if (GameManagerTower.isGameOver) throw new InvalidOperationException("the bench tower fell");
        host.Step(1);
    }
}
