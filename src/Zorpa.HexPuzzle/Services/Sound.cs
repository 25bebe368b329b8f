using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>
/// The puzzle's sound effects, from the world's synthesised sounds. They play unless "sound_enabled" is stored
/// as off. One-shots go straight to the world's audio; a looping effect plays on the lasting object's second
/// player, which is muted while the sounds are off.
/// </summary>
public static class Sound
{
    private static readonly string[] ButtonClips = ["click"];
    private static readonly string[] OtherClips = ["pop", "drop", "whoosh", "whoosh", "win"];

    /// <summary>True unless the player switched the sounds off.</summary>
    public static bool IsEnabled() => CSecureSettings.GetBool(PuzzleKeys.SoundEnabled, true);

    public static bool IsMuted() => !IsEnabled();

    public static void SetEnabled(bool on)
    {
        CSecureSettings.SetBool(PuzzleKeys.SoundEnabled, on);
        if (LoopPlayer() is { } loop) loop.Mute = !on;
    }

    public static void PlayButton(World world, SoundButton kind) => PlayClip(world, ButtonClips[(int)kind], 0.7f);

    public static void Play(World world, SoundOther kind, float volume = 1f) => PlayClip(world, OtherClips[(int)kind], volume);

    /// <summary>Plays an effect again and again on the second player at <paramref name="volume"/>, until <see cref="StopLooping"/>.</summary>
    public static void PlayLooping(SoundOther kind, float volume = 1f)
    {
        if (LoopPlayer() is not { } loop) return;
        loop.Clip = loop.World.Audio.Library.Get(OtherClips[(int)kind]);
        loop.Loop = true;
        loop.Volume = volume;
        loop.Mute = !IsEnabled();
        loop.Play();
    }

    /// <summary>Stops the looping effect.</summary>
    public static void StopLooping() => LoopPlayer()?.Stop();

    /// <summary>Plays a clip once, unless the sounds are off.</summary>
    public static void Play(World world, AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(clip);
        if (IsEnabled()) world.Audio.PlayOneShot(clip);
    }

    /// <summary>Starts a player of the scene, unless the sounds are off.</summary>
    public static void Play(AudioSource player)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (IsEnabled()) player.Play();
    }

    private static AudioSource? LoopPlayer() => GameMaster.instance?.LoopPlayer;

    private static void PlayClip(World world, string clip, float volume)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!IsEnabled()) return;
        world.Audio.PlayOneShot(clip, volume);
    }
}
