using Zorpa.Engine;
using Zorpa.MatchBlocks;

namespace Zorpa.Bench;

/// <summary>
/// The match blocks level left to itself: the first level's guiding hand loops and the idle hint comes back
/// every few seconds. Set up past the session's first ten seconds, where the ad manager loads its app-open
/// ad once for the whole run, so the measured frames are the steady ones every later level has too.
/// </summary>
public static class MatchBlocksBench
{
    public static BenchScene Scene { get; } = new(LevelScene.Name, Setup, MedianTargetMs: 0.3);

    private static void Setup(HeadlessHost host)
    {
        host.Start(LevelScene.Name);
        host.Step(10);
    }
}
