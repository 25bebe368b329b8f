using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>
/// The puzzle's lasting object: made by the first puzzle scene from its template and kept across the puzzle's
/// scenes, it holds the music player and the toast line. A later copy removes itself. The hub removes it when it
/// is shown again (<see cref="DestroyLasting"/>).
/// </summary>
public sealed class GameMaster : Component
{
    private static GameMaster? _instance;

    static GameMaster() => GameStatics.Register(static () => _instance = null);

    public static GameMaster? instance => GameStatics.IsLive(_instance) ? _instance : null;

    /// <summary>The music player, on a child tagged "sound".</summary>
    public AudioSource? MusicPlayer;

    /// <summary>The second effect player, for looping effects (<see cref="Sound.PlayLooping"/>).</summary>
    public AudioSource? LoopPlayer;

    /// <summary>The toast line over every screen.</summary>
    public Toast? Toast;

    /// <summary>The start-up request, sent once per run.</summary>
    public StartupReport? Report;

    /// <summary>Makes the lasting object when none exists; returns the one in use.</summary>
    public static GameMaster Ensure(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (instance is { } existing) return existing;
        var go = world.CreateObject("GameMaster");
        var master = go.AddComponent<GameMaster>();
        var music = world.CreateObject("Music", go.Transform);
        music.Tag = "sound";
        master.MusicPlayer = music.AddComponent<AudioSource>();
        master.MusicPlayer.Loop = true;
        master.LoopPlayer = world.CreateObject("LoopingEffects", go.Transform).AddComponent<AudioSource>();
        master.LoopPlayer.Loop = true;
        master.LoopPlayer.Mute = !Sound.IsEnabled();
        master.Toast = Toast.Build(world, go.Transform);
        master.Report = go.AddComponent<StartupReport>();
        go.AddComponent<HintVideoRewards>();
        return master;
    }

    /// <summary>Removes the lasting object, if there is one.</summary>
    public static void DestroyLasting(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (instance is { } master)
        {
            master.MusicPlayer?.Stop();
            world.Destroy(master.GameObject);
            _instance = null;
        }
    }

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        _instance = this;
        World.DontDestroyOnLoad(GameObject);
    }
}
