using Zorpa.Common;
using Zorpa.Engine;
using Zorpa.Platform.PlayerGames;

namespace Zorpa.ConnectDots;

/// <summary>
/// The sounds and the player-games link of connect dots: one plain object per run, made on first request.
/// Effects play only while "sfx" is 0; the player is signed in once per run.
/// </summary>
public sealed class GameManager
{
    /// <summary>The leaderboard of levels won.</summary>
    public const string LeaderboardId = "connectdots.levels";

    private static GameManager? _instance;
    private static bool inited;

    static GameManager() => GameStatics.Register(static () =>
    {
        _instance = null;
        inited = false;
    });

    private GameManager(World world) => World = world;

    public World World { get; }

    public bool isAuthored;
    public readonly Dictionary<string, int> sfxdic = [];
    public readonly List<int> currentSFX = [];

    public static GameManager getInstance(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (_instance == null || _instance.World != world) _instance = new GameManager(world);
        return _instance;
    }

    /// <summary>Once per run: the language, the won levels, the sound switches and the sign-in.</summary>
    public void init()
    {
        if (inited) return;
        inited = true;
        Localization.Instance?.SetLanguage(0);
        var data = GameData.getInstance();
        data.ReadLevelStates(World.Prefs);
        World.Log.Info("bestScore is:" + data.bestScore);
        data.isSoundOn = World.Prefs.GetInt(DotKeys.Sound, 0);
        data.isSfxOn = World.Prefs.GetInt(DotKeys.Sfx, 0);
        var service = World.Services.Get<IPlayerGames>();
        service?.DescribeLeaderboard(LeaderboardId, "Connect Dots: levels won");
        service?.Authenticate(World, ok =>
        {
            if (!ok) return;
            service.LoadFriends();
            service.LoadAchievements();
            service.LoadAchievementDescriptions();
            isAuthored = true;
            submitGameCenter();
        });
    }

    /// <summary>Plays an effect once; nothing when effects are off or the sound is unknown. Returns the voice, 0 for none.</summary>
    public int playSfx(string name)
    {
        if (GameData.getInstance().isSfxOn != 0 || !World.Audio.Library.TryGet(name, out var clip)) return 0;
        var voice = World.Audio.PlayOneShot(clip, 0.8f);
        if (sfxdic.GetValueOrDefault(name) != 1)
        {
            currentSFX.Add(voice);
            sfxdic[name] = 1;
        }
        return voice;
    }

    public void stopAllSFX()
    {
        foreach (var voice in currentSFX) World.Audio.Stop(voice);
        currentSFX.Clear();
        sfxdic.Clear();
    }

    /// <summary>Tells the player service the levels won: logged as the game always did, and kept as the best score.</summary>
    public void submitGameCenter()
    {
        if (!isAuthored) return;
        World.Log.Info("submitting score...");
        World.Log.Info("submitting score to GC...");
        World.Services.Get<IPlayerGames>()?.ReportScore(LeaderboardId, GameData.getInstance().bestScore);
    }

    public void ShowLeaderboard()
    {
        World.Log.Info("showLeaderboard");
        if (isAuthored) World.Services.Get<IPlayerGames>()?.ShowLeaderboard();
    }

    public void ShowAchievements()
    {
        if (isAuthored) World.Services.Get<IPlayerGames>()?.ShowAchievements();
    }

    public void ReportProgress(string id, double progress)
    {
        if (isAuthored) World.Services.Get<IPlayerGames>()?.ReportProgress(id, progress);
    }
}
