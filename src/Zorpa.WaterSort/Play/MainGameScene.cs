using System.Globalization;
using System.Numerics;
using Zorpa.Common.Input;
using Zorpa.Common.Stats;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// Builds "MainGame", the water sort's play scene: camera and wallpaper, the level manager with its bottle
/// template, the tutorial hands, the sounds, the bars and the panels.
/// </summary>
public static class MainGameScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "MainGame";

    /// <summary>
    /// Names a shipped easy level to play when the scene starts without a chosen level (started directly, as
    /// screenshots and benchmarks do). Ignored whenever a level was handed over.
    /// </summary>
    public const string LevelVariable = "ZORPA_LEVEL";

    /// <summary>
    /// With <see cref="LevelVariable"/>, taps bottles at set times ("1:0,2:3" taps bottle 0 at one second and
    /// bottle 3 at two), so a screenshot can catch a pour under way.
    /// </summary>
    public const string TapsVariable = "ZORPA_TAPS";

    /// <summary>Builds the play scene in <paramref name="world"/> for the level in <see cref="GameManagerColorSort.LoadGameData"/>.</summary>
    public static void Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        WaterSortManagers.Ensure(world);
        var daily = LevelManager.DailyOf(world);
        var data = daily == null ? GameManagerColorSort.LoadGameData ?? FromEnvironment(world) : null;
        var level = daily?.Item2 ?? data?.Level ?? Level.Empty;

        var camera = world.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.Position = new Vector3(0, 2, -10);
        var cam = camera.AddComponent<Camera>();
        cam.BackgroundColor = UiPalette.SkyBottom;

        var wallpaper = world.CreateObject("Wallpaper");
        var paper = wallpaper.AddComponent<SpriteRenderer>();
        paper.Sprite = PlayIcons.Wallpaper;
        paper.SortingLayerName = "Background";
        var backdrop = wallpaper.AddComponent<BoardBackdrop>();
        backdrop._camera = cam;
        backdrop._renderer = paper;
        wallpaper.AddComponent<BackGroundScreen>().BG = paper;

        BuildSounds(world);

        var manager = world.CreateObject("LevelManager").AddComponent<LevelManager>();
        manager._camera = cam;
        (manager.Daily, manager.DailyLevel) = daily is var (request, dailyLevel) ? (request, dailyLevel) : (null, null);
        MainGameBoard.Setup(world, manager);
        manager._winClip = world.Audio.Library.Get("win");
        if (daily == null) BuildHands(world, manager, level);
        else manager.HintHand = Hand(world, "HintHand", 0);

        // The shared panels come first so that the flow screens can put their pop-up and pause panel on them.
        SharedPanels.Build(world);
        var canvas = MainGameUi.Build(world, manager, level);
        if (manager.Daily is { } d) MainGameUi.DailyLook(canvas, manager, d);
        PlayTime.Add(manager.GameObject, WaterSortPuzzle.Id);
        world.CreateObject("BottleCursor").AddComponent<BottleCursor>();
        KeyCard.Attach(world, WaterTheme.Kit, "Keys", BottleCursor.Keys);
    }

    private static LoadGameData? FromEnvironment(World world)
    {
        var text = Environment.GetEnvironmentVariable(LevelVariable);
        if (string.IsNullOrWhiteSpace(text)) return null;
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var no))
        {
            world.Log.Warning(LevelVariable + " is not a level number: " + text);
            return null;
        }
        var read = LevelAssetReader.ReadFile(Path.Combine(world.AssetsPath, ResourceManager.EasyAsset));
        foreach (var problem in read.Problems) world.Log.Error(problem);
        var levels = read.Group.levels;
        var level = no >= 1 && no <= levels.Count ? levels[no - 1] : Level.Empty;
        var data = new LoadGameData(GameMode.Easy, level);
        GameManagerColorSort.LoadGameData = data;
        var taps = Environment.GetEnvironmentVariable(TapsVariable);
        if (!string.IsNullOrWhiteSpace(taps)) world.CreateObject("ScriptedTaps").AddComponent<ScriptedTaps>().Parse(taps);
        return data;
    }

    private static void BuildSounds(World world)
    {
        world.CreateObject("AudioManager").AddComponent<AudioManager>();
        var go = world.CreateObject("SoundManager");
        var sounds = go.AddComponent<SoundManager>();
        sounds._audioSource = go.AddComponent<AudioSource>();
        sounds.BottleCapAudio = world.Audio.Library.Get("cap");
        sounds.WrongMatchAudio = world.Audio.Library.Get("wrong");
    }

    private static void BuildHands(World world, LevelManager manager, Level level)
    {
        manager.HintHand = Hand(world, "HintHand", 0);
        if (level.no is not (1 or 2) || level.map.Count == 0) return;
        var moves = WaterSortSolver.FindShortest(level).Moves;
        if (moves.Count == 0) return;
        if (level.no == 1)
        {
            manager.HandAnimLevel_1 = Hand(world, "HandLevel1", moves[0].From);
            manager.HandAnimLevel_1_1 = Hand(world, "HandLevel1b", moves[0].To);
            return;
        }
        var second = moves.Count > 1 ? moves[1] : moves[0];
        manager.HandAnimLevel_2 =
        [
            Hand(world, "HandLevel2a", moves[0].From),
            Hand(world, "HandLevel2b", moves[0].To),
            Hand(world, "HandLevel2c", second.From),
            Hand(world, "HandLevel2d", second.To),
        ];
    }

    private static GameObject Hand(World world, string name, int bottle)
    {
        var go = world.CreateObject(name);
        go.Transform.LocalScale = new Vector3(0.55f, 0.55f, 1);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = PlayIcons.Hand;
        r.SortingLayerName = "Overlay";
        go.AddComponent<TutorialHand>().BottleIndex = bottle;
        go.SetActive(false);
        return go;
    }
}
