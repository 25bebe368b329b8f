using System.Diagnostics;
using System.Globalization;
using System.Runtime;

namespace Zorpa.Desktop;

/// <summary>
/// What a game does at a load screen, done at each scene change: the managed heap is collected and compacted
/// (and its free pages handed back) while the change's frame is long anyway; once the new scene has drawn what it
/// shows, the textures and font sizes only the old scene used are freed and malloc gives its free pages back.
/// Without it, hub-to-level rounds crept up about 300 KB each and wandered in a band of some 20 MB: the pages the
/// old scene had used stayed with the GC and with malloc instead of going back to the system.
/// </summary>
internal sealed class SceneChangeCleanup(DrawListRenderer renderer)
{
    /// <summary>Frames after a scene change by which the new scene has drawn what it shows.</summary>
    private const int SettleFrames = 30;

    private int _framesSinceChange = -1;

    private double _collectMs;
    private double _releaseMs;

    /// <summary>What the last cleanup cost, for the memory report.</summary>
    public string CostText => string.Create(CultureInfo.InvariantCulture, $"(collect {_collectMs:F1} ms, release {_releaseMs:F1} ms)");

    /// <summary>
    /// Called on the frame the active scene changed, after the old scene's objects were destroyed and before the new
    /// one is drawn; <paramref name="collect"/> is false for the first scene, which left nothing behind.
    /// </summary>
    public void SceneChanged(bool collect)
    {
        renderer.SceneChanged();
        _framesSinceChange = 0;
        _collectMs = _releaseMs = 0;
        if (!collect) return;
        var clock = Stopwatch.StartNew();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        // Aggressive: compacts every generation and the large objects, and gives the freed pages back to the system.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        _collectMs = clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>Counts a frame; true on the frame the settled scene's leftovers were released.</summary>
    public bool AfterFrame()
    {
        if (_framesSinceChange < 0 || ++_framesSinceChange < SettleFrames) return false;
        _framesSinceChange = -1;
        var clock = Stopwatch.StartNew();
        renderer.ReleaseUnusedSinceSceneChange();
        GlibcMalloc.Trim();
        _releaseMs = clock.Elapsed.TotalMilliseconds;
        return true;
    }
}
