using Zorpa.Hub.Demo;

namespace Zorpa.Bench;

/// <summary>The scenes whose frame cost we publish. Add an entry per scene worth watching.</summary>
public static class BenchScenes
{
    public static IReadOnlyList<BenchScene> All { get; } =
    [
        new(DemoScene.Name, host => host.Start(DemoScene.Name)),
        MainGameBench.Scene,
        PouringBench.Scene,
        new(Zorpa.MatchBlocks.LevelScene.Name, host => host.Start(Zorpa.MatchBlocks.LevelScene.Name), MedianTargetMs: 0.3, BytesPerFrameTarget: 4),
        TowerBench.Scene,
        ConnectDotsBench.Scene,
        ConnectDotsBench.Menu,
        PipeFlowBench.Scene,
        HexGameBench.Scene,
    ];
}
