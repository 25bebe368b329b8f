using System.Numerics;
using Zorpa.Common;
using Zorpa.Engine;
using Zorpa.Hub.Tests.Support;
using Zorpa.Platform;
using Zorpa.Platform.Ads;
using Zorpa.WaterSort;

namespace Zorpa.Hub.Tests.EndToEnd;

/// <summary>
/// The whole collection as the desktop host runs it (real scene list, the platform stand-ins, the house ads),
/// headless, played through taps and keys only: buttons by name or label, bottles at their world positions,
/// ads closed with their close button once its countdown is over.
/// </summary>
internal sealed class Player : SceneHost
{
    private Player(WorldOptions options)
        : base(options)
    {
    }

    public new MemorySettingsStore Prefs => (MemorySettingsStore)World.Prefs;
    public string Scene => ActiveScene;
    public IAdService Ads => World.Services.Require<IAdService>();
    public LevelManager Manager => LevelManager.Instance ?? throw new InvalidOperationException("No level manager");

    /// <summary>Starts the app at the first scene on <paramref name="prefs"/>, with its data in <paramref name="dataPath"/>.</summary>
    public static Player Launch(MemorySettingsStore prefs, string dataPath, TimeProvider? clock = null)
    {
        var services = new ServiceRegistry();
        if (clock != null) services.Add(clock);
        var player = new Player(Options(prefs, dataPath, new MemoryLog(), services));
        player.Host.Start(0);
        player.Host.StepFrames();
        return player;
    }

    /// <summary>The collection's world as the desktop host makes it: the real scene list, the shipped assets and the platform stand-ins (after <paramref name="services"/>).</summary>
    public static WorldOptions Options(ISettingsStore prefs, string dataPath, MemoryLog log, ServiceRegistry? services = null) =>
        GameStatics.Attach(new WorldOptions
        {
            Scenes = GameScenes.Create(),
            Prefs = prefs,
            Log = log,
            DataPath = dataPath,
            AssetsPath = ShippedAssets,
            Services = PlatformServices.AddDefaults(services ?? new ServiceRegistry(), dataPath, log),
        });

    public bool WaitFor(Func<bool> condition, float maxSeconds = 15) => Host.StepUntil(condition, maxSeconds);

