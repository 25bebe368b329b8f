using Zorpa.Engine;

namespace Zorpa.Common.Settings;

/// <summary>
/// The player's settings, one service per world (<see cref="Of"/>): volumes, full screen, reduced motion,
/// colour marks, relax mode and quick play. Each maps onto the stored key its readers have always used; colour
/// marks are kept under both the water sort's and connect dots' keys, so the games' own switches and this one
/// agree. Every change is stored at once and raises <see cref="Changed"/>.
/// </summary>
public sealed class SettingsService
{
    /// <summary>Sound effects volume, 0..100 (default 100).</summary>
    public const string EffectsVolumeKey = "EffectsVolume";

    /// <summary>Music volume, 0..100 (default 100).</summary>
    public const string MusicVolumeKey = "MusicVolume";

    /// <summary>Flag: the window is in full screen.</summary>
    public const string FullScreenKey = "FullScreen";

    /// <summary>Flag: endless decorations hold still.</summary>
    public const string ReduceMotionKey = "ReduceMotion";

    /// <summary>Flag: the water sort draws a symbol on every liquid layer.</summary>
    public const string WaterSortSymbolsKey = "ColorBlindMode";

    /// <summary>Flag: connect dots draws a letter inside every dot.</summary>
    public const string DotsLettersKey = "dotsColorBlind";

    /// <summary>Flag: no move limits, lives or timers (water sort challenges keep theirs).</summary>
    public const string RelaxModeKey = "RelaxMode";

    /// <summary>Flag: quick play (the water sort's cards skip on a tap, levels and games load without the fixed wait).</summary>
    public const string QuickPlayKey = "QuickPlay";

    /// <summary>The largest volume value.</summary>
    public const int MaxVolume = 100;

    private readonly ISettingsStore _store;

    private SettingsService(ISettingsStore store) => _store = store;

    /// <summary>Raised after a setting changed value, with the setting.</summary>
    public event Action<GameSetting>? Changed;

    /// <summary>The world's settings service, made and registered on first use.</summary>
    public static SettingsService Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var settings = world.Services.Get<SettingsService>();
        // A registry handed to a second world must not give it the first world's store.
        if (settings != null && ReferenceEquals(settings._store, world.Prefs)) return settings;
        settings = new SettingsService(world.Prefs);
        world.Services.Add(settings);
        return settings;
    }

    /// <summary>A service over a bare store, for code that has no world (the host before its window opens).</summary>
    public static SettingsService Over(ISettingsStore store) => new(store ?? throw new ArgumentNullException(nameof(store)));

    /// <summary>Sound effects volume, 0..100.</summary>
    public int EffectsVolume
    {
        get => Volume(EffectsVolumeKey);
        set => SetVolume(EffectsVolumeKey, value, GameSetting.EffectsVolume);
    }

    /// <summary>Music volume, 0..100.</summary>
    public int MusicVolume
    {
        get => Volume(MusicVolumeKey);
        set => SetVolume(MusicVolumeKey, value, GameSetting.MusicVolume);
    }

    public bool FullScreen
    {
        get => Flag(FullScreenKey);
        set => SetFlag(FullScreenKey, value, GameSetting.FullScreen);
    }

    public bool ReduceMotion
    {
        get => _store.GetInt(ReduceMotionKey, 0) != 0;
        set => SetFlag(ReduceMotionKey, value, GameSetting.ReduceMotion);
    }

    /// <summary>On when either game's mark key is on; setting it writes both.</summary>
    public bool ColourMarks
    {
        get => Flag(WaterSortSymbolsKey) || Flag(DotsLettersKey);
        set
        {
            if (ColourMarks == value && Flag(WaterSortSymbolsKey) == Flag(DotsLettersKey)) return;
            _store.SetInt(WaterSortSymbolsKey, value ? 1 : 0);
            _store.SetInt(DotsLettersKey, value ? 1 : 0);
            Changed?.Invoke(GameSetting.ColourMarks);
        }
    }

    public bool RelaxMode
    {
        get => Flag(RelaxModeKey);
        set => SetFlag(RelaxModeKey, value, GameSetting.RelaxMode);
    }

    public bool QuickPlay
    {
        get => Flag(QuickPlayKey);
        set => SetFlag(QuickPlayKey, value, GameSetting.QuickPlay);
    }

    /// <summary>Reads a flag setting; volumes read as on when above 0.</summary>
    public bool IsOn(GameSetting setting) => setting switch
    {
        GameSetting.EffectsVolume => EffectsVolume > 0,
        GameSetting.MusicVolume => MusicVolume > 0,
        GameSetting.FullScreen => FullScreen,
        GameSetting.ReduceMotion => ReduceMotion,
        GameSetting.ColourMarks => ColourMarks,
        GameSetting.RelaxMode => RelaxMode,
        GameSetting.QuickPlay => QuickPlay,
        _ => throw new ArgumentOutOfRangeException(nameof(setting)),
    };

    /// <summary>Sets a flag setting.</summary>
    public void Set(GameSetting setting, bool on)
    {
        switch (setting)
        {
            case GameSetting.FullScreen: FullScreen = on; break;
            case GameSetting.ReduceMotion: ReduceMotion = on; break;
            case GameSetting.ColourMarks: ColourMarks = on; break;
            case GameSetting.RelaxMode: RelaxMode = on; break;
            case GameSetting.QuickPlay: QuickPlay = on; break;
            default: throw new ArgumentOutOfRangeException(nameof(setting), "Not a switch: " + setting);
        }
    }

    /// <summary>Puts the stored volumes on the world's sound.</summary>
    public void ApplyVolumes(AudioSystem audio)
    {
        ArgumentNullException.ThrowIfNull(audio);
        audio.EffectsVolume = EffectsVolume / (float)MaxVolume;
        audio.MusicVolume = MusicVolume / (float)MaxVolume;
    }

    /// <summary>Applies the stored volumes to the world's sound now and after every volume change.</summary>
    public void FollowVolumes(AudioSystem audio)
    {
        ApplyVolumes(audio);
        Changed += s =>
        {
            if (s is GameSetting.EffectsVolume or GameSetting.MusicVolume) ApplyVolumes(audio);
        };
    }

    private bool Flag(string key) => _store.GetInt(key, 0) == 1;

    private void SetFlag(string key, bool on, GameSetting setting)
    {
        if (_store.HasKey(key) && IsOn(setting) == on) return;
        _store.SetInt(key, on ? 1 : 0);
        Changed?.Invoke(setting);
    }

    // A damaged value reads clamped rather than as a surprise loud or negative volume.
    private int Volume(string key) => Math.Clamp(_store.GetInt(key, MaxVolume), 0, MaxVolume);

    private void SetVolume(string key, int value, GameSetting setting)
    {
        value = Math.Clamp(value, 0, MaxVolume);
        if (_store.HasKey(key) && Volume(key) == value) return;
        _store.SetInt(key, value);
        Changed?.Invoke(setting);
    }
}
