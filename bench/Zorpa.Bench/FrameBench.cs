/*
 * Measures one scene's frame time and allocations without a window. Run lends a temporary folder
 * to Measure, which builds a fresh host, applies the scene's setup, runs uncounted warm-up frames
 * and then times each frame by itself.
 */
using System.Diagnostics;
using Zorpa.Common;
using Zorpa.Engine;
using Zorpa.Platform;

namespace Zorpa.Bench;

/// <summary>Frame cost of one scene in the headless host: update, draw list and end of frame, as the window runs them.</summary>
public static class FrameBench
{
    public sealed record Result(string Scene, int Frames, double MedianMs, double P99Ms, double MaxMs, double BytesPerFrame, int Commands);

    public static Result Run(BenchScene scene, int warmupFrames, int frames)
    {
        using var folder = new TempFolder("bench-");
        var data = folder.Path;
        return Measure(scene, warmupFrames, frames, data);
    }

    private static Result Measure(BenchScene scene, int warmupFrames, int frames, string data)
    {
        var log = new MemoryLog();
        using var host = new HeadlessHost(GameStatics.Attach(new WorldOptions
        {
            Scenes = scene.Scenes(),
            Prefs = new MemorySettingsStore(),
            Log = log,
            DataPath = data,
            Services = PlatformServices.AddDefaults(new ServiceRegistry(), data, log),
        }));
        scene.Setup(host);
        var world = host.World;
        for (var i = 0; i < warmupFrames; i++) world.Frame(HeadlessHost.FrameSeconds);

        var ticks = new long[frames];
        // Clears garbage from setup and warm-up so it is not collected on the timed frames'
        // account; the second pass reclaims what the finalizers let go.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        // Counts this thread's allocations alone; the ticks array is made earlier to stay out of
        // the figure.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var t0 = Stopwatch.GetTimestamp();
            world.Update(HeadlessHost.FrameSeconds);
            world.BuildDrawList();
            world.EndFrame();
            ticks[i] = Stopwatch.GetTimestamp() - t0;
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Array.Sort(ticks);
        double Ms(long t) => t * 1000.0 / Stopwatch.Frequency;
        // For 2000 sorted frames the median is ticks[1000] and p99 is ticks[1979]. At least one
        // frame is needed.
        return new Result(scene.Name, frames, Ms(ticks[frames / 2]), Ms(ticks[(int)Math.Min(frames - 1, Math.Ceiling(frames * 0.99) - 1)]),
            Ms(ticks[^1]), (double)allocated / frames, world.DrawList.CommandCount);
    }
}
