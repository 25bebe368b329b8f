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

    /// <summary>One achievement per difficulty: all of its levels won.</summary>
    public static readonly string[] AchievementTitles = ["Easy done", "Medium done", "Advanced done", "Hard done", "Expert done"];

    public static string AchievementId(int difficulty) => "connectdots.all" + difficulty;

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
    public readonly List<AudioSource> currentSFX = [];
    public AudioSource? bgMusic;
    public string musicName = "";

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
        World.Log.Debug("bestScore is:" + data.bestScore);
        data.isSoundOn = World.Prefs.GetInt(DotKeys.Sound, 0);
        data.isSfxOn = World.Prefs.GetInt(DotKeys.Sfx, 0);
        var service = World.Services.Get<IPlayerGames>();
        service?.DescribeLeaderboard(LeaderboardId, "Connect Dots: levels won");
        for (var d = 0; d < AchievementTitles.Length; d++)
            service?.DescribeAchievement(new AchievementDescription(AchievementId(d), AchievementTitles[d], "Win all 50 levels of the difficulty"));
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

    /// <summary>The scene's "music" object, found afresh each time, since scenes come and go while this object stays.</summary>
    public musicScript? music => getObjectByName(DotMusic.ObjectName)?.GetComponent<musicScript>();

    /// <summary>The last loaded object with this name, or null.</summary>
    public GameObject? getObjectByName(string name)
    {
        GameObject? found = null;
        foreach (var go in World.Objects.All)
            if (go.Name == name && !go.IsDestroyed) found = go;
        return found;
    }

    /// <summary>Plays an effect once; nothing without the "music" object, with effects off, or for an unknown sound.</summary>
    public AudioSource? playSfx(string name)
    {
        var player = music;
        if (player == null || !World.Audio.Library.TryGet(name, out var clip) || GameData.getInstance().isSfxOn != 0) return null;
        var source = player.PlayAudioClip(clip, false);
        if (sfxdic.GetValueOrDefault(name) != 1)
        {
            currentSFX.Add(source);
            sfxdic[name] = 1;
        }
        return source;
    }

    /// <summary>Plays a looping clip unless it already plays (or <paramref name="force"/>); names starting "bg" become the music.</summary>
    public void playMusic(string name, bool force = false)
    {
        var player = music;
        if (!force && bgMusic != null && musicName == name) return;
        if (player == null || !World.Audio.Library.TryGet(name, out var clip) || GameData.getInstance().isSoundOn != 0) return;
        stopBGMusic();
        var source = player.PlayAudioClip(clip, true);
        if (!name.StartsWith("bg", StringComparison.Ordinal)) return;
        bgMusic = source;
        musicName = name;
    }

    public void stopBGMusic()
    {
        if (bgMusic is { IsDestroyed: false }) bgMusic.Stop();
        bgMusic = null;
        musicName = "";
    }

    public void stopAllSFX()
    {
        foreach (var source in currentSFX)
            if (!source.IsDestroyed) source.Stop();
        currentSFX.Clear();
        sfxdic.Clear();
    }

    /// <summary>Stops the first player under "music" for an empty name, else the one playing that clip.</summary>
    public void stopMusic(string name)
    {
        var player = music;
        if (player == null) return;
        if (string.IsNullOrEmpty(name))
        {
            player.Sources.FirstOrDefault()?.Stop();
            return;
        }
        foreach (var source in player.Sources)
            if (source.Clip?.Name == name) source.Stop();
        if (sfxdic.ContainsKey(name)) sfxdic[name] = 0;
    }

    /// <summary>Tells the player service the levels won: logged as the game always did, and kept as the best score.</summary>
    public void submitGameCenter()
    {
        if (!isAuthored) return;
        World.Log.Debug("submitting score...");
        World.Log.Debug("submitting score to GC...");
        World.Services.Get<IPlayerGames>()?.ReportScore(LeaderboardId, GameData.getInstance().bestScore);
    }

    public void ShowLeaderboard()
    {
        World.Log.Debug("showLeaderboard");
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