    /// <summary>Steps short frames until the condition holds or the real time runs out.</summary>
    public bool WaitForRealTime(Func<bool> condition, TimeSpan budget)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.Elapsed < budget)
        {
            if (condition()) return true;
            Host.Step(0.05f);
        }
        return condition();
    }

    /// <summary>Waits for a scene and runs the frame that starts its objects.</summary>
    public bool WaitForScene(string name, float maxSeconds = 15)
    {
        if (!WaitFor(() => Scene == name, maxSeconds)) return false;
        Host.StepFrames();
        return true;
    }

    /// <summary>Taps a button by name or label once it is on screen and has popped in.</summary>
    public void Tap(string button)
    {
        // Some buttons wait on work off the frame loop (the day's puzzles are made on the thread pool), which a busy
        // machine can hold back for longer than the stepped seconds take: keep stepping for a while of real time too.
        Assert.True(WaitFor(() => IsReady(button), 20) || WaitForRealTime(() => IsReady(button), TimeSpan.FromSeconds(60)),
            "no button '" + button + "' came on screen in " + Scene);
        Assert.False(AdShown, "an ad covers '" + button + "'");
        Host.TapButton(button);
        Host.StepFrames();
    }

    /// <summary>Presses and releases Esc, then lets a frame pass.</summary>
    public void Back()
    {
        Host.Key(Key.Escape);
        Step(0.8f);
    }

    /// <summary>Whether a full-screen house ad covers the screen.</summary>
    public bool AdShown => Ads.FullScreen != null;

    /// <summary>Waits out the ad's countdown and taps its close button, as a player would.</summary>
    public void CloseAd()
    {
        Assert.True(AdShown, "no ad to close");
        var close = World.Find("CloseAd")?.GetComponent<Button>() ?? throw new InvalidOperationException("The ad has no close button");
        Assert.True(WaitFor(() => close.Interactable, 10), "the ad's close button never came");
        Host.Tap(UiTaps.Centre(close));
        Host.StepFrames();
        Assert.False(AdShown, "the ad did not close");
    }

    /// <summary>Closes an ad if one comes within <paramref name="seconds"/>.</summary>
    public bool CloseAdIfShown(float seconds = 1)
    {
        if (!WaitFor(() => AdShown, seconds)) return false;
        CloseAd();
        return true;
    }

    /// <summary>
    /// From the hub cards to a level of the list: water sort card, Play, Classic, the tile, closing the
    /// interstitials on the way, until the level is on screen.
    /// </summary>
    public void PlayFromHub(string tile = "Tile1", float settleSeconds = 0.5f)
    {
        Tap("WaterSortCard");
        Tap("Play");
        Tap("Classic");
        Tap(tile);
        CloseAdIfShown(3);
        Assert.True(WaitForScene("MainGame"), tile + " never loaded the level");
        Step(settleSeconds);
        CloseAdIfShown(0.1f);
    }

    /// <summary>
    /// Plays the level on the board with the solver's shortest moves (which the tutorials' hands follow), tapping
    /// each bottle where a player would and letting each pour finish.
    /// </summary>
    public int SolveLevel()
    {
        var level = GameManagerColorSort.LoadGameData?.Level ?? throw new InvalidOperationException("No level loaded");
        var moves = WaterSortSolver.FindShortest(level).Moves;
        Assert.NotEmpty(moves);
        foreach (var move in moves) Pour(move.From, move.To);
        return moves.Count;
    }

    /// <summary>Taps the source bottle, then the target, and waits for the pour to end.</summary>
    public void Pour(int from, int to)
    {
        TapBottle(from);
        TapBottle(to);
        Assert.True(WaitFor(() => !Manager.IsPouring, 10), "a pour did not end");
        Step(0.5f);
    }

    /// <summary>
    /// Makes any pour the rules allow without sorting the board (a player wasting moves); false when the board
    /// allows none.
    /// </summary>
    public bool WasteAMove()
    {
        var holders = Manager.Holders;
        for (var from = 0; from < holders.Count; from++)
        {
            var top = holders[from].TopLiquid;
            if (top == null || IsSorted(holders[from])) continue;
            for (var to = 0; to < holders.Count; to++)
            {
                if (to == from) continue;
                var target = holders[to];
                var room = target._maxValue - target.Liquids.Sum(l => l.Value);
                if (room <= 0 || (target.TopLiquid is { } t && t.GroupId != top.GroupId)) continue;
                Pour(from, to);
                return true;
            }
        }
        return false;
    }

    private static bool IsSorted(Holder holder) => holder.Liquids.Count == 1 && holder.TopLiquid!.Value >= holder._maxValue;

    public void TapBottle(int index)
    {
        var p = Manager.Holders[index].Transform.TransformPoint(new Vector3(0, BottleArt.MouthY * 0.5f, 0));
        Host.TapWorld(new Vector2(p.X, p.Y));
    }

    /// <summary>Taps the first active button under the object named <paramref name="objectName"/>.</summary>
    public void TapWithin(string objectName)
    {
        var root = World.Find(objectName) ?? throw new InvalidOperationException("No " + objectName + " on screen");
        var button = root.GetComponentsInChildren<Button>().First(b => b.GameObject.ActiveInHierarchy && b.Interactable);
        Host.Tap(UiTaps.Centre(button));
        Host.StepFrames();
    }

    /// <summary>Taps Continue on the level-complete panel, leaving the gift tracks first when they cover it.</summary>
    public void ContinueAfterWin(string button = "ContinueButton")
    {
        Assert.True(WaitFor(() => IsReady(button) || Shown("GiftingPanel"), 25), button + " never came");
        if (Shown("GiftingPanel"))
        {
            Tap("GiftNextButton");
            Assert.True(WaitFor(() => IsReady(button), 10), button + " never came after the gifts");
        }
        Tap(button);
    }

    private bool IsReady(string button)
    {
        var found = World.FindObjectsOfType<Button>()
            .FirstOrDefault(b => b.GameObject.Name == button || b.GameObject.GetComponentsInChildren<Text>().Any(t => t.Value == button));
        if (found == null || !found.Interactable) return false;
        // A pop-in scales a button up to 1; a layout that fits content to the screen scales it for good.
        for (var t = found.Transform; t != null; t = t.Parent)
            if (t.LocalScale.X < 0.99f && t.GameObject.GetComponent<FitContent>() == null) return false;
        return true;
    }
}
