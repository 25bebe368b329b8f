using System.Numerics;
using Zorpa.Engine;
using Zorpa.WaterSort;

namespace Zorpa.Bench;

/// <summary>
/// The water sort's play scene on a shipped 14-bottle board with three pours under way at once. Once all three
/// flow, time is slowed five hundredfold so every measured frame has the three pours mid-flow and none starts:
/// the frames run the same per-frame work (layer amounts, stream, bottle poses) at their real cost.
/// </summary>
public static class MainGameBench
{
    /// <summary>Pours running at once while the frames are measured.</summary>
    public const int Pours = 3;

    /// <summary>The bench entry.</summary>
    public static BenchScene Scene { get; } = new(MainGameScene.Name, Setup, MedianTargetMs: 0.2);

    private static void Setup(HeadlessHost host)
    {
        var level = ShippedLevel(900);
        GameManagerColorSort.LoadGameData = new LoadGameData(GameMode.Easy, level);
        host.Start(MainGameScene.Name);
        host.StepFrames();
        var manager = LevelManager.Instance ?? throw new InvalidOperationException("MainGame has no level manager");

        // A fresh board has only its two empty bottles to pour into: play the solver's moves one by one until
        // three pours between six different bottles are open.
        var pairs = DisjointPours(Units(manager));
        foreach (var move in WaterSortSolver.FindSolution(level).Moves)
        {
            if (pairs.Count == Pours) break;
            Pour(host, manager, move.From, move.To);
            host.StepUntil(() => !manager.IsPouring, 5);
            host.Step(0.5f);
            pairs = DisjointPours(Units(manager));
        }
        if (pairs.Count < Pours) throw new InvalidOperationException("the board never opened three pours at once");

        foreach (var (from, to) in pairs) Pour(host, manager, from, to);
        var sources = pairs.Select(p => manager.Holders[p.From]).ToList();
        if (!host.StepUntil(() => sources.All(s => s._liquidLine is { GameObject.ActiveSelf: true }), 5))
            throw new InvalidOperationException("the three pours did not all reach their flow");
        host.World.Time.TimeScale = 0.002f;
    }

    private static void Pour(HeadlessHost host, LevelManager manager, int from, int to)
    {
        host.TapWorld(Middle(manager.Holders[from]));
        host.TapWorld(Middle(manager.Holders[to]));
    }

    private static Vector2 Middle(Holder holder)
    {
        var p = holder.Transform.TransformPoint(new Vector3(0, BottleArt.MouthY * 0.5f, 0));
        return new Vector2(p.X, p.Y);
    }

    private static Level ShippedLevel(int no)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "assets", ResourceManager.EasyAsset);
        var level = LevelAssetReader.ReadFile(path).Group.levels[no - 1];
        if (level.map.Count != 14) throw new InvalidOperationException($"level {no} has {level.map.Count} bottles, not 14");
        return level;
    }

    // The board as unit colours, bottom first, read from the bottles' layers.
    private static List<List<int>> Units(LevelManager manager) =>
        manager.Holders.Select(h => h.Liquids.SelectMany(l => Enumerable.Repeat(l.GroupId, (int)MathF.Round(l.Value))).ToList()).ToList();

    private static List<(int From, int To)> DisjointPours(List<List<int>> bottles)
    {
        var used = new HashSet<int>();
        var pairs = new List<(int, int)>();
        for (var from = 0; from < bottles.Count && pairs.Count < Pours; from++)
        {
            if (bottles[from].Count == 0 || used.Contains(from)) continue;
            for (var to = 0; to < bottles.Count; to++)
            {
                if (to == from || used.Contains(to) || bottles[to].Count >= LevelAssetReader.BottleCapacity) continue;
                if (bottles[to].Count > 0 && bottles[to][^1] != bottles[from][^1]) continue;
                pairs.Add((from, to));
                used.Add(from);
                used.Add(to);
                break;
            }
        }
        return pairs;
    }
}
