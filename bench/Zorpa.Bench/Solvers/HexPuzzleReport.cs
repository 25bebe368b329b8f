using Zorpa.Engine;
using Zorpa.HexPuzzle;

namespace Zorpa.Bench;

/// <summary>The hex puzzle's exact-cover proof over its 240 shipped levels, world by world.</summary>
public static class HexPuzzleReport
{
    public static void Run(TextWriter output, BenchTargets targets)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(targets);
        var root = Path.Combine(AppContext.BaseDirectory, "assets");
        if (!Directory.Exists(Path.Combine(root, LevelFiles.Folder)))
        {
            output.WriteLine("  " + targets.NotMeasured("hex puzzle levels", "none at " + root));
            return;
        }
        // A first pass warms the code up, so the figures are the search's own.
        ShippedLevelProof.ProveAll(new Assets(root));
        foreach (var line in ShippedLevelProof.ProveAll(new Assets(root)).Lines()) output.WriteLine(line);
    }
}
