using System.Numerics;
using Zorpa.Engine;
using Zorpa.WaterSort;

namespace Zorpa.Bench;

/// <summary>
/// The water sort's play scene pouring on and on, as a player does: a run of colour goes from one empty bottle
/// of a shipped 14-bottle board to the other and back, each pour lifted, poured and returned, with a short rest
/// between. Every measured frame belongs to a pour's lift, travel, tilt, flow, new layer, emptied layer, return,
/// win test and stuck check, so an allocation on any of those events shows.
/// </summary>
public static class PouringBench
{
    /// <summary>The bench entry.</summary>
    public static BenchScene Scene { get; } = new(MainGameScene.Name + " pours", Setup, MedianTargetMs: 0.2);

    private static void Setup(HeadlessHost host)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "assets", ResourceManager.EasyAsset);
        GameManagerColorSort.LoadGameData = new LoadGameData(GameMode.Easy, LevelAssetReader.ReadFile(path).Group.levels[899]);
        host.Start(MainGameScene.Name);
        host.StepFrames();
        var manager = LevelManager.Instance ?? throw new InvalidOperationException("MainGame has no level manager");
        var empties = manager.Holders.Where(h => h.TopLiquid == null).ToList();
        var source = manager.Holders.FirstOrDefault(h => h.TopLiquid != null);
        if (empties.Count < 2 || source == null) throw new InvalidOperationException("the bench board has no two empty bottles");

        manager.OnClickHolder(source);
        host.StepFrames(5);
        manager.OnClickHolder(empties[0]);
        if (!host.StepUntil(() => !manager.IsPouring, 5)) throw new InvalidOperationException("the first pour did not end");
        host.Step(0.5f);
        var loop = host.World.CreateObject("PourLoop").AddComponent<PourLoop>();
        loop.A = empties[0];
        loop.B = empties[1];
    }

    /// <summary>Pours bottle A into the empty bottle B, rests, then the other way, for as long as it runs.</summary>
    private sealed class PourLoop : Component
    {
        private const float Rest = 0.4f;
        private const float Lift = 0.15f;
        private float _wait = Rest;
        private bool _lifted;

        public Holder? A;
        public Holder? B;

        protected override void Update()
        {
            var manager = LevelManager.Instance;
            if (manager == null || A == null || B == null || manager.IsPouring) return;
            _wait -= Time.DeltaTime;
            if (_wait > 0) return;
            var (from, to) = A.TopLiquid != null ? (A, B) : (B, A);
            manager.OnClickHolder(_lifted ? to : from);
            _lifted = !_lifted;
            _wait = _lifted ? Lift : Rest;
        }
    }
}
