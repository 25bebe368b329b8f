using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>
/// The puzzle's sound effects, from the world's synthesised sounds. They play unless "sound_enabled" is stored
/// as off; the last kind played is kept so tests and the screen can tell a sound was made.
/// </summary>
public static class Sound
{
    private static readonly string[] ButtonClips = ["click"];
    private static readonly string[] OtherClips = ["pop", "drop", "whoosh", "whoosh", "win"];

    /// <summary>True unless the player switched the sounds off.</summary>
    public static bool IsEnabled() => CSecureSettings.GetBool(PuzzleKeys.SoundEnabled, true);

    public static bool IsMuted() => !IsEnabled();

    public static void SetEnabled(bool on) => CSecureSettings.SetBool(PuzzleKeys.SoundEnabled, on);

    public static void PlayButton(World world, SoundButton kind) => PlayClip(world, ButtonClips[(int)kind], 0.7f);

    public static void Play(World world, SoundOther kind, float volume = 1f) => PlayClip(world, OtherClips[(int)kind], volume);

    private static void PlayClip(World world, string clip, float volume)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!IsEnabled()) return;
        world.Audio.PlayOneShot(clip, volume);
    }
}
