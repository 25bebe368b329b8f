using Zorpa.Engine;
using Zorpa.PipeFlow;

namespace Zorpa.Bench;

/// <summary>The pipe play screen on the shipped level with the most cells, water running, every frame re-evaluated.</summary>
public static class PipeFlowBench
{
    public static BenchScene Scene { get; } = new(PlayScene.Name, Setup, MedianTargetMs: 0.3);

    private static void Setup(HeadlessHost host)
    {
        var (section, number, _) = PipeFlowReport.Largest(host.World);
        LevelScript.sectionID = section;
        GameScript.selectedLevel = number - 1;
        host.Start(PlayScene.Name);
        host.StepFrames(2);
        host.Step(1);
    }
}
