using Zorpa.Common;
using Zorpa.Common.Singletons;

namespace Zorpa.WaterSort;

/// <summary>
/// The scene's sound switch. <see cref="IsSoundEnable"/> is kept in the settings store under "IsSoundEnable"
/// (1 = on, the default), and every change is announced through <see cref="SoundStateChanged"/>.
/// </summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    /// <summary>The settings key of the sound switch.</summary>
    public const string SoundKey = "IsSoundEnable";

    static AudioManager() => GameStatics.Register(static () => SoundStateChanged = null);

    /// <summary>Raised with the new state whenever <see cref="IsSoundEnable"/> changes.</summary>
    public static event Action<bool>? SoundStateChanged;

    /// <summary>Whether the game's sounds play; a missing key reads as on. Setting the same value again does nothing.</summary>
    public static bool IsSoundEnable
    {
        get => GameStatics.World?.Prefs.GetInt(SoundKey, 1) is null or 1;
        set
        {
            if (value == IsSoundEnable || GameStatics.World is not { } world) return;
            world.Prefs.SetInt(SoundKey, value ? 1 : 0);
            SoundStateChanged?.Invoke(value);
        }
    }
}
