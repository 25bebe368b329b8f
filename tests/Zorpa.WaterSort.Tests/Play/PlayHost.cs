using System.Numerics;
using Zorpa.Common;
using Zorpa.Engine;
using Zorpa.Platform.Analytics;

namespace Zorpa.WaterSort.Tests.Play;

/// <summary>
/// Plays "MainGame" headless for one hand-made or shipped level: taps at bottles' world positions, steps the
/// clock, and reads the board back as unit stacks.
/// </summary>
internal sealed class PlayHost : SceneHost
{
    private PlayHost(WorldOptions options, RecordingAudioDevice audio, RecordingAnalytics analytics)
        : base(options)
    {
        Audio = audio;
        Analytics = analytics;
    }

    public RecordingAudioDevice Audio { get; }
    public RecordingAnalytics Analytics { get; }
    public LevelManager Manager => LevelManager.Instance ?? throw new InvalidOperationException("No level manager");
    public Camera Camera => World.MainCamera ?? throw new InvalidOperationException("No camera");

    /// <summary>A level from columns of unit colours, bottom first.</summary>
    public static Level Board(int no, params int[][] columns) => new(no, columns.Select(c => new LevelColumn([.. c])).ToList());

    /// <summary>
    /// Starts "MainGame" on <paramref name="level"/>. <paramref name="prefs"/> seeds the store first (challenge
    /// settings, progress); <paramref name="board"/> may change the level manager's board values before it lays
    /// out. The first frame runs, so the board is laid out when this returns.
    /// </summary>
    public static PlayHost Start(Level level, Action<ISettingsStore>? prefs = null, int width = 540, int height = 960,
        Action<LevelManager>? board = null)
    {
        var audio = new RecordingAudioDevice();
        var analytics = new RecordingAnalytics();
        var scenes = WithHubStandIn("MenuRoot")
            .Add(3, MainGameScene.Name, MainGameScene.Build);
        var options = new WorldOptions
        {
            Scenes = scenes,
            Prefs = new MemorySettingsStore(),
            Log = new MemoryLog(),
            Audio = audio,
            Services = new ServiceRegistry().Add<IAnalytics>(analytics),
            ScreenWidth = width,
            ScreenHeight = height,
        };
        var run = new PlayHost(options, audio, analytics);
        prefs?.Invoke(run.Prefs);
        GameManagerColorSort.LoadGameData = new LoadGameData(GameMode.Easy, level);
        run.Host.Start(MainGameScene.Name);
        if (board != null) board(LevelManager.Instance ?? throw new InvalidOperationException("No level manager"));
        run.Host.StepFrames();
        return run;
    }

    public Holder Bottle(int index) => Manager.Holders[index];

    /// <summary>The middle of a bottle's glass, where a player would click it.</summary>
    public Vector2 Middle(int index)
    {
        var p = Bottle(index).Transform.TransformPoint(new Vector3(0, BottleArt.MouthY * 0.5f, 0));
        return new Vector2(p.X, p.Y);
    }

    public void Tap(int index) => Host.TapWorld(Middle(index));

    /// <summary>Taps the source, then the target: a lift and a pour.</summary>
    public void Pour(int from, int to)
    {
        Tap(from);
        Tap(to);
    }

    /// <summary>Steps until no pour runs any more and every bottle has come to rest.</summary>
    public void Settle(float maxSeconds = 10)
    {
        Assert.True(Host.StepUntil(() => !Manager.IsPouring, maxSeconds), "a pour did not end");
        Step(0.5f);
    }

    /// <summary>A bottle's layers as (colour, units), bottom first.</summary>
    public List<(int Group, float Units)> Stack(int index) => Bottle(index).Liquids.Select(l => (l.GroupId, l.Value)).ToList();

    /// <summary>Every bottle's stack, in board order.</summary>
    public List<List<(int Group, float Units)>> Board() => Enumerable.Range(0, Manager.Holders.Count).Select(Stack).ToList();

    public bool IsShown(string objectName) => World.Find(objectName) != null;
}
