using System.Globalization;
using System.Numerics;
using System.Text;
using Zorpa.Common;
using Zorpa.Engine;
using Zorpa.Hub;
using Zorpa.Platform;
using Zorpa.WaterSort;

namespace Zorpa.Bench;

/// <summary>
/// Play scripts that win shipped water sort levels: the level is laid out headless on the same 540 x 960
/// screen as the window, so each bottle's place on screen is known, and the solver gives the pours.
/// </summary>
internal static class LevelScripts
{
    /// <summary>Seconds a pour takes before the next tap, with room to spare.</summary>
    private const double PourSeconds = 1.3;

    private static readonly Dictionary<int, string> Made = [];
    private static IReadOnlyList<Level>? _levels;

    /// <summary>The script that plays level <paramref name="no"/> to its win and checks the stored best level.</summary>
    public static string Win(int no)
    {
        if (Made.TryGetValue(no, out var cached)) return cached;
        var level = Levels()[no - 1];
        var points = BottlePoints(level);
        var s = new StringBuilder("wait 1\n");
        foreach (var move in WaterSortSolver.FindSolution(level).Moves)
        {
            s.Append(CultureInfo.InvariantCulture, $"tap-at {points[move.From].X:F0} {points[move.From].Y:F0}\n");
            s.Append(CultureInfo.InvariantCulture, $"tap-at {points[move.To].X:F0} {points[move.To].Y:F0}\n");
            s.Append(CultureInfo.InvariantCulture, $"wait {PourSeconds}\n");
        }
        s.Append(CultureInfo.InvariantCulture, $"wait 1.5\nexpect-pref WaterSortGame {no}\nwait 2\n");
        return Made[no] = s.ToString();
    }

    /// <summary>Roughly how long the script of level <paramref name="no"/> runs, in seconds.</summary>
    public static double Seconds(int no) => 4.5 + WaterSortSolver.FindSolution(Levels()[no - 1]).Moves.Count * PourSeconds;

    private static IReadOnlyList<Level> Levels() =>
        _levels ??= LevelAssetReader.ReadFile(Path.Combine(AppContext.BaseDirectory, "assets", ResourceManager.EasyAsset)).Group.levels;

    private static List<Vector2> BottlePoints(Level level)
    {
        using var temp = new TempFolder("layout-");
        var data = temp.Path;
        var log = new MemoryLog();
        using var host = new HeadlessHost(GameStatics.Attach(new WorldOptions
        {
            Scenes = GameScenes.Create(),
            Prefs = new MemorySettingsStore(),
            Log = log,
            DataPath = data,
            AssetsPath = Path.Combine(AppContext.BaseDirectory, "assets"),
            Services = PlatformServices.AddDefaults(new ServiceRegistry(), data, log),
            ScreenWidth = 540,
            ScreenHeight = 960,
        }));
        GameManagerColorSort.LoadGameData = new LoadGameData(GameMode.Easy, level);
        host.Start(MainGameScene.Name);
        host.StepFrames(3);
        var manager = LevelManager.Instance ?? throw new InvalidOperationException("MainGame has no level manager");
        return manager.Holders.Select(h =>
        {
            var p = h.Transform.TransformPoint(new Vector3(0, BottleArt.MouthY * 0.5f, 0));
            return host.WorldToScreen(new Vector2(p.X, p.Y));
        }).ToList();
    }
}
