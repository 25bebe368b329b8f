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
        MatchBlocksBench.Scene,
        TowerBench.Scene,
        ConnectDotsBench.Scene,
        ConnectDotsBench.Menu,
        PipeFlowBench.Scene,
        HexGameBench.Scene,
    ];
}
